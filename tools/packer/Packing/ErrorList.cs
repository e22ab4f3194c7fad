using System.Collections.Concurrent;

namespace Plumbrix.Packer;

/// <summary>Gathers the mistakes of many files, so that one pack reports them all.</summary>
internal sealed class ErrorList
{
    private readonly ConcurrentQueue<string> m_Errors = new();

    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (PackException e)
        {
            foreach (string error in e.Errors)
            {
                m_Errors.Enqueue(error);
            }
        }
    }

    public void ThrowIfAny()
    {
        if (!m_Errors.IsEmpty)
        {
            throw new PackException([.. m_Errors.Distinct().Order(StringComparer.Ordinal)]);
        }
    }
}
