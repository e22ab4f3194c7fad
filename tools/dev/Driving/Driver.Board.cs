using System.Text.Json;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>A ball on the board: its level, and its middle on the screen.</summary>
public readonly record struct BoardBall(int Level, Vector2 Point);

public partial class Driver
{
    // A drag of 350 moves the aim by 250.
    private const float DragPerAim = 1.4f;
    private const string GuestButton = "CreditLoginPanel.m_BtnTouristLogin";

    private static readonly Vector2 s_Middle = Screen.Size / 2;

    /// <summary>The balls that have been dropped; none before play has started.</summary>
    public IReadOnlyList<BoardBall> Balls =>
    [
        .. (SceneObject.FindBehaviour<BallMgr>()?.Balls ?? [])
            .Select(ball => new BoardBall(ball.level, s_Middle + ball.Transform.LocalPosition.XY())),
    ];

    /// <summary>Launches the game unless it runs already, and goes on to the first ball in hand, as a guest if asked.</summary>
    /// <param name="withGuide">Whether a new player's tutorial may run, which would get in the way of other steps.</param>
    public void StartPlaying(bool withGuide = false)
    {
        ReachLogin(withGuide);
        if (Has(GuestButton))
        {
            TapWhenReady(GuestButton);
        }

        WaitForBallInHand();
    }

    /// <summary>Launches the game unless it runs already, and waits for the login screen or, with an account, for play.</summary>
    public void ReachLogin(bool withGuide = false)
    {
        if (!withGuide)
        {
            BuiltInResources.TryOverrideConfig("AppConfig", JsonElement.Parse("""{ "m_IsGuideActive": false }"""));
        }

        if (SceneObject.FindBehaviour<BallMgr>() is null)
        {
            App.StartGame();
        }

        WaitUntil(() => Has(GuestButton) || GameplayMgr.S.isPlaying, 10);
    }

    public void WaitForBallInHand() => WaitUntil(() => BallMgr.S.BallInHand is not null, 10);

    /// <summary>Aims the next ball at a distance from the middle, -250 to 250, and lets it go.</summary>
    public void DropAt(float x)
    {
        WaitForBallInHand();
        Drag(s_Middle, s_Middle + new Vector2(x * DragPerAim, 0), frames: 2);
    }

    /// <summary>Replaces the ball in hand by one of that level, and drops it.</summary>
    public void Drop(int level, float x)
    {
        BallMgr.S.LoadBall(level);
        DropAt(x);
    }

    /// <summary>Piles large balls on an empty board and drops one more, which touches the top wall.</summary>
    public void ReachTopWall()
    {
        Lay(13, -178);
        Lay(12, 194);
        Lay(11, -209, 323);
        Lay(10, 223, 291);
        Lay(9, 20, 420);
        Lay(8, -248, 583);
        Lay(6, 269, 520);
        Lay(5, 145, 535);
        BallMgr.S.UpdateMaxLevel(0);
        Wait(1);
        Drop(7, -248);
        WaitUntil(() => BallMgr.S.isGamePause, 1);
        Frame(2);
    }

    /// <summary>Lays a ball on the board, that far from the middle, its underside that far above the floor.</summary>
    public BallBase Lay(int level, float x, float height = 0)
    {
        const float floor = -501;
        var local = new Vector3(x, floor + height + TDBallInfoTable.GetData(level)!.sizeRate / 2f, 0);
        return BallMgr.S.LoadBallByData(level, BallMgr.S.Transform.ToWorld(local), Vector3.Zero)!.Get<BallBase>()!;
    }
}
