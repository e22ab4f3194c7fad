/*
 * Runs the wheel from the video to the prize. OnClickWheel plays the video, OnVideoWatched starts
 * the spin and the pause, and GoWheeling draws the prize before the wheel moves, so the animation
 * only leads to a result already fixed. OnWheelComplete then pays it: balls are added locally,
 * while a red packet is submitted to the server and announced when OnCreditMissionVerified
 * returns. m_IsWheeling blocks leaving and spinning again meanwhile. The end of the pause is kept
 * in the player's data, so reopening the panel resumes the countdown.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The lucky wheel: a spin for each video, with a pause of three minutes after it.</summary>
public sealed partial class CreditWheelPanel : AbstractPopupPanel
{
    private const float FULL_TURN = 360;
    private const float SPIN_SECONDS = 4.5f;
    private const int FEWEST_TURNS = 4;
    private const int MOST_TURNS = 6;
    private const int PAUSE_SECONDS = 180;
    private const float POINTER_FLICK = -18;

    private readonly List<SceneObject> m_ObjItems = [];
    private readonly TimerSlot m_CancleID = new();

    [Authored] private Button m_BtnBack = null!;
    [Authored] private Button m_BtnWheel = null!;
    [Authored] private Text m_TxtWheelCount = null!;
    [Authored] private Text m_LeftTimeTxt = null!;
    [Authored] private Text m_Raffle = null!;
    [Authored] private Transform m_TrsItemParent = null!;
    [Authored] private SceneObject m_ObjItemBase = null!;
    [Authored] private CreditWheelPopMsg m_PopMsg = null!;
    [Authored] private Transform m_Pointer = null!;
    [Authored] private BlinkingLights m_Lights = null!;

    /// <summary>The angle of the first sector's middle, anticlockwise from the pointer.</summary>
    [Authored] private float m_Offset = 30;

    private int m_WheelPiece = 6;
    private int m_RewardId;
    private bool m_IsWheeling;
    /// <summary>
    /// The peg position at the last tick, from 0 to m_WheelPiece - 1 as the wheel turns forward.
    /// </summary>
    private int m_PassedPegs;

    private static long nowStamp => long.Parse(CustomExtensions.GetTimeStampUniSec(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Six sectors give 60 degrees each. The count must be read from the table before
    /// InitWheelContent places the items.
    /// </summary>
    private float sectorAngle => FULL_TURN / m_WheelPiece;

    /// <summary>
    /// Sends the back key through the same check as the button, since the prize is paid only when
    /// the spin completes. The key counts as handled even while the wheel turns.
    /// </summary>
    public override BackKeyCodeResult OnBackKeyDown()
    {
        OnClickBack();
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBack.Bind(OnClickBack);
        m_BtnWheel.Bind(OnClickWheel);
        m_WheelPiece = TDCreditWheelTable.count;
        m_Raffle.Value = TDLanguageTable.Get("Raffle");
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => UpdateWheelCount());
        RegisterEvent(CreditEventID.OnCreditMissionVerified, OnMissionVerified);
        InitWheelContent();
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        UpdateWheelCount();
        DoRemainColdTime();
    }

    protected override void OnClose()
    {
        m_ObjItems.ForEach(item => item.Destroy());
        m_ObjItems.Clear();
        m_CancleID.Cancel();
    }

    private void InitWheelContent()
    {
        foreach (var (index, slot) in TDCreditWheelTable.dataList.Index())
        {
            SceneObject item = m_ObjItemBase.Clone(m_TrsItemParent, active: true);
            item.Transform.LocalPosition = Vector3.Zero;
            // With six sectors and an offset of 30, index 2 sits at 150 degrees.
            item.Transform.LocalAngle = (sectorAngle * index) + m_Offset;
            item.Get<CreditWheelItemBase>()!.UpdateItem(this, slot, index);
            m_ObjItems.Add(item);
        }
    }

    private void UpdateWheelCount() => m_TxtWheelCount.Value = $"{CreditLocalInfoMgr.data.wheelData.chance}";

    private void OnClickBack()
    {
        if (!m_IsWheeling)
        {
            Dismiss();
        }
    }

    private void OnClickWheel()
    {
        if (!m_IsWheeling)
        {
            CustomExtensions.PlayAd("PlayWheel", OnVideoWatched);
        }
    }

    private void OnVideoWatched(bool isClickAd)
    {
        // The panel may have closed while the video played; then there is no spin and no pause.
        if (!hasOpen)
        {
            return;
        }

        UpdateWheelCount();
        GoWheeling();
        // The pause counts from the start of the spin, so its 180 seconds include the 4.5 of the
        // animation.
        PlayerInfoMgr.data.SetStampWheel(nowStamp + PAUSE_SECONDS);
        DoRemainColdTime();
    }

    private void GoWheeling()
    {
        m_IsWheeling = m_Lights.isHurried = true;
        // The id serves both as the sector's position here and as the table key in
        // OnWheelComplete. Ids must therefore follow the order of dataList from 0, or the wheel
        // would stop at one prize and pay another.
        m_RewardId = CreditWheelMgr.S.GetRandomTarId();
        Log.i("Wheel slot:{0}", m_RewardId);

        // The end is an absolute angle, so the last spin's turns must go first or this one would barely move.
        m_TrsItemParent.LocalAngle %= FULL_TURN;
        // Turns the chosen sector back to the pointer after some full turns. For id 2, offset 30
        // and 5 turns, the end is 1800 - 120 - 30 = 1650, which is 210 past a full turn; the
        // item's own 150 makes 360.
        float end = (RandomHelper.Range(FEWEST_TURNS, MOST_TURNS + 1) * FULL_TURN) - (sectorAngle * m_RewardId) - m_Offset;
        m_TrsItemParent.TweenLocalRotate(new Vector3(0, 0, end), SPIN_SECONDS)
            .SetEase(Ease.InOutCubic)
            .OnUpdate(FlickPointerAtPegs)
            .OnComplete(() =>
            {
                m_IsWheeling = m_Lights.isHurried = false;
                OnWheelComplete();
            });
    }

    private void FlickPointerAtPegs()
    {
        // At 1650 degrees with 60 per sector this gives 27 % 6 = 3. The pointer ticks only when
        // the number changes, so a frame that crosses several pegs ticks once at most.
        int passed = (int)(m_TrsItemParent.LocalAngle / sectorAngle) % m_WheelPiece;
        if (passed != m_PassedPegs)
        {
            m_PassedPegs = passed;
            AudioMgr.S.PlaySoundShoot(Define.SOUND_TICK);
            // The return from the previous flick may still be running and would pull against the
            // new angle.
            m_Pointer.KillTweens();
            m_Pointer.LocalAngle = POINTER_FLICK;
            m_Pointer.TweenLocalRotate(Vector3.Zero, 0.25f).SetEase(Ease.OutBack);
        }
    }

    private void OnWheelComplete()
    {
        // A slot with amount 0, or an id without a row, brings neither a prize nor the
        // interstitial ad.
        if (TDCreditWheelTable.GetData(m_RewardId) is { amount: > 0 } slot)
        {
            Pay(slot);
            AdDisplayer.Builder().SetPlacementID(Define.AD_PLACEMENT_INTER).Show("CreditWheelInter");
        }

        UpdateWheelCount();
    }

    private void Pay(TDCreditWheel slot)
    {
        GamingData tools = PlayerInfoMgr.data.gamingData;
        // The table's text must equal an enum member's name, so renaming a member breaks the
        // match. A type outside these three pays nothing.
        switch (slot.type)
        {
            case nameof(WheelRewardType.ForceBall):
                Announce("31c041", slot.tips, slot.amount);
                tools.AddForceBallChance(slot.amount);
                break;
            case nameof(WheelRewardType.AnyBall):
                Announce("266fe8", slot.tips, slot.amount);
                tools.AddAnyBallChance(slot.amount);
                break;
            case nameof(WheelRewardType.Redpack):
                // The slot's amount only lets the prize through; the sum submitted comes from
                // GetCoinByTable.
                CreditServerMgr.S.MissionSubmit(
                    CreditDefine.MISSION_WHEEL_READPAG, PlayerInfoMgr.GetCoinByTable(CoinScene.WheelRedPag), 0, 1);
                break;
        }
    }

    // A red packet opens no reward screen, and only the server knows what it held.
    private void OnMissionVerified(int key, params object[] args)
    {
        // Other missions raise this event as well, so only the wheel's own id is announced.
        if (CreditEvents.OnCreditMissionVerified.TryRead(args, out var paid)
            && paid.record?.mission_id == CreditDefine.MISSION_WHEEL_READPAG)
        {
            Announce("e8383d", "Goldbeans", paid.coin_delta);
        }
    }

    private void Announce(string color, string textKey, int amount)
    {
        AudioMgr.S.PlaySound(Define.SOUND_REWARD);
        m_PopMsg.ShowMsg(color, $"{TDLanguageTable.Get(textKey).TrimEnd()} X{amount}");
    }

    private void DoRemainColdTime()
    {
        // Started before the first ShowTimeLeft, which cancels it at once if no pause is running.
        // The other way round, the timer would stay alive for another tick.
        m_CancleID.StartScaled(_ => ShowTimeLeft(), 0.5f, -1);
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        // A stamp 90 seconds ahead shows the countdown and locks the button. At zero or below the
        // button is freed and the timer stops itself.
        long left = PlayerInfoMgr.data.GetStampWheel() - nowStamp;
        bool isPausing = left > 0;
        m_LeftTimeTxt.SceneObject.SetActive(isPausing);
        m_Raffle.SceneObject.SetActive(!isPausing);
        m_BtnWheel.Interactable = !isPausing;
        if (isPausing)
        {
            m_LeftTimeTxt.Value = DateFormatHelper.FormatTime(left);
        }
        else
        {
            m_CancleID.Cancel();
        }
    }
}
