namespace Norvex;

/// <summary>The size and sampling of a texture for a camera to draw into.</summary>
public sealed partial class RenderTextureConfig
{
    [Authored] private Vector2 m_Size = new(256f);
    [Authored] private Filter m_FilterMode = Filter.Smooth;
    [Authored] private Wrap m_WrapMode = Wrap.Clamp;

    private enum Filter
    {
        Sharp,
        Smooth,
    }

    private enum Wrap
    {
        Repeat,
        Clamp,
    }

    /// <summary>A new texture, which the caller disposes of.</summary>
    public RenderTexture Allocate() => new((int)m_Size.X, (int)m_Size.Y)
    {
        Smooth = m_FilterMode == Filter.Smooth,
        Repeat = m_WrapMode == Wrap.Repeat,
    };
}
