/*
 * Puts a sprite, found by name, on a renderer. OnCreate finds the renderer and calls Load, which
 * hands OnResLoadFinish to a loader kept between calls; OnDestroy recycles that loader.
 */
namespace Norvex;

/// <summary>Loads a sprite by name into its sprite renderer.</summary>
public sealed partial class AsyncSpriteRenderer : Behaviour
{
    [Authored] private SpriteRenderer? m_SpriteRenderer;
    [Authored, AssetName(typeof(Sprite))] private string? m_SpriteName;
    [Authored] private bool m_IsAsync;

    private ResLoader? m_Loader;

    public void Load(string? sprite)
    {
        // An empty name returns early, so the present sprite and its loader stay untouched.
        if (m_SpriteRenderer is null || string.IsNullOrEmpty(sprite))
        {
            return;
        }

        m_Loader ??= ResLoader.Allocate("AsyncSpriteRenderer");
        // Releasing comes before Add2Load, so the earlier request is dropped and not the new one.
        m_Loader.ReleaseAllRes();
        m_SpriteName = sprite;
        m_Loader.Add2Load(sprite, OnResLoadFinish);
        if (m_IsAsync)
        {
            m_Loader.LoadAsync();
        }
        else
        {
            m_Loader.LoadSync();
        }
    }

    protected override void OnCreate()
    {
        m_SpriteRenderer ??= SceneObject.Get<SpriteRenderer>();
        Load(m_SpriteName);
    }

    protected override void OnDestroy()
    {
        m_Loader?.Recycle2Cache();
        m_Loader = null;
    }

    private void OnResLoadFinish(bool success, IRes res)
    {
        // After a failure the renderer's sprite is not changed.
        if (success)
        {
            m_SpriteRenderer!.Sprite = res.asset as Sprite;
        }
    }
}
