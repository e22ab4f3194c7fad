namespace Norvex;

/// <summary>The layout of the mix interface whose name is the row's id.</summary>
[TableFile("ad_native_view")]
public sealed partial class TDAdNativeView : TableRow<TDAdNativeView, string>
{
    [Column] public string layoutName { get; private set; } = "";

    /// <summary>"Pixel" or "Ratio" (of the screen). Anything else leaves the width to the SDK.</summary>
    [Column] public string widthType { get; private set; } = "";

    [Column] public float width { get; private set; }

    /// <summary>The names of the clickable areas, joined by "|".</summary>
    [Column] public string interactiveArea { get; private set; } = "";

    [Column] public string heightType { get; private set; } = "";

    [Column] public float height { get; private set; }

    /// <summary>The size in whole pixels on a screen of that size; 0 for a side that is not given.</summary>
    public (int Width, int Height) GetPixelSize(int screenWidth, int screenHeight) =>
        (ToPixels(widthType, width, screenWidth), ToPixels(heightType, height, screenHeight));

    // The product stays in 32 bits: in double precision, 0.9 of 1080 would be cut to 971.
    private static int ToPixels(string type, float value, int screenSide) => type switch
    {
        "Pixel" => (int)value,
        "Ratio" => (int)(value * screenSide),
        _ => 0,
    };
}

public sealed class TDAdNativeViewTable : DataTable<TDAdNativeView, string>;
