namespace Norvex.Engine;

/// <summary>Decodes the pictures of a screen that has just opened side by side, where drawing would take them in turn.</summary>
internal sealed class PictureDecoder
{
    private readonly HashSet<Texture> m_Waiting = [];
    private Task? m_Decoding;

    /// <summary>Notes a picture that drawing will read, if it is yet to be decoded.</summary>
    public void Add(Texture? texture)
    {
        if (texture?.ToDecode is { } stored && m_Decoding is null)
        {
            m_Waiting.Add(stored);
        }
    }

    /// <summary>
    /// Starts decoding what was noted on other threads, so that the texts of the same frame are painted meanwhile;
    /// nothing else may touch those pictures until <see cref="FinishDecoding"/>.
    /// </summary>
    public void StartDecoding()
    {
        if (m_Waiting.Count > 0 && m_Decoding is null)
        {
            m_Decoding = Task.Run(DecodeAll);
        }
    }

    /// <summary>Waits for what was started, and has its pictures sent to the graphics card.</summary>
    public void FinishDecoding()
    {
        if (m_Decoding is not { } decoding)
        {
            return;
        }

        m_Decoding = null;
        decoding.Wait();

        // Pixels decoded for the graphics card go there now, on the thread that draws, and are let go.
        foreach (Texture texture in m_Waiting)
        {
            _ = texture.Image;
        }

        m_Waiting.Clear();
    }

    private void DecodeAll() => Parallel.ForEach(m_Waiting, static texture => texture.DecodeAhead());
}
