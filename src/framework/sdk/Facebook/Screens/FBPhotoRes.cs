/*
 * Loads a profile picture from the disk cache or, failing that, from the Graph API. Allocate takes
 * the picture's key and cache file name from the resource name. LoadAsync then either queues
 * LoadSteps, which reads and decodes the file, or requests a download, which OnPhotoDownloaded
 * stores on disk and publishes as the asset. The texture is disposed of on release.
 */
using System.Collections;

namespace Norvex;

/// <summary>A profile picture, named "FBPhoto:" and a user id or a <see cref="CreatePhotoURL"/> key; kept on disk.</summary>
public sealed class FBPhotoRes : AbstractRes
{
    public const string PREFIX_KEY = "FBPhoto:";

    /// <summary>
    /// Holds the resource name without its prefix: a user id or a CreatePhotoURL key, not a web
    /// address.
    /// </summary>
    private string m_Url = "";
    private string m_HashCode = "";

    public string localResPath => FilePath.persistentDataPath4Photo + m_HashCode;

    public bool needDownload => refCount > 0;

    public int fileSize => 1;

    /// <summary>The key of a user's picture at that size.</summary>
    public static string CreatePhotoURL(string? userID, int width, int height) => $"{userID}?{width}&{height}";

    public static FBPhotoRes Allocate(string name)
    {
        FBPhotoRes res = Allocate<FBPhotoRes>(name);
        // The name must begin with the prefix, which is cut off by length: "FBPhoto:42?100&80"
        // leaves "42?100&80".
        res.m_Url = name[PREFIX_KEY.Length..];
        // The size is part of the hashed key, so two sizes of one user's picture have separate
        // keys. The hash must be the same in every run, or cached files would not be found again.
        res.m_HashCode = $"FBPhoto_{StableHash.Of(res.m_Url)}";
        return res;
    }

    public override void LoadAsync()
    {
        if (!TryBeginLoad())
        {
            return;
        }

        // Comes before the existence test, so that a file it puts in place is read instead of
        // downloaded.
        FilePath.TakeInOldPhoto(m_HashCode);
        if (File.Exists(localResPath))
        {
            ResMgr.S.PostStepTask(this);
        }
        else
        {
            FacebookSdk.Current.Get(GraphPath(), OnPhotoDownloaded);
        }
    }

    public override void Recycle2Cache() => ObjectPool<FBPhotoRes>.S.Recycle(this);

    protected override IEnumerable LoadSteps()
    {
        using WebRequest request = WebRequest.ForFile(localResPath).Send();
        yield return request.Completion;
        if (request.Error is not null)
        {
            EndLoad(null, "WWW Error:" + request.Error);
        }
        else if (!needDownload)
        {
            // Nobody holds the picture any more, so decoding is skipped and the load ends as
            // failed.
            OnResLoadFaild();
        }
        else
        {
            Texture? picture = Texture.Decode(request.Bytes);
            if (picture is null)
            {
                // Or the damaged file would stand in the way of a download for good.
                ChangeCacheFile(File.Delete);
            }

            EndLoad(picture, "FBPhoto WWW Not Done! Url:" + name);
        }
    }

    protected override void OnReleaseRes()
    {
        (asset as Texture)?.Dispose();
        // Cleared so that the disposed texture is not handed out again.
        asset = null;
    }

    private string GraphPath()
    {
        // "42?100&80" splits into three parts and gives /42/picture?width=100&height=80. A plain
        // "42" is one part and gives /42/picture without a size.
        string[] key = m_Url.Split('?', '&');
        string path = $"/{Uri.EscapeDataString(key[0])}/picture";
        return key is [_, var width, var height]
            ? $"{path}?width={Helper.String2Int(width)}&height={Helper.String2Int(height)}"
            : path;
    }

    private void OnPhotoDownloaded(FacebookResult result)
    {
        if (result is not { HasError: false, Picture: { } picture })
        {
            OnResLoadFaild();
            return;
        }

        // A file failure is only logged, so the picture is still shown in this run, and a later
        // load without the file downloads it again.
        ChangeCacheFile(path => AtomicFile.Replace(path, picture.EncodeJpeg()));
        // Set before the state, so that code which sees kReady finds the picture.
        asset = picture;
        resState = eResState.kReady;
    }

    /// <summary>
    /// Catches file failures only; other exceptions reach the caller.
    /// </summary>
    private void ChangeCacheFile(Action<string> change)
    {
        try
        {
            change(localResPath);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e(exception.Message);
        }
    }
}
