using System.Text;
using System.Threading;

namespace Plumbrix.Game;

/// <summary>The format of a sound to download. Only <see cref="Wav"/> can be decoded.</summary>
public enum SoundFormat
{
    Wav,
    Mp3,
    Ogg,
}

/// <summary>What an upload sends.</summary>
public sealed record UploadBody(byte[] Bytes, string ContentType = "");

public sealed partial class HttpWwwRequest
{
    /// <summary>Calls back with the finished request, unless it failed.</summary>
    public void Get(string url, Action<WebRequest>? callback) => Send(new WebRequest(url), request =>
    {
        if (request.Error is null)
        {
            callback?.Invoke(request);
        }
        else
        {
            Log.e(" end  " + request.Error);
        }
    });

    /// <summary>Downloads into a file, which only a good reply replaces. Calls back whatever the outcome.</summary>
    public void DownloadFile(string url, string path, Action<WebRequest>? callback)
    {
        Send(new WebRequest(url) { ReadReply = SaveReply }, callback);

        async Task SaveReply(HttpResponseMessage reply, CancellationToken cancel)
        {
            if (reply.IsSuccessStatusCode)
            {
                AtomicFile.Replace(path, await reply.Content.ReadAsByteArrayAsync(cancel));
            }
        }
    }

    /// <summary>Downloads a bundle, and calls back with null when there is none to be had.</summary>
    public void GetAssetBundle(string url, Action<AssetBundle?>? callback) => Send(new WebRequest(url), request =>
    {
        AssetBundle? bundle = Decode(request, AssetBundle.FromBytes);
        callback?.Invoke(bundle);
    });

    /// <summary>Downloads a sound, and calls back only when there is one.</summary>
    public void GetAudioClip(string url, Action<AudioClip>? callback, SoundFormat audioType = SoundFormat.Wav)
    {
        Send(new WebRequest(url), request =>
        {
            if (Decode(request, ReadClip) is { } clip)
            {
                callback?.Invoke(clip);
            }
        });

        AudioClip ReadClip(byte[] bytes) => audioType == SoundFormat.Wav
            ? AudioClip.FromWav(Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath), bytes)
            : throw new InvalidDataException($"There is no decoder for {audioType}.");
    }

    /// <summary>Posts a form, and calls back whatever the outcome.</summary>
    public void Post(string url, IEnumerable<KeyValuePair<string, string>> form, Action<WebRequest>? callback)
    {
        var fields = form.Select(field => $"{WebRequest.Escape(field.Key)}={WebRequest.Escape(field.Value)}");
        var post = new WebRequest(url)
        {
            Method = "POST",
            ContentType = "application/x-www-form-urlencoded",
            Body = Encoding.ASCII.GetBytes(string.Join('&', fields)),
        };
        Send(post, callback);
    }

    /// <summary>Sends a DELETE, and calls back with the reply's text, or with null after an error.</summary>
    public void Delete(string url, Action<string?>? callback) => Send(new WebRequest(url) { Method = "DELETE" }, request =>
    {
        if (request.Error is not null)
        {
            Log.e(" Completed  " + request.Error);
        }

        callback?.Invoke(request.Error is null ? request.Text : null);
    });

    /// <summary>Uploads by any method, and calls back with the reply's text whatever the outcome.</summary>
    public void UploadByPut(
        string url, string method, Dictionary<string, string> headers, UploadBody uploadHandler, Action<string>? callback)
    {
        var upload = new WebRequest(url)
        {
            Method = method,
            Headers = new(headers),
            Body = uploadHandler.Bytes,
            ContentType = headers.Keys.Contains("Content-Type", StringComparer.OrdinalIgnoreCase) ? null : uploadHandler.ContentType,
        };
        Send(upload, request =>
        {
            if (request.Error is not null)
            {
                Log.e(request.Error);
            }

            callback?.Invoke(request.Text);
        });
    }

    /// <summary>Puts raw bytes, and calls back with whether that worked.</summary>
    public void UploadByPut(string url, byte[] bytes, Action<bool>? callback) =>
        Send(new WebRequest(url) { Method = "PUT", Body = bytes }, request => callback?.Invoke(request.Error is null));

    private static void Send(WebRequest request, Action<WebRequest>? done) => request.Send().Finally(() => done?.Invoke(request));

    private static T? Decode<T>(WebRequest request, Func<byte[], T> decode)
        where T : class
    {
        try
        {
            return request.Error is null ? decode(request.Bytes) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.e("The reply to {0} cannot be read: {1}", request, exception.Message);
            return null;
        }
    }
}
