using System.Collections;

namespace Norvex;

/// <summary>A resource that one web request brings into memory. Nothing of it is kept on disk.</summary>
public abstract class WebRes : AbstractRes, IDownloadTask
{
    private const float TimeoutSeconds = 60;

    private string m_HashCode = "";
    private object? m_RawAsset;
    private WebRequest? m_WWW;

    public string? url { get; private set; }

    public override object? rawAsset => m_RawAsset;

    public virtual string? localResPath => FilePath.persistentDataPath4Photo + m_HashCode;

    public bool needDownload => refCount > 0;

    public int fileSize => 1;

    public bool logError => true;

    /// <summary>What is logged, before the address, when the reply cannot be decoded.</summary>
    protected virtual string UnusableReplyError => "NetImageRes WWW Not Done! Url:";

    /// <summary>Sets the address; an empty one changes nothing.</summary>
    public void SetUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            this.url = url;
            m_HashCode = $"Photo_{StableHash.Of(url)}";
        }
    }

    public override void LoadAsync() => DoLoadWork();

    public void DoLoadWork()
    {
        if (TryBeginLoad())
        {
            OnDownLoadResult(true);
        }
    }

    public void OnDownLoadResult(bool result)
    {
        if (!result)
        {
            OnResLoadFaild();
        }
        else if (needDownload)
        {
            ResMgr.S.PostStepTask(this);
        }
        else
        {
            resState = eResState.kWaiting;
        }
    }

    public bool OnValidCheck(byte[] bytes) => true;

    public void SetDownloadProgress(int totalSize, int download)
    {
    }

    public void DeleteOldResFile()
    {
    }

    // Or a name with no address after its prefix would fetch the previous user's.
    public override void OnCacheReset() => url = null;

    /// <summary>Takes a resource from its pool; its address is the name without the prefix.</summary>
    protected static T Allocate<T>(string name, string prefix)
        where T : WebRes, new()
    {
        T res = Allocate<T>(name);
        res.SetUrl(name[Math.Min(prefix.Length, name.Length)..]);
        return res;
    }

    // The limit frees the load's place in the queue when a server never answers.
    protected virtual WebRequest CreateRequest(string address) => new(address) { Timeout = TimeoutSeconds };

    /// <summary>Makes the asset of the reply, or returns null when it is not of this kind.</summary>
    protected abstract object? Decode(byte[] bytes);

    protected override IEnumerable LoadSteps()
    {
        using WebRequest request = m_WWW = CreateRequest(url ?? "").Send();
        yield return request.Completion;
        m_WWW = null;
        if (request.Error is not null)
        {
            Log.e("Res:{0}, WWW Errors:{1}", WebRequest.WithoutQuery(request.Url), request.Error);
        }

        if (request.Error is not null || !needDownload)
        {
            OnResLoadFaild();
            yield break;
        }

        object? decoded = Decode(request.Bytes);
        if (decoded is string text)
        {
            m_RawAsset = text;
            resState = eResState.kReady;
        }
        else
        {
            EndLoad(decoded, UnusableReplyError + WebRequest.WithoutQuery(url));
        }
    }

    protected override float CalculateProgress() => Math.Max(m_WWW?.Progress ?? 0, 0);

    protected override void OnReleaseRes()
    {
        (asset as IDisposable)?.Dispose();
        asset = null;
        m_RawAsset = null;
    }
}
