using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>
/// Plays through the pointer as an ordinary player would: aims, collects red bags, takes most offers, looks in on the
/// rewards now and then, and finds its way back to the board. Unless the plan is calm, mischief comes in between.
/// </summary>
internal sealed partial class Bot(SoakRun run, Random dice)
{
    private const double OfferTaken = 0.5;
    private const int OffersInARow = 5;
    private const float Reach = 250;

    // Controls by their nodes' names. A screen with none of these is left by trial and error.
    private static readonly string[] s_Claims =
        ["BtnCollect", "GetButton", "BtnSignIn", "BtnGet", "BtnFinish", "ButtonOk"];
    private static readonly string[] s_Offers =
        ["BtnDouble", "BtnAD", "OPenPackButton", "BtnRevive", "BtnWheel", "BtnDraw"];
    private static readonly string[] s_Exits =
        ["BtnClose", "BtnBack", "BtnBack0", "BtnNo", "BtnOk", "BtnCancel", "BtnDisAgree", "BtnTouristLogin"];
    private static readonly string[] s_Errands = ["BtnSign", "BtnTask", "BtnTask", "BtnDraw", "BtnAct"];
    private static readonly string[] s_Tools = ["AnyBallBtn", "HappyBallBtn"];

    private List<string> m_Covers = [];
    private bool m_WasPlaying;
    private bool m_WantsOffer;
    private int m_OffersLeft = OffersInARow;
    private int m_VainTries;

    /// <summary>Makes one move, of a second or two at most.</summary>
    public void Move()
    {
        Look();
        if (!run.Record.Plan.IsCalm && TryMischief())
        {
            m_WasPlaying = false;
        }
        else if (run.IsAtBoard)
        {
            m_OffersLeft = OffersInARow;
            PlayBoard();
        }
        else
        {
            m_WasPlaying = false;
            AnswerScreen();
        }
    }

    private static string NameOf(Transform control) =>
        $"{control.SceneObject.GetInParent<Raycaster>()?.Transform.Name}/{control.Parent?.Name}/{control.Name}";

    private int TapsOn(Transform control) => run.Record.Taps.GetValueOrDefault(NameOf(control));

    private void Look()
    {
        List<string> covers = run.Covers;
        if (covers.SequenceEqual(m_Covers))
        {
            return;
        }

        run.Note($"sees [{string.Join(' ', covers)}]");
        foreach (string screen in covers.Except(m_Covers))
        {
            run.Record[$"seen_{screen}"]++;
        }

        if (m_WasPlaying && m_Covers.Count == 0)
        {
            run.Record["interruptions"]++;
        }

        (m_Covers, m_VainTries, m_WantsOffer) = (covers, 0, dice.Chance(OfferTaken));
    }

    private void PlayBoard()
    {
        m_WasPlaying = false;
        bool wantsTool = dice.Chance(IsHurrying ? 0.08 : 0.01);
        if ((wantsTool && TapOneOf(s_Tools)) || (dice.Chance(0.008) && TapOneOf([dice.Pick(s_Errands)])))
        {
            run.Wait(IsHurrying ? 0.1 : 0.5);
            return;
        }

        m_WasPlaying = true;
        if (IsHurrying)
        {
            EnlargeBallInHand();
        }

        BallBase? inHand = BallMgr.S.BallInHand;
        if (BallMgr.S.Balls.FirstOrDefault(BoardCheck.IsRedBag) is { } bag && dice.Chance(0.5))
        {
            run.Note("taps the red bag");
            run.Tap(run.PointOf(bag.Transform));
        }
        else if (inHand is not null)
        {
            run.DropAt(IsHurrying ? dice.Between(-Reach, Reach) : Aim(inHand));
        }

        if (inHand is not null && BallMgr.S.BallInHand != inHand)
        {
            run.Record["drops"]++;
        }

        run.Wait(IsHurrying ? dice.Between(0, 0.4f) : dice.Between(0.8f, 2.2f));
    }

    // At the highest ball of the same level, though a hand is never quite steady.
    private float Aim(BallBase inHand) =>
        BallMgr.S.Balls.Where(ball => ball.level == inHand.level).MaxBy(ball => ball.Transform.LocalPosition.Y) is { } twin
            ? Math.Clamp(twin.Transform.LocalPosition.X + dice.Between(-20, 20), -Reach, Reach)
            : dice.Between(-Reach, Reach);

    private void AnswerScreen()
    {
        // A moment to read it.
        run.Wait(dice.Between(0.4f, 1.2f));
        Look();
        bool isWatching = m_Covers.Contains("SampleVideoAd") && m_VainTries < 20;
        if (m_Covers.Count == 0 || (m_VainTries++ < 30 && TapOneOf(s_Claims)) || isWatching)
        {
            return;
        }

        if (m_WantsOffer && m_OffersLeft > 0 && TapOneOf(s_Offers))
        {
            m_OffersLeft--;
        }
        else if (m_Covers.Contains("GuideHandPanel") && dice.Chance(0.3))
        {
            // The tutorial's forced tap goes past the controls, which are all locked.
            Tap(run.Find("MainPanel/Beans"));
        }
        else if (m_VainTries > 10 && dice.Chance(0.5))
        {
            TryAnything();
        }
        else
        {
            TapOneOf(s_Exits);
        }
    }

    private void TryAnything()
    {
        if (dice.Chance(0.7))
        {
            TapAnything();
            return;
        }

        PressEscape();

        // A second press within two seconds would leave the game, not the screen.
        run.Wait(2);
    }

    private bool TapOneOf(string[] names)
    {
        List<Transform> found = run.Controls.FindAll(node => names.Contains(node.Name));
        if (found.Count > 0)
        {
            Tap(dice.Pick(found));
        }

        return found.Count > 0;
    }

    private Vector2 Tap(Transform control)
    {
        run.Note($"taps {NameOf(control)}");
        run.Record.Taps[NameOf(control)] = TapsOn(control) + 1;
        Vector2 point = run.PointOf(control);
        run.Tap(point);
        return point;
    }
}
