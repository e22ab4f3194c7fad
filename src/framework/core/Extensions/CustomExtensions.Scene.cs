using System.Collections;

namespace Norvex;

/// <summary>Shortcuts that every layer uses. Main thread only.</summary>
public static partial class CustomExtensions
{
    /// <summary>Calls back after that much real time, or next frame. Not if the behaviour's object goes first.</summary>
    public static RunningTask CallWithDelay(this Behaviour obj, Action? call, float delay) =>
        obj.StartTask(doCallWithDelay(call, delay));

    /// <summary>
    /// Puts the transform at its parent's origin, unturned, at that scale. The last flag has no effect.
    /// </summary>
    public static void ResetTrans(this Transform trans, float scaleRate = 1, bool local = true)
    {
        trans.LocalPosition = Vector3.Zero;
        trans.LocalEulerAngles = Vector3.Zero;
        trans.LocalScale = new Vector3(scaleRate);
    }

    public static void ResetTrs(this SceneObject go) => go.Transform.ResetTrans();

    public static void ResetLocalAngle(this SceneObject go) => go.SetAngle(Vector3.Zero);

    public static void ResetLocalPos(this SceneObject go) => go.SetLocalPos(Vector3.Zero);

    public static void SetLocalPos(this SceneObject obj, Vector3 pos) => obj.Transform.LocalPosition = pos;

    public static void SetPos(this SceneObject obj, Vector3 pos) => obj.Transform.Position = pos;

    /// <summary>Sets the local angles.</summary>
    public static void SetAngle(this SceneObject obj, Vector3 angle) => obj.Transform.LocalEulerAngles = angle;

    public static void SetX(this Transform trans, float value) => trans.Position = trans.Position with { X = value };

    public static void SetY(this Transform trans, float value) => trans.Position = trans.Position with { Y = value };

    public static void SetZ(this Transform trans, float value) => trans.Position = trans.Position with { Z = value };

    public static void SetLocalX(this Transform trans, float value) =>
        trans.LocalPosition = trans.LocalPosition with { X = value };

    public static void SetLocalY(this Transform trans, float value) =>
        trans.LocalPosition = trans.LocalPosition with { Y = value };

    public static void SetLocalZ(this Transform trans, float value) =>
        trans.LocalPosition = trans.LocalPosition with { Z = value };

    /// <summary>Turns the transform about the vertical, so that its z axis points toward the target.</summary>
    public static void LookAtXZ(this Transform trans, Vector3 target)
    {
        var way = Helper.IgnoreHeight(target - trans.Position);
        if (way != Vector3.Zero)
        {
            trans.EulerAngles = new Vector3(0, Helper.Radian2Angle(MathF.Atan2(way.X, way.Z)), 0);
        }
    }

    /// <summary>A copy of the list of direct children.</summary>
    public static List<Transform> GetChildTrsList(this Transform trsRoot) => [.. trsRoot.Children];

    /// <summary>Visits the object and all below it, active or not, level by level.</summary>
    public static void IterateSceneObject(this SceneObject go, Action<SceneObject>? handle)
    {
        var queue = new Queue<Transform>([go.Transform]);
        while (queue.TryDequeue(out var node))
        {
            handle?.Invoke(node.SceneObject);
            for (var i = 0; i < node.ChildCount; i++)
            {
                queue.Enqueue(node.Children[i]);
            }
        }
    }

    /// <summary>Moves the object and all below it to the layer.</summary>
    public static void SetAllLayer(this SceneObject go, int layer) => go.IterateSceneObject(node => node.Layer = layer);

    public static T AddMissingComponent<T>(this SceneObject go)
        where T : Behaviour => go.GetOrAdd<T>();

    private static IEnumerator doCallWithDelay(Action? call, float delay)
    {
        yield return delay > 0 ? Wait.RealSeconds(delay) : null;
        call?.Invoke();
    }
}
