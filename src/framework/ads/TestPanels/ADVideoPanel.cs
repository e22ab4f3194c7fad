/*
 * Lists the ad handlers of one interface, a cell for each, and tallies successful shows by
 * platform. OnOpen fetches the handlers and sets the cell count; the renderer from OnUIInit gives
 * each cell its handler and this panel. The cell reports back through OnValueUpdate, and the
 * progress button turns the tally into text.
 */
namespace Norvex;

/// <summary>For developers: loads and shows each rewarded-video unit, and counts the shows by platform.</summary>
public sealed partial class ADVideoPanel : AbstractPanel
{
    private const string VIDEO = "Reward0";

    private readonly Dictionary<string, int> m_ProcessMap = [];

    [Authored] private USimpleListView m_ListVideo = null!;
    [Authored] private Text m_ProcessText = null!;
    [Authored] private Button m_ShowProcessButton = null!;
    [Authored] private Button m_BackButton = null!;

    private IReadOnlyList<AdHandler> m_ADhandler = [];

    /// <summary>Counts one show, and stores the count under the platform's name.</summary>
    public void OnValueUpdate(string platform)
    {
        // A platform not yet in the map counts as 0, so its first show stores 1.
        m_ProcessMap[platform] = m_ProcessMap.GetValueOrDefault(platform) + 1;
        StoredSettings.SetInt(platform, m_ProcessMap[platform]);
    }

    protected override void OnUIInit()
    {
        m_ShowProcessButton.Bind(() => m_ProcessText.Value = DescribeProgress());
        m_BackButton.Bind(CloseSelfPanel);
        m_ListVideo.SetCellRenderer((cell, index) => cell.SceneObject.Get<VideoItem>()!.DoInit(m_ADhandler[index], this));
    }

    protected override void OnOpen()
    {
        m_ADhandler = AdsMgr.S.GetAdInterface(VIDEO)?.GetHandlerList() ?? [];
        // Set after the handlers, because the renderer indexes them by cell.
        m_ListVideo.SetDataCount(m_ADhandler.Count);
    }

    private string DescribeProgress()
    {
        if (m_ProcessMap.Count == 0)
        {
            return "您暂时还未观看过广告";
        }

        string counts = string.Concat(m_ProcessMap.Select(count => $"已经看{count.Key}平台{count.Value}个广告"));
        return $"恭喜你，{counts}共计观看了{m_ProcessMap.Values.Sum()}个广告";
    }
}
