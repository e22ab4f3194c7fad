/*
 * Checks that sprites, particles and texts are drawn in few calls without changing the picture.
 * The test lays out two images with sparks between them and two texts on top, counts the calls of
 * a frame, then compares a batched capture with an unbatched one. The order of adding matters,
 * since nodes can share a call only where their neighbours allow it.
 */
using System.Numerics;

namespace Plumbrix.Tests;

public class SharedBatchTests
{
    [Fact]
    public void SparksAndTextsJoinTheRunOfTheirPageAndLookAsDrawnApart() => Easel.Use(easel =>
    {
        var art = new Texture(16, 16);
        art.Fill(Color.Red);
        var sprite = new Sprite(art);
        Piece(easel, sprite, -150f);
        ParticleSystem sparks = easel.Add<ParticleSystem>();
        (sparks.Sprite, sparks.Size, sparks.Color, sparks.Spread) = (sprite, new Vector2(40f), Color.Yellow, 360f);
        sparks.Emit(6);
        Piece(easel, sprite, 150f);
        foreach (float x in new[] { -100f, 100f })
        {
            Text text = easel.Add<Text>();
            (text.Value, text.OutlineColor, text.Transform.AnchoredPosition) = ("12", Color.Blue, new Vector2(x, 150f));
        }

        // The art and its sparks, then both texts.
        Assert.Equal(2, CallsOfAFrame());
        using (Texture batched = ScreenCapture.Take())
        using (Texture apart = ScreenCapture.TakeUnbatched())
        {
            Color[] a = batched.GetPixels(), b = apart.GetPixels();
            // A distance of 0.04 is about ten steps of 255 in one channel, which leaves room for
            // rounding but not for a missing spark.
            Assert.Equal(0, a.Zip(b).Count(pair => Vector4.Distance(pair.First.ToVector(), pair.Second.ToVector()) > 0.04f));
        }

        // Drawn at a quarter of their pixels, sparks need the mipmaps of a call of their own.
        sparks.Size = new Vector2(4f);
        // The old sparks go, so that all six have the new size. Lying between the two images, they
        // split the run: image, sparks, image, texts.
        sparks.Clear();
        sparks.Emit(6);
        Assert.Equal(4, CallsOfAFrame());
    });

    private static void Piece(Easel easel, Sprite sprite, float x)
    {
        Image image = easel.Box(Color.White, 60f);
        (image.Sprite, image.Transform.AnchoredPosition) = (sprite, new Vector2(x, 0f));
    }

    private static long CallsOfAFrame()
    {
        // The first drawing paints the texts.
        ScreenCapture.Take().Dispose();
        long before = Painter.Calls;
        ScreenCapture.Take().Dispose();
        return Painter.Calls - before;
    }
}
