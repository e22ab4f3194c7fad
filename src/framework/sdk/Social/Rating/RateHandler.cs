namespace Norvex;

/// <summary>One platform's way of asking for a rating.</summary>
public class RateHandler
{
    public virtual void RequestReview()
    {
    }

    public virtual void OpenRatingPage()
    {
    }

    public virtual bool IsInSandbox() => false;
}

/// <summary>Asks with the game's own screen, and rates in the store.</summary>
public sealed class RateHandler_Android : RateHandler
{
    public override void RequestReview() => UIMgr.S.OpenTopPanel(EngineUI.RatePanel);

    public override void OpenRatingPage() => SocialMgr.S.OpenMarketRatePage();
}

/// <summary>Asks with the game's own screen, but has no store to go to.</summary>
public sealed class RateHandler_Editor : RateHandler
{
    public override void RequestReview() => UIMgr.S.OpenTopPanel(EngineUI.RatePanel);

    public override void OpenRatingPage() => Log.i("No rating page for editor.");
}
