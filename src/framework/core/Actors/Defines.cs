namespace Norvex;

/// <summary>Orders of plain components; a higher order is updated earlier.</summary>
public static class ComOrderDefine
{
    public const int FIRST = 0;
    public const int DEFAULT = 100;
    public const int LAST = 9999;
}

/// <summary>The render layers.</summary>
public static class LayerDefine
{
    public const int LAYER_UI = 5;
    public const int LAYER_FLOOR = 8;
    public const int LAYER_AVATAR_SHOW = 9;
    public const int LAYER_HIDE_UI = 10;
    public const int LAYER_NPC = 11;
    public const int LAYER_PLAYER = 12;
    public const int LAYER_AR = 20;
}

/// <summary>Stored-settings keys that several layers share.</summary>
public static class EngineDefine
{
    /// <summary>The vibration switch: 1, the default, is on and 0 is off.</summary>
    public const string BUZZ_STATE = "BuzzState";
}
