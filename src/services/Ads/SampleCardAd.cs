namespace Plumbrix.Services;

/// <summary>A sample ad on a card that lies over the running game until the game hides it.</summary>
internal abstract class SampleCardAd(AdsStandIn sdk, string unitId, MediatedAdKind kind) : SampleAd(sdk, unitId, kind)
{
    private const float FadeSeconds = 0.2f;

    protected OverlayView? View { get; private set; }

    public virtual void Hide()
    {
        if (View is not null)
        {
            Note("hide");
            View.Close();
            View = null;
        }
    }

    /// <summary>Puts the card at an offset in dp from an anchor: inwards from an edge, else right and down.</summary>
    public void MoveTo(int anchor, int x, int y)
    {
        if (View?.Find<Image>("Card").Transform is not { } card)
        {
            return;
        }

        Vector2 corner = CornerOf(anchor);
        card.AnchorMin = card.AnchorMax = card.Pivot = corner;
        card.AnchoredPosition = new Vector2(
            CustomExtensions.DP2Pixel(corner.X == 1 ? -x : x),
            CustomExtensions.DP2Pixel(corner.Y == 0 ? y : -y));
    }

    protected OverlayView PresentCard(string template)
    {
        View?.Close();
        View = Present(template, modal: false);
        using StageScope scope = View.Stage.Enter();
        var group = View.Find<CanvasGroup>("Card");
        group.Alpha = 0;
        group.TweenFade(1, FadeSeconds);
        return View;
    }

    private static Vector2 CornerOf(int anchor) => anchor switch
    {
        AdMixAnchor.Top => new(0.5f, 1),
        AdMixAnchor.Bottom => new(0.5f, 0),
        AdMixAnchor.TopRight => new(1, 1),
        AdMixAnchor.BottomLeft => new(0, 0),
        AdMixAnchor.BottomRight => new(1, 0),
        AdMixAnchor.Center => new(0.5f, 0.5f),
        _ => new(0, 1),
    };
}
