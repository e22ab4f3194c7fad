using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Fetches profile pictures, and keeps each as a file so that it is fetched only once.</summary>
public sealed class CacheImage : TSingleton<CacheImage>
{
    private const string name = "{0}.png";

    private readonly string path = Application.DataFolder;

    /// <summary>The folder that holds the pictures.</summary>
    public string LocalPath => path;

    /// <summary>Calls back with the kept picture, else with the downloaded one; with null when that fails.</summary>
    public void LoadTexture(string? url, string identifyId, Action<Texture?>? callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        string fileName = string.Format(CultureInfo.InvariantCulture, name, identifyId);
        if (IsExistTexture(fileName))
        {
            callback?.Invoke(Texture.Decode(File.ReadAllBytes(GetPathByName(fileName))));
            return;
        }

        string address = Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed) ? parsed.AbsoluteUri : url;
        HttpWwwRequest.S.GetTexture(address, texture =>
        {
            SaveTex2Local(fileName, texture);
            callback?.Invoke(texture);
        });
    }

    /// <inheritdoc cref="LoadTexture"/>
    public void DownLoad(string? url, string identifyId, Action<Texture?>? callback) =>
        LoadTexture(url, identifyId, callback);

    public bool IsExistTexture(string fileName) => File.Exists(GetPathByName(fileName));

    public string GetPathByName(string fileName) => Path.Join(path, fileName);

    public void SaveTex2Local(string fileName, Texture? texture)
    {
        if (texture is not null)
        {
            AtomicFile.Replace(GetPathByName(fileName), texture.EncodePng());
        }
    }

    /// <summary>Shows the picture at that address; until it comes, and if it never does, the image stays as it is.</summary>
    public void SetIcon(Image image, string? url) =>
        Show(image, url, texture => image.Sprite = new Sprite(texture, pivot: Vector2.Zero));

    /// <inheritdoc cref="SetIcon(Image, string)"/>
    public void SetIcon(RawImage image, string? url) => Show(image, url, texture => image.Texture = texture);

    public void SetWechatHeadIcon(Image image, string? url) => SetIcon(image, url);

    /// <summary>Shows a Facebook user's public profile picture.</summary>
    public void SetFBHeadIcon(Image image, string? userId) => SetIcon(image, PrepareFacebookPicture(userId));

    /// <inheritdoc cref="SetFBHeadIcon(Image, string)"/>
    public void SetFBHeadIcon(RawImage image, string? userId) => SetIcon(image, PrepareFacebookPicture(userId));

    private static string IdentifierOf(string url) => StableHash.Of(url).ToString();

    private string? PrepareFacebookPicture(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return null;
        }

        string url = FacebookSdk.ProfilePictureUrl(userId);

        // A picture that we have not seen means another player, so the remembered name is not theirs.
        if (!IsExistTexture(string.Format(CultureInfo.InvariantCulture, name, IdentifierOf(url))))
        {
            StoredSettings.SetString(HttpWwwRequest.PlayerNameKey, "");
        }

        return url;
    }

    private void Show(Graphic view, string? url, Action<Texture> show) =>
        LoadTexture(url, IdentifierOf(url ?? ""), texture =>
        {
            // The screen may have closed while the picture was on its way.
            if (texture is not null && view.IsAlive())
            {
                show(texture);
            }
        });
}
