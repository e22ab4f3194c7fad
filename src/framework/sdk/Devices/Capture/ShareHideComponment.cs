/*
 * Hides the listed objects when a share capture begins and shows them when it ends. CaptureHelper
 * sends the begin event before it waits for the end of the frame, and the end event once the
 * picture was taken or has failed.
 */
namespace Norvex;

/// <summary>Keeps its targets, such as buttons, out of a picture that is taken for sharing.</summary>
public sealed partial class ShareHideComponment : Behaviour
{
    [Authored] private SceneObject[] m_Target = [];

    protected override void OnCreate()
    {
        EventSystem.S.Register(EngineEventID.OnShareCaptureBegin, OnShareCapture);
        EventSystem.S.Register(EngineEventID.OnShareCaptureEnd, OnShareCapture);
    }

    protected override void OnDestroy()
    {
        EventSystem.S.UnRegister(EngineEventID.OnShareCaptureBegin, OnShareCapture);
        EventSystem.S.UnRegister(EngineEventID.OnShareCaptureEnd, OnShareCapture);
    }

    private void OnShareCapture(int key, params object[] args)
    {
        foreach (SceneObject target in m_Target.Where(target => target.IsAlive()))
        {
            // One handler serves both events: the begin key gives false, the end key true.
            target.SetActive(key == (int)EngineEventID.OnShareCaptureEnd);
        }
    }
}
