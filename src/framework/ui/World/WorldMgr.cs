/*
 * Keeps an authored root or else searches the scene once at initialisation; if that finds none, it
 * logs an error and worldRoot stays null for callers.
 */
namespace Norvex;

/// <summary>The framework's handle on the scene's <see cref="WorldRoot"/>.</summary>
[TMonoSingleton("[Singleton]/Mgr")]
public sealed partial class WorldMgr : TMonoSingleton<WorldMgr>
{
    [Authored] private WorldRoot? m_WorldRoot;

    public WorldRoot? worldRoot => m_WorldRoot;

    public override void OnSingletonInit()
    {
        m_WorldRoot ??= SceneObject.FindBehaviour<WorldRoot>();
        if (m_WorldRoot is null)
        {
            Log.e("Failed to Find WorldRoot!");
        }
    }
}
