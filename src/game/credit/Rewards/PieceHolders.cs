using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Jackpot pieces of one kind. The jackpot record has no TV pools, so TV pieces count as phone pieces.</summary>
public abstract class PiecePropertyHolder(PropertyType kind, string toastFormat) : IGetPropertyHolderOfDouble
{
    protected const string PhoneToast = "iphone碎片*{0}";
    protected const string CoinBagToast = "金豆礼包碎片*{0}";
    protected const string TvToast = "电视碎片*{0}";

    public double reward { get; set; }

    /// <summary>Whether the jackpot record would take that many more pieces of the kind.</summary>
    public static bool CanHold(PropertyType kind, double count) =>
        kind == PropertyType.CoinBagPiece || CreditJPInfoMgr.data.CanHoldPhoneChips(count);

    public void ShowPropertyPanel()
    {
        if (!CanHold(kind, reward))
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("PieceLimit"));
            return;
        }

        UIMgr.S.OpenTopPanel(CreditUI.GetPropertyPanel, null, kind, reward);
        AddTo(CreditJPInfoMgr.data);
        FloatMessage.S.ShowMsg(string.Format(CultureInfo.InvariantCulture, toastFormat, reward));
    }

    private void AddTo(CreditJackpotData jackpot)
    {
        switch (kind)
        {
            case PropertyType.CoinBagPiece:
                jackpot.AddCoinBagPiece(reward);
                break;
            case PropertyType.IphoneSuperPiece or PropertyType.TvSuperPiece:
                jackpot.AddSuperPhoneChips(reward);
                break;
            default:
                jackpot.AddPhoneChips(reward);
                break;
        }
    }
}

/// <summary>Holds phone pieces.</summary>
public sealed class GetIphonePiecePropertyHolder() : PiecePropertyHolder(PropertyType.IphonePiece, PhoneToast);

/// <summary>Holds super phone pieces.</summary>
public sealed class GetIphoneSuperPiecePropertyHolder() : PiecePropertyHolder(PropertyType.IphoneSuperPiece, PhoneToast);

/// <summary>Holds coin-bag pieces.</summary>
public sealed class GetCoinBagPiecePropertyHolder() : PiecePropertyHolder(PropertyType.CoinBagPiece, CoinBagToast);

/// <summary>Holds TV pieces.</summary>
public sealed class GetTvPiecePropertyHolder() : PiecePropertyHolder(PropertyType.TvPiece, TvToast);

/// <summary>Holds super TV pieces.</summary>
public sealed class GetTvSuperPiecePropertyHolder() : PiecePropertyHolder(PropertyType.TvSuperPiece, TvToast);
