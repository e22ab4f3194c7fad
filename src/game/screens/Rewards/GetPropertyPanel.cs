/*
 * Each opening resets the multiple and the ids, then DealWithArgs turns the arguments into text
 * and fields, ShowOffer is told whether the multiple exceeds 1, and Celebrate plays the confetti
 * and the sound. Amounts take two paths: piece kinds keep a double in m_RewardDouble, and the
 * others keep a whole BigInteger in m_Reward. While the panel is open, a points update refreshes
 * the balance line through UpdateFormula. The order inside DealWithArgs matters, because its later
 * steps read the kind, the amount and the visibility that earlier ones set.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>
/// Tells the player what was just credited, and may offer to multiply it for a video. It opens with the kind and the
/// amount, then optionally the multiple, the mission and record ids, an icon's name, and true to mark it as doubled.
/// </summary>
public sealed partial class GetPropertyPanel : MixAdPopupPanel
{
    /// <summary>
    /// A kind without an entry here is not an error: ShowAmount then shows the bare amount.
    /// </summary>
    private static readonly Dictionary<PropertyType, string> m_MainWords = new()
    {
        [PropertyType.Item] = "GetProperty_Upgrade",
        [PropertyType.Coin] = "GetProperty_Coin",
        [PropertyType.GameToken] = "GetProperty_GameToken",
        [PropertyType.IphonePiece] = "GetProperty_PhonePiece",
        [PropertyType.IphoneSuperPiece] = "GetProperty_PhonePiece",
        [PropertyType.CoinBagPiece] = "GetProperty_CoinBag",
        [PropertyType.TvPiece] = "GetProperty_TVPiece",
        [PropertyType.TvSuperPiece] = "GetProperty_TVPiece",
    };

    private static readonly Dictionary<PropertyType, string> m_BtnWords = new()
    {
        [PropertyType.Item] = "GetPropertyBtn_DoubleItem",
        [PropertyType.Coin] = "GetPropertyBtn_DoubleCoin",
        [PropertyType.GameToken] = "GetPropertyBtn_GameToken",
        [PropertyType.IphonePiece] = "GetPropertyBtn_DoublePiece",
        [PropertyType.IphoneSuperPiece] = "GetPropertyBtn_DoublePiece",
        [PropertyType.CoinBagPiece] = "GetPropertyBtn_DoublePiece",
        [PropertyType.TvPiece] = "GetPropertyBtn_DoublePiece",
        [PropertyType.TvSuperPiece] = "GetPropertyBtn_DoublePiece",
    };

    // One for each kind, in the order of PropertyType.
    [Authored] private Image[] m_ImgIcons = [];
    [Authored] private Text m_TxtMainValue = null!;
    [Authored] private Text m_TxtFormula = null!;
    [Authored] private SceneObject m_Confetti = null!;
    [Authored] private AdMixViewView m_AdView = null!;
    [Authored] private AdMixViewView m_AdViewFake = null!;

    private AdMixViewView? m_CuurrentView;
    private PropertyType m_Type;
    private BigInteger m_Reward = 0;
    private double m_RewardDouble;
    private string? m_IconName;
    private string? m_MissionId;
    private string? m_DoubleId;
    private int m_DoubleRate = 1;

    /// <summary>How often the panel has opened since the game started.</summary>
    public static int count { get; private set; }

    /// <summary>
    /// This is a range over the enum's order, so a kind inserted between these two in PropertyType
    /// would count as a piece and have its amount read as a double.
    /// </summary>
    private bool IsPiece => m_Type is >= PropertyType.IphonePiece and <= PropertyType.TvSuperPiece;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(OnClickClose);
        m_BtnOk.Bind(OnClickClose);
        m_BtnDouble.Bind(OnClickDouble);
        m_AdView.BindAdInterface(Define.AD_PLACEMENT_RED_MIXVIEW);
        m_AdViewFake.BindAdInterface(Define.AD_PLACEMENT_FAKE_RED_MIXVIEW);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => UpdateFormula());
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_CuurrentView = m_AdView;
        m_CuurrentView.ShowAd();

        count++;
        m_DoubleRate = 1;
        // An opening with fewer arguments leaves these untouched later on, so without the reset it
        // would carry the ids and icon of the one before.
        m_MissionId = m_DoubleId = m_IconName = null;
        DealWithArgs([.. args.Select(MachineText.Of)]);
        ShowOffer(m_DoubleRate > 1);
        Celebrate();
    }

    protected override void OnClose()
    {
        base.OnClose();
        m_CloseTimer.Cancel();
        EventSystem.S.Send(CreditEventID.OnCreditGetPropClosed);
        GetPropertyMgr.S.SetUnDoubleState(false);
    }

    protected override void HideMixAds()
    {
        m_AdView.HideAd();
        m_AdViewFake.HideAd();
    }

    // Task rewards arrive as doubles, whose text may have a fraction or an exponent.
    private static BigInteger ParseWholeAmount(string text) =>
        new(text.All(char.IsAsciiDigit) ? text : Math.Truncate(double.Parse(text, CultureInfo.InvariantCulture)).ToString("F0", CultureInfo.InvariantCulture));

    private void DealWithArgs(string?[] args)
    {
        if (args is not [{ } kind, { } amount, ..])
        {
            return;
        }

        // Parse throws for an unknown name, and the kind must be known before the icon, the amount
        // and the piece check below can use it.
        m_Type = Enum.Parse<PropertyType>(kind);
        DataAnalysisMgr.S.CustomEvent("GetProperty", m_Type.ToString());
        ShowIcon(args.ElementAtOrDefault(5));
        ShowAmount(amount, isDoubled: bool.TryParse(args.ElementAtOrDefault(6), out bool flag) && flag);
        // UpdateFormula does nothing while the text is inactive, so the switch has to come before
        // the call.
        m_TxtFormula.SceneObject.SetActive(m_Type != PropertyType.GameToken);
        UpdateFormula();

        // No video is asked of the player for pieces that would then be refused.
        if (args is [_, _, { } multiple, ..] && (!IsPiece || PiecePropertyHolder.CanHold(m_Type, m_RewardDouble)))
        {
            // With no multiple, or with pieces that cannot be held, the rate stays 1 and
            // OnPanelOpen asks for no offer. A multiple of "1" has the same result, and text that
            // is not a whole number throws.
            m_DoubleRate = int.Parse(multiple, CultureInfo.InvariantCulture);
        }

        // The ids are taken as a pair: if either is null or absent, both stay null.
        if (args is [_, _, _, { } missionId, { } recordId, ..])
        {
            (m_MissionId, m_DoubleId) = (missionId, recordId);
        }
    }

    private void ShowIcon(string? spriteName)
    {
        for (int i = 0; i < m_ImgIcons.Length; i++)
        {
            // The array index stands for the kind, so exactly the image at the kind's own number
            // is lit.
            m_ImgIcons[i].SceneObject.SetActive(i == (int)m_Type);
        }

        if (spriteName is not null && (IsPiece || m_Type == PropertyType.Item))
        {
            m_IconName = spriteName;
            Image icon = m_ImgIcons[(int)m_Type];
            // A name that finds no sprite keeps the picture already there. The native size is set
            // afterwards so that it follows whichever sprite was chosen.
            icon.Sprite = FindSprite(spriteName, global: true) ?? icon.Sprite;
            icon.SetNativeSize();
        }
    }

    private void ShowAmount(string amount, bool isDoubled)
    {
        if (IsPiece)
        {
            // DealWithArgs passes this value to CanHold, so the amount must be read before the
            // multiple is considered.
            m_RewardDouble = double.Parse(amount, CultureInfo.InvariantCulture);
        }
        else
        {
            // Text made up of digits goes straight to BigInteger and loses no precision however
            // long it is; other text passes through a double, so "1.5E+3" becomes 1500 and "2.9"
            // becomes 2.
            m_Reward = ParseWholeAmount(amount);
        }

        string shown = IsPiece ? m_RewardDouble.ToString(CultureInfo.InvariantCulture) : BigIntToShortHelper.BigToShortString(m_Reward);
        string line = m_MainWords.TryGetValue(m_Type, out string? key) ? TDCreditLanguageTable.GetFormat(key, shown) : shown;
        // The mark changes the text alone: for an amount of 100 the line ends in "*2" while
        // m_Reward stays 100.
        m_TxtMainValue.Value = isDoubled ? line + "*2" : line;
    }

    private void UpdateFormula()
    {
        if (!m_TxtFormula.SceneObject.ActiveSelf)
        {
            return;
        }

        CreditLocalData account = CreditLocalInfoMgr.data;
        string points = BigIntToShortHelper.BigToShortString(account.GetPts());
        // The cash value joins the points only where withdrawal is on; N2 in the invariant culture
        // writes 1234.5 as 1,234.50.
        m_TxtFormula.Value = CreditRemoteConfMgr.S.withdrawHandler.hasWithdraw
            ? string.Create(CultureInfo.InvariantCulture, $"{points} ≈ {AccountDisplay.Cash:N2}元")
            : points;
    }

    private void Celebrate()
    {
        // The shower falls each time that it is switched on.
        m_Confetti.SetActive(false);
        m_Confetti.SetActive(true);
        AudioMgr.S.PlaySound(Define.SOUND_REWARD);
    }
}
