/*
 * Sets up and answers the buttons that end the reward pop-up. ShowOffer picks the double or the OK
 * button and starts the countdown that locks the close button. OnClickDouble stores the reward in
 * a holder at GetPropertyMgr, whose callback takes over after the video, and closes the panel. The
 * reward's type, amounts and ids must be set before either runs.
 */
namespace Plumbrix.Game;

// The two ways out: take the offer to double, or close, which an open offer holds back for a moment.
public sealed partial class GetPropertyPanel
{
    private const string TookTokenOfferKey = "player_ad_take_gas";

    private readonly TimerSlot m_CloseTimer = new();

    [Authored] private Button m_BtnDouble = null!;
    [Authored] private Text m_TxtBtnWord = null!;
    [Authored] private Button m_BtnOk = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Text m_TxtClose = null!;
    [Authored] private int m_CloseDuration = 3;

    public override BackKeyCodeResult OnBackKeyDown()
    {
        // The back key stands for the close button and so obeys its countdown; the key is used up
        // either way.
        if (m_BtnClose.Interactable)
        {
            OnClickClose();
        }

        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    private void ShowOffer(bool isOpen)
    {
        m_BtnDouble.SceneObject.SetActive(isOpen);
        m_BtnOk.SceneObject.SetActive(!isOpen);
        // A type without an entry keeps the wording that the button already has.
        if (m_BtnWords.TryGetValue(m_Type, out string? key))
        {
            m_TxtBtnWord.Value = TDCreditLanguageTable.Get(key);
        }

        // A countdown left from an earlier offer would go on writing to the label and could unlock
        // the button early.
        m_CloseTimer.Cancel();
        ShowCloseLock(isOpen ? m_CloseDuration : 0);
        if (isOpen)
        {
            // The full time is already on show, so the ticks count down from it: with 3, tick 1
            // shows 2, and tick 3 leaves 0, which shows X and frees the button.
            m_CloseTimer.StartReal(tick => ShowCloseLock(m_CloseDuration - tick), 1, m_CloseDuration);
        }

        GetPropertyMgr.S.SetUnDoubleState(isOpen);
    }

    private void ShowCloseLock(int secondsLeft)
    {
        m_BtnClose.Interactable = secondsLeft <= 0;
        m_TxtClose.Value = secondsLeft <= 0 ? "X" : secondsLeft.ToString();
    }

    private void OnClickDouble()
    {
        m_CuurrentView?.HideAd();
        // The holder call is an argument, so it runs first and the reward is stored before the
        // video can start.
        CustomExtensions.PlayAd("DoubleProperty_" + m_Type, IsPiece ? SetPropertyHolderOfDouble() : SetPropertyHolder());
        // Noted at the click, whatever comes of the video.
        if (m_Type == PropertyType.GameToken)
        {
            StoredSettings.SetInt(TookTokenOfferKey, 1);
        }

        // At once: the video suspends the game, and would freeze the closing half-way.
        CloseSelfPanel();
    }

    // This and the next leave the reward with the manager, and return what to call after the video.
    private Action<bool> SetPropertyHolder()
    {
        // Other types get no holder: the two assignments below are then skipped, and null is what
        // SetHolder receives.
        IGetPropertyHolder? holder = m_Type switch
        {
            PropertyType.Item =>
                new GetItemPropertyHolder { missionId = m_MissionId, recordId = m_DoubleId, icon = m_IconName },
            PropertyType.Coin => new GetCoinPropertyHolder { missionId = m_MissionId, recordId = m_DoubleId },
            PropertyType.GameToken => new GetGameTokenPropertyHolder(),
            _ => null,
        };
        holder?.reward = m_Reward;
        holder?.multipleRate = m_DoubleRate;
        GetPropertyMgr.S.SetHolder(holder);
        return GetPropertyMgr.S.OnPropertyAdFinishSuccess;
    }

    private Action<bool> SetPropertyHolderOfDouble()
    {
        IGetPropertyHolderOfDouble holder = m_Type switch
        {
            PropertyType.IphonePiece or PropertyType.TvPiece => new GetIphonePiecePropertyHolder(),
            PropertyType.IphoneSuperPiece or PropertyType.TvSuperPiece => new GetIphoneSuperPiecePropertyHolder(),
            _ => new GetCoinBagPiecePropertyHolder(),
        };
        // Pieces carry their own doubled amount, where the other holders take the plain reward and
        // a rate.
        holder.reward = m_RewardDouble;
        GetPropertyMgr.S.SetHolderDouble(holder);
        return GetPropertyMgr.S.OnDoublePropertyAdFinishSuccess;
    }

    private void OnClickClose()
    {
        Dismiss();
        m_CuurrentView?.HideAd();
        if (m_CuurrentView != m_AdViewFake)
        {
            FirstPass.End();
        }
    }
}
