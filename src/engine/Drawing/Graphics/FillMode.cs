namespace Norvex.Engine;

/// <summary>How an image shows only a share of itself.</summary>
public enum FillMode
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
