namespace Norvex;

/// <summary>A sound file on disk, named "LocalMusic:" and its path. The asset is a clip.</summary>
public sealed class LocalAudioRes : WebRes
{
    public const string PREFIX_KEY = "LocalMusic:";

    public override string? localResPath => url;

    protected override string UnusableReplyError => "LocalAudioRes WWW Not Done! Url:";

    public static LocalAudioRes Allocate(string name) => Allocate<LocalAudioRes>(name, PREFIX_KEY);

    public override void Recycle2Cache() => ObjectPool<LocalAudioRes>.S.Recycle(this);

    protected override WebRequest CreateRequest(string address) => WebRequest.ForFile(address);

    protected override object? Decode(byte[] bytes)
    {
        try
        {
            return AudioClip.FromWav(name, bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
