namespace Norvex;

/// <summary>Base of a behaviour that exists once, on a scene object that survives scene loads.</summary>
public abstract class TMonoSingleton<T> : MonoSingleton, ISingleton
    where T : TMonoSingleton<T>, new()
{
    private static readonly Lock s_lock = new();
    private static T? m_Instance;

    /// <summary>The instance, found or made on first use. Its own start-up hooks must not read this.</summary>
    /// <remarks>
    /// None is made once the application quits, and this is then null: code that can run that late checks
    /// <see cref="MonoSingleton.isApplicationQuit"/> first.
    /// </remarks>
    public static T S
    {
        get
        {
            if (!m_Instance.IsAlive())
            {
                lock (s_lock)
                {
                    if (!m_Instance.IsAlive())
                    {
                        m_Instance = CreateMonoSingleton<T>();
                    }
                }
            }

            return m_Instance!;
        }
    }

    public virtual void OnSingletonInit()
    {
    }
}
