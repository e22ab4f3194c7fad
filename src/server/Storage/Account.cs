namespace Plumbrix.Server;

/// <summary>A row of the accounts table; what is unset reads as an empty text.</summary>
internal sealed record Account(
    string Id,
    string Name,
    int Coin,
    string InstalledAt,
    string InvitationCode,
    string InviterId,
    string InvitedAt,
    string FacebookId,
    string WechatId,
    bool HasWithdrawn);
