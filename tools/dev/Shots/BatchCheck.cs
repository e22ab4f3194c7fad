namespace Plumbrix.Dev;

/// <summary>Holds the batched picture of the screen against the one drawn a call a patch.</summary>
internal static class BatchCheck
{
    // Blending in another order may move a channel by a step or two; anything a player could see is far more.
    private const float ChannelTolerance = 24f / 255f;
    private const double ShareTolerance = 0.001;

    /// <summary>Why the two differ, or null when they look alike.</summary>
    public static string? Compare(float scale)
    {
        using Texture batched = ScreenCapture.Take(scale);
        using Texture plain = ScreenCapture.TakeUnbatched(scale);
        Color[] a = batched.GetPixels(), b = plain.GetPixels();
        int unlike = 0;
        for (int i = 0; i < a.Length; i++)
        {
            float most = MathF.Max(MathF.Max(MathF.Abs(a[i].R - b[i].R), MathF.Abs(a[i].G - b[i].G)), MathF.Abs(a[i].B - b[i].B));
            unlike += most > ChannelTolerance ? 1 : 0;
        }

        return unlike > a.Length * ShareTolerance
            ? $"{unlike} of {a.Length} pixels drawn in batches differ from those drawn a call a patch."
            : null;
    }
}
