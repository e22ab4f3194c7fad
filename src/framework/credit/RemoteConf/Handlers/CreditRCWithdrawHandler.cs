namespace Norvex;

/// <summary>What a remote configuration event is about.</summary>
public enum CreditRemoteConfType
{
    None,
    Withdraw,
}

/// <summary>Whether withdrawals are open. Start-up opens them without asking the server.</summary>
public sealed class CreditRCWithdrawHandler : CreditRCHandler
{
    public bool hasWithdraw { get; private set; }

    public override void Init(string channelId)
    {
        Log.e("渠道名称为" + channelId);
        Open();
    }

    /// <summary>Opens withdrawals if the server lists this version.</summary>
    public void FetchWithdrawState(string channelId) => Fetch("withdraw", channelId, versions =>
    {
        if (ListsThisVersion(versions))
        {
            Open();
        }
    });

    private void Open()
    {
        hasWithdraw = true;
        CreditEvents.OnCreditRemoteConfFetched_Withdraw.Send(nameof(CreditRemoteConfType.Withdraw));
    }
}
