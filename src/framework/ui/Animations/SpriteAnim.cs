/*
 * Loads the named sprites through its own loader and has a repeating timer put them on the
 * renderer in turn. Creation and a new name list both go through UpdateSprites, which first ends
 * the previous timer and loader, so the two are replaced together.
 */
namespace Norvex;

/// <summary>Shows named sprites in turn, for ever.</summary>
public sealed partial class SpriteAnim : Behaviour
{
    private readonly OwnedTimer m_Timer = new();

    [Authored] private SpriteRenderer? m_TargetImage;
    [Authored, AssetName(typeof(Sprite))] private string[]? m_SpritesNames;

    /// <summary>The seconds for which each sprite shows.</summary>
    [Authored] private float m_Duration = 1f;

    private Sprite?[] m_SpritesArray = [];
    private int m_CurrentIndex;
    private ResLoader? m_ResLoader;

    public string[]? spriteNames
    {
        get => m_SpritesNames;
        set
        {
            m_SpritesNames = value;
            UpdateSprites();
        }
    }

    public SpriteRenderer? targetImage => m_TargetImage ??= Get<SpriteRenderer>();

    /// <summary>Loads the sprites anew and steps to the next one at once.</summary>
    public void UpdateSprites()
    {
        Release();
        // Reading the property also fills m_TargetImage, which ShowNext uses directly. An empty
        // list must stop here, or ShowNext would divide by zero.
        if (targetImage is null || m_SpritesNames is not { Length: > 0 })
        {
            return;
        }

        m_ResLoader = ResLoader.Allocate(nameof(SpriteAnim));
        m_ResLoader.Add2Load(m_SpritesNames);
        m_ResLoader.LoadSync();
        m_SpritesArray = Array.ConvertAll(m_SpritesNames, ResMgr.S.GetAsset<Sprite>);
        ShowNext();
        m_Timer.Every(m_Duration, ShowNext);
    }

    protected override void OnCreate() => UpdateSprites();

    protected override void OnDestroy()
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            Release();
        }
    }

    private void ShowNext()
    {
        // Steps before showing, so three sprites first appear as 1, 2, 0. The index outlives a
        // reload, and the remainder fits it to a shorter list: 4 becomes 2 among three.
        m_CurrentIndex = (m_CurrentIndex + 1) % m_SpritesArray.Length;
        m_TargetImage?.Sprite = m_SpritesArray[m_CurrentIndex];
    }

    private void Release()
    {
        m_Timer.Cancel();
        m_ResLoader?.Recycle2Cache();
        m_ResLoader = null;
    }
}
