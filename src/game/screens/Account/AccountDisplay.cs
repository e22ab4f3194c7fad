using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The credit account as the screens show it: its name, its picture and what its beans are worth.</summary>
public static class AccountDisplay
{
    // The server names a guest by this word and a number.
    private const string GuestWord = "游客";

    /// <summary>The player's name. It comes from outside, so show it with rich text off.</summary>
    public static string UserName
    {
        get
        {
            string? name = string.IsNullOrEmpty(Account.wxnickname) ? Account.nickname : Account.wxnickname;
            return name?.Replace(GuestWord, TDLanguageTable.Get("User")) ?? "";
        }
    }

    /// <summary>The balance in money, at today's ratio.</summary>
    public static float Cash => float.Parse(Account.strPt, CultureInfo.InvariantCulture) / Account.withdrawData.todayRatio;

    /// <summary>The balance and its worth in one line, for the small print of a reward.</summary>
    public static string BalanceLine => string.Create(CultureInfo.InvariantCulture, $"{TDLanguageTable.Get("My_Goldbeans")}: {Account.GetPts()} ≈ ¥{Cash}");

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    /// <summary>A player's name as the credit screens list it. Show it with rich text off.</summary>
    public static string PublicName(string? name) => name?.Replace(GuestWord, "用户") ?? "";

    /// <summary>Shows the account's picture, and the Facebook one of a player who is logged in there.</summary>
    public static void ShowPortrait(NetImageView portrait)
    {
        portrait.imageUrl = Account.headImgurl;
        if (portrait.GetMyImage is { } image)
        {
            CacheImage.S.SetFBHeadIcon(image, FacebookSdk.Current.AccessToken?.UserId);
        }
    }
}
