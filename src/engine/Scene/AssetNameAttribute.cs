namespace Norvex.Engine;

/// <summary>Marks an authored text, or list of texts, that names an asset of that type; the packer checks that it exists.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetNameAttribute(Type assetType) : Attribute
{
    /// <summary>The class that the named asset must be, or derive from.</summary>
    public Type AssetType { get; } = assetType;
}
