using System.Numerics;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Draws a stage, and tells what lies under a point in that same order.</summary>
public sealed class StageRenderer : StageSystem
{
    private const float LeastAlpha = 1f / 512f;

    private readonly List<Camera> m_Cameras = [];
    private readonly DrawList m_List = new();
    private readonly PictureDecoder m_Decoder = new();
    private static readonly Action<Painter, DrawItem> s_Draw = static (painter, item) =>
    {
        painter.BeginItem();
        DrawOne(painter, item);
        painter.EndItem();
    };

    private Painter? m_Painter;
    private Action<Painter, DrawItem>? m_Prepare;
    private KeptLayer? m_Kept;

    // Of the drawables that this frame's passes draw, those before this many go into the kept layer, while a canvas
    // of it is given; the frame's own canvas and record wait meanwhile.
    private int m_Keep;
    private int m_Drawn;
    private SKCanvas? m_KeptCanvas;
    private SKCanvas? m_Frame;
    private FrameChanges? m_FrameChanges;

    // Where drawables that hide what lies under them stand in the order of drawing, and the device pixels they hide,
    // as the passes are prepared; and how many drawables the passes have prepared and drawn so far in this frame.
    private readonly List<(int Order, SKRectI Area)> m_Hiders = [];
    private int m_Prepared;
    private int m_Walked;

    // While this is set, nothing is drawn: it comes later in the order, and hides all that came before.
    private Drawable? m_Cover;

    /// <summary>
    /// Makes a surface of a size in device pixels on the graphics card that draws the frames, where there is one, for
    /// what lies still under a pop-up; without it, that is kept in memory.
    /// </summary>
    public static Func<SKSizeI, SKSurface?>? MakeKeptSurface
    {
        get => KeptLayer.MakeSurface;
        set => KeptLayer.MakeSurface = value;
    }

    internal Camera? FirstCamera
    {
        get
        {
            SortCameras();
            return m_Cameras.Find(static camera => camera.Target is null);
        }
    }

    /// <summary>Draws the game and then the overlay into a rectangle of a canvas.</summary>
    public static void DrawScreen(Runtime runtime, SKCanvas canvas, SKRect viewport)
    {
        int level = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Black);
        runtime.Game.System<StageRenderer>().Draw(canvas, viewport);
        runtime.Overlay.System<StageRenderer>().Draw(canvas, viewport);
        canvas.RestoreToCount(level);
    }

    /// <summary>Replaces the list's content with the graphics under a screen point, top first.</summary>
    public void HitTest(Vector2 screenPoint, List<GraphicHit> results)
    {
        results.Clear();
        Collect();
        AddHits(null, screenPoint, results);
        for (int i = m_Cameras.Count - 1; i >= 0; i--)
        {
            if (m_Cameras[i].Target is null)
            {
                AddHits(m_Cameras[i], screenPoint, results);
            }
        }
    }

    protected internal override bool RunsIn(FramePhase phase) => phase == FramePhase.Draw;

    protected internal override void Run(FramePhase phase)
    {
        if (Stage.Runtime.Host.Surface is { } surface)
        {
            Draw(surface, SKRect.Create(Screen.Width, Screen.Height), Stage.Runtime.GetOrCreate<FrameChanges>());
        }
    }

    internal void Add(Camera camera) => m_Cameras.Add(camera);

    internal void Remove(Camera camera) => m_Cameras.Remove(camera);

    internal void Render(Camera camera)
    {
        Collect();
        DrawToTarget(camera);
    }

    internal bool IsShowing(Graphic graphic)
    {
        Collect();
        foreach (DrawItem item in m_List.Items)
        {
            if (item.Drawable == graphic)
            {
                View view = item.Scope.Root!.View;
                Matrix3x2 plane = view.PlaneOf(graphic.Transform);
                Vector2 center = Vector2.Transform(graphic.Transform.Rect.Center, plane);
                return item.Scope.Alpha * graphic.Alpha >= LeastAlpha
                    && plane.GetDeterminant() != 0f
                    && new Rect(Vector2.Zero, view.Size).Contains(center)
                    && m_List.MasksLetThrough(item.Scope.Mask, view, center);
            }
        }

        return false;
    }

    private void Collect()
    {
        SortCameras();
        m_List.Collect(Stage);
    }

    // An insertion sort keeps cameras of equal depth in the order they came.
    private void SortCameras()
    {
        for (int i = 1; i < m_Cameras.Count; i++)
        {
            for (int j = i; j > 0 && m_Cameras[j - 1].Depth > m_Cameras[j].Depth; j--)
            {
                (m_Cameras[j - 1], m_Cameras[j]) = (m_Cameras[j], m_Cameras[j - 1]);
            }
        }
    }

    private void AddHits(Camera? camera, Vector2 point, List<GraphicHit> results)
    {
        var views = new ViewCache(camera);
        ReadOnlySpan<DrawItem> items = m_List.Items;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            DrawScope scope = items[i].Scope;
            if (items[i].Drawable is not Graphic { RaycastTarget: true } graphic
                || !scope.BlocksHits
                || !items[i].IsDrawnBy(camera))
            {
                continue;
            }

            views.MoveTo(scope);
            if (views.View.ToLocal(graphic.Transform, point, out Vector2 local)
                && graphic.Transform.Rect.Contains(local)
                && m_List.MasksLetThrough(scope.Mask, views.View, point))
            {
                results.Add(new GraphicHit(graphic, scope.Canvas!, local));
            }
        }
    }

    private void Draw(SKCanvas canvas, SKRect viewport, FrameChanges? changes = null)
    {
        Collect();
        foreach (Camera camera in m_Cameras)
        {
            if (camera.Target is not null)
            {
                DrawToTarget(camera);
            }
        }

        m_Cover = FindCover();
        Drawable? cover = m_Cover;

        // An opaque ground or picture over the whole screen hides what the host cleared it to, so it need not clear.
        if (changes is not null && (m_Cover is not null || m_Cameras.Exists(static camera => camera is { Target: null, Background.A: >= 1f })))
        {
            changes.HidesGround = true;
        }

        Text.BeginPaintingAhead();
        TextPage.Defers = true;
        m_Hiders.Clear();
        (m_Prepared, m_Walked) = (0, 0);
        try
        {
            foreach (Camera camera in m_Cameras)
            {
                if (camera.Target is null)
                {
                    PrepareFor(camera, canvas, viewport, ref cover);
                }
            }

            PrepareFor(null, canvas, viewport, ref cover);
        }
        finally
        {
            TextPage.Defers = false;
        }

        // The pictures that this frame opens are decoded while its texts are painted, both on other threads.
        m_Decoder.StartDecoding();
        TextPage.PaintWaiting();
        m_Decoder.FinishDecoding();

        // Every text that changed is painted by now, so each page that changed goes to the graphics card once.
        TextPage.PublishChanged();
        BeginKeeping(canvas, changes);
        try
        {
            foreach (Camera camera in m_Cameras)
            {
                if (camera.Target is null)
                {
                    // What is to come hides the whole screen, this camera's ground with it.
                    DrawPass(camera, canvas, viewport, changes, filled: m_Cover is null);
                }
            }

            DrawPass(null, canvas, viewport, changes);
            EndKeeping(m_Walked);
        }
        finally
        {
            (m_Keep, m_Drawn, m_KeptCanvas, m_Frame, m_FrameChanges) = (0, 0, null, null, null);
        }
    }

    /// <summary>
    /// Under a dim that covers the whole screen, as a pop-up's is, has the passes draw what lies up to it, and what
    /// followed it unchanged in the last frame, into the kept layer.
    /// </summary>
    private void BeginKeeping(SKCanvas canvas, FrameChanges? changes)
    {
        // Passes into a camera's picture count too, and come before.
        m_Drawn = 0;
        if (changes is null)
        {
            // A capture of the screen, which keeps nothing, and leaves the kept layer as the frames left it.
            return;
        }

        int dim = FindDim(out bool opaque);
        int first = changes.Count;

        // Without a dim, what lay still up to the first drawable that changed is kept all the same, when it hides the
        // ground: where a small change is drawn again, copying it pixel for pixel costs less than drawing its layers.
        m_Keep = dim >= 0
            ? Math.Max(dim + 1, changes.FirstChangedFrom(first + dim + 1) - first)
            : opaque ? changes.FirstChangedFrom(first) - first : 0;
        if (m_Keep <= 0)
        {
            m_Keep = 0;
            m_Kept?.Idle();
            return;
        }

        m_Kept ??= new KeptLayer();
        m_KeptCanvas = m_Kept.Begin(canvas);
        (m_Frame, m_FrameChanges) = (canvas, changes);
        if (m_KeptCanvas is null)
        {
            m_Keep = 0;
        }
    }

    /// <summary>Draws the kept layer onto the frame's canvas, when the passes have not come to that yet.</summary>
    private void EndKeeping(int next)
    {
        if (m_KeptCanvas is not null)
        {
            m_Kept!.End(m_Frame!, m_FrameChanges!, LargestHiderFrom(next));
            m_KeptCanvas = null;
        }
    }

    /// <summary>The largest of the areas that drawables from that one on hide; empty when there are none.</summary>
    private SKRectI LargestHiderFrom(int order)
    {
        SKRectI largest = SKRectI.Empty;
        foreach ((int at, SKRectI area) in m_Hiders)
        {
            if (at >= order && (long)area.Width * area.Height > (long)largest.Width * largest.Height)
            {
                largest = area;
            }
        }

        return largest;
    }

    /// <summary>
    /// Where the drawables that the passes draw stand in order, the last that fills the screen without hiding it; -1
    /// when there is none, or when what is drawn first does not hide the ground, which a kept layer would then lack.
    /// </summary>
    private int FindDim(out bool hidesGround)
    {
        Drawable? cover = m_Cover;
        int drawn = 0, dim = -1;
        bool opaque = m_Cover is not null;
        foreach (Camera camera in m_Cameras)
        {
            if (camera.Target is null)
            {
                if (m_Cover is null && camera.Background.A > 0f)
                {
                    opaque |= drawn == 0 && camera.Background.A >= 1f;
                    drawn++;
                }

                FindDim(camera, ref cover, ref drawn, ref dim);
            }
        }

        FindDim(null, ref cover, ref drawn, ref dim);
        hidesGround = opaque;
        return opaque ? dim : -1;
    }

    private void FindDim(Camera? camera, ref Drawable? cover, ref int drawn, ref int dim)
    {
        var views = new ViewCache(camera);
        foreach (ref readonly DrawItem item in m_List.Items)
        {
            if (!IsDrawn(camera, item, ref cover))
            {
                continue;
            }

            views.MoveTo(item.Scope);

            // A graphic that catches touches over the whole screen but shows nothing dims nothing, and an opaque one,
            // such as the board's backdrop, hides all before it: neither is a dim.
            if (item is { Drawable: Graphic { Material: null } graphic, Scope.Mask: DrawList.NoMask }
                && graphic.Color.A * graphic.Tint.A is > 0f and < 1f
                && views.View.IsFilledBy(graphic.Transform))
            {
                dim = drawn;
            }

            drawn++;
        }
    }

    private bool IsDrawn(Camera? camera, in DrawItem item, ref Drawable? cover)
    {
        if (item.Scope.Alpha < LeastAlpha || !item.IsDrawnBy(camera) || (cover ?? item.Drawable) != item.Drawable)
        {
            return false;
        }

        cover = null;
        return true;
    }

    /// <summary>
    /// Goes through what a pass will draw, in the places it draws it: texts that changed are painted anew, and the
    /// pictures that drawing will read are noted, to be decoded side by side.
    /// </summary>
    private void PrepareFor(Camera? camera, SKCanvas canvas, SKRect viewport, ref Drawable? cover)
    {
        Painter painter = m_Painter ??= new Painter();
        painter.Begin(canvas, viewport);
        Walk(camera, painter, ref cover, m_Prepare ??= Prepare, clipsAll: false);
    }

    private void Prepare(Painter painter, DrawItem item)
    {
        try
        {
            int order = m_Prepared++;
            painter.Enter(item.Drawable.Transform);
            if (item.Drawable is not Text text)
            {
                m_Decoder.Add(item.Drawable.PictureToDraw(painter));
                if (item.Scope is { Alpha: >= 1f, Mask: DrawList.NoMask } && item.Drawable is { Material: null, OpaqueArea: { } opaque }
                    && painter.Inside(opaque) is { IsEmpty: false } area)
                {
                    m_Hiders.Add((order, area));
                }
            }
            else if (text.Material is null)
            {
                text.PaintAhead(painter);
            }
        }
        catch (Exception exception)
        {
            // As in drawing: one drawable that fails must not blank the screen.
            EngineLog.Exception(exception, item.Drawable);
        }
    }

    /// <summary>The topmost drawable that a camera shows opaque over the whole screen.</summary>
    private Drawable? FindCover()
    {
        Drawable? cover = null;
        foreach (Camera camera in m_Cameras)
        {
            // A camera works its view out from its node each time it is asked.
            View view = camera.View;
            foreach (ref readonly DrawItem item in camera.Target is null ? m_List.Items : [])
            {
                if (item is { Drawable.Material: null, Scope: { Alpha: >= 1f, Mask: DrawList.NoMask } }
                    && item.IsDrawnBy(camera)
                    && item.Drawable.Covers(view))
                {
                    cover = item.Drawable;
                }
            }
        }

        return cover;
    }

    private void DrawToTarget(Camera camera) => camera.Target?.Redraw((canvas, area) => DrawPass(camera, canvas, area));

    private void DrawPass(Camera? camera, SKCanvas canvas, SKRect viewport, FrameChanges? changes = null, bool filled = true)
    {
        Painter painter = m_Painter ??= new Painter();
        if (m_KeptCanvas is not null && m_Drawn < m_Keep)
        {
            painter.Begin(m_KeptCanvas, viewport, m_Kept!.Changes);
        }
        else
        {
            EndKeeping(m_Walked);
            painter.Begin(canvas, viewport, changes);
        }

        if (filled && camera is { Background.A: > 0f })
        {
            TakeTurn(painter, m_Walked);
            painter.BeginItem();
            painter.FillViewport(camera.Background);
            painter.EndItem();
        }

        Walk(camera, painter, ref m_Cover, s_Draw, clipsAll: true);
    }

    /// <summary>
    /// Counts a drawable that a pass draws; at the first that is not kept, the painter turns from the kept layer to the
    /// frame's canvas, which the kept layer is drawn onto first. Tells whether it turned.
    /// </summary>
    private bool TakeTurn(Painter painter, int walked)
    {
        bool turns = m_KeptCanvas is not null && m_Drawn == m_Keep;
        if (turns)
        {
            // Quads still waiting in the batch belong to the kept layer.
            SKRect viewport = painter.Viewport;
            painter.Flush();
            EndKeeping(walked);
            painter.Begin(m_Frame!, viewport, m_FrameChanges);
        }

        m_Drawn++;
        return turns;
    }

    /// <summary>
    /// Visits what a pass draws, in order, with the painter in its view and inside its masks; without clipsAll, only
    /// texts are given their masks, since only they ask what is in sight before drawing.
    /// </summary>
    private void Walk(Camera? camera, Painter painter, ref Drawable? cover, Action<Painter, DrawItem> visit, bool clipsAll)
    {
        var views = new ViewCache(camera);
        int level = painter.Save();
        int mask = DrawList.NoMask;
        foreach (ref readonly DrawItem item in m_List.Items)
        {
            if (!IsDrawn(camera, item, ref cover))
            {
                continue;
            }

            int walked = clipsAll ? m_Walked++ : 0;
            if (clipsAll && TakeTurn(painter, walked))
            {
                // A canvas of its own, whose clips and view are still to be given.
                level = painter.Save();
                mask = DrawList.NoMask;
                views.MoveTo(item.Scope);
                painter.View = views.View;
            }
            else if (views.MoveTo(item.Scope))
            {
                painter.View = views.View;
            }

            if (item.Scope.Mask != mask && (clipsAll || item.Drawable is Text))
            {
                mask = item.Scope.Mask;
                painter.Restore(level);
                painter.Save();
                ApplyMasks(painter, mask);
            }

            visit(painter, item);
        }

        painter.Restore(level);
    }

    private void ApplyMasks(Painter painter, int chain)
    {
        while (chain != DrawList.NoMask)
        {
            (Mask mask, chain) = m_List.MaskAt(chain);
            painter.Enter(mask.Transform);
            painter.Clip(mask.Transform.Rect, mask.Radius);
        }
    }

    private static void DrawOne(Painter painter, in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        Material? material = drawable.Material;
        int level = 0;
        if (material is not null)
        {
            level = painter.Save();
            painter.EnterSurface();
            material.Shader.Prepare(painter, material);
        }

        try
        {
            painter.Tint = Color.White.WithAlpha(item.Scope.Alpha);
            painter.PixelPerfect = item.Scope.Canvas is { PixelPerfect: true };
            painter.Enter(drawable.Transform);
            drawable.Draw(painter);
        }
        catch (Exception exception)
        {
            // Meshes and effects are built by game code, and one that fails must not blank the screen.
            EngineLog.Exception(exception, drawable);
        }

        if (material is not null)
        {
            painter.Restore(level);
            painter.Additive = painter.Grey = false;
        }
    }

    /// <summary>The view of one pass: the camera's, or without one that of each root canvas in turn.</summary>
    private struct ViewCache(Camera? camera)
    {
        private Behaviour? m_Eye;

        public View View { get; private set; }

        /// <summary>Takes the view for a scope, and tells whether that is a change.</summary>
        public bool MoveTo(in DrawScope scope)
        {
            Behaviour? eye = (Behaviour?)camera ?? scope.Root;
            if (eye == m_Eye)
            {
                return false;
            }

            m_Eye = eye;
            View = camera?.View ?? scope.Root!.View;
            return true;
        }
    }
}
