/*
 * Feeds one scrolling line from a queue. StartShowScrollMsg arms a timer for each kind of message,
 * and each expiry queues a finished text and arms that timer again. A fourth timer calls
 * ShowOneScrollMsg, which takes the next text once the last has crossed the screen. The panel's
 * OnClose kills the tween and calls ResetScrollMsg, which stops the timers.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Plumbrix.Game;

// The ticker of other players' winnings. Its messages are made up here; the server knows nothing of them.
public sealed partial class CreditJackpotPanel
{
    private const string ID_CHARACTERS = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int ID_LENGTH = 8;
    private const float SCROLL_REACH = 580;
    private const float SCROLL_SECONDS = 10;

    /// <summary>The kinds of message, each with the shortest and longest wait between two of it.</summary>
    private readonly (string Format, float MinDelay, float MaxDelay)[] m_ScrollString =
    [
        ("<color=#ffca8bff>用户{0}</color><color=white>成功兑换</color><color=#ffca8bff>{1}金豆礼包</color>", 1, 6),
        ("<color=#ffca8bff>用户{0}</color><color=white>iphone11碎片数量达到</color><color=#ffca8bff>9</color>"
            + "<color=white> 距离领取手机只有一步之遥！</color>", 10, 31),
        ("<color=#ffca8bff>用户{0}</color><color=white>成功兑换</color><color=#ffca8bff>iphone11</color>"
            + "<color=white>请耐心等待客服人员联系</color>", 100, 401),
    ];

    private readonly Queue<string> m_ScrollInfoQueue = new();
    private readonly TimerSlot m_ScrollTimeId0 = new();
    private readonly TimerSlot m_ScrollTimeId1 = new();
    private readonly TimerSlot m_ScrollTimeId2 = new();
    private readonly TimerSlot m_MsgCountId = new();

    [Authored] private SceneObject m_ScrollBarRoot = null!;
    [Authored] private Text m_ScrollBarText = null!;

    private bool m_IsLastMsgComplete = true;

    private void StartShowScrollMsg()
    {
        // Clears timers and messages from an earlier start before arming new ones.
        ResetScrollMsg();
        m_ScrollBarRoot.SetActive(false);
        ArmScrollMsg(0, m_ScrollTimeId0);
        ArmScrollMsg(1, m_ScrollTimeId1);
        ArmScrollMsg(2, m_ScrollTimeId2);
        m_MsgCountId.StartReal(_ => ShowOneScrollMsg(), 1, -1);
    }

    private void ArmScrollMsg(int kind, TimerSlot timer)
    {
        var (format, minDelay, maxDelay) = m_ScrollString[kind];
        timer.StartReal(
            _ =>
            {
                string user = RandomNumberGenerator.GetString(ID_CHARACTERS, ID_LENGTH);
                // Only the first format has a place for the coin number; the other two ignore the
                // extra argument.
                m_ScrollInfoQueue.Enqueue(string.Format(CultureInfo.InvariantCulture, format, user, CreditDefine.DRAW_EXCHANGE_COIN_NUM));
                // Arming again from inside the callback draws a new random wait each time, so a
                // kind has no fixed rhythm.
                ArmScrollMsg(kind, timer);
            },
            RandomHelper.Range(minDelay, maxDelay));
    }

    private void ShowOneScrollMsg()
    {
        // The flag is tested first, so a message that comes due during a scroll stays in the queue
        // instead of being taken and lost.
        if (!m_IsLastMsgComplete || !m_ScrollInfoQueue.TryDequeue(out string? message))
        {
            return;
        }

        m_ScrollBarText.Value = message;
        SetScrolling(true);
        // The line travels from 580 to -580, which is 1160 units in 10 seconds, or 116 a second.
        m_ScrollBarText.Transform.TweenLocalMoveX(-SCROLL_REACH, SCROLL_SECONDS).OnComplete(() => SetScrolling(false));
    }

    private void SetScrolling(bool isScrolling)
    {
        Transform line = m_ScrollBarText.Transform;
        // Runs at both ends of a scroll: it sets the start position for the tween, and puts the
        // line back after it.
        line.LocalPosition = line.LocalPosition with { X = SCROLL_REACH };
        m_IsLastMsgComplete = !isScrolling;
        m_ScrollBarRoot.SetActive(isScrolling);
    }

    private void ResetScrollMsg()
    {
        m_ScrollTimeId0.Cancel();
        m_ScrollTimeId1.Cancel();
        m_ScrollTimeId2.Cancel();
        m_MsgCountId.Cancel();
        m_ScrollInfoQueue.Clear();
    }
}
