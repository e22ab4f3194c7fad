namespace Norvex;

/// <summary>A behaviour made of components, to which it hands on its life events, last added first.</summary>
public class AbstractActor : Behaviour
{
    private readonly List<ICom> m_ComponentList = [];

    // Replaced on every change, so a component may add or remove others while it is being updated.
    private ICom[] m_UpdateComList = [];
    private bool m_HasAwake;
    private bool m_HasStart;
    private EventSystem? m_EventSystem;

    /// <summary>A bus for this actor's components alone.</summary>
    public EventSystem eventSystem => m_EventSystem ??= ObjectPool<EventSystem>.S.Allocate();

    /// <summary>Adds a component, which catches up on the steps it missed. A second of one type is refused.</summary>
    public void AddCom(ICom? com)
    {
        if (com is null)
        {
            return;
        }

        if (GetCom(com.GetType()) is not null)
        {
            Log.w("Already Add Component:" + SceneObject.Name);
            return;
        }

        m_ComponentList.Add(com);
        SortUpdates();
        OnAddCom(com);
        if (m_HasAwake)
        {
            com.AwakeCom(this);
        }

        if (m_HasStart)
        {
            com.OnComStart();
        }
    }

    /// <summary>Makes and adds a plain component.</summary>
    public T AddCom<T>()
        where T : ICom, new()
    {
        var com = new T();
        AddCom(com);
        return com;
    }

    /// <summary>Puts a behaviour component on the actor's object and adds it.</summary>
    public T AddMonoCom<T>()
        where T : Behaviour, ICom
    {
        var com = SceneObject.Add<T>();
        AddCom(com);
        return com;
    }

    /// <summary>The component of exactly that type.</summary>
    public ICom? GetCom(Type t) => m_ComponentList.FindLast(com => com.GetType() == t);

    /// <summary>The last added component of that type or one derived from it.</summary>
    public T? GetCom<T>()
        where T : class => m_ComponentList.FindLast(static com => com is T) as T;

    public void RemoveCom(ICom? com)
    {
        if (com is not null && m_ComponentList.Remove(com))
        {
            SortUpdates();
            OnRemoveCom(com);
            com.DestroyCom();
        }
    }

    public void RemoveCom<T>()
        where T : class => RemoveCom(GetCom<T>() as ICom);

    /// <summary>Calls the action for each present component, last added first.</summary>
    public void ProcessAllCom(Action<ICom> process)
    {
        foreach (var com in Enumerable.Reverse(m_ComponentList).ToArray().Where(m_ComponentList.Contains))
        {
            process(com);
        }
    }

    protected override void OnCreate()
    {
        foreach (var com in SceneObject.GetAll<AbstractMonoCom>().Where(com => !m_ComponentList.Contains(com)))
        {
            AddCom(com);
        }

        OnActorAwake();

        // Each flag is set before its pass, so a component that another adds during the pass misses nothing.
        m_HasAwake = true;
        ProcessAllCom(com => com.AwakeCom(this));
    }

    protected override void OnFirstFrame()
    {
        OnActorStart();
        m_HasStart = true;
        ProcessAllCom(com => com.OnComStart());
    }

    protected override void OnFrame() => UpdateAll(static (com, dt) => com.OnComUpdate(dt));

    protected override void OnLateFrame() => UpdateAll(static (com, dt) => com.OnComLateUpdate(dt));

    protected override void OnDestroy()
    {
        ProcessAllCom(com => com.DestroyCom());
        m_ComponentList.Clear();
        SortUpdates();
        OnActorDestroy();
    }

    protected virtual void OnActorAwake() { }

    protected virtual void OnActorStart() { }

    protected virtual void OnActorDestroy() { }

    protected virtual void OnAddCom(ICom com) { }

    protected virtual void OnRemoveCom(ICom com) { }

    private void SortUpdates() =>
        m_UpdateComList = [.. m_ComponentList.Where(com => com is not Behaviour).OrderBy(com => com.comOrder)];

    private void UpdateAll(Action<ICom, float> update)
    {
        var coms = m_UpdateComList;
        for (var i = coms.Length - 1; i >= 0; i--)
        {
            if (coms == m_UpdateComList || m_ComponentList.Contains(coms[i]))
            {
                update(coms[i], Time.Delta);
            }
        }
    }
}
