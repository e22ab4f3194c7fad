namespace Norvex.Engine;

/// <summary>The layers that the engine itself knows. A camera draws the layers in its mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int ModelPreview = 9;
    public const int HiddenUI = 10;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask that holds one layer.</summary>
    public static int MaskOf(int layer) => 1 << layer;
}
