namespace Norvex;

/// <summary>The look and place of the line under one line of a <see cref="LinkText"/>.</summary>
public sealed record UnderlineProperty
{
    private Color _color;
    private Vector3 _position;
    private float _width;
    private float _height;
    private Vector2 _privot;

    public Color color { get => _color; set => _color = value; }

    /// <summary>Its left end, in the text's coordinates.</summary>
    public Vector3 position { get => _position; set => _position = value; }

    public float width { get => _width; set => _width = value; }

    public float height { get => _height; set => _height = value; }

    public Vector2 privot { get => _privot; set => _privot = value; }
}
