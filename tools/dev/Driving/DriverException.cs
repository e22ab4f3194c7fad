namespace Plumbrix.Dev;

/// <summary>A step that cannot be done, and why.</summary>
public sealed class DriverException(string message) : Exception(message);
