namespace Norvex;

/// <summary>Shows in an image what a camera of its own sees. The model goes below the camera's node.</summary>
public sealed partial class ModelShow3D : Behaviour
{
    [Authored] private RawImage m_Image = null!;
    [Authored] private Camera m_Camera = null!;
    [Authored] private RenderTextureConfig m_Config = new();

    private RenderTexture? m_RenderTexture;

    public Camera camera => m_Camera;

    protected override void OnCreate()
    {
        m_RenderTexture = m_Config.Allocate();
        m_Camera.Target = m_RenderTexture;
        m_Image.Texture = m_RenderTexture;
        ModelShow3DMgr.S.AddModelShow(this);
    }

    // The camera has left this node's tree, and would go on drawing for a closed panel.
    protected override void OnEnable() => m_Camera.Enabled = true;

    protected override void OnDisable() => m_Camera.Enabled = false;

    protected override void OnDestroy()
    {
        m_RenderTexture?.Dispose();
        m_Camera.SceneObject.Destroy();
    }
}
