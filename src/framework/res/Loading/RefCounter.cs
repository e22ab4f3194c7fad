namespace Norvex;

/// <summary>Counts holders, and acts when the last one lets go.</summary>
public class RefCounter : IRefCounter
{
    private int m_RefCount;

    public virtual int refCount => m_RefCount;

    public virtual void AddRef() => m_RefCount++;

    public virtual void SubRef()
    {
        if (--m_RefCount == 0)
        {
            OnZeroRef();
        }
    }

    protected virtual void OnZeroRef()
    {
    }
}
