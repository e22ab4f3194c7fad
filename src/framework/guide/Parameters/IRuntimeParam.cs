namespace Norvex;

/// <summary>An object that a tutorial table makes by name and hands to a trigger or command as a parameter.</summary>
public interface IRuntimeParam : IGuideConfigurable;
