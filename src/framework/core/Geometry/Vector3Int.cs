namespace Norvex;

/// <summary>A cell of a grid in space.</summary>
public record struct Vector3Int(int x, int y, int z)
{
    public Vector3Int(Vector3Int raw)
        : this(raw.x, raw.y, raw.z)
    {
    }

    public static Vector3Int zero => default;

    /// <summary>A component by number; any other index reads 0 and ignores writes.</summary>
    public int this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => 0 };
        set => Set(index == 0 ? value : x, index == 1 ? value : y, index == 2 ? value : z);
    }

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => a + -b;

    public static Vector3Int operator -(Vector3Int a) => a * -1;

    public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3Int operator *(int d, Vector3Int a) => a * d;

    /// <summary>Divides toward zero, and never fails: dividing by 0 gives zero.</summary>
    public static Vector3Int operator /(Vector3Int a, int d) => d is 0 or -1 ? a * d : new(a.x / d, a.y / d, a.z / d);

    public void Set(int x, int y, int z) => this = new Vector3Int(x, y, z);
}
