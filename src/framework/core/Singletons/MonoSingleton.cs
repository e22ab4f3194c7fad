using System.Reflection;

namespace Norvex;

/// <summary>Finds or builds the behaviours behind the scene singletons.</summary>
public abstract class MonoSingleton : Behaviour
{
    private static bool m_IsApplicationQuit;

    /// <summary>True from the moment the application begins to quit; no scene singleton is made after it.</summary>
    public static bool isApplicationQuit { get => m_IsApplicationQuit; set => m_IsApplicationQuit = value; }

    /// <summary>Adopts the live <typeparamref name="T"/> of the scene or makes one, and initialises it.</summary>
    public static T? CreateMonoSingleton<T>()
        where T : Behaviour, ISingleton, new()
    {
        if (isApplicationQuit)
        {
            return null;
        }

        // Singletons belong to the game, even when it is a callback of the overlay that first asks for one.
        using var scope = Runtime.Current.Game.Enter();
        var instance = SceneObject.FindBehaviour<T>()
            ?? CreateComponentOnSceneObject<T>(HostPathOf(typeof(T)), dontDestroy: true);
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>Adds a behaviour to the object at the path, or to an object of its own when there is no path.</summary>
    public static T CreateComponentOnSceneObject<T>(string? path, bool dontDestroy)
        where T : Behaviour, new()
    {
        var host = SceneObjectHelper.FindSceneObject(path, build: true, dontDestroy)
            ?? SceneObjectHelper.CreateRoot("Singleton of " + typeof(T).Name, dontDestroy);
        return host.Add<T>();
    }

    private static string? HostPathOf(Type type) => type.GetCustomAttribute<TMonoSingletonAttribute>()?.AbsolutePath;
}
