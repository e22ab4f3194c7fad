namespace Norvex.Engine;

/// <summary>The layers that have a fixed meaning.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int ModelPreview = 9;
    public const int HiddenUI = 10;
}
