using Listener = System.Action<Norvex.INativeAdHandler>;

namespace Norvex;

/// <summary>The base of a platform's native ad: it keeps the state and tells the bound views what has arrived.</summary>
public partial class NativeAdHandler : Behaviour, INativeAdHandler
{
    [Authored] protected string m_AdUnitID = "";

    [Authored] private string m_AdName = "";

    protected AdState m_AdState;
    private int m_RefCount;

    private event Listener? On_AdTextLoadFinish;

    private event Listener? On_AdIconLoadFinish;

    private event Listener? On_AdCoverImageLoadFinsh;

    public string adName => m_AdName;

    public virtual string adTitle => "";

    public virtual string socialContext => "";

    public virtual string callToAction => "";

    public virtual Sprite? iconSprite => null;

    public virtual Sprite? coverImage => null;

    public AdState adState => m_AdState;

    /// <summary>How many views are bound.</summary>
    public int refCount => m_RefCount;

    public void SetAdName(string name) => m_AdName = name;

    public virtual void RegisterSceneObjectForImpression(SceneObject gb, IReadOnlyList<Button> buttons)
    {
    }

    public virtual void UnRegisterSceneObjectForImpression()
    {
    }

    public void LoadAd()
    {
        CleanCurrentAD();
        m_AdState = AdState.Loading;
        LoadAdInner();
    }

    public void Bind(Listener textLoadL, Listener iconLoadL, Listener coverImageL)
    {
        m_RefCount++;
        On_AdTextLoadFinish += textLoadL;
        On_AdIconLoadFinish += iconLoadL;
        On_AdCoverImageLoadFinsh += coverImageL;
    }

    public void UnBind(Listener textLoadL, Listener iconLoadL, Listener coverImageL)
    {
        m_RefCount--;
        On_AdTextLoadFinish -= textLoadL;
        On_AdIconLoadFinish -= iconLoadL;
        On_AdCoverImageLoadFinsh -= coverImageL;
    }

    /// <summary>Lets go of the present ad, before the next load and at the end.</summary>
    protected virtual void CleanCurrentAD()
    {
    }

    /// <summary>Asks the platform for an ad, whose parts the subclass then reports as they arrive.</summary>
    protected virtual void LoadAdInner()
    {
    }

    protected void ReportTextLoaded()
    {
        m_AdState = AdState.Loaded;
        On_AdTextLoadFinish?.Invoke(this);
    }

    protected void ReportIconLoaded() => On_AdIconLoadFinish?.Invoke(this);

    protected void ReportCoverImageLoaded() => On_AdCoverImageLoadFinsh?.Invoke(this);

    protected override void OnDestroy() => CleanCurrentAD();
}
