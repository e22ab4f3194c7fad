namespace Norvex;

public static partial class Helper
{
    public static float Distance(Vector3 pos1, Vector3 pos2) => Vector3.Distance(pos1, pos2);

    /// <summary>The distance on the ground, that is in x and z.</summary>
    public static float Distance2D(Vector3 pos1, Vector3 pos2) => IgnoreHeight(pos1 - pos2).Length();

    public static bool IsDistanceLonger(Vector3 pos1, Vector3 pos2, float distance) =>
        Vector3.DistanceSquared(pos1, pos2) > distance * distance;

    public static Vector3 IgnoreHeight(Vector3 point) => point with { Y = 0 };

    /// <summary>The same angle from -180 up to but not including 180.</summary>
    public static float AngleFit(float angle) => (angle % 360) switch
    {
        < -180 and var turn => turn + 360,
        >= 180 and var turn => turn - 360,
        var turn => turn,
    };

    /// <summary>The same angle from 0 up to but not including 360.</summary>
    public static float AngleFit2(float angle)
    {
        var turn = angle % 360;
        return turn < 0 ? (turn + 360) % 360 : turn;
    }

    public static Vector3 EulerFit(Vector3 euler) => new(AngleFit(euler.X), AngleFit(euler.Y), AngleFit(euler.Z));

    /// <summary>The form of the target angles that is the shortest turn away.</summary>
    public static Vector3 GetSmoothEulerDest(Vector3 begin, Vector3 dest) => begin + EulerFit(dest - begin);

    public static float Angle2Radian(float angle) => angle * MathF.PI / 180;

    public static float Radian2Angle(float radian) => radian * 180 / MathF.PI;
}
