namespace Norvex;

/// <summary>The plain text that the debug tools show over the whole game.</summary>
internal static class DebugLabel
{
    /// <summary>A label that fills the screen, above everything, and takes no touches.</summary>
    public static Text Create(Transform owner, Color color, TextAlignment alignment)
    {
        var canvas = new SceneObject("Canvas", owner).Add<Canvas>();
        canvas.SortingOrder = short.MaxValue;

        var label = new SceneObject("Label", canvas.Transform).Add<Text>();
        label.Transform.Stretch();
        label.Transform.SizeDelta = new Vector2(-16);
        label.Color = color;
        label.Alignment = alignment;
        label.FontSize = 20;
        label.RichText = false;
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 2;
        return label;
    }
}
