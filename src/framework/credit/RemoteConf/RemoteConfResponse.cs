namespace Norvex;

/// <summary>The key-value server's envelope.</summary>
public sealed class RemoteConfResponse
{
    public bool success { get; set; }
    public string? msg { get; set; }
    public RemoteConfData? data { get; set; }
}

/// <summary>A key and its value, which is always a text even when that text is JSON.</summary>
public sealed class RemoteConfData
{
    public string? app { get; set; }
    public string? ns { get; set; }
    public string? k { get; set; }
    public string? v { get; set; }
}
