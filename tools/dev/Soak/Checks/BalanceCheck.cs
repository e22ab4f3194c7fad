using Norvex;

namespace Plumbrix.Dev;

/// <summary>Once the replies are in, the game holds and shows the server's balance.</summary>
internal sealed class BalanceCheck
{
    private const string Label = "MainPanel.m_TxtCoins";

    private readonly SoakRun m_Run;
    private bool m_HasHeard;

    public BalanceCheck(SoakRun run)
    {
        m_Run = run;

        // The last reply of the launch before may have been lost, so nothing is expected until one comes in this one.
        EventSystem.S.Register(CreditEventID.OnCreditUserInfoFetched, (_, _) => m_HasHeard = true);
        EventSystem.S.Register(CreditEventID.OnCreditMissionVerified, (_, _) => m_HasHeard = true);
    }

    /// <summary>The balance was changed behind the game's back, so it cannot know it before its next reply.</summary>
    public void AwaitReply() => m_HasHeard = false;

    public void Check()
    {
        // Another server's balance cannot be read behind the game's back.
        if (!m_HasHeard || WebClient.Current.Outstanding > 0 || !m_Run.App.UsesLocalServer)
        {
            return;
        }

        int beans = m_Run.App.Server.GetBalance(CreditLocalInfoMgr.data.userId!) ?? 0;
        string held = CreditLocalInfoMgr.data.strPt;
        string shown = m_Run.Has(Label) ? m_Run.Find(Label).Get<Text>()!.Value.TrimStart(':') : held;
        if (held != $"{beans}" || shown != held)
        {
            m_Run.Report("the balance differs from the server's", $" ({held} held, {shown} shown, {beans} on the server)");
            AwaitReply();
        }

        m_Run.Record["beans"] = beans;
        const string tierReached = "minutes_to_lowest_tier";
        if (m_Run.Record.Plan.IsCalm && m_Run.Record[tierReached] == 0
            && beans >= Game.TDCreditWithdrawTable.dataList.Min(tier => tier.needPt))
        {
            m_Run.Record[tierReached] = (long)Math.Ceiling(m_Run.Record.Minutes);
        }
    }
}
