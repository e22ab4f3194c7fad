namespace Norvex.Engine;

/// <summary>Limits the drawing and the hits of its node, and of all below it, to the node's rectangle.</summary>
public class Mask : Behaviour
{
    /// <summary>The radius of the corners; half the size or more makes a circle or a pill.</summary>
    [Authored]
    public float Radius { get; set; }

    /// <summary>Whether a point in the node's coordinates is inside.</summary>
    public bool Contains(Vector2 local)
    {
        Rect rect = Transform.Rect;
        if (!rect.Contains(local))
        {
            return false;
        }

        var corner = new Vector2(Math.Clamp(Radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f));
        return Vector2.Distance(local, Vector2.Clamp(local, rect.Min + corner, rect.Max - corner)) <= corner.X;
    }
}
