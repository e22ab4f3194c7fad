namespace Norvex;

/// <summary>Ready-made tweens for labels and pictures.</summary>
public static class TweenHelper
{
    private const float SPRITE_SCALE_SECONDS = 0.8f;
    private const float SPRITE_HOLD_SECONDS = 2f;

    /// <summary>Types a text out, taking <paramref name="speed"/> seconds a character.</summary>
    public static Tween? DoText(Text? label, string? context, float speed)
    {
        if (!label.IsAlive() || string.IsNullOrEmpty(context))
        {
            return null;
        }

        label.Value = "";
        return Tween.To(() => 0, count => label.Value = context.Head(count), context.Length, context.Length * speed, label);
    }

    /// <summary>A tween that only takes time.</summary>
    public static Tween DoDelay(float duration) => Tween.After(duration);

    /// <summary>Grows a picture, holds it, shrinks it away and then reports. Returns the growing.</summary>
    public static Tween? DoSpriteScale(Image? image, Run<bool>? callback, bool bWin)
    {
        if (!image.IsAlive())
        {
            return null;
        }

        return image.Transform.TweenScale(1f, SPRITE_SCALE_SECONDS).OnComplete(() => image.Transform
            .TweenScale(0f, SPRITE_SCALE_SECONDS)
            .SetDelay(SPRITE_HOLD_SECONDS)
            .OnComplete(() => callback?.Invoke(bWin)));
    }

    /// <summary>Pulses to a scale and back, <paramref name="loop"/> times or for ever with -1.</summary>
    public static Tween DoScale(Transform target, float dstValue, float duration, int loop) => Tween.Sequence(target)
        .Then(target.TweenScale(dstValue, duration / 2f).SetEase(Ease.InSine))
        .Then(target.TweenScale(target.LocalScale, duration / 2f).SetEase(Ease.OutSine))
        .SetLoops(loop);
}
