using WorldVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Norvex.Engine;

/// <summary>Converts to and from the physics library's own vector type.</summary>
internal static class WorldVectors
{
    public static WorldVector ToWorld(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromWorld(this WorldVector vector) => new(vector.X, vector.Y);
}
