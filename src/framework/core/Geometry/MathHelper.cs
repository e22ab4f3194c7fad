namespace Norvex;

/// <summary>The eight ways a figure can face.</summary>
public enum eMovingDir
{
    kNull,
    kUp,
    kDown,
    kLeft,
    kRight,
    kUp_Right,
    kUp_Left,
    kDown_Right,
    kDown_Left,
}

/// <summary>Directions in the plane, in degrees anticlockwise from the right.</summary>
public static class MathHelper
{
    public static float AngleOfVector(Vector2 v) => MathF.Atan2(v.Y, v.X) * Maths.RadiansToDegrees;

    public static float AngleFrom2Position(Vector2 from, Vector2 to) => AngleOfVector(to - from);

    /// <summary>The animation for an angle. Figures have no pose for straight up or down.</summary>
    public static eMovingDir Angle2AnimDir(float angle) => angle switch
    {
        > 150 => eMovingDir.kLeft,
        > 90 => eMovingDir.kUp_Left,
        > 30 => eMovingDir.kUp_Right,
        >= -45 => eMovingDir.kRight,
        >= -90 => eMovingDir.kDown_Right,
        >= -135 => eMovingDir.kDown_Left,
        _ => eMovingDir.kLeft,
    };
}
