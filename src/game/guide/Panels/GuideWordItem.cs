namespace Plumbrix.Game;

/// <summary>The body of a speech bubble.</summary>
public sealed partial class GuideWordItem : Behaviour
{
    // Keeps the tail off the round corners.
    private const float CornerRoom = 56;

    [Authored] public Button buttonOk = null!;

    [Authored] private Transform m_TailUp = null!;
    [Authored] private Transform m_TailDown = null!;

    /// <summary>A hook for an entrance of its own; the bubble comes in with its panel.</summary>
    public void OnShow()
    {
    }

    /// <summary>Puts the tail on the edge that faces a point, measured from the middle. Null takes it away.</summary>
    public void PointTail(Vector2? point)
    {
        Rect body = Transform.Rect;
        m_TailUp.SceneObject.SetActive(point?.Y > body.Max.Y);
        m_TailDown.SceneObject.SetActive(point?.Y < body.Min.Y);
        float x = Math.Clamp(point?.X ?? 0, body.Min.X + CornerRoom, body.Max.X - CornerRoom);
        m_TailUp.SetLocalX(x);
        m_TailDown.SetLocalX(x);
    }
}
