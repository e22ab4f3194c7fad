namespace Norvex;

/// <summary>Curls the right page of a book towards the pointer, by showing its back through a mask along the fold.</summary>
public sealed class BookEffect : Behaviour
{
    private const float FollowRate = 10f;

    [Authored] private Canvas? canvas;

    /// <summary>Both pages, with the pivot in the middle of the binding.</summary>
    [Authored] private Transform BookPanel = null!;

    [Authored] private Image ClippingPlane = null!;

    /// <summary>The back of the turning page, with its pivot at the bottom left.</summary>
    [Authored] private Image Right = null!;

    // All of these are in the book's coordinates.
    private Vector2 m_BindingBottom;
    private Vector2 m_BindingTop;
    private Vector2 m_RestingCorner;
    private Vector2 m_Followed;

    [Authored]
    public FlipMode mode { get; set; }

    [Authored]
    public bool pageDragging { get; set; }

    [Authored]
    public bool interactable { get; set; } = true;

    protected override void OnFirstFrame()
    {
        // A pixel is left for the binding.
        float width = (BookPanel.Size.X - 1f / (canvas?.ScaleFactor ?? 1f)) / 2f;
        float height = BookPanel.Size.Y;
        m_BindingBottom = new Vector2(0f, -height / 2f);
        m_BindingTop = new Vector2(0f, height / 2f);
        m_RestingCorner = new Vector2(width, -height / 2f);
        ClippingPlane.Transform.Size = new Vector2(2f * width, 2f * width + height);
    }

    protected override void OnFrame()
    {
        if (!pageDragging
            || !interactable
            || Canvas.Of(BookPanel) is not { } surface
            || !surface.ScreenToLocal(BookPanel, Input.PointerPosition, out Vector2 pointer))
        {
            return;
        }

        m_Followed = Vector2.Lerp(m_Followed, pointer, Maths.Clamp01(FollowRate * Time.Delta));
        if (mode == FlipMode.RightToLeft)
        {
            // Paper does not stretch: the corner gets no farther from either end of the binding than it is at rest.
            Curl(WithinReach(m_BindingTop, WithinReach(m_BindingBottom, m_Followed)));
        }
    }

    private static float DegreesOf(Vector2 line) => MathF.Atan2(line.Y, line.X) * Maths.RadiansToDegrees;

    private Vector2 WithinReach(Vector2 hinge, Vector2 point)
    {
        float reach = Vector2.Distance(hinge, m_RestingCorner);
        return Vector2.Distance(hinge, point) <= reach ? point : hinge + Vector2.Normalize(point - hinge) * reach;
    }

    private void Curl(Vector2 corner)
    {
        // The fold runs square to the corner's path, halfway along it; its foot is on the bottom edge.
        Vector2 middle = (corner + m_RestingCorner) / 2f;
        Vector2 path = m_RestingCorner - middle;
        float footX = middle.X - path.Y * MathF.Tan(MathF.Atan2(path.Y, path.X));
        var foot = new Vector2(MathF.Max(footX, m_BindingBottom.X), m_BindingBottom.Y);

        // A corner that slides along the bottom edge leaves no line to measure, and folds the page upright.
        float angle = foot == middle ? 90f : DegreesOf(foot - middle);
        if (angle >= -90f)
        {
            angle -= 180f;
        }

        Right.Transform.SetParent(ClippingPlane.Transform, keepWorldPlacement: true);
        ClippingPlane.Transform.Pivot = new Vector2(1f, 0.35f);
        Place(ClippingPlane.Transform, foot, angle + 90f);
        Place(Right.Transform, corner, DegreesOf(foot - corner));
    }

    private void Place(Transform node, Vector2 point, float degrees)
    {
        node.EulerAngles = new Vector3(0f, 0f, BookPanel.EulerAngles.Z + degrees);
        node.Position = BookPanel.ToWorld(point.WithZ());
    }
}
