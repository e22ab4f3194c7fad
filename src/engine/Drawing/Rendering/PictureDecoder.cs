namespace Norvex.Engine;

/// <summary>Decodes the pictures of a screen that has just opened side by side, where drawing would take them in turn.</summary>
internal sealed class PictureDecoder
{
    private readonly HashSet<Texture> m_Waiting = [];

    /// <summary>Takes each sprite to be shown at its design size, with that many device pixels to the unit.</summary>
    public void DecodeNew(ReadOnlySpan<DrawItem> items, float screenScale)
    {
        foreach (ref readonly DrawItem item in items)
        {
            if (item.Drawable.ShownSprite is { } sprite
                && sprite.Texture.ForScale(screenScale / sprite.Density) is { IsUnopened: true } texture)
            {
                m_Waiting.Add(texture);
            }
        }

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
