namespace Norvex.Engine;

/// <summary>Gives its node the size that its text or its layout prefers, growing away from the pivot.</summary>
public sealed class ContentFitter : LayoutBehaviour
{
    [Authored]
    public bool FitWidth { get; set => Set(ref field, value); }

    [Authored]
    public bool FitHeight { get; set => Set(ref field, value); }

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
        {
            Transform.Size = Transform.Size.With(axis, Layouts.Preferred(Transform, axis));
        }
    }
}
