/*
 * Tests hits in the node's unscaled space, while the area and the polygon take the scale that the
 * physics body passes in.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Norvex.Engine;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height.</summary>
    [Authored] public Vector2 Extent { get; set => Change(ref field, value); } = Vector2.One;

    internal override bool Contains(Vector2 localPoint) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(localPoint - Offset), Vector2.Abs(Extent) / 2f);

    internal override float Area(Vector2 scale) => MathF.Abs(Extent.X * scale.X * Extent.Y * scale.Y);

    private protected override Shape CreateShape(Vector2 scale, float density)
    {
        // Negative extents or mirrored scales still give a positive half size: 2 by 1 under (-3,
        // 1) gives (3, 0.5).
        Vector2 half = Vector2.Abs(Extent * scale) / 2f;
        return new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, (Offset * scale).ToWorld(), 0f), density);
    }
}
