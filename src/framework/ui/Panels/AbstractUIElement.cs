namespace Norvex;

/// <summary>Marks a class as a view.</summary>
public interface IView;

/// <summary>The base of pages, panels and other pieces of a screen.</summary>
public abstract class AbstractUIElement : Behaviour, IView;
