using System.Collections.Concurrent;
using System.Reflection;

namespace Norvex.Engine;

/// <summary>The notifications of a behaviour. Each is named after its method, without the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Disable = 1 << 2,
    FirstFrame = 1 << 3,
    FixedStep = 1 << 4,
    Frame = 1 << 5,
    LateFrame = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Focus = 1 << 9,
    Quit = 1 << 10,
    RectResized = 1 << 11,
    ParentChanged = 1 << 12,
    ChildrenChanged = 1 << 13,
    ChildReshaped = 1 << 14,
}

/// <summary>Knows which hooks a class overrides, so that the others cost nothing in a frame.</summary>
internal static class Hooks
{
    private static readonly ConcurrentDictionary<Type, Hook> s_ByType = new();

    public static Hook Of(Type type) => s_ByType.GetOrAdd(type, Collect);

    private static Hook Collect(Type type)
    {
        if (type == typeof(Behaviour))
        {
            return Hook.None;
        }

        Hook hooks = Of(type.BaseType!);
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                hooks |= Enum.Parse<Hook>(method.Name.AsSpan("On".Length));
            }
        }

        return hooks;
    }
}
