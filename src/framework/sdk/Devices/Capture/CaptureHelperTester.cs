namespace Norvex;

/// <summary>Shows what the UI camera saw when this was created, to try the capture out.</summary>
public sealed partial class CaptureHelperTester : Behaviour
{
    [Authored] private RawImage m_Image = null!;

    private Texture? m_Picture;

    protected override void OnCreate() => StartTask(
        CaptureHelper.Capture(UIMgr.S.uiRoot.uiCamera, save: false, (picture, _) => m_Image.Texture = m_Picture = picture));

    protected override void OnDestroy() => m_Picture?.Dispose();
}
