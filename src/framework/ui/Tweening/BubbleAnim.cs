namespace Norvex;

/// <summary>Playful changes of scale, each relative to the scale that the node has when it is called.</summary>
public static class BubbleAnim
{
    private const float WOBBLE = 0.1f;
    private const float ELASTIC_AMPLITUDE = 0.1f;
    private const float ELASTIC_PERIOD = 0.3f;

    private static readonly Dictionary<(object Owner, string Name), Tween> s_AllTweenMap = new(50);

    public static Tween PlayPopAction(Transform transform, float duration) => Tween.Sequence(transform)
        .Then(transform.TweenScale(transform.LocalScale * 1.2f, duration * 0.6f))
        .Then(transform.TweenScale(transform.LocalScale, duration * 0.4f));

    /// <summary>Squashes and stretches through <paramref name="circle"/> half swings that die out.</summary>
    public static Tween PlayBubbleAction(Transform transform, float duration, float circle, int loop)
    {
        Vector3 rest = transform.LocalScale;
        void Wobble(float schedule)
        {
            float amount = MathF.Sin(schedule * circle * MathF.PI) * WOBBLE * (1f - schedule);
            transform.LocalScale = rest + new Vector3(amount, -amount, 0f);
        }

        return Tween.Sequence(transform).Then(Tween.Between(0f, 1f, duration, Wobble, transform)).SetLoops(loop);
    }

    /// <summary>Waits, then bounces a little larger and back.</summary>
    public static Tween PlayBubbleAction2(Transform transform, float duration, float delay, int loop)
    {
        Tween BounceTo(Vector3 scale) =>
            transform.TweenScale(scale, duration).SetEase(Ease.OutElastic, ELASTIC_AMPLITUDE, ELASTIC_PERIOD);

        return Tween.Sequence(transform)
            .Wait(MathF.Max(delay, 0f))
            .Then(BounceTo(transform.LocalScale * 1.1f))
            .Then(BounceTo(transform.LocalScale))
            .SetLoops(loop);
    }

    /// <summary>Swells from a little smaller to a little larger, rests and sinks back.</summary>
    public static Tween PlayBreathEffect(Transform transform, float duration, int loop)
    {
        Vector3 rest = transform.LocalScale;
        transform.LocalScale = rest * 0.9f;
        return Tween.Sequence(transform)
            .Then(transform.TweenScale(rest * 1.1f, duration).SetEase(Ease.InOutSine))
            .Wait(duration * 0.2f)
            .Then(transform.TweenScale(rest * 0.9f, duration).SetEase(Ease.InOutSine))
            .SetLoops(loop);
    }

    /// <summary>Keeps one tween an object and name: the one before is completed, or else stopped where it is.</summary>
    public static void playTweenToTarget(object obj, Tween tween, string name, bool complate)
    {
        if (s_AllTweenMap.Remove((obj, name), out Tween? earlier))
        {
            if (complate)
            {
                earlier.Complete();
            }

            earlier.Kill();
        }

        s_AllTweenMap[(obj, name)] = tween;
    }
}
