namespace Norvex;

/// <summary>Makes states by id and, unless told to make them afresh, keeps one of each.</summary>
public class FSMStateFactory<T>(bool alwaysCreate)
{
    private readonly Dictionary<int, FSMState<T>> m_StateCache = [];
    private readonly Dictionary<int, StateCreator> m_CreatorMap = [];
    private readonly bool m_AlwaysCreate = alwaysCreate;

    public delegate FSMState<T> StateCreator();

    /// <summary>Adds the creator for an id that has none yet.</summary>
    public void RegisterCreator<K>(K key, StateCreator? creator)
        where K : IConvertible
    {
        if (creator is null)
        {
            Log.e("Can not register null State Creator.");
            return;
        }

        m_CreatorMap.Add(IntKey.Of(key), creator);
    }

    public void UnRegisterCreator<K>(K key)
        where K : IConvertible => m_CreatorMap.Remove(IntKey.Of(key));

    /// <summary>Caches a ready state, unless the id has one.</summary>
    public void RegisterState<K>(K key, FSMState<T>? state)
        where K : IConvertible
    {
        if (state is not null)
        {
            m_StateCache.TryAdd(IntKey.Of(key), state);
        }
    }

    /// <summary>The state of that id, or null when nothing can make it.</summary>
    public FSMState<T>? GetState<K>(K key, bool forceCreate = false)
        where K : IConvertible
    {
        var usesCache = !forceCreate && !m_AlwaysCreate;
        if (usesCache && m_StateCache.TryGetValue(IntKey.Of(key), out var cached))
        {
            return cached;
        }

        if (!m_CreatorMap.TryGetValue(IntKey.Of(key), out var creator))
        {
            if (m_CreatorMap.Count > 0)
            {
                Log.w("Not Find State Creator For: " + key);
            }

            return null;
        }

        var state = creator();
        if (usesCache)
        {
            RegisterState(key, state);
        }

        return state;
    }
}
