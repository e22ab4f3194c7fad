namespace Norvex.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a value from what the getter gives, once the delay is over, to the end value.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds, object? target = null) =>
        new ValueTween<float>(get, set, _ => end, float.Lerp, seconds, target);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<int> get, Action<int> set, int end, float seconds, object? target = null) =>
        new ValueTween<int>(get, set, _ => end, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), seconds, target);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target = null) =>
        new ValueTween<Vector2>(get, set, _ => end, Vector2.Lerp, seconds, target);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds, object? target = null) =>
        new ValueTween<Vector3>(get, set, _ => end, Vector3.Lerp, seconds, target);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, object?)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target = null) =>
        new ValueTween<Color>(get, set, _ => end, Color.Lerp, seconds, target);

    /// <summary>Tweens a value by an amount, wherever it stands once the delay is over.</summary>
    public static Tween By(Func<Vector3> get, Action<Vector3> set, Vector3 change, float seconds, object? target = null) =>
        new ValueTween<Vector3>(get, set, start => start + change, Vector3.Lerp, seconds, target);

    /// <summary>Tweens between two fixed numbers.</summary>
    public static Tween Between(float from, float to, float seconds, Action<float> set, object? target = null) =>
        To(() => from, set, to, seconds, target);

    /// <summary>A tween that changes nothing and calls back after that much game time.</summary>
    public static Tween After(float seconds, Action? callback = null, object? target = null) =>
        Between(0f, 0f, seconds, static _ => { }, target).OnComplete(callback);

    /// <summary>An empty sequence, to be filled before the next frame.</summary>
    public static TweenSequence Sequence(object? target = null) => new(target);

    /// <summary>Stops every tween of a target, and every sequence that holds one.</summary>
    public static void Kill(object target, bool complete = false) => SystemOf(target).Kill(target, complete);

    /// <summary>Whether any running tween concerns the target.</summary>
    public static bool IsTweening(object target) => SystemOf(target).IsTweening(target);

    private static TweenSystem SystemOf(object? target) => (target switch
    {
        Transform transform => transform.Stage,
        Behaviour behaviour => behaviour.Stage,
        SceneObject node => node.Stage,
        _ => Stage.Current,
    }).System<TweenSystem>();
}
