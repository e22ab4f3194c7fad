/*
 * Collects the settings of one full-screen ad request through chained setters, then hands itself
 * to the AdDisplayer panel as its opening argument. Show is the last call: it checks the
 * placement, stores the tag and opens the panel. From then on the panel reads the names, flags and
 * callback from here, and calls ReportRequest and ReportShow as the request moves on. With an
 * empty tag those two send nothing.
 */
namespace Norvex;

public sealed partial class AdDisplayer
{
    /// <summary>Begins a request for a rewarded video or an interstitial.</summary>
    public static AdDisplayerBuilder Builder() => new();

    /// <summary>One request for a full-screen ad.</summary>
    public sealed class AdDisplayerBuilder
    {
        /// <summary>
        /// Must match the indexes that GetAdInterfaceName answers, 0 and 1; the panel takes an
        /// index at or past this count as the end of the request.
        /// </summary>
        private const int INTERFACE_COUNT = 2;

        private string m_PlacementID = "";
        private string? m_RewardID;
        private AdShowResultDelegate? m_OnAdShowResultCallback;
        private bool m_ForceShow;
        private string m_AdTag = "";

        public delegate void AdShowResultDelegate(
            bool isShowSuccess, bool isRewardSuccess, bool isClickAd, string? rewardID);

        public string? rewardID => m_RewardID;

        /// <summary>Whether the ad is shown in no-ads mode too.</summary>
        public bool forceShow => m_ForceShow;

        public string adTag => m_AdTag;

        public AdShowResultDelegate? onAdShowResultCallback => m_OnAdShowResultCallback;

        /// <summary>
        /// Looked up in the table at each read, and null until a placement ID is set.
        /// </summary>
        public TDAdPlacement? placementData =>
            string.IsNullOrEmpty(m_PlacementID) ? null : TDAdPlacementTable.GetData(m_PlacementID);

        public AdDisplayerBuilder SetPlacementID(string placementID)
        {
            m_PlacementID = placementID;
            return this;
        }

        public AdDisplayerBuilder SetRewardID(string name)
        {
            m_RewardID = name;
            return this;
        }

        public AdDisplayerBuilder SetForceShow(bool forceShow)
        {
            m_ForceShow = forceShow;
            return this;
        }

        public AdDisplayerBuilder SetOnAdShowResultCallback(AdShowResultDelegate? callBack)
        {
            m_OnAdShowResultCallback = callBack;
            return this;
        }

        public string? GetAdInterfaceName(int index) => index switch
        {
            0 => placementData?.adInterface0,
            1 => placementData?.adInterface1,
            _ => null,
        };

        public int GetAdInterfaceCount() => INTERFACE_COUNT;

        /// <summary>Runs the request under an analytics tag. The callback comes once, but never for a bad placement.</summary>
        public void Show(string tag)
        {
            // An empty ID gives no row and hence a null name, so this one test also catches a
            // request without a placement.
            if (string.IsNullOrEmpty(GetAdInterfaceName(0)))
            {
                Log.e("Invalid First AD PlacementID.");
                return;
            }

            // Set before the panel opens, since the panel reports under this tag.
            m_AdTag = tag ?? "";
            UIMgr.S.OpenTopPanel(SDKUI.AdDisplayer, null, this);
        }

        internal void ReportRequest()
        {
            if (adTag.Length > 0)
            {
                ReportState("request");
                DataAnalysisMgr.S.CustomEventDic(
                    DataAnalysisDefine.TT_AD_CLICK, new() { [DataAnalysisDefine.TT_AD_POSITION] = adTag });
                DataAnalysisMgr.S.TaveloEvt_AdClick(adTag);
            }
        }

        /// <summary>
        /// The state is the index of the interface that showed, or "failed": with the tag "shop",
        /// the first interface sends "shop-0" and the result "success".
        /// </summary>
        internal void ReportShow(string state, string result)
        {
            if (adTag.Length > 0)
            {
                ReportState(state);
                DataAnalysisMgr.S.CustomEventDic(
                    DataAnalysisDefine.TT_AD_SHOW,
                    new() { [DataAnalysisDefine.TT_AD_POSITION] = adTag, [DataAnalysisDefine.TT_IS_AD_SUCCESS] = result });
                DataAnalysisMgr.S.TaveloEvt_AdShow(adTag);
            }
        }

        private void ReportState(string state) =>
            DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.AD_DISPLAY, $"{adTag}-{state}");
    }
}
