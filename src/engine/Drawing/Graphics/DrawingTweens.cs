/*
 * Each method hands Tween.To a getter, a setter, an end value and a length in seconds, with the
 * component as target. Values go through the public properties, so a setter's clamping or
 * rebuilding applies whenever the tween writes.
 */
namespace Norvex.Engine;

/// <summary>Tweens of colours and fills. Each has the behaviour as its target.</summary>
public static class DrawingTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds, graphic);

    public static Tween TweenColor(this SpriteRenderer sprite, Color end, float seconds) =>
        Tween.To(() => sprite.Color, value => sprite.Color = value, end, seconds, sprite);

    public static Tween TweenFade(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds, graphic);

    public static Tween TweenFade(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);

    /// <summary>
    /// Alpha is put into the colour of that moment, which keeps red, green and blue changed
    /// meanwhile.
    /// </summary>
    public static Tween TweenFade(this SpriteRenderer sprite, float end, float seconds) =>
        Tween.To(() => sprite.Color.A, value => sprite.Color = sprite.Color.WithAlpha(value), end, seconds, sprite);

    /// <summary>
    /// FillAmount clamps what it is given, so an end of 1.5 is stored as 1.
    /// </summary>
    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds, image);
}
