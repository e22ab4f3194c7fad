namespace Norvex;

/// <summary>A name in the index: a bundle, or an asset or scene in one. The fields are its stored form.</summary>
[BinaryRecord]
public sealed class AssetData(string assetName, short assetType, int abIndex)
{
    private readonly string m_AssetName = assetName;
    private readonly int m_AbIndex = abIndex;
    private readonly short m_AssetType = assetType;

    public string assetName => m_AssetName;

    /// <summary>The position of the entry's bundle in its package.</summary>
    public int assetBundleIndex => m_AbIndex;

    /// <summary>One of <see cref="eResType"/>.</summary>
    public short assetType => m_AssetType;
}
