/*
 * Checks widgets that draw or reshape something: a turning page, mesh effects, a line, masked
 * particles, model previews and the loading of meshes. Most expectations are geometry worked out
 * from the sizes set up in the test, such as vertex positions, fold angles and shader bounds. The
 * tests that load assets also compare loader counts or look for leftover cameras, since these
 * widgets hold resources that must go when they do.
 */
using Plumbrix.Dev;

namespace Plumbrix.Tests;

public class WidgetEffectTests
{
    [Fact]
    public void APagesCornerFollowsThePointerAsFarAsPaperReaches() => Isolated.Engine(run =>
    {
        KitShots.Show("GalleryBook");
        var book = run.Find<BookEffect>();
        var (page, mask) = (run.Find("Right"), run.Find("ClippingPlane"));
        Vector2 Place(Transform node) => book.Transform.ToLocal(node.Position).XY();
        void PointAt(float x, float y)
        {
            run.MoveTo(run.PointOf(book.Transform) + new Vector2(x, y));
            run.Wait(2);
        }

        Vector2 resting = Place(page);
        PointAt(99.5f, -10);
        // Without pageDragging the pointer is ignored, although it is at the very place that moves
        // the page below.
        Ui.AssertNear(resting, Place(page));

        // The corner is lifted along the diagonal, so the fold lies at 45 degrees.
        book.pageDragging = true;
        PointAt(99.5f, -10);
        Ui.AssertNear(new Vector2(99.5f, -10), Place(page), 0.1f);
        // The corner goes from (299.5, -210) to (99.5, -10), so the fold crosses the midpoint
        // (199.5, -110) at a right angle to that path. Followed down at 45 degrees, it meets the
        // bottom edge at x = 99.5. The page turns by twice the fold's angle, hence -90.
        Ui.AssertNear(new Vector2(99.5f, -210), Place(mask), 0.1f);
        Assert.Equal(0, Maths.DeltaAngle(-45, mask.EulerAngles.Z), 0.1f);
        Assert.Equal(0, Maths.DeltaAngle(-90, page.EulerAngles.Z), 0.1f);

        PointAt(-300, 190);
        // Seen from the foot of the spine at (0, -210), the pointer is at (-300, 400), which is
        // 500 away in the direction (-0.6, 0.8). The page is 299.5 wide, so its corner stops that
        // far along the same direction.
        Ui.AssertNear(new Vector2(0, -210) + new Vector2(-0.6f, 0.8f) * 299.5f, Place(page), 0.1f);
        Ui.AssertNear(new Vector2(0, -210), Place(mask), 0.1f);

        PointAt(0, -400);
        // This pointer is just 190 from the foot of the spine but 610 from its top at (0, 210).
        // The second limit applies here: the corner cannot get further from the top than the
        // page's diagonal, about 516.
        Assert.Equal(new Vector2(299.5f, 420).Length(), Vector2.Distance(new Vector2(0, 210), Place(page)), 0.1f);
    });

    [Fact]
    public void MeshEffectsReshapeAnImageAndLeaveAloneWhatTheyCannotUse() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        Mesh With<T>(float height, params (string, object?)[] fields)
            where T : MeshEffect => Ui.Box(canvas, 100, height).Author<T>(fields).Graphic!.BuildMesh();

        Mesh shaded = With<Gradient>(60, ("topColor", Color.Red));
        // Vertices run bottom left, top left, top right, bottom right, so the two in the middle
        // take the top colour.
        Assert.Equal([Color.Black, Color.Red, Color.Red, Color.Black], shaded.Vertices.Select(vertex => vertex.Color));
        var flat = new Mesh();
        // A rectangle of height 0 has no bottom-to-top range to blend over, so its vertices must
        // keep their own colour.
        flat.AddRect(new Rect(0, 5, 10, 0), default, Color.Blue);
        new Gradient().ModifyMesh(flat);
        Assert.All(flat.Vertices, vertex => Assert.Equal(Color.Blue, vertex.Color));

        Vector3[] pins = [new(0, 0, 0), new(1, 9, 0), new(8, 8, 0), new(9, 1, 0)];
        Mesh pinned = With<UIMeshModify>(60, ("m_BindPos", pins));
        Assert.Equal(pins, pinned.Vertices.Select(vertex => vertex.Position));
        Assert.Equal(shaded.Vertices.Select(vertex => vertex.Uv), pinned.Vertices.Select(vertex => vertex.Uv));
        // Three pins cannot place four corners, so the effect leaves the mesh as it was: the first
        // vertex stays at the bottom left of the 100 by 60 box.
        Assert.Equal(new Vector3(-50, -30, 0), With<UIMeshModify>(60, ("m_BindPos", pins[..3])).Vertices[0].Position);

        Mesh grid = With<TestMeshEffect>(60, ("m_CountX", 4), ("m_CountY", 2));
        Assert.Equal(4 * 2 * 6, grid.Indices.Count);
        // Three quarters along and half way up the box is (-50 + 75, -30 + 30) = (25, 0), and the
        // texture coordinate is divided in the same way.
        Assert.Contains(new Vertex(new Vector3(25, 0, 0), Color.White, new Vector2(0.75f, 0.5f)), grid.Vertices);
    });

    [Fact]
    public void ALineHasCapsOfAFixedLengthWhetherItsPointsAreRelativeOrNot() => Isolated.Engine(run =>
    {
        var line = new SceneObject("Line", Ui.Canvas()).Add<UILineRenderer>();
        line.Transform.Size = new Vector2(200, 100);
        // Vertices with a V of 1 form one edge of the line. Neighbouring pieces share corners,
        // which Distinct drops, leaving each place once with its U.
        string UpperEdge() => string.Join(' ', line.BuildMesh().Vertices.Where(vertex => vertex.Uv.Y == 1)
            .Select(vertex => $"{vertex.Position.X},{vertex.Position.Y}:{vertex.Uv.X}").Distinct());

        Assert.Equal("-100,-50:0 -100,-50:0.5 -100,-50:1", UpperEdge());
        line.lastPoint = new Vector2(150, 0);
        // The line runs 150 from the bottom left corner (-100, -50), and its edge lies 1 above the
        // centre. Each cap takes 24 units and half of the texture, while the stretch between them
        // repeats U = 0.5.
        Assert.Equal("-100,-49:0 -76,-49:0.5 26,-49:0.5 50,-49:1", UpperEdge());

        (line.relativeSize, line.UseMargins, line.Margin) = (true, true, new Vector2(20));
        line.Points = [new(0, 0), new(1, 0), new(1, 1)];
        // The margin of 20 leaves 180 by 80, centred, so the relative corners fall at -90 and 90
        // by -40 and 40. The caps are still 24 long, and the bend gets none.
        Assert.Equal("-90,-39:0 -66,-39:0.5 90,-39:0.5 89,-40:0.5 89,16:0.5 89,40:1", UpperEdge());
    });

    [Fact]
    public void InAPanelAnUnseenAreaTakesTapsAndParticlesStayInTheirBox() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(900, "Home");
        var area = new SceneObject("Area", run.Open<ProbePanel>(900).Transform);
        (area.Transform.Size, area.Transform.AnchoredPosition) = (new Vector2(100, 60), new Vector2(0, 400));
        area.Add<RaycastArea>();
        area.Add<EffectMask>();
        int taps = 0;
        area.Add<Button>().Clicked += () => taps++;
        var sparks = new SceneObject("Sparks", area.Transform).Add<ParticleSystem>();
        run.Frame();
        // The bounds are in world units, 100 UI units to one: a box 100 by 60 centred at (0, 400)
        // spans -0.5 to 0.5 across and 3.7 to 4.3 upwards.
        Assert.Equal([-0.5f, 3.7f, 0.5f, 4.3f], "_MinX _MinY _MaxX _MaxY".Split(' ')
            .Select(name => MathF.Round(sparks.Material!.GetFloat(name), 3)));

        Assert.Empty(area.Get<RaycastArea>()!.BuildMesh().Vertices);
        run.Tap(area);
        Assert.Equal((1, Layers.HiddenUI), (taps, area.Layer));
    });

    [Fact]
    public void PreviewsShowTheirOwnModelsFromApartAndTakeTheirCamerasWithThem() => Isolated.Engine(run =>
    {
        SceneObject page = KitShots.Show("GalleryMeshes");
        run.Find("Model0").Get<MeshUpdater>()!.SetMesh("GalleryModels", "Box");
        List<ModelShow3D> previews = page.GetAllInChildren<ModelShow3D>();
        // Models stand 100 apart so that no preview's camera catches the model of another.
        Assert.Equal([100, 200], previews.Select(preview => preview.camera.Transform.Position.X));

        previews.ForEach(preview => preview.camera.Render());
        // Just the first preview was given a mesh, so the second must be transparent at the same
        // pixel; an opaque one would mean it sees its neighbour.
        Assert.Equal([1, 0], previews.Select(preview => preview.Get<RawImage>()!.Texture!.GetPixel(200, 200).A));

        page.SetActive(false);
        Assert.False(previews[0].camera.Enabled);
        page.Destroy();
        run.Frame(2);
        Assert.Equal((0, true), (ModelShow3DMgr.S.Transform.ChildCount, previews[0].camera.Target!.IsDisposed));
    });

    [Fact]
    public void AHolderKeepsItsStoredMeshesAndAnUpdaterShowsTheOneLastAskedFor() => Isolated.Engine(run =>
    {
        ResMgr.S.InitResMgr();
        int loaders = ResLoader.activeResLoaderCount;
        var shown = new SceneObject("Model").Add<MeshRenderer>();
        var updater = shown.SceneObject.Author<MeshUpdater>(("m_AsyncLoad", true), ("m_Render", shown));
        updater.SetMesh("GalleryGrey", "Box");
        updater.SetMesh("GalleryModels", "Box");
        updater.SetMesh("GalleryModels", "Gem");
        // Nothing may show yet: the three requests are still loading, and whichever finishes
        // first, the last one asked for has to win.
        Assert.Null(shown.Mesh);
        run.WaitUntil(() => shown.Mesh is not null);
        Assert.Equal("Gem", shown.Mesh!.Name);
        updater.SetMesh("GalleryModels", "Box");
        Assert.Equal(("Box", 36), (shown.Mesh.Name, shown.Mesh.Indices.Count));

        // The changes below are made on a copy, which keeps them out of the asset that the loader
        // hands to others.
        MeshHolder holder = ResMgr.S.GetAsset<MeshHolder>("GalleryModels")!.Copy();
        holder.AddMesh(new Mesh { Name = "Cone" });
        holder.AddMesh(new Mesh { Name = "Gem" });
        // The new name is added, but the empty mesh called Gem does not replace the stored one,
        // which keeps its 24 indices.
        Assert.Equal((0, 24), (holder.Find("Cone")!.Indices.Count, holder.Find("Gem")!.Indices.Count));
        holder.ClearAllMesh();
        Assert.True(holder.isEmpty);

        updater.RemoveNow();
        Assert.Equal(loaders, ResLoader.activeResLoaderCount);

        updater = shown.SceneObject.Author<MeshUpdater>(("m_Render", shown));
        updater.SetMaterial("GalleryGrey");
        Assert.Equal("Grey", shown.Material!.Shader.Name);
        updater.SetMaterial("GalleryModels");
        // This holder yields no material, and the grey one from before must not stay behind.
        Assert.Null(shown.Material);
    });
}
