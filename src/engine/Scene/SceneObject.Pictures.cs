namespace Norvex.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The stored pictures, not yet opened, that drawing the sprites of this node and of every node below it, inactive
    /// ones too, would open at their design size, at the density that drawing would pick for the screen as last seen.
    /// </summary>
    public IReadOnlyList<Texture> UnopenedPictures()
    {
        List<Texture> pictures = [];
        foreach (Behaviour behaviour in GetAllInChildren<Behaviour>(includeInactive: true))
        {
            Sprite? sprite = behaviour switch
            {
                Image image => image.Sprite,
                SpriteRenderer renderer => renderer.Sprite,
                _ => null,
            };
            if (sprite is not null && Texture.ToOpenFor(sprite) is { } picture && !pictures.Contains(picture))
            {
                pictures.Add(picture);
            }
        }

        return pictures;
    }
}
