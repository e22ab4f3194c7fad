namespace Norvex;

/// <summary>Base of a plain object that exists once, made on the first use of <see cref="S"/>.</summary>
public abstract class TSingleton<T> : ISingleton
    where T : TSingleton<T>, new()
{
    private static readonly Lock s_lock = new();
    private static volatile T? m_Instance;

    /// <summary>The instance. It is stored before its hook runs, so the hook may read this too.</summary>
    public static T S
    {
        get
        {
            if (m_Instance is { } instance)
            {
                return instance;
            }

            lock (s_lock)
            {
                return m_Instance ?? ResetInstance();
            }
        }
    }

    /// <summary>Makes and initialises a new instance, whether or not there is one.</summary>
    public static T ResetInstance()
    {
        var instance = new T();
        m_Instance = instance;
        instance.OnSingletonInit();
        return instance;
    }

    public virtual void OnSingletonInit()
    {
    }
}
