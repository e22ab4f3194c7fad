/*
 * Tests hits in unscaled local space, while the area and the library's circle share one scaled
 * radius, so that mass and shape agree.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Norvex.Engine;

/// <summary>A disc. Under an uneven scale it follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    [Authored] public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override bool Contains(Vector2 localPoint) => Vector2.Distance(localPoint, Offset) <= Radius;

    internal override float Area(Vector2 scale) => MathF.PI * ScaledRadius(scale) * ScaledRadius(scale);

    private protected override Shape CreateShape(Vector2 scale, float density) =>
        new CircleShape(ScaledRadius(scale), density) { Position = (Offset * scale).ToWorld() };

    /// <summary>
    /// A radius of 0.5 under (2, -3) gives 1.5; a mirrored axis counts by its size.
    /// </summary>
    private float ScaledRadius(Vector2 scale) => MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
