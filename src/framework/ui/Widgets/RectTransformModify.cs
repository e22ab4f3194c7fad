namespace Norvex;

/// <summary>Lays its node over a rectangle that is given by its four corners.</summary>
public class RectTransformModify : Behaviour
{
    /// <summary>Fewer than four points change nothing.</summary>
    public void SetLocatingPoints(IReadOnlyList<Vector3>? points, Vector2 sizeOffset = default, Vector2 positionOffset = default)
    {
        if (points is { Count: >= 4 })
        {
            UpdateRectTransform(points, sizeOffset, positionOffset);
        }
    }

    private void UpdateRectTransform(IReadOnlyList<Vector3> points, Vector2 sizeOffset, Vector2 posOffset)
    {
        var (corner, opposite) = (points[0].XY(), points[2].XY());
        Transform.LocalPosition = ((corner + opposite) / 2f + posOffset).WithZ();
        Transform.SizeDelta = Vector2.Abs(opposite - corner) + sizeOffset;
    }
}
