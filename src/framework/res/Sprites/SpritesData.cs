namespace Norvex;

/// <summary>A set of sprites that are found by name. The packer makes one of every art folder.</summary>
public sealed partial class SpritesData : NamedAssetSet<Sprite>
{
    [Authored] private string m_AtlasName = "";
    [Authored] private List<Sprite> m_SpriteList = [];

    public string atlasName { get => m_AtlasName; set => m_AtlasName = value; }

    public List<Sprite> spritesList => m_SpriteList;

    protected override List<Sprite> Items => m_SpriteList;

    public void AddSprite(Sprite? sprite) => Add(sprite);

    public void ClearAllSprites() => Clear();

    protected override string NameOf(Sprite item) => item.Name;
}
