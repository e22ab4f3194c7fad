using System.Collections.Concurrent;

namespace Norvex.Engine;

public sealed partial class Runtime
{
    private readonly ConcurrentDictionary<Type, Lazy<object>> m_Services = new();
    private readonly object m_WorkGate = new();
    private int m_Work;

    /// <summary>Makes a service available to <see cref="Get{T}"/>, in place of any earlier one.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        m_Services[typeof(T)] = new Lazy<object>(service);
        return service;
    }

    /// <summary>Offers a service that is made only if it is asked for.</summary>
    public void ProvideLazily<T>(Func<T> create)
        where T : class => m_Services[typeof(T)] = new Lazy<object>(create);

    /// <summary>The service provided under that type.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"Nothing provides {typeof(T).Name}.");

    /// <summary>The service provided under that type, or null.</summary>
    public T? Find<T>()
        where T : class => m_Services.TryGetValue(typeof(T), out Lazy<object>? service) ? (T)service.Value : null;

    /// <summary>The service of that type, made on first use if none was provided.</summary>
    public T GetOrCreate<T>()
        where T : class, new() => (T)m_Services.GetOrAdd(typeof(T), static _ => new Lazy<object>(() => new T())).Value;

    /// <summary>Announces background work, until the result is disposed on any thread. A stepped host waits for it.</summary>
    public IDisposable BeginWork()
    {
        ChangeWork(+1);
        return new Lease(() => ChangeWork(-1));
    }

    /// <summary>Blocks until no background work is left; false if that took too long.</summary>
    public bool WaitForWork(TimeSpan patience)
    {
        lock (m_WorkGate)
        {
            while (m_Work > 0)
            {
                if (!Monitor.Wait(m_WorkGate, patience))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void ChangeWork(int change)
    {
        lock (m_WorkGate)
        {
            m_Work += change;
            Monitor.PulseAll(m_WorkGate);
        }
    }

    private sealed class Lease(Action release) : IDisposable
    {
        private Action? m_Release = release;

        public void Dispose() => Interlocked.Exchange(ref m_Release, null)?.Invoke();
    }
}
