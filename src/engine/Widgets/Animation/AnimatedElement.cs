namespace Norvex.Engine;

/// <summary>How an animated element comes and goes.</summary>
public enum ElementEffect
{
    /// <summary>It fades while it grows a little past its size and settles, as a pop-up does.</summary>
    Spring,

    Fade,
}

/// <summary>A part of a screen that is shown and hidden with an animation. Hidden, it is clear but stays active.</summary>
public sealed class AnimatedElement : Behaviour
{
    private const float SpringStartScale = 0.7f;

    private CanvasGroup? m_Group;
    private Tween? m_Tween;
    private Vector3 m_RestScale;
    private float m_Presence = 1f;

    public event Action? ShowStarted;

    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? HideFinished;

    /// <summary>What <see cref="AnimatedElements"/> finds it by; the node's name unless another is given.</summary>
    [Authored]
    public string ElementName
    {
        get => field is "" && SceneObject is not null ? SceneObject.Name : field;
        set;
    } = "";

    [Authored]
    public string Category { get; set; } = AnimatedElements.DefaultCategory;

    /// <summary>Whether <see cref="Init"/> hides it. That reports no hide.</summary>
    [Authored]
    public bool StartHidden { get; set; }

    /// <summary>Whether it shows itself at its first frame.</summary>
    [Authored]
    public bool AnimateAtStart { get; set; }

    [Authored]
    public ElementEffect Effect { get; set; }

    /// <summary>The node that springs, when not this one. Everything below this one fades.</summary>
    [Authored]
    public Transform? Target { get; set; }

    [Authored]
    public float ShowSeconds { get; set; } = 0.3f;

    [Authored]
    public float HideSeconds { get; set; } = 0.16f;

    /// <summary>True from the start of a show to the start of a hide.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Whether a show or a hide is under way.</summary>
    public bool IsAnimating => m_Tween is not null;

    private Transform Springing => Target ?? Transform;

    /// <summary>Takes its starting state. Creation does this too, unless it has been done.</summary>
    public void Init()
    {
        Prepare();
        StopTween();
        IsVisible = !StartHidden;
        Settle();
    }

    /// <summary>Plays the show. A hide that it cuts short is turned round, and never reported.</summary>
    public void Show()
    {
        if (IsVisible && IsAnimating)
        {
            return;
        }

        Prepare();
        SetPresence(IsAnimating ? m_Presence : 0f);
        Begin(visible: true, ShowSeconds, Effect == ElementEffect.Spring ? Ease.OutBack : Ease.OutQuad);
        ShowStarted?.Invoke();
    }

    /// <summary>Plays the hide, unless it is hidden or hiding. Until that ends it swallows taps.</summary>
    public void Hide(bool instant = false)
    {
        if (!IsVisible)
        {
            return;
        }

        Prepare();
        Begin(visible: false, HideSeconds, Ease.InQuad);
        HideStarted?.Invoke();
        if (instant && !IsVisible)
        {
            Finish();
        }
    }

    protected override void OnCreate()
    {
        if (m_Group is null)
        {
            Init();
        }
    }

    protected override void OnFirstFrame()
    {
        if (AnimateAtStart)
        {
            Show();
        }
    }

    private void Prepare()
    {
        if (m_Group is null)
        {
            m_Group = SceneObject.GetOrAdd<CanvasGroup>();
            m_RestScale = Springing.LocalScale;
        }
    }

    private void Begin(bool visible, float seconds, Ease ease)
    {
        StopTween();
        IsVisible = visible;
        (m_Group!.Interactable, m_Group.BlocksHits) = (visible, true);
        m_Tween = Tween.To(() => m_Presence, SetPresence, visible ? 1f : 0f, seconds, this)
            .SetEase(ease)
            .InRealTime()
            .OnComplete(Finish);
    }

    private void Finish()
    {
        StopTween();
        Settle();
        (IsVisible ? ShowFinished : HideFinished)?.Invoke();
    }

    private void Settle()
    {
        SetPresence(IsVisible ? 1f : 0f);
        m_Group!.Interactable = m_Group.BlocksHits = IsVisible;
    }

    private void SetPresence(float presence)
    {
        m_Presence = presence;
        m_Group!.Alpha = Maths.Clamp01(presence);
        if (Effect == ElementEffect.Spring)
        {
            // Out of sight it has its true size, so that whoever measures or copies it is not misled.
            Springing.LocalScale = m_RestScale * (presence <= 0f ? 1f : float.Lerp(SpringStartScale, 1f, presence));
        }
    }

    private void StopTween()
    {
        m_Tween?.Kill();
        m_Tween = null;
    }
}
