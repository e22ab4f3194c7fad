namespace Plumbrix.Packer;

/// <summary>An asset on its way into the package.</summary>
/// <param name="name">What it is loaded by: a bare name, or "Resources/" and a path.</param>
/// <param name="bundle">Its bundle, or null for a built-in resource.</param>
internal sealed class PackedAsset(
    string name, string? bundle, AssetKind kind, Type type, Source source, Func<PackedAsset, byte[]> build)
{
    private byte[] m_Data = [];

    public string Name => name;
    public string? Bundle => bundle;
    public AssetKind Kind => kind;

    /// <summary>The class that it has once loaded.</summary>
    public Type Type => type;

    public Source Source => source;

    /// <summary>For a sprite, the size that a node showing it takes by default.</summary>
    public Vector2? NaturalSize { get; init; }

    /// <summary>The assets that it refers to; known once it is built.</summary>
    public HashSet<PackedAsset> Uses { get; } = [];

    public bool IsCostly => kind is AssetKind.Sprite or AssetKind.Sound;

    /// <summary>What was built.</summary>
    public byte[] Data => m_Data;

    public void Build() => m_Data = build(this);

    /// <summary>Takes the place of what was built, once something later knows better how to store it.</summary>
    public void Replace(byte[] data) => m_Data = data;

    public bool Suits(Type wanted) =>
        type.IsAssignableTo(wanted) || (kind == AssetKind.Sprite && wanted == typeof(Texture));

    public BundleEntry ToEntry() => new(bundle is null ? name[BuiltInResources.Prefix.Length..] : name, kind, m_Data);
}
