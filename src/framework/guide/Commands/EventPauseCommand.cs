namespace Norvex;

/// <summary>Locks every screen. There is one lock: the first command to lift it lifts it for all.</summary>
public sealed class EventPauseCommand : AbstractGuideCommand
{
    protected override void OnStart() => UIMgr.S.topPanelHideMask = PanelHideMask.UnInteractive;

    protected override void OnFinish(bool forceClean) => UIMgr.S.topPanelHideMask = PanelHideMask.None;
}
