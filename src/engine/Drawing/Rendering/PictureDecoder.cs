namespace Norvex.Engine;

/// <summary>Decodes the pictures of a screen that has just opened side by side, where drawing would take them in turn.</summary>
internal sealed class PictureDecoder
{
    private readonly HashSet<Texture> m_Waiting = [];

    /// <summary>Notes a picture that drawing will read, if it is yet to be decoded.</summary>
    public void Add(Texture? texture)
    {
        if (texture is { IsUnopened: true })
        {
            m_Waiting.Add(texture);
        }
    }

    /// <summary>Decodes what was noted.</summary>
    public void DecodeWaiting()
    {
        if (m_Waiting.Count > 0)
        {
            Parallel.ForEach(m_Waiting, static texture => texture.DecodeAhead());

            // Pixels decoded for the graphics card go there now, on the thread that draws, and are let go.
            foreach (Texture texture in m_Waiting)
            {
                _ = texture.Image;
            }

            m_Waiting.Clear();
        }
    }
}
