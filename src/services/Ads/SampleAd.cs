namespace Plumbrix.Services;

/// <summary>What every sample ad shares: loading as the script says, and answers that also go to the tracker.</summary>
internal abstract class SampleAd(AdsStandIn sdk, string unitId, MediatedAdKind kind) : IMediatedAd
{
    private const float SampleEcpm = 12.5f;
    private const int UnknownNetwork = 0;

    private static readonly AdError s_NoFill = new(3, "No fill");
    private static readonly AdError s_Broken = new(1, "The ad server reported an error");

    private readonly TrackedAd m_Info = new(SampleEcpm, UnknownNetwork, "house-" + unitId, unitId, kind, "Sample ad");

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Shown;

    public event Action? Clicked;

    public event Action? Closed;

    public bool IsReady { get; protected set; }

    public void Load()
    {
        sdk.Note("load", m_Info);
        sdk.Track(TrackedStep.Request, m_Info);
        sdk.AnswerLoad(m_Info, OnLoadAnswer);
    }

    /// <summary>Runs when a load has succeeded, before the game hears of it.</summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>Uses up the loaded ad and opens its view.</summary>
    protected OverlayView Present(string template, bool modal)
    {
        IsReady = false;
        Note("show");
        sdk.Track(TrackedStep.ShowCalled, m_Info);
        Report(TrackedStep.Shown, Shown);
        return OverlayView.Show(template, modal);
    }

    protected void ReportClick()
    {
        Note("click");
        Report(TrackedStep.Clicked, Clicked);
    }

    protected void ReportClose()
    {
        Note("close");
        Report(TrackedStep.Closed, Closed);
    }

    /// <summary>Queues one answer, for a game frame of its own.</summary>
    protected void Report(TrackedStep step, Action? answer = null) => sdk.AnswerLater(() =>
    {
        sdk.Track(step, m_Info);
        answer?.Invoke();
    });

    protected void Note(string operation) => sdk.Note(operation, m_Info);

    private void OnLoadAnswer(Outcome outcome)
    {
        IsReady = outcome == Outcome.Succeed;
        sdk.Track(IsReady ? TrackedStep.Loaded : TrackedStep.FailedToLoad, m_Info);
        if (IsReady)
        {
            OnLoaded();
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(outcome == Outcome.Refuse ? s_NoFill : s_Broken);
        }
    }
}
