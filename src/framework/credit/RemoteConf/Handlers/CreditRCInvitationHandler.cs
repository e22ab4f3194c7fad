namespace Norvex;

/// <summary>How many friends a withdrawal asks for, and how many points each must have earned.</summary>
public sealed class CreditRCInvitationHandler : CreditRCHandler
{
    public int inviteCountNeed { get; private set; } = 5;

    public int inviteCoinNeed { get; private set; } = 50000;

    public override void Init(string channelId) => Fetch("invite_need", ALL_CHANNELS, Apply);

    private void Apply(string value)
    {
        if (SplitNumbers<int>(value) is [var count, var coins, ..])
        {
            (inviteCountNeed, inviteCoinNeed) = (count, coins);
            EventSystem.S.Send(CreditEventID.OnCreditRemoteConfFetched_InviteNeed);
        }
    }
}
