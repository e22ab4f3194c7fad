using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>Every ball is inside the board, none hangs anywhere, and equal balls that touch merge.</summary>
internal sealed class BoardCheck(SoakRun run)
{
    // The inside of the walls, in the board's own units.
    private const float Side = 340;
    private const float Floor = -501;
    private const float Top = 340;

    // Bodies at rest overlap by about half a unit.
    private const float Overlap = 0.1f;
    private const float Gap = 2;

    // Looks are a second of game time apart; this many outlast a shove's grace and any chain of merges.
    private const int LooksToBeSure = 4;

    private Dictionary<(string, BallBase, BallBase?), int> m_Suspicions = [];
    private BallMgr? m_Board;
    private double m_NextLook;

    public static bool IsRedBag(BallBase ball) => ball is { canClick: true, level: BallBase.RedBagLevel };

    /// <summary>For every frame: a ball that has left the board is soon swept away.</summary>
    public void Check()
    {
        if ((m_Board ??= SceneObject.FindBehaviour<BallMgr>()) is not { } board)
        {
            return;
        }

        foreach (BallBase ball in board.Balls)
        {
            Vector2 middle = MiddleOf(ball);
            if (!float.IsFinite(middle.X + middle.Y))
            {
                run.Report("a ball's position is not a number", Describe(ball));
            }
            else if (Math.Abs(middle.X) > Side || middle.Y is < Floor or > Top)
            {
                run.Report("a ball is outside the board", Describe(ball));
            }
        }

        if (run.Runtime.Game.Clock.Now >= m_NextLook)
        {
            m_NextLook = run.Runtime.Game.Clock.Now + 1;
            Confirm(board.isGamePause ? [] : Suspect(board));
        }
    }

    private static IEnumerable<(string, BallBase, BallBase?)> Suspect(BallMgr board)
    {
        // The tools' balls are not listed, but others can lie on them.
        List<BallBase> all = board.SceneObject.GetAllInChildren<BallBase>();

        // A red bag neither merges nor ends the run until it is collected.
        List<BallBase> balls = [.. board.Balls.Where(ball => !IsRedBag(ball))];
        foreach (BallBase ball in balls)
        {
            float height = MiddleOf(ball).Y;
            bool floats = ball.Get<PhysicsBody>()!.Velocity == Vector2.Zero
                && height - RadiusOf(ball) > Floor + Gap
                && !all.Exists(other => other != ball && Between(ball, other) < Gap);
            bool isAtTop = height + RadiusOf(ball) > Top + Overlap;
            if (isAtTop || floats)
            {
                yield return (isAtTop ? "a ball hangs at the top" : "a ball hangs in the air", ball, null);
            }

            BallBase? twin = balls.Find(
                other => other != ball && other.level == ball.level && Between(ball, other) < -Overlap);
            if (twin is not null)
            {
                yield return ("two equal balls rest in touch unmerged", ball, twin);
            }
        }
    }

    private static Vector2 MiddleOf(BallBase ball) => ball.Transform.LocalPosition.XY();

    private static float RadiusOf(BallBase ball) => ball.Transform.LocalScale.X / 2;

    private static float Between(BallBase one, BallBase other) =>
        Vector2.Distance(MiddleOf(one), MiddleOf(other)) - RadiusOf(one) - RadiusOf(other);

    private static string Describe(BallBase ball) => $" (level {ball.level} at {MiddleOf(ball):F1})";

    private void Confirm(IEnumerable<(string, BallBase, BallBase?)> suspicions)
    {
        m_Suspicions = suspicions.ToDictionary(key => key, key => m_Suspicions.GetValueOrDefault(key) + 1);
        foreach (var ((what, ball, _), _) in m_Suspicions.Where(suspicion => suspicion.Value == LooksToBeSure))
        {
            run.Report(what, Describe(ball));
        }
    }
}
