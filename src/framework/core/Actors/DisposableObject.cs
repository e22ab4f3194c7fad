namespace Norvex;

/// <summary>Base of objects that are released explicitly, and at most once.</summary>
public class DisposableObject : IDisposable
{
    private bool m_Disposed;

    ~DisposableObject() => Dispose(false);

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (m_Disposed)
        {
            return;
        }

        if (disposing)
        {
            DisposeGC();
        }

        DisposeNGC();
        m_Disposed = true;
    }

    /// <summary>Lets go of other managed objects. The finaliser doesn't call this.</summary>
    protected virtual void DisposeGC()
    {
    }

    /// <summary>Releases everything else, possibly on the finaliser's thread.</summary>
    protected virtual void DisposeNGC()
    {
    }
}
