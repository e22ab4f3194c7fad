namespace Plumbrix.Game;

/// <summary>Samples a gradient of evenly spaced colours.</summary>
public static class ColorGradientHelper
{
    /// <summary>The colour at a fraction, 0 to 1, of the way from the first stop to the last.</summary>
    public static Color CalcualteColor(IReadOnlyList<Color> colors, float percent)
    {
        float position = Maths.Clamp01(percent) * (colors.Count - 1);
        int stop = (int)position;
        return stop >= colors.Count - 1 ? colors[^1] : Color.Lerp(colors[stop], colors[stop + 1], position - stop);
    }
}
