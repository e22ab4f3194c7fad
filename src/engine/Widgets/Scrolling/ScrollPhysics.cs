namespace Norvex.Engine;

/// <summary>The arithmetic of scrolling, one axis at a time.</summary>
internal static class ScrollPhysics
{
    private const float RubberStiffness = 0.55f;
    private const float RestSpeed = 1f;

    /// <summary>How far the content follows a finger that has pulled it that far past its end.</summary>
    public static float RubberBand(float overshoot, float viewLength) => viewLength <= 0f
        ? 0f
        : (1f - 1f / (MathF.Abs(overshoot) * RubberStiffness / viewLength + 1f)) * viewLength * MathF.Sign(overshoot);

    /// <summary>One step of a critically damped spring whose rest lies that far away. Returns the movement.</summary>
    public static float SpringBack(float distance, ref float velocity, float smoothTime, float seconds)
    {
        float omega = 2f / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-omega * seconds);
        float drive = (velocity - omega * distance) * seconds;
        float movement = distance + (drive - distance) * decay;
        velocity = (velocity - omega * drive) * decay;

        // The spring would creep for ever, or carry a fast content on into its range.
        bool arrived = MathF.Abs(distance - movement) < 0.05f || (distance > 0f) == (movement > distance);
        if (arrived)
        {
            velocity = 0f;
        }

        return arrived ? distance : movement;
    }

    /// <summary>One step of coasting, where a second keeps that share of the speed. Returns the movement.</summary>
    public static float Coast(ref float velocity, float decelerationRate, float seconds)
    {
        velocity *= MathF.Pow(decelerationRate, seconds);
        if (MathF.Abs(velocity) < RestSpeed)
        {
            velocity = 0f;
        }

        return velocity * seconds;
    }
}
