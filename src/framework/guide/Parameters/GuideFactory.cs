namespace Norvex;

/// <summary>Makes objects of one kind from the names that the guide tables use.</summary>
public abstract class GuideFactory<TFactory, TProduct> : TSingleton<TFactory>
    where TFactory : GuideFactory<TFactory, TProduct>, new()
    where TProduct : class
{
    private readonly Dictionary<string, Func<TProduct?>> m_CreatorMap = [];

    /// <summary>Adds a name, unless it is taken.</summary>
    public void RegisterCreator(string name, Func<TProduct?> creator)
    {
        if (!m_CreatorMap.TryAdd(name, creator))
        {
            Log.w("Already Add Creator for :" + name);
        }
    }

    /// <summary>Adds a class under its simple name, made by plain code rather than by reflection.</summary>
    public void Register<T>()
        where T : class, TProduct, new() => RegisterCreator(typeof(T).Name, static () => new T());

    /// <summary>Adds a class under its simple name, if it has a public constructor without parameters.</summary>
    /// <remarks>Each object is then made through reflection; <see cref="Register{T}"/> spares that.</remarks>
    public void RegisterType(Type type)
    {
        if (type.GetConstructor(Type.EmptyTypes) is { } constructor)
        {
            RegisterCreator(type.Name, () => constructor.Invoke(null) as TProduct);
        }
    }

    /// <summary>A new object, or null for an unknown name.</summary>
    public TProduct? Create(string name) => m_CreatorMap.GetValueOrDefault(name)?.Invoke();
}

/// <summary>Makes commands by name.</summary>
public sealed class GuideCommandFactory : GuideFactory<GuideCommandFactory, AbstractGuideCommand>;

/// <summary>Makes triggers by name.</summary>
public sealed class GuideTriggerFactory : GuideFactory<GuideTriggerFactory, ITrigger>;

/// <summary>Makes the objects among a row's shared entries by name.</summary>
public sealed class RuntimeParamFactory : GuideFactory<RuntimeParamFactory, IRuntimeParam>;
