using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Loops an animated GIF in the raw image of its node, which it fits into the parent.</summary>
public partial class GifPlayer : Behaviour
{
    private const int MaxSide = 2048;

    // Files that ask for no delay, or nearly none, are made for viewers that give them a tenth of a second.
    private const int ShortestDelay = 20;
    private const int UsualDelay = 100;

    [Authored] private RawImage m_Picture = null!;

    private SKCodec? m_Codec;
    private SKBitmap? m_Pixels;
    private SKCodecFrameInfo[] m_Frames = [];
    private float m_SecondsLeft;

    public bool IsPlaying { get; private set; }

    /// <summary>The index of the frame on show, or -1 without a file.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Shows the first frame of a file on disk or in the package; false, logged, when it has none.</summary>
    public bool Open(string path)
    {
        Close();
        m_Codec = ReadCodec(path);
        if (m_Codec?.Info is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info)
        {
            Close();
            EngineLog.Warning($"Cannot play \"{Path.GetFileName(path)}\".");
            return false;
        }

        m_Frames = m_Codec.FrameInfo;
        m_Pixels = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        m_SecondsLeft = 0;
        Show(0);

        var size = new Vector2(info.Width, info.Height);
        Vector2 room = (Transform.Parent?.Size ?? size) / size;
        Transform.SizeDelta = size * MathF.Min(room.X, room.Y);
        return true;
    }

    public void Play() => IsPlaying = m_Frames.Length > 1;

    protected override void OnFrame()
    {
        if (IsPlaying && (m_SecondsLeft -= Time.RealDelta) <= 0)
        {
            Show((Frame + 1) % m_Frames.Length);
        }
    }

    protected override void OnDestroy() => Close();

    private static SKCodec? ReadCodec(string path)
    {
        try
        {
            using SKData data = SKData.CreateCopy(AppPackage.Current.ReadFile(path) ?? []);
            return SKCodec.Create(data);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            return null;
        }
    }

    private void Show(int frame)
    {
        // A frame holds only what changed, so the decoder is told when the one before is still there to draw over.
        bool drawsOverLast = frame > 0
            && m_Frames[frame].RequiredFrame >= 0
            && m_Frames[frame - 1].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        m_Codec!.GetPixels(m_Pixels!.Info, m_Pixels.GetPixels(), new SKCodecOptions(frame, drawsOverLast ? frame - 1 : -1));
        SetPicture(Texture.From(SKImage.FromPixelCopy(m_Pixels.Info, m_Pixels.GetPixels())));

        // After a hitch the animation goes on from here rather than racing to catch up.
        int delay = m_Frames.ElementAtOrDefault(frame).Duration;
        m_SecondsLeft = MathF.Max(0, m_SecondsLeft + ((delay < ShortestDelay ? UsualDelay : delay) / 1000f));
        Frame = frame;
    }

    private void SetPicture(Texture? texture)
    {
        m_Picture.Texture?.Dispose();
        m_Picture.Texture = texture;
        m_Picture.Enabled = texture is not null;
    }

    private void Close()
    {
        SetPicture(null);
        m_Codec?.Dispose();
        m_Pixels?.Dispose();
        (m_Codec, m_Pixels, m_Frames, Frame, IsPlaying) = (null, null, [], -1, false);
    }
}
