namespace Plumbrix.Game;

/// <summary>
/// The tutorial's speech bubble. Arguments from position 1, each optional: the text's key, a finder for the node that
/// it is about, its offset from that node, a finder for the hand's node, a finder for the node that the hand moves to.
/// </summary>
public sealed partial class GuideWordsPanel : AbstractPopupPanel
{
    private const float HandSeconds = 1;

    [Authored] private SceneObject m_ObjGuide = null!;
    [Authored] private GuideWordItem m_WordItem = null!;
    [Authored] private Image m_ImgGuideHand = null!;

    private bool m_OffersOk;

    protected override bool closesOnBackKey => false;

    protected override bool opensDimMask => false;

    /// <summary>Gives the bubble that is about to open its button, and returns that for a step to wait on.</summary>
    public Transform OfferOk()
    {
        m_OffersOk = true;
        return m_WordItem.buttonOk.Transform;
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_WordItem.buttonOk.Clicked += ButtonSound.Play;
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_WordItem.buttonOk.SceneObject.SetActive(m_OffersOk);
        m_OffersOk = false;
        m_ObjGuide.SetActive(args.Length > 1);
        m_ImgGuideHand.SceneObject.SetActive(args.Length > 4);
        if (args.Length > 1)
        {
            ShowWords(args.TextAt(1) ?? "", NodeAt(args, 2), args.OffsetAt(3));
        }

        MoveHand(NodeAt(args, 4), NodeAt(args, 5));
    }

    private static Transform? NodeAt(object[] args, int index) => args.FinderAt(index)?.FindNode(search: false);

    private void ShowWords(string key, Transform? subject, Vector3 offset)
    {
        Transform bubble = m_ObjGuide.Transform;
        m_ObjGuide.GetInChildren<Text>()!.Value = TDLanguageTable.Get(key);
        bubble.Position = subject?.Position ?? bubble.Position;
        bubble.LocalPosition += offset;
        m_WordItem.PointTail(subject is null ? null : -offset.XY());
    }

    private void MoveHand(Transform? from, Transform? to)
    {
        Transform hand = m_ImgGuideHand.Transform;
        hand.KillTweens();
        hand.Position = from?.Position ?? hand.Position;
        if (to is not null)
        {
            hand.TweenMove(to.Position, HandSeconds).SetEase(Ease.Linear).SetLoops(-1);
        }
    }
}
