/*
 * Shows a native ad on a card of the size, layout and place that the caller sets. Width, Height
 * and the layout are read only while ShowAt opens the card, so they must be set before it.
 */
namespace Plumbrix.Services;

/// <summary>A sample native ad: a row for the small and medium layouts, a poster for the others.</summary>
internal sealed class SampleMixAd(AdsStandIn sdk, string unitId)
    : SampleCardAd(sdk, unitId, MediatedAdKind.MixView), IMixViewAd
{
    private NativeLayout m_Layout = new(AdMixViewStyle.SMALL, []);

    public int Width { private get; set; } = 580;

    public int Height { private get; set; } = 190;

    public void SetLayout(NativeLayout layout) => m_Layout = layout;

    public void ShowAt(int x, int y) => ShowAt(AdMixAnchor.Custom, x, y);

    public void MoveTo(int x, int y) => MoveTo(AdMixAnchor.Custom, x, y);

    public void ShowAt(int anchor, int x, int y)
    {
        // Unlike the banner, this ad does not remember the request: a show before loading is
        // dropped, and the caller must ask again.
        if (!IsReady)
        {
            return;
        }

        OverlayView view = PresentCard("SampleMixAd");
        bool isRow = m_Layout.Name is "" or AdMixViewStyle.SMALL or AdMixViewStyle.MEDIUM;
        view.Find<CanvasGroup>(isRow ? "Row" : "Poster").SceneObject.SetActive(true);

        var card = view.Find<Button>("Card");
        card.Transform.SizeDelta = new Vector2(Width, Height);
        // A layout without interactive areas gives a card that takes no clicks, so no click is
        // reported.
        card.Interactable = m_Layout.InteractiveAreas.Count > 0;
        card.Clicked += ReportClick;
        // MoveTo works on the open View, so it has to follow PresentCard.
        MoveTo(anchor, x, y);
    }
}
