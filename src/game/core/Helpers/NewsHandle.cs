/*
 * Update, hooked to the application loop when the singleton is set up, looks for work on every
 * fifth frame. Once an action has started, m_Action stays set and bars later ones.
 */
namespace Plumbrix.Game;

/// <summary>Holds actions by id and starts the first of them; it stays the started one.</summary>
public sealed class NewsHandle : TSingleton<NewsHandle>
{
    private const int FramesBetweenChecks = 5;

    private readonly OrderedDictionary<int, Action> m_DicAction = [];
    private int m_ActionId;
    private Action? m_Action;

    public override void OnSingletonInit() => AppLoopMgr.S.onUpdate += Update;

    public int GetActionId() => ++m_ActionId;

    /// <summary>
    /// Reusing an id replaces its action but keeps its place in the order.
    /// </summary>
    public void AddAction(Action action, int id) => m_DicAction[id] = action;

    public void HandleEvent()
    {
    }

    private void Update()
    {
        if (Time.FrameCount % FramesBetweenChecks == 0 && m_Action is null && m_DicAction.Count > 0)
        {
            m_Action = m_DicAction.GetAt(0).Value;
            m_Action();
        }
    }
}
