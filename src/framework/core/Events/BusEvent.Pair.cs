using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>A bus event that carries two values, sent and read by type instead of by position.</summary>
/// <remarks>The second may be null, when its type allows it: a record id that a reply left out, say.</remarks>
public readonly struct BusEvent<T1, T2>(int key)
    where T1 : notnull
{
    public int key { get; } = key;

    public void Send(T1 first, T2 second) => EventSystem.S.Send(key, first, second);

    /// <summary>Both values, when the arguments are such a payload.</summary>
    public bool TryRead(object?[] args, [MaybeNullWhen(false)] out T1 first, out T2 second)
    {
        if (args is [T1 one, var two, ..] && (two is T2 || (two is null && default(T2) is null)))
        {
            (first, second) = (one, (T2)two!);
            return true;
        }

        (first, second) = (default, default!);
        return false;
    }
}
