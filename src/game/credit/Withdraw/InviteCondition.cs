/*
 * Tests invitation counts against one remotely configured need that both must reach: with a need
 * of 3, 5 in total but 2 valid fails.
 */
using InviteRecords = Norvex.CreditHttpPortData.Get_Invitation_Record.SubData;

namespace Plumbrix.Game;

/// <summary>The invitations that a withdrawal asks for.</summary>
internal static class InviteCondition
{
    public static CreditRCInvitationHandler Terms => CreditRemoteConfMgr.S.invitationHandler;

    public static bool IsMet(InviteRecords records) =>
        records.total >= Terms.inviteCountNeed && records.valid >= Terms.inviteCountNeed;
}
