using System.Collections;
using System.Collections.Concurrent;

namespace Norvex.Engine;

/// <summary>A tree of scene objects with its own time, frames and systems. The game is one; the overlay is another.</summary>
public sealed partial class Stage
{
    private readonly Dictionary<Type, StageSystem> m_Systems = [];
    private readonly ConcurrentQueue<Action> m_Posted = new();
    private readonly Stack<List<Behaviour>> m_SpareLists = new();

    internal Stage(Runtime runtime) => Runtime = runtime;

    /// <summary>The stage whose code is running; the game's between frames.</summary>
    public static Stage Current => Runtime.Current.CurrentStage;

    public Runtime Runtime { get; }

    public StageClock Clock { get; } = new();

    /// <summary>The nodes that have no parent.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>Changes when a node comes, goes, is re-ordered, switched or re-layered, or a behaviour is switched.</summary>
    public int TreeVersion { get; private set; }

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes this the current stage, to which new roots, tweens and <see cref="Time"/> belong, for a while.</summary>
    public StageScope Enter()
    {
        var scope = new StageScope(Runtime.CurrentStage);
        Runtime.CurrentStage = this;
        return scope;
    }

    /// <summary>The stage's system of that type, made on first use.</summary>
    public T System<T>()
        where T : StageSystem, new()
    {
        if (!m_Systems.TryGetValue(typeof(T), out StageSystem? system))
        {
            m_Systems[typeof(T)] = system = new T { Stage = this };
            Schedule(system);
        }

        return (T)system;
    }

    /// <summary>Runs an action at the start of the stage's next frame, in posting order. Any thread may call this.</summary>
    public void Post(Action action) => m_Posted.Enqueue(action);

    /// <summary>Starts a stepwise task that belongs to no behaviour.</summary>
    public RunningTask StartTask(IEnumerator steps) => System<TaskSystem>().Start(steps, owner: null);

    /// <summary>Tells whoever caches a walk of the tree to walk it again.</summary>
    public void NoteTreeChange() => TreeVersion++;

    internal List<Behaviour> RentList() => m_SpareLists.TryPop(out List<Behaviour>? list) ? list : [];

    internal void ReturnList(List<Behaviour> list)
    {
        list.Clear();
        m_SpareLists.Push(list);
    }

    /// <summary>Sends one of the application's notifications to the behaviours of all active nodes.</summary>
    internal void Broadcast(Hook hook, bool state = false)
    {
        List<Behaviour> behaviours = [];
        foreach (Transform root in RootList.Where(root => root.SceneObject.ActiveSelf))
        {
            root.SceneObject.CollectInChildren(behaviours);
        }

        behaviours.ForEach(behaviour => behaviour.Notify(hook, state));
    }
}
