using SkiaSharp;

namespace Plumbrix.Dev;

/// <summary>An X server of our own, with a mouse to move and a screen to look at.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly ChildProcess m_Server;
    private readonly SKSizeI m_Size;

    public VirtualDisplay(SKSizeI size)
    {
        m_Size = size;
        m_Server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{size.Width}x{size.Height}x24", "-fbdir", m_Folder.Path]);
        Name = ":" + m_Server.Output.ReadLine();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command, and gives what it printed.</summary>
    public string Do(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name));
        tool.Finish();
        return tool.Output.ReadToEnd().Trim();
    }

    /// <summary>What the screen shows now.</summary>
    public SKBitmap Look()
    {
        // The server keeps the screen in an XWD file, whose pixels come last.
        using var file = new FileStream(m_Folder["Xvfb_screen0"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var picture = new SKBitmap(m_Size.Width, m_Size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        file.Seek(-picture.ByteCount, SeekOrigin.End);
        Span<byte> pixels = picture.GetPixelSpan();
        file.ReadExactly(pixels);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    public void Dispose()
    {
        m_Server.Terminate();
        m_Server.Dispose();
        m_Folder.Dispose();
    }
}
