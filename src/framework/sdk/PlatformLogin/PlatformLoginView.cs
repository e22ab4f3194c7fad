namespace Norvex;

/// <summary>The login screen of a channel that has no accounts of its own: one button ends the step.</summary>
public sealed partial class PlatformLoginView : Behaviour
{
    [Authored] private Button m_BtnEnter = null!;

    protected override void OnCreate() => m_BtnEnter.Bind(() =>
    {
        SceneObject.Destroy();
        PlatformLoginMgr.S.FinishLogin();
    });
}
