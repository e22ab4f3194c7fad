namespace Norvex;

/// <summary>Shows a texture that is loaded in the background, by resource name, in a raw image.</summary>
public sealed partial class AsyncTexture : Behaviour
{
    [Authored] private RawImage? m_RawImage;
    [Authored] private string? m_TexturePath;
    [Authored] private bool m_AutoHide = true;

    private ResLoader? m_ResLoader;

    /// <summary>The resource name. Writing another one loads it.</summary>
    public string? texturePath
    {
        get => m_TexturePath;
        set
        {
            if (value != m_TexturePath)
            {
                LoadTexture(value);
            }
        }
    }

    /// <summary>Shows a sprite's texture at once, or nothing for null.</summary>
    public Sprite? sprite
    {
        set => Show(value?.Texture);
    }

    public void LoadTexture(string? path)
    {
        if (m_RawImage is null)
        {
            return;
        }

        m_RawImage.Texture = null;
        m_RawImage.Enabled &= !m_AutoHide;
        m_ResLoader?.ReleaseAllRes();
        m_TexturePath = path;
        if (!string.IsNullOrEmpty(path))
        {
            m_ResLoader ??= ResLoader.Allocate("AyncTexture");
            m_ResLoader.Add2Load(path, OnResLoadFinish);
            m_ResLoader.LoadAsync();
        }
    }

    protected override void OnCreate()
    {
        m_RawImage ??= Get<RawImage>();
        LoadTexture(m_TexturePath);
    }

    protected override void OnDestroy()
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            m_ResLoader?.Recycle2Cache();
        }
    }

    private void OnResLoadFinish(bool success, IRes res)
    {
        // Packed art comes as sprites, downloaded pictures as textures.
        if (success && res.name == m_TexturePath && (res.asset as Texture ?? (res.asset as Sprite)?.AsTexture) is { } texture)
        {
            Show(texture);
        }
    }

    private void Show(Texture? texture)
    {
        if (m_RawImage is not null)
        {
            m_RawImage.Texture = texture;
            m_RawImage.Enabled = texture is not null;
        }
    }
}
