namespace Norvex.Engine;

/// <summary>A named way of drawing. Each is a clip or a blend, which costs little on any device.</summary>
public sealed class Shader : Asset
{
    // The wipe's radius at which the circle just clears the corners of the screen.
    private const float OpenRadius = 0.46f;

    private static readonly Shader[] s_All =
    [
        new("Default", static (_, _) => { }),
        new("Additive", static (painter, _) => painter.Additive = true),
        new("Grey", static (painter, _) => painter.Grey = true),
        new("CircleWipe", CircleWipe),
        new("CutOut", CutOut),
        new("ParticleClip", ParticleClip),
    ];

    private Shader(string name, Action<Painter, Material> prepare) => (Name, Prepare) = (name, prepare);

    private enum Hole
    {
        None,
        Square,
        Circle,
        RoundedSquare,
    }

    public static Shader Default => s_All[0];

    /// <summary>Whether the device can run it. None of these asks for more than any device has.</summary>
    public bool IsSupported => s_All.Contains(this);

    /// <summary>Sets the painter up for one drawable; it is in screen coordinates at that point.</summary>
    internal Action<Painter, Material> Prepare { get; }

    /// <summary>The shader with that name, or null.</summary>
    public static Shader? Find(string name) => Array.Find(s_All, shader => shader.Name == name);

    private static void CircleWipe(Painter painter, Material material)
    {
        Vector2 center = painter.ViewSize / 2f;
        float radius = material.GetFloat("_Radium") / OpenRadius * center.Length();
        painter.ClipOut(Around(center, new Vector2(radius)), radius);
    }

    private static void CutOut(Painter painter, Material material)
    {
        Vector2 view = painter.ViewSize;
        var shape = (Hole)material.GetInt("_Shape");
        Vector2 center = new Vector2(material.GetFloat("_CenterX"), material.GetFloat("_CenterY")) * view;
        Vector2 half = new Vector2(material.GetFloat("_Width"), material.GetFloat("_Height")) * view;
        float radius = 0f;
        switch (shape)
        {
            case Hole.None:
                return;
            case Hole.Circle:
                radius = MathF.Max(half.X, half.Y);
                half = new Vector2(radius);
                break;
            case Hole.RoundedSquare:
                radius = material.GetFloat("_Radium") * view.Y;
                break;
        }

        Rect hole = Around(center, half);
        if (material.GetFloat("_CheckEdge") > 0f)
        {
            Vector4 edge = material.GetVector("_Edge");
            hole = Rect.FromCorners(
                Vector2.Max(hole.Min, new Vector2(edge.X, edge.Y) * view),
                Vector2.Min(hole.Max, new Vector2(edge.Z, edge.W) * view));
        }

        painter.ClipOut(hole, radius);
    }

    private static void ParticleClip(Painter painter, Material material)
    {
        if (material.Has("_MaxX"))
        {
            Vector2 center = painter.ViewSize / 2f;
            var min = new Vector2(material.GetFloat("_MinX"), material.GetFloat("_MinY"));
            var max = new Vector2(material.GetFloat("_MaxX"), material.GetFloat("_MaxY"));
            painter.Clip(Rect.FromCorners(center + min * Screen.UnitsPerMetre, center + max * Screen.UnitsPerMetre), 0f);
        }
    }

    private static Rect Around(Vector2 center, Vector2 half) => new(center - half, half * 2f);
}
