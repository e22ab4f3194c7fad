namespace Norvex;

/// <summary>A cell of a flat grid.</summary>
public record struct Vector2Int(int x, int y)
{
    public Vector2Int(Vector2Int raw)
        : this(raw.x, raw.y)
    {
    }

    public static Vector2Int zero => default;

    /// <summary>A component by number; any other index reads 0 and ignores writes.</summary>
    public int this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, _ => 0 };
        set => Set(index == 0 ? value : x, index == 1 ? value : y);
    }

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => a + -b;

    public static Vector2Int operator -(Vector2Int a) => a * -1;

    public static Vector2Int operator *(Vector2Int a, int d) => new(a.x * d, a.y * d);

    public static Vector2Int operator *(int d, Vector2Int a) => a * d;

    /// <summary>Divides toward zero, and never fails: dividing by 0 gives zero.</summary>
    public static Vector2Int operator /(Vector2Int a, int d) => d is 0 or -1 ? a * d : new(a.x / d, a.y / d);

    public void Set(int x, int y) => this = new Vector2Int(x, y);
}
