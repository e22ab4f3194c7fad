using SkiaSharp;

namespace Plumbrix.Tests;

/// <summary>A picture kept from frame to frame and drawn again only where something changed, against a whole one.</summary>
public class PartialRedrawTests
{
    private static readonly SKImageInfo s_Screen = new(180, 320, SKColorType.Rgba8888, SKAlphaType.Premul);

    [Fact]
    public void DrawingOnlyWhatChangedLooksLikeDrawingTheWholeFrame() => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            using var screen = new KeptScreen(run);
            screen.Frames(30, "the hand swaying over the board");
            Assert.True(screen.Grounds == 0, "The ground was cleared under the board, whose backdrop hides it.");
            run.DropAt(-100);
            screen.Frames(90, "the board, a ball falling");
            Image tinted = NodeFinder.ActiveNodes.SelectMany(node => node.SceneObject.Behaviours).OfType<Image>()
                .First(image => image is { IsShowing: true, Sprite: not null });
            screen.Frames(10, "a picture tinted", frame => tinted.Color = Color.Lerp(Color.White, Color.Red, frame / 10f));

            // A ball's flash is clear until it merges, and is not drawn at all while it is: it must come into sight as
            // it brightens, and leave none of itself behind when it is clear again.
            SpriteRenderer flash = BallMgr.S.Balls[0].SceneObject.GetAllInChildren<SpriteRenderer>().First(sprite => sprite.Color.A == 0f);
            screen.Frames(12, "a ball's flash brightening and fading", frame => flash.Color = flash.Color.WithAlpha(frame < 11 ? 0.8f - (0.08f * frame) : 0f));
            run.Open("RulePanel");
            screen.Frames(40, "a pop-up opening");
            run.Open("CreditJackpotPanel");
            screen.Frames(90, "the jackpot's lights");
            Assert.True(screen.Skipped > 0, "Every frame was drawn, though some changed nothing.");
            Assert.True(screen.Partial > 0, "No frame was drawn in part.");
        },
        settings: """{ "AppConfig": { "m_IsGuideActive": false } }""");

    [Fact]
    public void WhatLiesStillUnderADimIsCopiedAndLooksAsIfDrawn() => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            using var screen = new KeptScreen(run);
            run.Open("CreditRedPacketPopPanel");
            screen.Frames(40, "a pop-up opening over a dim");
            screen.DrawsStraight = true;
            long copied = KeptLayer.Copied;
            screen.Frames(30, "the rays turning over a still board");
            Assert.True(KeptLayer.Copied - copied >= 25, "The board under the dim was drawn again, though it stood still.");

            // The board stands still under this pop-up, but for what is moved: a ball rolling changes a part of what lies
            // under the dim, and a pile thrown up most of it.
            MoveABallThenThrowThePile(run, screen, "under the dim", "A small change under the dim had it drawn straight.");
            screen.Frames(60, "the pile settling");

            // A card opaque in its middle springs open over the dim while the pile is thrown up: what lies under its
            // middle is not drawn, and the whole frame, drawn on a colour that no frame draws, shows none of that; then
            // the pile moves under the card standing still, and only what shows beside it is drawn again.
            run.Open("CreditRankPanel");
            screen.DrawsStraight = false;
            void Throw(int frame)
            {
                if (frame % 10 == 0)
                {
                    BallMgr.S.ForceAllBall();
                }
            }

            screen.Frames(30, "a card springing open over a pile thrown up", Throw);
            screen.DrawsStraight = true;
            screen.Frames(30, "a pile thrown up under a card", Throw);
            UIMgr.S.ClosePanelAsUIID(UIDataTable.Get("CreditRankPanel")!.uiID);
            screen.DrawsStraight = false;
            screen.Frames(20, "the card going");
            screen.DrawsStraight = true;

            // A capture drawn in the frame that a card springs open or a screen closes in would show the scene as it
            // stands after the frame, not as the frame drew it.
            run.Open("LevelPassPanel");
            screen.DrawsStraight = false;
            screen.Frames(20, "a second dim opening over the first");
            screen.DrawsStraight = true;
            screen.Frames(40, "a second dim over the first");
            UIMgr.S.ClosePanelAsUIID(UIDataTable.Get("LevelPassPanel")!.uiID);
            UIMgr.S.ClosePanelAsUIID(UIDataTable.Get("CreditRedPacketPopPanel")!.uiID);
            screen.DrawsStraight = false;
            screen.Frames(1, "the dims going");
            screen.DrawsStraight = true;
            screen.Frames(40, "the board again");
        },
        settings: """{ "AppConfig": { "m_IsGuideActive": false } }""");

    [Fact]
    public void WhatLiesStillUnderASmallChangeIsCopiedWithoutADim() => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            using var screen = new KeptScreen(run);
            screen.Frames(10, "the board coming to rest");
            screen.DrawsStraight = true;
            MoveABallThenThrowThePile(run, screen, "over the still board", "What lay still under a ball moving over the board was drawn again.");
            screen.Frames(30, "the pile settling");
        },
        settings: """{ "AppConfig": { "m_IsGuideActive": false } }""");

    // A card 400 units square over what the test laid before it: clear in its corners and opaque inside its border of
    // 40, as the packer marks a card.
    private static Image OpaqueCard(Easel easel)
    {
        var texture = new Texture(100, 100) { Smooth = false };
        texture.SetPixels([.. Enumerable.Range(0, 10000).Select(i => i % 100 is < 20 or >= 80 && i / 100 is < 20 or >= 80 ? Color.Clear : Color.Blue)]);
        Image card = easel.Box(Color.White, side: 400);
        card.Sprite = new Sprite(texture, border: new Insets(40, 40, 40, 40)) { IsInsideOpaque = true };
        return card;
    }

    // A ball rolls over what lies still, which is then copied rather than drawn again, and then the pile is thrown up,
    // which changes most of it.
    private static void MoveABallThenThrowThePile(TestRun run, KeptScreen screen, string where, string drawnAgain)
    {
        long copied = KeptLayer.Copied;
        Transform ball = run.Lay(9, -150, 300).Transform;
        screen.Frames(40, $"a ball moving {where}", frame => ball.LocalPosition += new Vector3(3f, -2f, 0f));
        Assert.True(KeptLayer.Copied - copied >= 35, drawnAgain);
        screen.Frames(30, $"the pile thrown up {where}", frame =>
        {
            if (frame % 10 == 0)
            {
                BallMgr.S.ForceAllBall();
            }
        });
    }

    [Fact]
    public void AMovingPictureIsDrawnAgainOnlyWhereItIsNotTransparent() => Easel.Use(easel =>
    {
        // A square whose colour lies in its middle half, with that half known, as the packer finds it.
        var texture = new Texture(40, 40) { Smooth = false };
        texture.SetPixels([.. Enumerable.Range(0, 1600).Select(i => i % 40 is >= 10 and < 30 && i / 40 is >= 10 and < 30 ? Color.Red : Color.Clear)]);
        Image image = easel.Box(Color.White, side: 160);
        image.Sprite = new Sprite(texture, visible: new Rect(10, 10, 20, 20));
        using var screen = new KeptScreen(easel.Run);
        screen.Frames(1, "the first frame");

        // A quarter of a unit to a pixel: the whole square is 40 pixels wide, its colour 20, and it moves by one.
        screen.Frames(8, "a picture moving", frame => image.Transform.AnchoredPosition = new Vector2(4 * (frame + 1), 0));
        Assert.Equal(8, screen.Partial);
        Assert.InRange(screen.LargestArea, 21 * 20, 26 * 25);
    });

    [Fact]
    public void AMovingPictureShapedLikeAnLIsDrawnAgainOnlyInItsArms() => Easel.Use(easel =>
    {
        // Rows from the bottom: an arm along the bottom eight rows and one up the left eight columns, with those parts
        // known, as the packer finds them.
        var texture = new Texture(80, 80) { Smooth = false };
        texture.SetPixels([.. Enumerable.Range(0, 6400).Select(i => i % 80 < 8 || i / 80 < 8 ? Color.Red : Color.Clear)]);
        Image image = easel.Box(Color.White, side: 320);
        image.Sprite = new Sprite(texture) { Parts = [new Rect(0, 0, 80, 8), new Rect(0, 8, 8, 72)] };
        using var screen = new KeptScreen(easel.Run);
        screen.Frames(1, "the first frame");

        // A quarter of a unit to a pixel: the L is 80 pixels high and wide, each arm 8 wide, and it moves by one. Its
        // box would be 85 pixels square.
        screen.Frames(8, "an L moving", frame => image.Transform.AnchoredPosition = new Vector2(4 * (frame + 1), 4 * (frame + 1)));
        Assert.Equal(8, screen.Partial);
        Assert.InRange(screen.LargestArea, 2 * 81 * 9, 2 * 85 * 13);

        // The arms' areas meet where the margins reach over the corner, which is drawn once.
        Assert.Equal(0, screen.DrawnTwice);
    });

    [Fact]
    public void APictureTurnedByAQuarterIsDrawnAgain() => Easel.Use(easel =>
    {
        // Half red and half blue: a quarter turn keeps its bounds, and changes every pixel of it.
        Image image = easel.Box(Color.White, side: 160);
        image.Sprite = new Sprite(Easel.Paint(2, Color.Red, Color.Blue, Color.Red, Color.Blue));
        using var screen = new KeptScreen(easel.Run);
        screen.Frames(1, "the first frame");
        screen.Frames(4, "a picture turning", frame => image.Transform.LocalAngle = 90f * (frame + 1));
        Assert.Equal(4, screen.Partial);
    });

    [Fact]
    public void WhatChangesUnderTheMiddleOfAnOpaqueCardIsNotDrawnAgain() => Easel.Use(easel =>
    {
        Image ball = easel.Box(Color.Red, side: 40);
        Image other = easel.Box(Color.Green, side: 40);
        Image card = OpaqueCard(easel);
        using var screen = new KeptScreen(easel.Run);
        screen.Frames(1, "the first frame");
        screen.Frames(8, "a picture moving under the card's middle", frame => ball.Transform.AnchoredPosition = new Vector2(10 * frame, 0));
        screen.Frames(2, "a picture going and coming under it", frame => other.SceneObject.SetActive(frame == 1));
        Assert.Equal(10, screen.Skipped);

        // Under the card's rounded corners, and out from under it, what lies below shows.
        screen.Frames(6, "a picture coming out from under the card", frame => ball.Transform.AnchoredPosition = new Vector2(120 + (20 * frame), 160));
        card.Color = new Color(1f, 1f, 1f, 0.5f);
        screen.Frames(4, "a picture moving under the card, seen through it", frame => ball.Transform.AnchoredPosition = new Vector2(10 * frame, 0));
        Assert.Equal(10, screen.Skipped);
        Assert.Equal(10, screen.Partial);
    });

    [Fact]
    public void APictureHalfUnderTheMiddleOfAnOpaqueCardIsDrawnAgainOnlyWhereItShows() => Easel.Use(easel =>
    {
        // At a quarter of a unit to a pixel the card is 100 pixels square, opaque inside a border of 10, and the picture
        // 20 pixels square: half of it lies under the card's middle, half beyond its right side or its top.
        Image ball = easel.Box(Color.Red, side: 80);
        _ = OpaqueCard(easel);
        using var screen = new KeptScreen(easel.Run);
        foreach ((Vector2 from, Vector2 step) in new[] { (new Vector2(156, 0), new Vector2(0, 8)), (new Vector2(0, 156), new Vector2(8, 0)) })
        {
            ball.Transform.AnchoredPosition = from;
            screen.Frames(1, "a picture put at the edge of the card's middle");
            screen.LargestArea = 0;
            screen.Frames(6, "a picture moving along the edge of the card's middle", frame => ball.Transform.AnchoredPosition = from + (step * (frame + 1)));

            // The half that shows, with its margins, and not the 24 by 26 pixels of the whole.
            Assert.InRange(screen.LargestArea, 10 * 24, 16 * 28);
        }
    });

    [Fact]
    public void APictureThatComesOrGoesChangesOnlyItsOwnArea() => Easel.Use(easel =>
    {
        // Drawn in this order, the middle one between the two that change, and standing still.
        Image first = easel.Box(Color.Red, side: 40);
        Image still = easel.Box(Color.Green, side: 200);
        Image last = easel.Box(Color.Blue, side: 40);
        first.Transform.AnchoredPosition = new Vector2(-200, -400);
        last.Transform.AnchoredPosition = new Vector2(200, 400);
        using var screen = new KeptScreen(easel.Run);
        screen.Frames(1, "the first frame");
        screen.Frames(6, "a picture going and coming while another moves", frame =>
        {
            first.SceneObject.SetActive(frame % 2 == 1);
            last.Transform.AnchoredPosition = new Vector2(200 - (10 * frame), 400);
        });
        Assert.Equal(6, screen.Partial);

        // The two corners and no more: the still one in the middle is drawn again by neither.
        Assert.InRange(screen.LargestArea, 2 * 14 * 14, 2 * 18 * 18);
    });

    /// <summary>Does what the window does, and holds each frame against the same frame drawn whole.</summary>
    private sealed class KeptScreen(TestRun run) : IDisposable
    {
        private readonly SKSurface m_Kept = SKSurface.Create(s_Screen);
        private readonly SKSurface m_Whole = SKSurface.Create(s_Screen);

        // Every drawable drawn straight onto the screen, as a capture of it is, with nothing kept.
        private readonly SKSurface m_Straight = SKSurface.Create(s_Screen);
        private readonly SKPictureRecorder m_Recorder = new();
        private readonly FrameChanges m_Changes = run.Runtime.GetOrCreate<FrameChanges>();
        private readonly List<SKRectI> m_Areas = [];

        public int Skipped { get; private set; }

        /// <summary>The frames that needed the ground cleared under them.</summary>
        public int Grounds { get; private set; }
        public int Partial { get; private set; }

        /// <summary>The most pixels that a frame drawn in part drew again.</summary>
        public long LargestArea { get; set; }

        /// <summary>The pixels that two areas of one frame both held, over all the frames drawn in part.</summary>
        public long DrawnTwice { get; private set; }

        /// <summary>Whether each frame is also held against the screen drawn straight, as a capture draws it.</summary>
        public bool DrawsStraight { get; set; }

        public void Frames(int count, string what, Action<int>? change = null)
        {
            for (int frame = 0; frame < count; frame++)
            {
                change?.Invoke(frame);
                m_Changes.BeginFrame();
                SKCanvas canvas = m_Recorder.BeginRecording(SKRect.Create(s_Screen.Width, s_Screen.Height));
                canvas.Scale(s_Screen.Width / 720f);
                run.Host.Surface = canvas;
                run.Frame();
                run.Host.Surface = null;
                using SKPicture picture = m_Recorder.EndRecording();

                m_Changes.Take(m_Areas, SKRectI.Create(s_Screen.Width, s_Screen.Height));
                Skipped += m_Areas.Count == 0 ? 1 : 0;
                if (m_Areas.Count > 0 && m_Areas[0].Size != new SKSizeI(s_Screen.Width, s_Screen.Height))
                {
                    Partial++;
                    LargestArea = Math.Max(LargestArea, m_Areas.Sum(area => (long)area.Width * area.Height));
                    for (int i = 0; i < m_Areas.Count; i++)
                    {
                        for (int j = i + 1; j < m_Areas.Count; j++)
                        {
                            SKRectI both = SKRectI.Intersect(m_Areas[i], m_Areas[j]);
                            DrawnTwice += Math.Max(0, both.Width) * (long)Math.Max(0, both.Height);
                        }
                    }
                }

                // As the window does, the ground is cleared only where the frame says that it shows; where it says
                // that the ground is hidden, a colour that no frame draws would show through a gap in the whole one.
                foreach (SKRectI area in m_Areas)
                {
                    m_Kept.Canvas.Save();
                    m_Kept.Canvas.ClipRect(area);
                    if (!m_Changes.HidesGround)
                    {
                        m_Kept.Canvas.Clear(SKColors.Black);
                    }

                    m_Kept.Canvas.DrawPicture(picture);
                    m_Kept.Canvas.Restore();
                }

                Grounds += m_Changes.HidesGround ? 0 : 1;
                m_Whole.Canvas.Clear(m_Changes.HidesGround ? SKColors.Magenta : SKColors.Black);
                m_Whole.Canvas.DrawPicture(picture);
                SKRectI? unlike = Unlike(m_Kept, m_Whole);
                Assert.True(unlike is null, $"Frame {frame} of {what} differs from the whole frame at {unlike}, drawn in {string.Join(' ', m_Areas)}.");

                if (!DrawsStraight)
                {
                    continue;
                }

                m_Straight.Canvas.Save();
                m_Straight.Canvas.Scale(s_Screen.Width / 720f);
                StageRenderer.DrawScreen(run.Runtime, m_Straight.Canvas, SKRect.Create(720f, 1280f));
                m_Straight.Canvas.Restore();
                unlike = Unlike(m_Whole, m_Straight);
                Assert.True(unlike is null, $"Frame {frame} of {what} differs from the frame drawn straight at {unlike}.");
            }
        }

        private static SKRectI? Unlike(SKSurface first, SKSurface second)
        {
            using SKImage kept = first.Snapshot(), whole = second.Snapshot();
            using SKPixmap a = kept.PeekPixels(), b = whole.PeekPixels();
            ReadOnlySpan<uint> x = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(a.GetPixelSpan());
            ReadOnlySpan<uint> y = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(b.GetPixelSpan());
            SKRectI? box = null;
            for (int i = 0; i < x.Length; i++)
            {
                if (!IsRounding(x[i], y[i]))
                {
                    var pixel = SKRectI.Create(i % s_Screen.Width, i / s_Screen.Width, 1, 1);
                    box = box is { } some ? SKRectI.Union(some, pixel) : pixel;
                }
            }

            return box;
        }

        // Under a clip the processor's blending takes other paths, which round each of the layers a step apart; a
        // picture that missed a change is off by far more.
        private static bool IsRounding(uint a, uint b)
        {
            for (int shift = 0; shift < 32; shift += 8)
            {
                if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 4)
                {
                    return false;
                }
            }

            return true;
        }

        public void Dispose()
        {
            m_Recorder.Dispose();
            m_Kept.Dispose();
            m_Whole.Dispose();
            m_Straight.Dispose();
        }
    }
}
