namespace Plumbrix.Game;

/// <summary>The game's plain web requests. Each returns at once and calls back on the main thread.</summary>
public sealed partial class HttpWwwRequest : TSingleton<HttpWwwRequest>
{
    /// <summary>The stored setting that remembers the player's Facebook name.</summary>
    public const string PlayerNameKey = "fb_record_login_player_name";

    private const int TextureTimeout = 30;

    /// <summary>Downloads a picture, and calls back with null when there is none to be had.</summary>
    public void GetTexture(string url, Action<Texture?>? callback)
    {
        var request = new WebRequest(url) { Timeout = TextureTimeout };
        request.Send().Finally(() =>
        {
            Texture? texture = ReadTexture(request);
            callback?.Invoke(texture);
        });
    }

    /// <summary>Shows the player's Facebook name: the remembered one, else the one that Facebook answers with.</summary>
    public void SetUserName(Text text)
    {
        text.Value = StoredSettings.GetString(PlayerNameKey, "");
        if (text.Value.Length > 0)
        {
            return;
        }

        GetFBName(name =>
        {
            StoredSettings.SetString(PlayerNameKey, name);
            if (text.IsAlive())
            {
                text.Value = name;
            }
        });
    }

    /// <summary>Asks Facebook for the player's name. An answer without one is never reported.</summary>
    public void GetFBName(Action<string> callback) => FacebookSdk.Current.Get("me?fields=id,name,picture", result =>
    {
        if (result.ReadObject()["name"] is { } name)
        {
            callback(name.ToString());
        }
    });

    private static Texture? ReadTexture(WebRequest request)
    {
        if (!request.IsNetworkError && !request.IsHttpError)
        {
            return Texture.Decode(request.Bytes);
        }

        Log.e(" error=  " + request.Error);
        Log.e(" error= isNetworkError : " + request.IsNetworkError);
        Log.e(" error=  " + request);
        return null;
    }
}
