namespace Plumbrix.Game;

/// <summary>Random values on a grid: min, min + step, ... up to max.</summary>
public static class CustomRandomHelper
{
    public static float Range(float min, float max, float step) =>
        step == 0 ? min : min + (step * RandomHelper.Range(0, (int)((max - min) / step) + 1));

    public static int Range(int min, int max, int step) =>
        step == 0 ? min : min + (step * RandomHelper.Range(0, ((max - min) / step) + 1));
}
