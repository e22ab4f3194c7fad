using System.Diagnostics.CodeAnalysis;

namespace Norvex.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IDestroyable
{
    /// <summary>True once the destruction has been carried out, not when it is merely asked for.</summary>
    bool IsDestroyed { get; }
}

/// <summary>The test that covers both ways of being gone.</summary>
public static class Destroyable
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
