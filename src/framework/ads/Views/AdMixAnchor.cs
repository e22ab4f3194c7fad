namespace Norvex;

/// <summary>The SDK's position codes: the side or corner of the screen from which a mix view's offset counts.</summary>
public static class AdMixAnchor
{
    /// <summary>The offset is the place of the ad's top left corner.</summary>
    public const int Custom = -1;

    public const int Top = 0;
    public const int Bottom = 1;
    public const int TopLeft = 2;
    public const int TopRight = 3;
    public const int BottomLeft = 4;
    public const int BottomRight = 5;
    public const int Center = 6;
}
