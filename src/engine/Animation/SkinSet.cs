namespace Norvex.Engine;

/// <summary>Dresses a sprite renderer in one of several skins, each known by its sprite's name.</summary>
public sealed class SkinSet : Behaviour
{
    [Authored] public SpriteRenderer Renderer { get; set; } = null!;

    [Authored] public List<Sprite> Skins { get; set; } = [];

    /// <summary>The name of the skin being worn.</summary>
    public string? Skin => Renderer.Sprite?.Name;

    /// <summary>Changes the skin; an unknown name is logged and changes nothing.</summary>
    public void SetSkin(string name)
    {
        if (Skins.Find(skin => skin.Name == name) is { } found)
        {
            Renderer.Sprite = found;
        }
        else
        {
            EngineLog.Warning($"{this} has no skin '{name}'.");
        }
    }
}
