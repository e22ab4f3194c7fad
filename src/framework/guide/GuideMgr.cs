using System.Globalization;

namespace Norvex;

/// <summary>Decides which tutorials run, and keeps the player's progress through them.</summary>
/// <remarks>
/// Calls nest: a guide can run to its end while it is being started, and that starts the guides that waited for it.
/// So every walk here goes over a copy of its list.
/// </remarks>
[TMonoSingleton("[Game]/GuideMgr")]
public sealed class GuideMgr : TMonoSingleton<GuideMgr>
{
    private readonly List<Guide> m_TrackingGuideList = [];
    private readonly List<TDGuide> m_UnTrackingGuide = [];

    /// <summary>The guides that wait for their triggers or run their steps.</summary>
    public IReadOnlyList<Guide> trackingGuides => m_TrackingGuideList;

    public static string GetGuideKey(int guideID) => $"guide_{guideID}";

    public static string GetLastKeyStepKey(int guideID) => $"guidekey_{guideID}";

    public override void OnSingletonInit()
    {
        RegisterGuideCommand<ButtonHackCommand>();
        RegisterGuideCommand<DelayCommand>();
        RegisterGuideCommand<HighlightUICommand>();
        RegisterGuideCommand<GuideHandCommand>();
        RegisterGuideCommand<PlayAudioCommand>();
        RegisterGuideCommand<EventPauseCommand>();
        RegisterGuideCommand<MonoFuncCall>();
        RegisterGuideCommand<OpenPanelCommand>();
        RegisterGuideCommand<ButtonCommand>();

        RegisterGuideTrigger<TopPanelTrigger>();
        RegisterGuideTrigger<UINodeVisibleTrigger>();
        RegisterGuideTrigger<EventTrigger>();
        RegisterGuideTrigger<EmptyTrigger>();

        RegisterRuntimeParam<UINodeFinder>();
        RegisterRuntimeParam<MonoFuncCall>();
    }

    public void RegisterGuideCommand(Type type) => GuideCommandFactory.S.RegisterType(type);

    public void RegisterGuideTrigger(Type type) => GuideTriggerFactory.S.RegisterType(type);

    public void RegisterRuntimeParam(Type type) => RuntimeParamFactory.S.RegisterType(type);

    /// <summary>Adds a command under its class's simple name, made without reflection.</summary>
    public void RegisterGuideCommand<T>()
        where T : AbstractGuideCommand, new() => GuideCommandFactory.S.Register<T>();

    /// <summary>Adds a trigger under its class's simple name, made without reflection.</summary>
    public void RegisterGuideTrigger<T>()
        where T : class, ITrigger, new() => GuideTriggerFactory.S.Register<T>();

    /// <summary>Adds a shared entry under its class's simple name, made without reflection.</summary>
    public void RegisterRuntimeParam<T>()
        where T : class, IRuntimeParam, new() => RuntimeParamFactory.S.Register<T>();

    public bool IsGuideFinish(int guideID) => DataRecord.S.GetBool(GetGuideKey(guideID));

    public void SaveFinishGuideID(int guideID)
    {
        DataRecord.S.SetBool(GetGuideKey(guideID), true);
        DataRecord.S.Save();
    }

    /// <summary>The id after which the guide resumes; -1 when it has no steps.</summary>
    public int GetGuideLastStep(int guideID) =>
        SavedKeyStep(guideID) is > 0 and var keyStep
            ? keyStep
            : (TDGuideStepTable.GetGuideFirstStep(guideID)?.id ?? 0) - 1;

    /// <summary>Tracks every unfinished guide that waits for no other. Call it once.</summary>
    public void StartGuideTrack()
    {
        foreach (TDGuide row in TDGuideTable.dataList.Where(row => !IsGuideFinish(row.id)))
        {
            if (row.requireGuideId <= 0 || IsGuideFinish(row.requireGuideId))
            {
                AddTrackingGuide(new Guide(row.id));
            }
            else
            {
                m_UnTrackingGuide.Add(row);
            }
        }

        bool anySkipped = false;
        foreach (Guide guide in Enumerable.Reverse(m_TrackingGuideList).ToList())
        {
            anySkipped |= !StartOrSkip(guide);
        }

        if (anySkipped)
        {
            ReCheckUnTrackGuide();
        }
    }

    public void AddTrackingGuide(Guide? guide)
    {
        if (guide is not null)
        {
            m_TrackingGuideList.Add(guide);
        }
    }

    /// <summary>Tracks the waiting guides whose required guide is finished by now.</summary>
    public void ReCheckUnTrackGuide() => Release(row => IsGuideFinish(row.requireGuideId));

    /// <summary>Saves the latest key step at or before a finished step.</summary>
    public void FinishStep(GuideStep step)
    {
        if (TDGuideStepTable.GetData(step.stepID) is not { } row)
        {
            return;
        }

        TDGuideStep? keyStep = row.keyFrame
            ? row
            : TDGuideStepTable.GetDataAsGuideID(row.guideID).FindLast(other => other.keyFrame && other.id <= row.id);
        if (keyStep?.id > SavedKeyStep(row.guideID))
        {
            DataRecord.S.SetInt(GetLastKeyStepKey(row.guideID), keyStep.id);
            DataRecord.S.Save();
        }
    }

    /// <summary>Saves a guide as finished, and tracks those that waited for it.</summary>
    public void FinishGuide(Guide guide)
    {
        Retire(guide);
        Release(row => row.requireGuideId == guide.guideID);
    }

    // A damaged entry counts as none, so the guide starts over.
    private static int SavedKeyStep(int guideID) =>
        int.TryParse(DataRecord.S.GetString(GetLastKeyStepKey(guideID)), CultureInfo.InvariantCulture, out int step) ? step : 0;

    private void Release(Func<TDGuide, bool> isDue)
    {
        bool anySkipped = false;
        foreach (TDGuide row in Enumerable.Reverse(m_UnTrackingGuide).ToList())
        {
            if (isDue(row) && m_UnTrackingGuide.Remove(row))
            {
                var guide = new Guide(row.id);
                AddTrackingGuide(guide);
                anySkipped |= !StartOrSkip(guide);
            }
        }

        if (anySkipped)
        {
            ReCheckUnTrackGuide();
        }
    }

    private bool StartOrSkip(Guide guide)
    {
        bool started = guide.StartTrack();
        if (!started)
        {
            Retire(guide);
        }

        return started;
    }

    private void Retire(Guide guide)
    {
        m_TrackingGuideList.Remove(guide);
        SaveFinishGuideID(guide.guideID);
    }
}
