/*
 * Binds one native ad handler at a time to the authored labels, pictures and action button, and
 * swaps the spinner for them once an ad is loaded. ShowAd finds the handler by name and ShowAdOf
 * makes the switch, drawing from the handler's state at once; later changes arrive through the
 * three bound callbacks. With auto-show on, enabling the view starts this path and a timer repeats
 * it. Unless the application is quitting, disabling clears the elements and stops the timer, while
 * the handler stays bound until the next ShowAdOf or OnDestroy.
 */
namespace Norvex;

/// <summary>Lays out a native ad in whichever of its elements the template has, with a spinner until there is one.</summary>
public sealed partial class NativeAdView : Behaviour
{
    private readonly TimerSlot m_Timer = new();

    [Authored] private string m_AdName = "";
    [Authored] private bool m_AutoShowOnEnable = true;
    [Authored] private float m_RefreshTime = 30;
    [Authored] private Text? m_TitleLabel = null;
    [Authored] private Text? m_SocialContextLabel = null;
    [Authored] private Text? m_CallToActionLabel = null;
    [Authored] private Image? m_CoverImage = null;
    [Authored] private Image? m_IconImage = null;
    [Authored] private SceneObject? m_Root = null;
    [Authored] private Button? m_ActionButton = null;
    [Authored] private SceneObject? m_LoadingAnim = null;

    private INativeAdHandler? m_AdHandler;

    public string adName => m_AdName;

    /// <summary>Shows the manager's native ad of that name, and may ask it for a fresh one.</summary>
    public void ShowAd(string? name, bool load)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        // Kept because the refresh timer reads this field at each tick: after ShowAd("B", false),
        // the next tick reloads B, not the name set in the scene.
        m_AdName = name;
        ShowAdOf(AdsMgr.S.GetNativeAdHandler(name), load);
        if (m_AdHandler is null)
        {
            Log.w("Not Find AdHandler:" + name);
        }
    }

    /// <summary>Leaves the present handler for that one.</summary>
    public void ShowAdOf(INativeAdHandler? handler, bool load)
    {
        UnBindHandler();
        m_AdHandler = handler;
        // Bound before LoadAd, so that an answer given during that call is heard too.
        handler?.Bind(OnTextLoaded, ShowIcon, ShowCover);
        UpdateView();
        if (load)
        {
            handler?.LoadAd();
        }

        RegisterForImpression();
    }

    protected override void OnCreate() => m_LoadingAnim?.Transform.Spin();

    protected override void OnEnable()
    {
        if (m_AutoShowOnEnable)
        {
            ShowAd(m_AdName, load: true);
            m_Timer.StartReal(_ => ShowAd(m_AdName, load: true), m_RefreshTime, repeat: -1);
        }
    }

    protected override void OnDisable()
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            HideAdUI();
            m_Timer.Cancel();
        }
    }

    protected override void OnDestroy()
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            m_Timer.Cancel();
            m_LoadingAnim?.Transform.KillTweens();
            UnBindHandler();
        }
    }

    /// <summary>
    /// Null text hides the label; an empty string leaves it enabled with nothing in it.
    /// </summary>
    private static void SetLabel(Text? label, string? text)
    {
        label?.Value = text ?? "";
        label?.Enabled = text is not null;
    }

    private static void SetPicture(Image? image, Sprite? picture)
    {
        image?.Sprite = picture;
        image?.Enabled = picture is not null;
    }

    /// <summary>
    /// A failed handler changes nothing on view. A missing handler gives a null state, which
    /// differs from Failed, so it falls into the last branch and brings the spinner back.
    /// </summary>
    private void UpdateView()
    {
        if (m_AdHandler is { adState: AdState.Loaded or AdState.Showing } ad)
        {
            ShowTexts(ad);
            ShowIcon(ad);
            ShowCover(ad);
        }
        else if (m_AdHandler?.adState != AdState.Failed)
        {
            HideAdUI();
        }
    }

    private void HideAdUI()
    {
        ShowTexts(null);
        ShowIcon(null);
        ShowCover(null);
    }

    private void ShowTexts(INativeAdHandler? ad)
    {
        SetLabel(m_TitleLabel, ad?.adTitle);
        SetLabel(m_SocialContextLabel, ad?.socialContext);
        SetLabel(m_CallToActionLabel, ad?.callToAction);
        m_ActionButton?.SceneObject.SetActive(ad is not null);
        m_LoadingAnim?.SetActive(ad is null);
    }

    private void ShowIcon(INativeAdHandler? ad) => SetPicture(m_IconImage, ad?.iconSprite);

    private void ShowCover(INativeAdHandler? ad) => SetPicture(m_CoverImage, ad?.coverImage);

    private void OnTextLoaded(INativeAdHandler ad)
    {
        ShowTexts(ad);
        RegisterForImpression();
    }

    /// <summary>
    /// Without an action button nothing is registered, and UnBindHandler tests the same button, so
    /// the two calls stay paired. The view's own node serves when no root is set.
    /// </summary>
    private void RegisterForImpression()
    {
        if (m_ActionButton is not null)
        {
            m_AdHandler?.RegisterSceneObjectForImpression(m_Root ?? SceneObject, [m_ActionButton]);
        }
    }

    /// <summary>
    /// Must run before m_AdHandler is replaced, or the old handler would keep its callbacks into
    /// this view.
    /// </summary>
    private void UnBindHandler()
    {
        if (m_ActionButton is not null)
        {
            m_AdHandler?.UnRegisterSceneObjectForImpression();
        }

        m_AdHandler?.UnBind(OnTextLoaded, ShowIcon, ShowCover);
        m_AdHandler = null;
    }
}
