using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>A bus event that carries one value, sent and read by type instead of by position.</summary>
/// <remarks>The bus still carries the id and an <c>object[]</c>, so plain listeners hear the same payload.</remarks>
public readonly struct BusEvent<T>(int key)
    where T : notnull
{
    public int key { get; } = key;

    public void Send(T value) => EventSystem.S.Send(key, value);

    /// <summary>The value, when the arguments are such a payload; false for any other, a null included.</summary>
    public bool TryRead(object?[] args, [MaybeNullWhen(false)] out T value)
    {
        if (args is [T first, ..])
        {
            value = first;
            return true;
        }

        value = default;
        return false;
    }
}
