/*
 * Find turns an app's name into a drawing method, which SampleApps.Draw runs on a Sketch for a
 * moment from 0 to 1. Each scene is worked out from the moment alone and keeps no state, so a
 * single frame can be drawn without those before it. Shapes are painted back to front, starting
 * with the ground. Movement must bring the picture at 1 back to that at 0, or the loop would jump.
 */
namespace Plumbrix.Server;

/// <summary>A looping scene for each sample app. Its hero keeps to the middle square, which serves as the icon.</summary>
internal static class AppScenes
{
    private const uint White = 0xFFFFFFFF;
    private const uint Cream = 0xFFFFF6E5;
    private const uint Gold = 0xFFFFC933;

    /// <summary>
    /// Balls wraps round this list, but Tower indexes its first three entries directly, so it must
    /// not shrink below three.
    /// </summary>
    private static readonly (uint Face, uint Edge)[] s_Tints =
    [
        (0xFFF2529F, 0xFFB52D70), (Gold, 0xFFC98700), (0xFF2BC0E8, 0xFF1688AA),
        (0xFF35C46A, 0xFF1E8F48), (0xFFFF9447, 0xFFC9621A),
    ];

    /// <summary>
    /// Names match exactly, case included; for any other the null makes Draw return no picture.
    /// </summary>
    public static Action<Sketch, float>? Find(string app) => app switch
    {
        "plumbrix" => Balls,
        "hoppopond" => Pond,
        "cometcourier" => Rocket,
        "tippytower" => Tower,
        _ => null,
    };

    /// <summary>
    /// One unit of moment is a full turn, so 0 and 1 both give 0, and 0.25 gives the peak of 1.
    /// Adding a constant shifts the phase without breaking the loop.
    /// </summary>
    private static float Wave(float moment) => MathF.Sin(moment * MathF.Tau);

    private static void Balls(Sketch sketch, float moment)
    {
        sketch.Ground(0xFF4B2A9B);
        (float X, float Y, float Radius)[] balls =
            [(0, 62, 31), (-32, 24, 14), (33, 26, 11), (-62, 74, 22), (66, 70, 26), (-92, 42, 12), (92, 28, 10)];
        foreach (var (index, (x, y, radius)) in balls.Index())
        {
            var (face, edge) = s_Tints[index % s_Tints.Length];
            // The ball is drawn at radius 16 and scaled to its own: 31 gives about 1.94. The phase
            // step of 0.3 keeps neighbours from bobbing in unison.
            sketch.At(x, y + Wave(moment + (index * 0.3f)), 0, radius / 16, () =>
            {
                sketch.Disc(edge, 0, 0, 16);
                // Smaller than the edge disc and raised by 0.4, the face leaves a rim of 0.8 at
                // the top and 1.6 at the bottom, which reads as shade.
                sketch.Disc(face, 0, -0.4f, 14.8f);
                sketch.Oval(0x80FFFFFF, -6, -9, 3.6f, 2.2f);
                sketch.Face(0, 1, 1);
            });
        }
    }

    private static void Pond(Sketch sketch, float moment)
    {
        sketch.Ground(0xFFBDF0FF);
        sketch.Disc(Gold, 36, 14, 9);
        Clouds(sketch);
        sketch.Box(0xFF2BC0E8, 0, 85, 300, 36, 0);
        for (int leaf = -2; leaf <= 3; leaf++)
        {
            // Over one loop each leaf drifts 56 to the left, exactly one spacing, and so ends
            // where its neighbour began. The row runs from -112 to 168 at moment 0 and from -168
            // to 112 at moment 1.
            float x = (leaf - moment) * 56;
            sketch.Oval(0xFF1E8F48, x, 83, 21, 7);
            sketch.Oval(0xFF35C46A, x, 81.5f, 20, 6);
            sketch.Box(0xFFBDF0FF, x + 28, 93, 12, 1.6f, 1);
        }

        // The hop is a parabola: 66 at both ends and 42 at moment 0.5, where a smaller y is
        // higher. The tilt is 0 at take-off, top and landing.
        sketch.At(0, 66 - (96 * moment * (1 - moment)), -8 * Wave(moment), 1.15f, () =>
        {
            foreach (int side in (int[])[-1, 1])
            {
                sketch.Oval(0xFF18946A, side * 13, 12, 8, 3.6f);
                sketch.Disc(0xFF18946A, side * 9, -12, 7);
            }

            sketch.Oval(0xFF18946A, 0, 0, 19, 14.5f);
            sketch.Oval(0xFF2FCF9A, 0, -0.4f, 17.8f, 13.2f);
            sketch.Oval(Cream, 0, 8.5f, 9, 4);
            sketch.Disc(White, -9, -12, 5);
            sketch.Disc(White, 9, -12, 5);
            sketch.Face(0, -8, 1.7f);
        });
    }

    private static void Rocket(Sketch sketch, float moment)
    {
        sketch.Ground(0xFF231A66);
        for (int star = 0; star < 8; star++)
        {
            for (int repeat = -3; repeat <= 3; repeat++)
            {
                // Each star has seven copies 50 apart and moves 50 in a loop, so every copy lands
                // on the next one's starting place. Star 3, for instance, has the offset 69 % 50 =
                // 19.
                float x = (star * 23 % 50) + ((repeat - moment) * 50);
                sketch.Disc(star % 3 == 0 ? Gold : 0xFFD9D2FF, x, 6 + (star * 12.5f), 0.7f + (star % 3 * 0.3f));
            }
        }

        sketch.Disc(0xFFC561EE, 52, 104, 36);
        sketch.Oval(0xFF8D37B3, 38, 86, 6, 4);
        sketch.Oval(0xFF8D37B3, 62, 80, 4, 2.6f);
        sketch.Disc(0xFFFF9447, -76, 28, 13);
        sketch.Face(-76, 29, 0.9f);
        // The tilt runs a quarter turn ahead of the bobbing, so the rocket is turning fastest when
        // it is at its highest or lowest.
        sketch.At(4, 46 + (4 * Wave(moment)), -24 + (4 * Wave(moment + 0.25f)), 1.1f, () =>
        {
            // The flame flickers between 9 and 15, four times a loop; the factor must stay whole
            // for the ends to meet.
            float flame = 12 + (3 * Wave(moment * 4));
            sketch.Oval(0xFFFF9447, -26, 0, flame, 6.5f);
            sketch.Oval(Gold, -24, 0, flame * 0.65f, 3.6f);
            sketch.Shape(0xFFFF5C7A, "M-4 -10 L-26 -20 L-19 0 L-26 20 L-4 10 Z");
            sketch.Shape(Cream, "M-20 -8 Q8 -22 30 0 Q8 22 -20 8 Z");
            sketch.Shape(0xFFFF5C7A, "M18 -9.2 Q25 -5.4 30.4 0 Q25 5.4 18 9.2 Z");
            sketch.Disc(0xFF1688AA, 3, 0, 8.4f);
            sketch.Disc(0xFFBDF0FF, 3, 0, 7);
            sketch.Face(3, 0, 0.6f);
        });
    }

    private static void Tower(Sketch sketch, float moment)
    {
        sketch.Ground(0xFFFFD9A8);
        Clouds(sketch);
        sketch.Oval(0xFF2FCF9A, -78, 104, 56, 32);
        sketch.Oval(0xFF2FCF9A, 84, 106, 50, 38);
        sketch.Oval(0xFF35C46A, 0, 112, 100, 28);
        for (int floor = 0; floor < 3; floor++)
        {
            var (face, edge) = s_Tints[floor];
            // The floor number enters here and again in the shift below, so the sway grows with
            // its square: at the peak the floors move 0, 2.5 and 10, and tilt by 0, 5 and 10.
            float lean = floor * Wave(moment);
            float width = 52 - (floor * 10);
            // Floors are 24 high and set 24 apart, at 78, 54 and 30, so they touch when upright.
            sketch.At(lean * floor * 2.5f, 78 - (floor * 24), lean * 5, 1, () =>
            {
                sketch.Box(edge, 0, 0, width, 24, 6);
                sketch.Box(face, 0, -0.8f, width - 2.4f, 20.4f, 5);
                sketch.Face(0, -1, 1.1f);
            });
        }
    }

    private static void Clouds(Sketch sketch)
    {
        foreach (var (x, y) in ((float, float)[])[(-36, 18), (-84, 42), (76, 32)])
        {
            sketch.Box(White, x, y, 26, 8, 4);
            sketch.Disc(White, x - 2, y - 3.5f, 6);
        }
    }
}
