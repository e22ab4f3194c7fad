namespace Norvex.Engine;

/// <summary>Content is missing, or does not fit the code that it is meant for.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
