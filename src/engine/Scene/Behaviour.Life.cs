/*
 * Carries a behaviour from being attached to a node through to its destruction. Refresh compares
 * the switches with the state last announced and sends creation, enabling or disabling; attaching
 * and destruction both go through it. Tick sends the per-frame hooks, and Notify is the gate in
 * front of Dispatch that drops hooks the class does not override.
 */
namespace Norvex.Engine;

public abstract partial class Behaviour
{
    private Hook m_Hooks;
    private bool m_HadFirstFrame;

    internal bool IsBeingDestroyed { get; private set; }

    /// <summary>Tasks started under an earlier value have ended.</summary>
    internal int TaskEpoch { get; private set; }

    internal bool Has(Hook hook) => (m_Hooks & hook) != 0;

    internal void AttachTo(SceneObject owner)
    {
        // Refresh may send hooks at once, so the node and the hook mask must both be set before
        // it.
        SceneObject = owner;
        m_Hooks = Hooks.Of(GetType());
        Refresh();
    }

    /// <summary>Sends whatever hooks bring it in line with its switches. Hooks may flip those, so each is read afresh.</summary>
    internal void Refresh()
    {
        if (!SceneObject.ActiveInTree || IsBeingDestroyed)
        {
            // A disabled behaviour on an active node does not come here, so its tasks go on.
            StopAllTasks();
        }
        else if (!IsCreated)
        {
            IsCreated = true;
            Notify(Hook.Create);
        }

        // If OnCreate sets Enabled to false, live is false here and OnEnable is not sent.
        bool live = Enabled && SceneObject.ActiveInTree && !IsBeingDestroyed;
        if (live == IsActiveAndEnabled)
        {
            return;
        }

        // Stored before the hook runs, so a nested Refresh from OnEnable or OnDisable compares
        // with the new state.
        IsActiveAndEnabled = live;
        if (live)
        {
            Stage.Enlist(this, needsFirstFrame: !m_HadFirstFrame);
        }
        else
        {
            Stage.Delist(this);
        }

        Notify(live ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Sends a per-frame hook, or the first-frame one alone; nothing else comes before that.</summary>
    internal void Tick(Hook hook)
    {
        if (!m_HadFirstFrame)
        {
            // Set before the hook, so a first frame that throws is not sent again.
            m_HadFirstFrame = true;
            Notify(Hook.FirstFrame);
        }

        if (hook != Hook.FirstFrame && IsActiveAndEnabled)
        {
            Notify(hook);
        }
    }

    internal void RunDestruction()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        // Set first, so a nested call returns above and Refresh takes the behaviour as not live,
        // ending its tasks and sending Disable if it was enabled.
        IsBeingDestroyed = true;
        Refresh();
        Notify(Hook.Destroy);
        IsDestroyed = true;
        SceneObject.Remove(this);
    }

    internal void Notify(Hook hook, bool state = false)
    {
        if (!Has(hook) || !IsCreated || IsDestroyed)
        {
            return;
        }

        using StageScope scope = Stage.Enter();
        try
        {
            Dispatch(hook, state);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private void Dispatch(Hook hook, bool state)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.LateFrame: OnLateFrame(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Pause: OnPause(state); break;
            case Hook.Focus: OnFocus(state); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.RectResized: OnRectResized(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
            case Hook.ChildReshaped: OnChildReshaped(); break;
        }
    }
}
