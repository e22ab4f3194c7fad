namespace Plumbrix.Game;

/// <summary>Keeps portrait pictures as PNG files. A name may be given with or without its ending.</summary>
public static class PortraitSaver
{
    private const string ENDING = ".png";

    private static string Folder => field ??= FilePath.GetPersistentPath("portrait/");

    /// <summary>Saves what was rendered, replacing a portrait of that name.</summary>
    public static bool Save(RenderTexture rendered, string name)
    {
        SaveSprite(GetSprite(rendered), name);
        return true;
    }

    /// <summary>A sprite of what was rendered, which later rendering leaves alone.</summary>
    public static Sprite GetSprite(RenderTexture rendered) =>
        Cover(rendered.Crop(new Rect(0, 0, rendered.Width, rendered.Height)));

    /// <summary>Saves the sprite's texture, and then destroys that texture.</summary>
    public static void SaveSprite(Sprite sprite, string name)
    {
        using Texture texture = sprite.Texture;
        AtomicFile.Replace(PathOf(name), texture.EncodePng());
    }

    public static void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }
    }

    /// <summary>The file's bytes, or null when there is no such portrait.</summary>
    public static byte[]? GetImageByte(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>The portrait, or null when there is no readable one of that name.</summary>
    public static Sprite? LoadTexture2Sprite(string name) =>
        GetImageByte(name) is { } bytes && Texture.Decode(bytes) is { } texture ? Cover(texture) : null;

    private static Sprite Cover(Texture texture) => new(texture, pivot: Vector2.Zero);

    private static string PathOf(string name) =>
        Folder + (name.EndsWith(ENDING, StringComparison.OrdinalIgnoreCase) ? name : name + ENDING);
}
