using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>Drops each ball on its like as soon as it may, looks into a screen now and then, and closes what opens.</summary>
internal sealed class BriskPlayer(Driver run)
{
    private const int DropsBetweenVisits = 8;

    private static readonly string[] s_Visits = ["BtnSign", "BtnTask", "BtnAct", "BtnRank", "BtnDraw", "BtnPlayerInfo"];
    private static readonly string[] s_Exits =
        ["BtnCollect", "GetButton", "BtnClose", "BtnBack", "BtnBack0", "BtnNo", "BtnOk"];

    private readonly Random m_Dice = new(1);
    private int m_Visits;

    public int Drops { get; private set; }

    /// <summary>How often it found a screen over the board and tapped its way out.</summary>
    public int Closed { get; private set; }

    private bool IsCovered => run.Runtime.IsSuspended || UIMgr.S.HasTopPanelInPanel(UIID.GamingPanel);

    public void Play(double seconds)
    {
        double end = run.Runtime.Overlay.Clock.Real + seconds;
        while (run.Runtime.Overlay.Clock.Real < end)
        {
            ReturnToBoard();
            if (Drops > (m_Visits + 1) * DropsBetweenVisits)
            {
                run.Tap($"MainPanel.m_{s_Visits[m_Visits++ % s_Visits.Length]}");
            }
            else if (BallMgr.S.BallInHand is { } ball)
            {
                Drop(ball);
            }

            run.Wait(0.25);
        }
    }

    /// <summary>Closes screens until the board is in plain view.</summary>
    public void ReturnToBoard()
    {
        for (int tries = 0; IsCovered; tries++)
        {
            if (tries == 30)
            {
                throw new DriverException($"There is no way back to the board from {run.Panels[^1]}.");
            }

            Leave();
        }
    }

    private void Drop(BallBase ball)
    {
        BallBase? like = BallMgr.S.Balls.Where(other => other.level == ball.level).MaxBy(other => other.Transform.Position.Y);
        run.DropAt(like?.Transform.LocalPosition.X ?? m_Dice.Next(-250, 251));
        Drops++;
    }

    private void Leave()
    {
        run.Wait(0.75);
        if (NodeFinder.ActiveNodes.FirstOrDefault(node => s_Exits.Contains(node.Name) && run.CanTap(node)) is { } exit)
        {
            run.Tap(exit);
            Closed++;
        }
    }
}
