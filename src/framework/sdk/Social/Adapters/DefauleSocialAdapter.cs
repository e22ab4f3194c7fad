namespace Norvex;

/// <summary>For a platform without a store: a player who wanted to go there is at least not asked again.</summary>
public sealed class DefauleSocialAdapter : AbstractSocialAdapter
{
    public override void OpenMarketRatePage() => SocialMgr.S.RecordShowRatePanel();

    public override void OpenMarketDownloadPage(string identifyer) => SocialMgr.S.RecordShowRatePanel();
}
