namespace Norvex;

/// <summary>The look and place of the line under one line of a <see cref="LinkText"/>.</summary>
public sealed record UnderlineProperty
{
    public Color color { get; set; }

    /// <summary>Its left end, in the text's coordinates.</summary>
    public Vector3 position { get; set; }

    public float width { get; set; }

    public float height { get; set; }

    public Vector2 privot { get; set; }
}
