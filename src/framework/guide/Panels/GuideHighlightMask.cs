namespace Norvex;

/// <summary>Cuts a hole into a full-screen image, over a target's rectangle.</summary>
public sealed partial class GuideHighlightMask : Behaviour
{
    // A hair less than half, so that nothing behind the target shows at its edge.
    private const float HalfSize = 0.49f;

    [Authored] private Shape m_Shape = Shape.Square;
    [Authored(Optional = true)] private Transform? m_Target;
    [Authored] private Material? m_Material;
    [Authored] private RawImage? m_RawImage;
    [Authored] private float m_RadiumRadio = 1;

    private float m_Radio;
    private bool m_IsDirty = true;
    private bool m_NeedCheckEdge;
    private Vector4 m_Edge;
    private int m_TargetVersion;

    /// <summary>The form of the hole.</summary>
    public enum Shape
    {
        NONE,
        Square,
        Circle,
        CircleSquare,
    }

    public Shape shape
    {
        get => m_Shape;
        set => (m_Shape, m_IsDirty) = (value, true);
    }

    /// <summary>The radius of a rounded square's corners, as a share of its smaller half size.</summary>
    public float radiumRadio
    {
        get => m_RadiumRadio;
        set => (m_RadiumRadio, m_IsDirty) = (value, true);
    }

    public Transform? target
    {
        get => m_Target;
        set => (m_Target, m_IsDirty) = (value, true);
    }

    protected override void OnCreate()
    {
        m_Radio = 1 / UIMgr.S.uiRoot.uiCamera.Aspect;
        m_RawImage ??= Get<RawImage>();
        m_RawImage?.Material = m_Material;
        m_RawImage?.Color = Color.Black;
    }

    protected override void OnFrame()
    {
        if (m_Material is null || !m_Target.IsAlive() || (!m_IsDirty && m_Target.Version == m_TargetVersion))
        {
            return;
        }

        if (m_IsDirty)
        {
            m_IsDirty = false;
            FindScrollEdge(m_Target);
        }

        m_TargetVersion = m_Target.Version;
        CutOut(m_Material, RectTransformHelper.GetRectTransformViewPort(m_Target));
    }

    // A target that is scrolled half out of its list gets half a hole.
    private void FindScrollEdge(Transform node)
    {
        ScrollRect? scroll = node.SceneObject.GetInParent<ScrollRect>();
        m_NeedCheckEdge = scroll is not null;
        if (scroll is not null)
        {
            Vector2[] corners = RectTransformHelper.GetRectTransformViewPort(scroll.Viewport ?? scroll.Transform);
            m_Edge = new Vector4(corners[0], corners[1].X, corners[1].Y);
        }
    }

    private void CutOut(Material material, Vector2[] corners)
    {
        Vector2 center = (corners[0] + corners[1]) / 2;
        Vector2 half = (corners[1] - corners[0]) * HalfSize;
        material.SetFloat("_CenterX", center.X);
        material.SetFloat("_CenterY", center.Y);
        material.SetFloat("_Width", half.X);
        material.SetFloat("_Height", half.Y);
        material.SetFloat("_Radio", m_Radio);
        material.SetInt("_Shape", (int)m_Shape);
        if (m_Shape == Shape.CircleSquare)
        {
            material.SetFloat("_Radium", MathF.Min(half.X, half.Y) * m_RadiumRadio);
        }

        material.SetFloat("_CheckEdge", m_NeedCheckEdge ? 1 : -1);
        if (m_NeedCheckEdge)
        {
            material.SetVector("_Edge", m_Edge);
        }
    }
}
