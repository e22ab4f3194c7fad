namespace Plumbrix.Game;

/// <summary>A gradient of evenly spaced colours.</summary>
public sealed class ColorConfig : ConfigAsset
{
    [Authored] public List<Color> colors = [];
}
