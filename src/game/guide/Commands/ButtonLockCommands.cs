namespace Plumbrix.Game;

/// <summary>Disables every button until an event ends the step. The game sends none of these events at present.</summary>
public abstract class AbstractButtonLockCommand(EventID endsStep) : AbstractGuideCommand
{
    private readonly Dictionary<Button, bool> m_DicButtonState = [];

    protected override void OnStart()
    {
        EventSystem.S.Register(endsStep, OnAwaitedEvent);
        var activeRoots = Stage.Current.Roots.Select(root => root.SceneObject).Where(root => root.ActiveSelf);
        foreach (Button button in activeRoots.SelectMany(root => root.GetAllInChildren<Button>()))
        {
            m_DicButtonState[button] = button.Interactable;
            button.Interactable = false;
        }
    }

    protected override void OnFinish(bool forceClean)
    {
        EventSystem.S.UnRegister(endsStep, OnAwaitedEvent);
        foreach (var (button, wasInteractable) in m_DicButtonState.Where(entry => entry.Key.IsAlive()))
        {
            button.Interactable = wasInteractable;
        }

        m_DicButtonState.Clear();
    }

    private void OnAwaitedEvent(int key, params object[] args) => FinishStep();
}

/// <summary>Waits for a new highest level.</summary>
public sealed class MergeCommand() : AbstractButtonLockCommand(EventID.OnNewMaxLvl);

/// <summary>Waits for a move.</summary>
public sealed class MoveCommand() : AbstractButtonLockCommand(EventID.LoadShootTowerGuide);

/// <summary>Waits for an item to be recycled.</summary>
public sealed class RecycleCommand() : AbstractButtonLockCommand(EventID.OnItemRecycle);
