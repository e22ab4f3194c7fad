/*
 * Walks everything reachable from a delegate and rebuilds it for another load context. CopyIn
 * decides for each value; Map finds the counterpart of its type, and CopyDelegate, CopyArray and
 * CopyFields build on that, calling CopyIn again for what lies inside. The whole walk shares
 * m_Copies, so an object reached twice through its fields is copied once and cycles end.
 * CopyFields also notes closure fields in m_Variables, so CopyVariablesOut belongs after the
 * copied code has run.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Plumbrix.Dev;

/// <summary>Rebuilds a delegate, and all that it captured, from the types of another load context.</summary>
internal sealed class Crossing(AssemblyLoadContext context)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Variable> m_Variables = [];

    private sealed record Variable(object Outer, FieldInfo OuterField, object Inner, FieldInfo InnerField);

    /// <summary>The value as the context sees it. Objects of shared types are passed as they are.</summary>
    public object? CopyIn(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (m_Copies.TryGetValue(value, out object? known))
        {
            return known;
        }

        Type type = Map(value.GetType());
        // The order matters: a Type or an Action is of a shared class yet can lead to copied
        // types, so both are caught before shared values pass through. So is an object[], whose
        // elements may need copying, while an int[] or string[] goes in as it is.
        return value switch
        {
            Type named => Map(named),
            Delegate code => CopyDelegate(code, type),
            Array array when type != array.GetType() || array is object[] and not string[] => CopyArray(array, type),
            _ when type == value.GetType() => value,
            _ => CopyFields(value, type),
        };
    }

    /// <summary>Hands back the captured variables whose types mean the same on both sides.</summary>
    public void CopyVariablesOut()
    {
        foreach (var (outer, outerField, inner, innerField) in m_Variables)
        {
            object? value = innerField.GetValue(inner);
            // The context's enumeration is another type, which SetValue would refuse, so its
            // number is boxed again as the outer type.
            outerField.SetValue(outer, outerField.FieldType.IsEnum ? Enum.ToObject(outerField.FieldType, value!) : value);
        }
    }

    private Type Map(Type type)
    {
        if (type.IsArray)
        {
            Type element = Map(type.GetElementType()!);
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }

        if (type.IsConstructedGenericType)
        {
            return Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)]);
        }

        AssemblyName assembly = type.Assembly.GetName();
        // With the same build loaded on both sides, one metadata token names the same type in
        // each, closures included.
        return RunContext.IsCopied(assembly)
            ? context.LoadFromAssemblyName(assembly).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }

    private Delegate CopyDelegate(Delegate code, Type type) =>
        Delegate.Combine([.. code.GetInvocationList().Select(part =>
        {
            MethodInfo method = Map(part.Method.DeclaringType!)
                .GetMethods(Declared | BindingFlags.Static)
                .Single(candidate => candidate.MetadataToken == part.Method.MetadataToken);
            if (method.IsGenericMethodDefinition)
            {
                method = method.MakeGenericMethod([.. part.Method.GetGenericArguments().Select(Map)]);
            }

            // Two lambdas that share a closure get the same copied target, through m_Copies.
            return part.Target is null ? method.CreateDelegate(type) : method.CreateDelegate(type, CopyIn(part.Target));
        })])!;

    private Array CopyArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        m_Copies[array] = copy;
        for (int i = 0; i < array.Length; i++)
        {
            copy.SetValue(CopyIn(array.GetValue(i)), i);
        }

        return copy;
    }

    private object CopyFields(object value, Type type)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        // Entered before the fields are filled, so that an object which leads back to itself finds
        // its copy.
        m_Copies[value] = copy;
        bool isClosure = type.IsDefined(typeof(CompilerGeneratedAttribute));
        // GetFields leaves out the private fields of base classes, so each level is read by
        // itself.
        for (Type? level = value.GetType(); level is not null; level = level.BaseType)
        {
            foreach (FieldInfo outer in level.GetFields(Declared))
            {
                FieldInfo inner = Map(level).GetField(outer.Name, Declared)!;
                inner.SetValue(copy, CopyIn(outer.GetValue(value)));
                if (isClosure && IsPlain(outer.FieldType))
                {
                    m_Variables.Add(new Variable(value, outer, copy, inner));
                }
            }
        }

        return copy;
    }

    /// <summary>
    /// Enumerations pass because CopyVariablesOut converts them; delegates do not, since theirs
    /// would point into the context's code.
    /// </summary>
    private bool IsPlain(Type type) =>
        type.IsEnum || (Map(type) == type && !type.IsSubclassOf(typeof(Delegate)) && type != typeof(Type));
}
