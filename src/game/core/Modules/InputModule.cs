/*
 * Runs two key readers once per late update: one for registered shortcuts and one for the back
 * key. OnComAwake connects the back key to a message that asks for a second press, and adds the
 * shortcuts only in a development build. Each shortcut passes through OnRelease, which ignores the
 * key unless play is under way.
 */
namespace Plumbrix.Game;

/// <summary>Drives the back key and, in a development build, the key shortcuts.</summary>
public sealed class InputModule : AbstractModule
{
    private readonly KeyboardInputter m_KeyboardInputter = new();
    private readonly KeyCodeTracker m_KeyCodeTracker = new();

    public override void OnComLateUpdate(float dt)
    {
        // Both readers are driven from here alone in this module, so without these calls neither
        // shortcuts nor the back key would be polled by it.
        m_KeyboardInputter.RunLateFrame();
        m_KeyCodeTracker.RunLateFrame();
    }

    public void OnSceneLoadResult(string sceneName, bool ok) => Log.i("SceneLoad:" + sceneName + " " + ok);

    protected override void OnComAwake()
    {
        m_KeyCodeTracker.SetDefaultProcessListener(ShowBackKeydownTips);
        // In other builds nothing is registered, so the keyboard reader runs with no shortcuts
        // from this module.
        if (Application.IsDevelopmentBuild)
        {
            RegisterShortcuts();
        }
    }

    private static void ShowBackKeydownTips() => FloatMessage.S.ShowMsg(TDLanguageTable.Get("PressAgaintoQuit"));

    private void RegisterShortcuts()
    {
        OnRelease(Key.F1, () => CreditJPInfoMgr.data.AddDrawnCount(10));
        OnRelease(Key.F2, () =>
        {
            // Ten to the power of 26 is beyond the range of a long, so the amount comes from the
            // big-number helper.
            PlayerInfoMgr.AddGameToken(BigIntToShortHelper.PowerOfTen(26));
            PlayerInfoMgr.data.SetMaxLevel(50);
        });
        OnRelease(Key.F4, () => UIMgr.S.OpenTopPanel(CreditUI.CreditPopPrizePanel, null));
        OnRelease(Key.F5, () => UIMgr.S.OpenPanel(CreditUI.CreditRankPanel));
    }

    // The shortcuts act on records and screens that do not exist before play has started.
    private void OnRelease(Key key, Action shortcut) =>
        m_KeyboardInputter.RegisterKeyCodeMonitor(key, null, () =>
        {
            // Tested when the key fires, not when it is registered, since registration happens at
            // awake and play may start or stop later.
            if (GameplayMgr.S.isPlaying)
            {
                shortcut();
            }
        }, null);
}
