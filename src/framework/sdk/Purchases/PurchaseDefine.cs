namespace Norvex;

/// <summary>What a shop has to know about the platform.</summary>
public static class PurchaseDefine
{
    /// <summary>Apple's stores want a restore button in every shop.</summary>
    public static bool NeedRestoreButton() => Dovrel.Platform.IsIOS;
}
