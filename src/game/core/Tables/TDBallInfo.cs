/*
 * Carries one ball level's radius, mass, size rate and collider offset; the offset stays text and
 * is parsed again on each request.
 */
namespace Plumbrix.Game;

/// <summary>Size and physics of one ball level.</summary>
[TableFile("ballInfo")]
public sealed partial class TDBallInfo : TableRow<TDBallInfo, int>
{
    [Column] public string colliderOffset { get; private set; } = "";

    [Column] public float radius { get; private set; }

    [Column] public float mass { get; private set; }

    [Column] public int sizeRate { get; private set; }

    public Vector2 GetColliderOffset()
    {
        // Matches exactly two numbers: "0.1|-0.2" gives (0.1, -0.2), while one or three parts log
        // an error and give zero.
        if (Helper.String2ListFloat(colliderOffset, "|") is [var x, var y])
        {
            return new Vector2(x, y);
        }

        Log.e("parse offset error!!!");
        return Vector2.Zero;
    }

    public float GetOffsetX() => GetColliderOffset().X;

    public float GetOffsetY() => GetColliderOffset().Y;
}

/// <summary>The ball levels, 1 to 13.</summary>
public sealed class TDBallInfoTable : DataTable<TDBallInfo, int>;
