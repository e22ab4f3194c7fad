namespace Norvex;

/// <summary>The kinds of resource, by the codes that the index stores.</summary>
public static class eResType
{
    public const short kAssetBundle = 0;
    public const short kABAsset = 1;
    public const short kABScene = 2;
    public const short kInternal = 3;
    public const short kNetImageRes = 4;
    public const short kHotUpdateRes = 5;
}
