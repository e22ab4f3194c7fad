using Norvex;

namespace Plumbrix.Dev;

/// <summary>Pages that show the shared art and templates.</summary>
public static class KitShots
{
    [Shot]
    public static void KitControls(Driver run) => Show(nameof(KitControls));

    [Shot]
    public static void KitPictures(Driver run) => Show(nameof(KitPictures));

    [Shot]
    public static void KitTexts(Driver run) => Show(nameof(KitTexts));

    [Shot(Settle = 0.7)]
    public static void KitPopup(Driver run)
    {
        Show(nameof(KitControls));
        Show(nameof(KitPopup));
    }

    /// <summary>Puts a template on the screen by itself, without the panel manager.</summary>
    public static SceneObject Show(string template)
    {
        ResMgr.S.InitResMgr();
        Canvas root = new SceneObject("Gallery").Add<Canvas>();
        return ((ObjectTemplate)ResLoader.Allocate().LoadSync(template)!).Instantiate(root.Transform);
    }
}
