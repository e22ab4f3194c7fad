namespace Norvex;

/// <summary>Locks every screen and passes the pointer on to one target by hand. Parameter: finder.</summary>
public abstract class AbstractPointerRelayCommand : AbstractGuideCommand
{
    private IUINodeFinder? m_Finder;
    private Transform? m_TargetButton;
    private bool m_IsLocking;

    /// <summary>Whether a press has been passed on and not yet released.</summary>
    protected bool m_HasDown;

    public override void SetParam(object?[] pv) => m_Finder = pv.FinderAt(0);

    protected override void OnStart()
    {
        m_HasDown = false;
        m_TargetButton = m_Finder?.FindNode(search: false);
        if (m_TargetButton is not null)
        {
            SetLock(true);
            AppLoopMgr.S.onUpdate += OnFrame;
        }
    }

    protected override void OnFinish(bool forceClean) => Unlock();

    /// <summary>Runs in every frame in which the target is there.</summary>
    protected abstract void Relay(Transform target);

    // While the only thing that takes input is away, the lock would trap the player.
    private void OnFrame()
    {
        if (m_TargetButton is not { } target)
        {
            return;
        }

        if (target.IsDestroyed)
        {
            Unlock();
            return;
        }

        bool isShown = target.SceneObject is { ActiveInTree: true, Layer: not Layers.HiddenUI };
        if (isShown != m_IsLocking)
        {
            SetLock(isShown);
        }

        if (isShown)
        {
            Relay(target);
        }
    }

    private void SetLock(bool locked)
    {
        m_IsLocking = locked;
        UIMgr.S.topPanelHideMask = locked ? PanelHideMask.UnInteractive : PanelHideMask.None;
    }

    private void Unlock()
    {
        m_TargetButton = null;
        SetLock(false);
        AppLoopMgr.S.onUpdate -= OnFrame;
    }
}
