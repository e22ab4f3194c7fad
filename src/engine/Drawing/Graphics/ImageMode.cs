namespace Norvex.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Sliced when the sprite has a border, else simple.</summary>
    Auto,
    Simple,
    Sliced,
    Tiled,
}
