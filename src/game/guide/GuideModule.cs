namespace Plumbrix.Game;

/// <summary>Adds the game's own words to the tutorial's vocabulary, and starts the tutorial.</summary>
public sealed class GuideModule : AbstractModule
{
    /// <summary>Does nothing when tutorials are switched off in the app's configuration.</summary>
    public void StartGuide()
    {
        if (AppConfig.S is not { isGuideActive: true })
        {
            return;
        }

        RegisterWords(GuideMgr.S);
        GuideEnums.Register<UIID>();
        GuideEnums.Register<EventID>();
        MonoFuncCall.Allow<GamingPanel>(nameof(GamingPanel.FindIfUncovered), (panel, _) => panel.FindIfUncovered());
        MonoFuncCall.Allow<GuideWordsPanel>(nameof(GuideWordsPanel.OfferOk), (panel, _) => panel.OfferOk());
        GuideMgr.S.StartGuideTrack();
    }

    // Made by plain code: through reflection, each kind would compile a stub of its own when the tutorial starts.
    private static void RegisterWords(GuideMgr guides)
    {
        guides.RegisterGuideTrigger<ChanceAddTrigger>();
        guides.RegisterGuideTrigger<UINodeInvisibleTrigger>();
        guides.RegisterGuideTrigger<MoveEnableTrigger>();
        guides.RegisterGuideTrigger<ExpMaxTrigger>();
        guides.RegisterGuideTrigger<TaskCompleteTrigger>();
        guides.RegisterGuideTrigger<GuidePropertyCompleteTrigger>();
        guides.RegisterGuideTrigger<EmptySlotTrigger>();
        guides.RegisterGuideTrigger<HarvestTrigger>();
        guides.RegisterGuideCommand<WaitCommand>();
        guides.RegisterGuideCommand<HighlightUIsCommand>();
        guides.RegisterGuideCommand<ButtonDragCommand>();
        guides.RegisterGuideCommand<MergeCommand>();
        guides.RegisterGuideCommand<CharaWordsCommand>();
        guides.RegisterGuideCommand<MoveCommand>();
        guides.RegisterGuideCommand<RecycleCommand>();
        guides.RegisterGuideCommand<FloatWordsCommand>();
    }
}
