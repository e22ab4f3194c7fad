namespace Norvex;

/// <summary>Shows the picture at an address in its raw image.</summary>
public partial class NetImageView : Behaviour
{
    [Authored] private RawImage? m_Image;
    [Authored(Optional = true)] private Image? m_RealImage;
    [Authored] private string m_PrefixKey = NetImageRes.PREFIX_KEY;
    [Authored] private string? m_Url;
    [Authored] private bool m_HideWhenLoading = true;

    private IRes? m_Res;
    private IRes? m_PreRes;
    private Action? m_ShowCallback;

    /// <summary>Writing another address asks for that picture; an empty one for none.</summary>
    public string? imageUrl
    {
        get => m_Url;
        set
        {
            if (m_Url != value)
            {
                m_Url = value;
                RequestUpdateImage();
            }
        }
    }

    /// <summary>The prefix that picks the kind of resource.</summary>
    public string prefixKey
    {
        get => m_PrefixKey;
        set => m_PrefixKey = value;
    }

    public RawImage? GetMyRawImage => m_Image;

    public Image? GetMyImage => m_RealImage;

    /// <summary>Sets what is called after each picture is shown.</summary>
    public void RegisterShowCallback(Action? callback) => m_ShowCallback = callback;

    public void RequestUpdateImage()
    {
        // Whichever picture is on show stays held until the next one comes; one that never arrived does not.
        if (m_Res?.asset is not null)
        {
            Release(ref m_PreRes);
            (m_PreRes, m_Res) = (m_Res, null);
        }

        Release(ref m_Res);
        if (m_PreRes is null || m_HideWhenLoading || string.IsNullOrEmpty(m_Url))
        {
            Hide();
            Release(ref m_PreRes);
        }

        if (!string.IsNullOrEmpty(m_Url) && ResMgr.S.GetRes(m_PrefixKey + m_Url, createNew: true) is { } res)
        {
            m_Res = res;
            res.AddRef();
            res.RegisteResListener(OnResLoadFinish);
            res.LoadAsync();
        }
    }

    protected override void OnCreate()
    {
        m_Image ??= SceneObject.Get<RawImage>();
        m_RealImage ??= SceneObject.GetInChildren<Image>();
        RequestUpdateImage();
    }

    protected override void OnDestroy()
    {
        Release(ref m_Res);
        Release(ref m_PreRes);
    }

    private void OnResLoadFinish(bool success, IRes res)
    {
        // After a failure the previous picture stays on show, and so stays held.
        if (!success || !m_Image.IsAlive())
        {
            return;
        }

        m_Image.Enabled = true;
        m_Image.Texture = res.asset as Texture;
        Release(ref m_PreRes);
        m_ShowCallback?.Invoke();
    }

    private void Hide()
    {
        if (m_Image.IsAlive())
        {
            m_Image.Enabled = false;
            m_Image.Texture = null;
        }
    }

    private void Release(ref IRes? res)
    {
        res?.UnRegisteResListener(OnResLoadFinish);
        res?.SubRef();
        res = null;
    }
}
