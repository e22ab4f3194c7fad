/*
 * Draws small scenes and checks the colours at chosen points, together with what a hit at the same
 * place finds, so that drawing and input keep to one order. Easel sets up the engine, a canvas and
 * the boxes; its points are measured from the middle of the screen with y upwards. Later tests add
 * cameras, models and particles, and the last one measures the work done by frames in which
 * nothing changes.
 */
using SkiaSharp;
using static Norvex.Engine.Color;

namespace Plumbrix.Tests;

public class DrawOrderTests
{
    [Fact]
    public void ACanvasAddedToALiveNodeLiftsItForDrawingAndHits() => Easel.Use(easel =>
    {
        Image lower = easel.Box(Red);
        Image upper = easel.Box(Green);
        Easel.Expect((0, 0, Green));
        // Hits are listed from front to back, so the box added last comes first.
        Assert.Equal([upper, lower], easel.HitsAt(0, 0));

        // The canvas is added after the first drawing, so an order already worked out must be
        // replaced; its high sorting order then lifts the lower box above its later sibling.
        Canvas lift = lower.SceneObject.Add<Canvas>();
        (lift.OverrideSorting, lift.SortingOrder) = (true, 20000001);
        Easel.Expect((0, 0, Red));
        Assert.Equal([lower, upper], easel.HitsAt(0, 0));

        lift.RemoveNow();
        // The upper box is still drawn but no longer takes hits, which now reach the lower one.
        upper.RaycastTarget = false;
        Easel.Expect((0, 0, Green));
        Assert.Equal([lower], easel.HitsAt(0, 0));

        // At a scale of zero the box has no area left to hit.
        lower.Transform.LocalScale = Vector3.Zero;
        Assert.Empty(easel.HitsAt(0, 0));
    });

    [Fact]
    public void MasksAndGroupsLimitDrawingAndHits() => Easel.Use(easel =>
    {
        // The nesting is group, circle, band, box, so the box shows only where the circle of
        // radius 100 and the band 160 high overlap. The green box lies outside the group and keeps
        // its full colour.
        CanvasGroup group = easel.Add<CanvasGroup>();
        Mask circle = easel.Add<Mask>(200, 200, group);
        circle.Radius = 100f;
        Image box = easel.Box(White, 400, easel.Add<Mask>(400, 160, circle));
        easel.Box(Green, 20).Transform.AnchoredPosition = new Vector2(300, 0);
        group.Alpha = 0.5f;

        // White at half alpha over black gives gray. The point (90, 70) lies in the band but about
        // 114 from the centre, outside the circle; (0, 90) lies in the circle but beyond the
        // band's edge at 80.
        Easel.Expect((90, 0, Gray), (90, 70, Black), (0, 90, Black), (300, 0, Green));
        Assert.Equal([box], easel.HitsAt(90, 0));
        Assert.Empty(easel.HitsAt(90, 70));
        Assert.Empty(easel.HitsAt(0, 90));
        Assert.True(box.IsShowing);

        (group.BlocksHits, group.Interactable, group.Alpha) = (false, false, 0f);
        Assert.Empty(easel.HitsAt(90, 0));
        Assert.False(box.IsShowing);
        Assert.False(CanvasGroup.AllowsInteraction(box.Transform));

        // A group of its own that ignores its parents frees the box from the outer group's zero
        // alpha and from its ban on interaction.
        box.SceneObject.Add<CanvasGroup>().IgnoreParents = true;
        Easel.Expect((0, 0, White));
        Assert.True(CanvasGroup.AllowsInteraction(box.Transform));
    });

    [Fact]
    public void CamerasShareOneOrderBetweenSpritesAndCanvasesAndSkipUnseenLayers() => Easel.Use(easel =>
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(10f, 0f, -10f);
        (camera.Background, camera.LayerMask) = (Blue, ~Layers.MaskOf(Layers.HiddenUI));
        (easel.Canvas.Camera, easel.Canvas.SortingOrder) = (camera, 10);
        Image box = easel.Box(Red, 100);
        SpriteRenderer sprite = new SceneObject("Sprite").Add<SpriteRenderer>();
        // At this density one pixel of the picture covers a metre, or 100 pixels of screen: green
        // fills -100 to 0 and white 0 to 100. The canvas, at order 10, first covers the middle,
        // until the sprite gets order 11 and its flip brings white to the left.
        sprite.Sprite = new Sprite(Easel.Paint(2, Green, White), density: 0.01f);
        sprite.Transform.Position = new Vector3(10f, 0f, 0f);
        Easel.Expect((-20, 0, Red), (-90, 0, Green), (-110, 0, Blue));
        // The camera stands at x = 10 and a metre takes 100 pixels, so the point lands at 360 +
        // 100 and 640 + 200.
        Assert.Equal(new Vector2(460f, 840f), camera.WorldToScreen(new Vector3(11f, 2f, 0f)));
        Assert.True(Vector3.Distance(new Vector3(11f, 2f, 0f), camera.ScreenToWorld(new Vector2(460f, 840f))) < 1e-4f);

        (sprite.SortingOrder, sprite.FlipX) = (11, true);
        Easel.Expect((-20, 0, White));

        box.SceneObject.Add<Canvas>();
        // Both move to the layer that the camera's mask leaves out, so neither is drawn and the
        // box takes no hits.
        box.SceneObject.Layer = sprite.SceneObject.Layer = Layers.HiddenUI;
        Easel.Expect((-20, 0, Blue));
        Assert.Empty(easel.HitsAt(0, 0));

        Camera below = new SceneObject("Below").Add<Camera>();
        (below.Depth, below.Background) = (-1f, Yellow);
        // The new camera has the lower depth and draws first, so its yellow disappears under the
        // other's blue background.
        Easel.Expect((0, 0, Blue));
        Assert.Same(below, Camera.Main);
    });

    [Fact]
    public void ACamerasGroundShowsWhereverAnOpaqueSpriteLeavesAnyOfTheViewUncovered() => Easel.Use(easel =>
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Background = Blue;

        // Eight metres by fourteen, from its left edge: the view is 7.2 by 12.8.
        SpriteRenderer ground = new SceneObject("Ground").Add<SpriteRenderer>();
        ground.Sprite = new Sprite(Easel.Paint(8, [.. Enumerable.Repeat(White, 8 * 14)]), density: 0.01f, pivot: new Vector2(0f, 0.5f))
        {
            IsOpaque = true,
        };

        // The view reaches from -3.6 to 3.6. From -4 the sprite covers all of it; flipped about
        // its left edge it lies from -12 to -4 and covers nothing; from -3 it leaves a strip on
        // the left, where -3.55 shows the background.
        foreach (var (left, flip, middle, edge) in new[] { (-4f, false, White, White), (-4f, true, Blue, Blue), (-3f, false, White, Blue) })
        {
            (ground.Transform.Position, ground.FlipX) = (new Vector3(left, 0f, 0f), flip);
            Easel.Expect((0, 0, middle), (-355, 0, edge), (355, 0, middle));
        }
    });

    [Fact]
    public void ACameraDrawsAModelIntoATextureNearSideLast() => Easel.Use(easel =>
    {
        var mesh = new Mesh();
        mesh.AddRect(new Rect(0f, 0f, 1f, 1f), default, Green);
        mesh.AddRect(new Rect(-1f, 0f, 2f, 1f), default, Red);
        // Vertices 4 to 7 belong to the red rectangle, which moves one unit away from the camera.
        // Green was added first, so it stays in front only if drawing goes by depth and not by the
        // order in the mesh.
        for (int i = 4; i < 8; i++)
        {
            mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + Vector3.UnitZ };
        }

        MeshRenderer model = new SceneObject("Model").Add<MeshRenderer>();
        model.Mesh = mesh;
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.HalfHeight, camera.Target) = (1f, new RenderTexture(40, 40));
        camera.Render();
        Texture seen = camera.Target;
        // The view is two units high over 40 pixels, so pixel 30 lies at 0.5 and pixel 10 at -0.5,
        // with y upwards; the lower half stays clear.
        Assert.Equal([Green, Red, Clear], [seen.GetPixel(30, 30), seen.GetPixel(10, 30), seen.GetPixel(10, 10)]);

        easel.Add<RawImage>().Texture = camera.Target;
        // Half a turn brings the red rectangle to the near side, where it covers the green one.
        // The target is drawn afresh without another call to Render.
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Easel.Expect((-50, 50, Red), (50, 50, Red), (50, -50, Black));
    });

    [Fact]
    public void ParticlesFlyFallAndEnd() => Easel.Use(easel =>
    {
        ParticleSystem sparks = easel.Add<ParticleSystem>();
        (sparks.Burst, sparks.Spread, sparks.Direction, sparks.Color) = (3, 0f, 0f, Red);
        (sparks.Speed, sparks.Size, sparks.Gravity, sparks.Duration) = (new Vector2(200f), new Vector2(20f), 400f, 0.1f);
        easel.Run.Wait(0.5);
        Assert.Equal(3, sparks.Count);
        // After half a second the sparks have flown 200 * 0.5 = 100 to the right and fallen 400 *
        // 0.25 / 2 = 50.
        Easel.Expect((98, -50, Red), (0, 0, Black));
        easel.Run.Wait(0.6);
        Assert.False(sparks.IsPlaying);

        (sparks.Burst, sparks.Rate, sparks.Loop) = (0, 20f, true);
        sparks.Play();
        easel.Run.Wait(3);
        // At 20 a second and a life of about one second, some 20 sparks are alive at a time; the
        // margin allows for the frame at either end.
        Assert.InRange(sparks.Count, 19, 21);
        (sparks.Loop, sparks.Emitting) = (false, false);
        // With emission stopped, the system ends once its last sparks have died.
        easel.Run.Wait(1.1);
        Assert.False(sparks.IsPlaying);
    });

    [Fact]
    public void AFrameInWhichNothingChangesAllocatesAndRebuildsNothing() => Easel.Use(easel =>
    {
        easel.Canvas.Camera = new SceneObject("Camera").Add<Camera>();
        Mask mask = easel.Add<Mask>();
        mask.Radius = 20f;
        Image sliced = easel.Box(Red, 100, mask);
        // Borders of 3 on a picture of 9 by 9 cut it into nine pieces, which takes the sliced path
        // of drawing.
        sliced.Sprite = new Sprite(new Texture(9, 9), border: new Insets(3, 3, 3, 3));
        sliced.Material = Material.Parse("Grey");
        Image wedge = easel.Box(Green);
        (wedge.Fill, wedge.FillAmount) = (FillMode.Radial, 0.5f);
        Text text = easel.Add<Text>();
        text.Value = "Still <color=red>life</color>";
        new SceneObject("Sprite").Add<SpriteRenderer>().Sprite = sliced.Sprite;
        easel.Add<ParticleSystem>().Emit(5);
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        void Draw(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                StageRenderer.DrawScreen(easel.Run.Runtime, surface.Canvas, SKRect.Create(90, 160));
            }
        }

        // The first frames may build meshes and fill caches, so they are drawn before anything is
        // counted.
        Draw(3);
        int builds = text.BuildCount + sliced.BuildCount + wedge.BuildCount;
        // Counts the allocations of this thread alone, so work done elsewhere does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(builds, text.BuildCount + sliced.BuildCount + wedge.BuildCount);
    });
}
