/*
 * Wraps Tween.To around one property each, so that a tween reads the current value through the
 * getter and writes each step back to the target. The target also goes in as the last argument,
 * and endValue is passed on without clamping.
 */
namespace Norvex;

/// <summary>Tweens of a scroll rect's normalised position, and of a handler's angle.</summary>
public static class ScrollTweenExtend
{
    public static Tween DoScrollHorizontal(this ScrollRect target, float endValue, float duration) =>
        Tween.To(() => target.HorizontalPosition, value => target.HorizontalPosition = value, endValue, duration, target);

    public static Tween DoScrollVertical(this ScrollRect target, float endValue, float duration) =>
        Tween.To(() => target.VerticalPosition, value => target.VerticalPosition = value, endValue, duration, target);

    public static Tween DoCustomRotate(this TransformHandler target, float endValue, float duration) =>
        Tween.To(() => target.degreeValue, value => target.degreeValue = value, endValue, duration, target);
}
