/*
 * Gives a drawing test one canvas to fill in an isolated engine run, and ways to check what comes
 * out. Use wraps the test body and makes the easel; the body adds behaviours under the canvas or a
 * chosen parent, then reads a screen capture through Ink or Expect, or asks the stage what lies
 * under a point. Captures and hit tests count from the screen's corner, so half the screen is
 * added or taken away on the way.
 */
namespace Plumbrix.Tests;

/// <summary>A canvas to put things on, and a way to look at it. Points count from the screen's middle.</summary>
internal sealed class Easel(TestRun run)
{
    public TestRun Run => run;

    public Canvas Canvas { get; } = new SceneObject("Easel").Add<Canvas>();

    public static void Use(Action<Easel> body) => Isolated.Engine(run => body(new Easel(run)));

    /// <summary>A picture of one row of colours, bottom row first when there are several.</summary>
    public static Texture Paint(int width, params Color[] pixels)
    {
        // The height follows from the count: four colours at width 2 give two rows. With smoothing
        // off, neighbours keep hard edges.
        var texture = new Texture(width, pixels.Length / width) { Smooth = false };
        texture.SetPixels(pixels);
        return texture;
    }

    public static void AssertNear(Color expected, Color seen, string where = "") => Assert.True(
        Vector4.Distance(expected.ToVector(), seen.ToVector()) < 0.04f, $"Expected {expected} but saw {seen} {where}");

    /// <summary>The box around everything on the screen that passes a test; empty when nothing does.</summary>
    public static Rect Ink(Func<Color, bool>? isInk = null)
    {
        using Texture shot = ScreenCapture.Take();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Only x 110 to 609 and y 440 to 839 are searched, so ink outside is missed or cuts the
        // box short.
        for (int y = 440; y < 840; y++)
        {
            for (int x = 110; x < 610; x++)
            {
                Color color = shot.GetPixel(x, y);
                // Without a test, ink is a pixel whose channels sum to over 0.5. The far corner is
                // one past the pixel, so a lone one gives a box 1 by 1.
                if (isInk?.Invoke(color) ?? color.R + color.G + color.B > 0.5f)
                {
                    (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x + 1, y + 1)));
                }
            }
        }

        return min.X > max.X ? default : Rect.FromCorners(min - Screen.Size / 2f, max - Screen.Size / 2f);
    }

    public static void Expect(params (int X, int Y, Color Color)[] pixels)
    {
        using Texture shot = ScreenCapture.Take();
        foreach ((int x, int y, Color color) in pixels)
        {
            AssertNear(color, shot.GetPixel(x + Screen.Width / 2, y + Screen.Height / 2), $"at ({x}, {y})");
        }
    }

    public T Add<T>(float width = 200f, float height = 200f, Behaviour? parent = null)
        where T : Behaviour, new()
    {
        var node = new SceneObject(typeof(T).Name, (parent ?? Canvas).Transform);
        node.Transform.SizeDelta = new Vector2(width, height);
        return node.Add<T>();
    }

    public Image Box(Color color, float side = 200f, Behaviour? parent = null)
    {
        Image box = Add<Image>(side, side, parent);
        box.Color = color;
        return box;
    }

    public Graphic[] HitsAt(float x, float y)
    {
        List<GraphicHit> hits = [];
        Canvas.Stage.System<StageRenderer>().HitTest(new Vector2(x, y) + Screen.Size / 2f, hits);
        return [.. hits.Select(hit => hit.Graphic)];
    }
}
