using Norvex;
using Plumbrix.Game;
using Plumbrix.Server;
using Plumbrix.Services;

namespace Plumbrix.Dev;

// What an impatient player, a bad connection and the calendar do to the game.
internal sealed partial class Bot
{
    private static readonly string[] s_Typed =
        ["sam@example.com", "kim@example.org", "PLUM2024", "13800000000", " ", "<b>{0}</b> & 金豆 %s 🙂"];

    private static readonly string[] s_Endpoints = ["", "", "/mission/", "/submit", "/withdraw/", "/app_login/", "/kv/"];

    private int m_WanderMoves;
    private bool m_HasBegun;
    private double m_HurryEnds;
    private double m_TroubleEnds = double.PositiveInfinity;
    private (Outcome, float)? m_CalmAds;

    /// <summary>Whether it is trying out whatever is on the screen, with no wish to get back to the board.</summary>
    public bool IsWandering => m_WanderMoves > 0;

    // Dropping blindly and as fast as the game allows fills the board, and makes pop-ups collide.
    private bool IsHurrying => run.Seconds < m_HurryEnds;

    private bool TryMischief()
    {
        // A start is a likely time for trouble, as that is when the game asks for the most.
        double troubleChance = m_HasBegun ? 0.01 : 0.3;
        m_HasBegun = true;
        if (run.Seconds >= m_TroubleEnds)
        {
            EndTrouble();
        }
        else if (dice.Chance(troubleChance))
        {
            BeginTrouble();
        }

        if (!IsWandering && !IsHurrying && dice.Chance(0.03))
        {
            m_WanderMoves = dice.Next(3, 60);
        }

        if (!IsWandering && !dice.Chance(IsHurrying && run.IsAtBoard ? 0.02 : 0.08))
        {
            return false;
        }

        m_WanderMoves = Math.Max(0, m_WanderMoves - 1);
        Action prank = dice.Next(200) switch
        {
            0 => PassMidnight,
            1 => GrantWindfall,
            < 4 => BeginHurry,
            < 10 => Minimise,
            < 16 => PressEscape,
            < 20 => Stutter,
            < 24 => TurnWheel,
            < 44 => Swipe,
            < 80 => DoubleTap,
            _ => () => TapAnything(),
        };
        prank();
        if (run.Host.TextEntry is not null && dice.Chance(0.8))
        {
            TypeSomething();
        }

        run.Frame(dice.Pick([0, 1, 5, 20, 30, 60, 90]));
        return true;
    }

    private Vector2 TapAnything()
    {
        // Ways out are mostly passed over, or the deeper screens would hardly be reached.
        List<Transform> controls = run.Controls.FindAll(node => !s_Exits.Contains(node.Name) || dice.Chance(0.3));
        if (controls.Count > 0 && dice.Chance(0.85))
        {
            // Of two, the one that has been tried less.
            return Tap(new[] { dice.Pick(controls), dice.Pick(controls) }.MinBy(TapsOn)!);
        }

        Vector2 point = dice.Point();
        run.Note($"taps {point:F0}");
        run.Tap(point);
        return point;
    }

    // The second tap lands on the same spot, or on a neighbour before the screen has had time to answer the first.
    private void DoubleTap()
    {
        List<Vector2> neighbours = run.Controls.ConvertAll(run.PointOf);
        Vector2 point = TapAnything();
        point = neighbours.Count > 0 && dice.Chance(0.3) ? dice.Pick(neighbours) : point;
        run.Frame(dice.Next(10));
        run.Note($"taps again at {point:F0}");
        run.Tap(point);
    }

    private void BeginHurry()
    {
        run.Note("hurries, with a stock of tools");
        m_HurryEnds = run.Seconds + dice.Between(30, 240);
        PlayerInfoMgr.data?.gamingData.AddAnyBallChance(8);
        PlayerInfoMgr.data?.gamingData.AddForceBallChance(8);
    }

    // The sizes that the game hands out only late in a very good run.
    private void EnlargeBallInHand()
    {
        if (BallMgr.S.BallInHand is { ballType: BallType.Normal, level: < 4 } && !BallMgr.S.isGamePause)
        {
            BallMgr.S.LoadBall(dice.Next(4, 8));
        }
    }

    private void Swipe()
    {
        var (from, to) = (dice.Point(), dice.Point());
        run.Note($"swipes from {from:F0} to {to:F0}");
        run.Drag(from, to, dice.Next(1, 20));
    }

    private void TurnWheel()
    {
        run.Note("turns the wheel");
        run.Wheel(dice.Point(), dice.Next(-12, 6));
    }

    private void Stutter()
    {
        run.Note("a frame takes long");
        run.Step(dice.Between(0.1f, 3));
    }

    private void PressEscape()
    {
        run.Note("presses Escape");
        run.PressKey(Key.Escape);
    }

    private void TypeSomething()
    {
        string text = dice.Pick(s_Typed);
        run.Note($"types {text}");
        run.PressKey(Key.Control, Key.A);
        if (run.Host.TextEntry is not null)
        {
            run.Type(text);
        }

        if (dice.Chance(0.6))
        {
            TapOneOf(["BtnWithdraw", "BtnConfirm"]);
        }
    }

    private void Minimise()
    {
        double seconds = dice.Pick([0.1, 5, 90, 4000, 30000]);
        bool isPressing = dice.Chance(0.3);
        run.Note($"minimises for {seconds} s{(isPressing ? ", in the middle of a press" : "")}");
        if (isPressing)
        {
            run.Press(dice.Point());
        }

        run.Minimise();
        run.Step(seconds);
        run.Restore();
        run.Release();
    }

    // Mostly the coming one; sometimes one far enough off to end the sign-in week and the jackpot's round.
    private void PassMidnight()
    {
        DateTime eve = WallClock.Now.AddSeconds(10).Date.AddDays(dice.Pick([1, 1, 1, 2, 16])).AddSeconds(-dice.Next(1, 10));
        run.Note($"the clock says {eve:s}");
        run.Settle();
        run.SetClock(eve);
        run.Record["midnights"]++;
    }

    // The exchange screens would otherwise take an hour to reach.
    private void GrantWindfall()
    {
        if (run.App.UsesLocalServer && CreditLocalInfoMgr.data?.userId is { Length: > 0 } user
            && run.Panels.Contains("MainPanel"))
        {
            int beans = dice.Pick([120_000, 400_000, 1_100_000]);
            run.Note($"the server sets the balance to {beans}");
            run.Settle();
            run.App.Server.SetBalance(user, beans);
            CreditServerMgr.S.GetUserInfo();
            run.Balance.AwaitReply();
        }
    }

    private void BeginTrouble()
    {
        run.Settle();
        m_TroubleEnds = run.Seconds + dice.Between(2, 60);
        // Only the local server can be made to misbehave.
        if (dice.Chance(0.4) || !run.App.UsesLocalServer)
        {
            StandInScript ads = run.Runtime.Get<AdsStandIn>().Script;
            m_CalmAds ??= (ads.Outcome, ads.Delay);
            (ads.Outcome, ads.Delay) = (dice.Pick(Enum.GetValues<Outcome>()), dice.Pick([0, 3, 20]));
            run.Note($"ads: {ads.Outcome} after {ads.Delay} s");
            run.Record["ad_failures"]++;
            return;
        }

        ServerFaults faults = run.App.Server.Faults;
        var (name, begin) = dice.Pick<(string, Action<string>)>(
        [
            ("stalls", faults.Stall),
            ("hangs up", faults.HangUp),
            ("babbles", faults.Babble),
            ("fails", part => faults.FailWith(500, part)),
            ("refuses", part => faults.Refuse(dice.Pick([-1, -2, -3, -7, -8, -21]), part)),
            ("answers nothing", part => faults.Answer(dice.Pick(["{}", "null", """{"code":0,"data":null}"""]), part)),
        ]);
        string endpoint = dice.Pick(s_Endpoints);
        begin(endpoint);
        run.Note($"the server {name} at \"{endpoint}\"");
        run.Record["server_failures"]++;
    }

    private void EndTrouble()
    {
        run.Note("the server and the ads are well again");
        run.Settle();
        if (run.App.UsesLocalServer)
        {
            run.App.Server.Faults.Clear();
        }

        // The ads go back to what the settings scripted.
        StandInScript ads = run.Runtime.Get<AdsStandIn>().Script;
        (ads.Outcome, ads.Delay) = m_CalmAds ?? (ads.Outcome, ads.Delay);
        (m_CalmAds, m_TroubleEnds) = (null, double.PositiveInfinity);
    }
}
