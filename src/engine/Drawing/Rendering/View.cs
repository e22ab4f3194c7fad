using System.Numerics;

namespace Norvex.Engine;

/// <summary>An orthographic look at the world: how it maps to a surface of some size, y up.</summary>
internal readonly record struct View(Matrix4x4 WorldToSurface, Vector2 Size)
{
    /// <summary>The view from a node, which appears in the middle; the node's scale does not count.</summary>
    public static View From(Transform eye, float unitsPerMetre, Vector2 size)
    {
        Matrix4x4.Decompose(eye.LocalToWorld, out _, out Quaternion rotation, out Vector3 position);
        Matrix4x4 matrix = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
            * Matrix4x4.CreateScale(unitsPerMetre)
            * Matrix4x4.CreateTranslation(size.X / 2f, size.Y / 2f, 0f);
        return new View(matrix, size);
    }

    public Vector2 ToSurface(Vector3 world) => Vector3.Transform(world, WorldToSurface).XY();

    /// <summary>The point of the plane z = 0 that is seen at a point of the surface.</summary>
    public Vector3 ToWorld(Vector2 point) =>
        Matrix3x2.Invert(Flatten(WorldToSurface), out Matrix3x2 back) ? Vector2.Transform(point, back).WithZ() : default;

    /// <summary>How a node's own plane maps to the surface.</summary>
    public Matrix3x2 PlaneOf(Transform node) => Flatten(node.LocalToWorld * WorldToSurface);

    /// <summary>The point of a node's plane that is seen at a point of the surface; false when it has no area.</summary>
    public bool ToLocal(Transform node, Vector2 point, out Vector2 local)
    {
        bool hasArea = Matrix3x2.Invert(PlaneOf(node), out Matrix3x2 back);
        local = hasArea ? Vector2.Transform(point, back) : default;
        return hasArea;
    }

    /// <summary>Whether a node's rectangle takes in the whole surface, to within a rounding error.</summary>
    public bool IsFilledBy(Transform node) => IsFilledBy(node, node.Rect);

    /// <summary>Whether a rectangle of a node's plane takes in the whole surface, to within a rounding error.</summary>
    public bool IsFilledBy(Transform node, Rect rect)
    {
        const float slack = 0.1f;
        for (int corner = 0; corner < 4; corner++)
        {
            var point = new Vector2(corner % 2 == 0 ? slack : Size.X - slack, corner < 2 ? slack : Size.Y - slack);
            if (!ToLocal(node, point, out Vector2 local) || !rect.Contains(local))
            {
                return false;
            }
        }

        return true;
    }

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
