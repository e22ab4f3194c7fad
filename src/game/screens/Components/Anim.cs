/*
 * Builds the motions that screens put on their nodes and images. Most presets note the node's
 * present pose, make tweens towards fixed ends and pass them to Play, which chains them into one
 * sequence with its loops and delay; Swing and Flash hold the shapes that several presets share.
 * PlayMoveY and PopInAndBob stop the node's running tweens first; the others leave that to the
 * caller, and a preset that reads its rest pose in mid-motion takes that pose as rest.
 */
namespace Plumbrix.Game;

/// <summary>Ready-made motions. A preset returns the sequence that it started; -1 loops means for ever.</summary>
public static class Anim
{
    private const int ForEver = -1;

    private static readonly Color s_ClearWhite = new(1, 1, 1, 0);

    /// <summary>Swells and shrinks around the present scale.</summary>
    public static TweenSequence PlayBreathEffect(Transform node, float duration, float delay, int loops)
    {
        // Must be read before the next line shrinks the node. From scale 1 the node starts at
        // 0.95, swells to 1.1 and returns to 0.95, so each round ends where it began.
        Vector3 rest = node.LocalScale;
        node.LocalScale = rest * 0.95f;
        return Play(
            loops,
            delay,
            node.TweenScale(rest * 1.1f, duration).SetEase(Ease.InOutSine),
            node.TweenScale(rest * 0.95f, duration).SetEase(Ease.InOutSine));
    }

    /// <summary>A quick bounce in size. It always takes 0.2 s, whatever the duration.</summary>
    public static TweenSequence PlayJellyEffect(Transform node, float scale, float duration, int loops)
    {
        Vector3 rest = node.LocalScale;
        return Play(loops, 0, node.TweenScale(rest * scale, 0.1f), node.TweenScale(rest, 0.1f)).Eased(Ease.InOutBounce);
    }

    /// <summary>
    /// The ends are fixed scales, not shares of the present one, so the node finishes at 1. Each
    /// half takes the full duration: 0.2 gives 0.4 s in all.
    /// </summary>
    public static TweenSequence PlayShakeEffect(Transform node, float duration) =>
        Play(1, 0, node.TweenScale(1.1f, duration), node.TweenScale(1, duration)).Eased(Ease.OutBack);

    /// <summary>Rocks to both sides of the present angle.</summary>
    public static TweenSequence PlayRotateEffect(Transform node, float degrees, float duration, int loops)
    {
        Vector3 rest = node.LocalEulerAngles;
        return Swing(loops, 0, degrees, by => node.TweenLocalRotate(rest with { Z = rest.Z + by }, duration));
    }

    /// <summary>Grows from nothing as a faint halo, and fades away.</summary>
    public static TweenSequence PlayLargenEffect(Transform node, float duration) =>
        Flash(node.Get<Image>()!, scale: 1.3f, alpha: 0.3f, duration);

    public static TweenSequence PlayMoveX(Transform node, float endX, float duration) =>
        Play(ForEver, 0, node.TweenLocalMoveX(endX, duration));

    public static TweenSequence PlayMoveY(Transform node, float endY, float duration)
    {
        // An earlier move still under way would pull at the same Y.
        node.KillTweens();
        return Play(1, 0, node.TweenLocalMoveY(endY, duration));
    }

    public static TweenSequence PlayMoveUpDown(Transform node, float range, float duration)
    {
        float rest = node.LocalPosition.Y;
        return Swing(ForEver, 0, range, by => node.TweenLocalMoveY(rest + by, duration));
    }

    public static TweenSequence PlayPingPongMoveX(Transform node, float range, float duration)
    {
        float rest = node.LocalPosition.X;
        return Swing(ForEver, 0.3f, range, by => node.TweenLocalMoveX(rest + by, duration));
    }

    /// <summary>Twinkles for ever. It always grows to scale 1, whatever the scale.</summary>
    public static TweenSequence PlayShine(Image image, float duration, float delay, float scale)
    {
        // Flash hides the image at once, so it stays unseen through the delay as well.
        TweenSequence shine = Flash(image, scale: 1, alpha: 1, duration).Eased(Ease.InOutQuad);
        shine.SetLoops(ForEver).SetDelay(delay);
        return shine;
    }

    /// <summary>Springs up from nothing and then floats, as a thing does that waits to be tapped.</summary>
    internal static void PopInAndBob(Transform node, float height)
    {
        node.KillTweens();
        node.LocalScale = Vector3.Zero;
        // The height is read when the pop ends, not at the call: a node then at Y 100 with height
        // 20 bobs between 100 and 120.
        node.TweenScale(1f, 0.5f)
            .SetEase(Ease.OutBack)
            .OnComplete(() => node.TweenLocalMoveY(node.LocalPosition.Y + height, 1).SetLoops(ForEver, LoopKind.BackAndForth));
    }

    /// <summary>
    /// moveBy takes an offset from rest, not a step. A range of 10 gives 10, 0, -10, 0, so a round
    /// ends at rest and the next follows without a jump; it lasts four times the duration of one
    /// leg.
    /// </summary>
    private static TweenSequence Swing(int loops, float delay, float range, Func<float, Tween> moveBy) =>
        Play(loops, delay, moveBy(range), moveBy(0), moveBy(-range), moveBy(0));

    private static TweenSequence Flash(Image image, float scale, float alpha, float duration)
    {
        image.Transform.LocalScale = Vector3.Zero;
        image.Color = s_ClearWhite;
        // Growth and fade-in run together and the fade-out follows, so one flash takes twice the
        // duration.
        return Tween.Sequence()
            .Then(image.Transform.TweenScale(scale, duration))
            .With(image.TweenFade(alpha, duration))
            .Then(image.TweenFade(0, duration));
    }

    private static TweenSequence Play(int loops, float delay, params ReadOnlySpan<Tween> steps)
    {
        TweenSequence sequence = Tween.Sequence();
        foreach (Tween step in steps)
        {
            sequence.Then(step);
        }

        sequence.SetLoops(loops).SetDelay(delay);
        return sequence;
    }

    private static TweenSequence Eased(this TweenSequence sequence, Ease ease)
    {
        sequence.SetEase(ease);
        return sequence;
    }
}
