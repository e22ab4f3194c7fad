namespace Norvex;

/// <summary>Evenly spaced places at which a scroll rect comes to rest.</summary>
internal static class ScrollStops
{
    private const float GlideSeconds = 0.25f;

    public static Axis ToAxis(this Layout layout) => layout == Layout.Vertical ? Axis.Vertical : Axis.Horizontal;

    /// <summary>The normalised distance between two of that many stops.</summary>
    public static float Distance(int count) => count > 1 ? 1f / (count - 1) : 0f;

    /// <summary>Tweens to the stop nearest to a normalised position. With fewer than two there is nowhere to go.</summary>
    public static Tween? Glide(ScrollRect scroller, Layout layout, int count, float percent)
    {
        if (count < 2)
        {
            return null;
        }

        // What is left of a flick would carry the content off the stop again.
        scroller.StopMovement();
        float stop = Distance(count) * MathF.Round(Maths.Clamp01(percent) * (count - 1));
        return layout == Layout.Vertical
            ? scroller.DoScrollVertical(stop, GlideSeconds)
            : scroller.DoScrollHorizontal(stop, GlideSeconds);
    }
}
