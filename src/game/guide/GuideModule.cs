namespace Plumbrix.Game;

/// <summary>Adds the game's own words to the tutorial's vocabulary, and starts the tutorial.</summary>
public sealed class GuideModule : AbstractModule
{
    private static readonly Type[] s_Triggers =
    [
        typeof(ChanceAddTrigger), typeof(UINodeInvisibleTrigger), typeof(MoveEnableTrigger), typeof(ExpMaxTrigger),
        typeof(TaskCompleteTrigger), typeof(GuidePropertyCompleteTrigger), typeof(EmptySlotTrigger),
        typeof(HarvestTrigger),
    ];

    private static readonly Type[] s_Commands =
    [
        typeof(WaitCommand), typeof(HighlightUIsCommand), typeof(ButtonDragCommand), typeof(MergeCommand),
        typeof(CharaWordsCommand), typeof(MoveCommand), typeof(RecycleCommand), typeof(FloatWordsCommand),
    ];

    /// <summary>Does nothing when tutorials are switched off in the app's configuration.</summary>
    public void StartGuide()
    {
        if (AppConfig.S is not { isGuideActive: true })
        {
            return;
        }

        Array.ForEach(s_Triggers, GuideMgr.S.RegisterGuideTrigger);
        Array.ForEach(s_Commands, GuideMgr.S.RegisterGuideCommand);
        GuideEnums.Register<UIID>();
        GuideEnums.Register<EventID>();
        MonoFuncCall.Allow<GamingPanel>(nameof(GamingPanel.FindIfUncovered), (panel, _) => panel.FindIfUncovered());
        MonoFuncCall.Allow<GuideWordsPanel>(nameof(GuideWordsPanel.OfferOk), (panel, _) => panel.OfferOk());
        GuideMgr.S.StartGuideTrack();
    }
}
