using System.Globalization;

namespace Norvex;

/// <summary>Reads the positions of a parameter list. One that is missing or of the wrong kind gives its default.</summary>
public static class GuideParams
{
    public static string? TextAt(this object?[] pv, int index) => pv.ElementAtOrDefault(index) as string;

    public static IUINodeFinder? FinderAt(this object?[] pv, int index) => pv.ElementAtOrDefault(index) as IUINodeFinder;

    public static bool FlagAt(this object?[] pv, int index, bool fallback) =>
        pv.TextAt(index) is { } text ? Helper.String2Bool(text) : fallback;

    /// <summary>An offset, written x|y|z.</summary>
    public static Vector3 OffsetAt(this object?[] pv, int index) => Helper.String2Vector3(pv.TextAt(index), '|');

    /// <summary>A decimal number. Any other text is logged and counts as 0.</summary>
    public static float NumberAt(this object?[] pv, int index)
    {
        if (float.TryParse(pv.TextAt(index), CultureInfo.InvariantCulture, out float number) && float.IsFinite(number))
        {
            return number;
        }

        if (index < pv.Length)
        {
            Log.w("A guide parameter is not a number:" + pv[index]);
        }

        return 0;
    }
}
