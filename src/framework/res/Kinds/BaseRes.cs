namespace Norvex;

/// <summary>A resource whose asset the engine loaded from a bundle or from the built-in resources.</summary>
public abstract class BaseRes : AbstractRes
{
    protected override void OnReleaseRes()
    {
        if (asset is not ObjectTemplate)
        {
            AssetBundle.UnloadAsset(asset);
        }

        asset = null;
    }
}
