namespace Norvex.Engine;

/// <summary>Tells the layout above what room this node wants.</summary>
public sealed class LayoutElement : LayoutBehaviour
{
    /// <summary>Keeps the node out of the layout, as a background must be.</summary>
    [Authored]
    public bool Ignore { get; set => Set(ref field, value); }

    /// <summary>A negative value leaves it to the node's own layout or graphic.</summary>
    [Authored]
    public float PreferredWidth { get; set => Set(ref field, value); } = -1f;

    /// <inheritdoc cref="PreferredWidth"/>
    [Authored]
    public float PreferredHeight { get; set => Set(ref field, value); } = -1f;

    /// <summary>Its weight when a row or column that sizes its children shares out spare length.</summary>
    [Authored]
    public float Flexible { get; set => Set(ref field, value); }

    internal float Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
}
