namespace Plumbrix.Game;

/// <summary>Draws the eye to its node, with a wobble or a pulse, for as long as the node is active.</summary>
public sealed partial class SeqAnim : Behaviour
{
    private const float RoundSeconds = 1;

    // A kick of 15 degrees that dies away in four swings.
    private static readonly float[] s_Swings = [15, -11.25f, 7.5f, 0];

    [Authored] private AnimType m_Type;

    private TweenSequence? m_Seq;
    private float m_RestAngle;

    public enum AnimType
    {
        Rotate,
        Scale,
    }

    protected override void OnCreate() => m_RestAngle = Transform.LocalAngle;

    protected override void OnEnable()
    {
        m_Seq?.Kill();
        m_Seq = Tween.Sequence(this);
        if (m_Type == AnimType.Scale)
        {
            m_Seq.Then(Transform.TweenScale(1.05f, RoundSeconds / 2)).Then(Transform.TweenScale(1, RoundSeconds / 2));
        }
        else
        {
            // It may have been stopped in mid-swing.
            Transform.LocalAngle = m_RestAngle;
            foreach (float swing in s_Swings)
            {
                Vector3 end = Transform.LocalEulerAngles with { Z = m_RestAngle + swing };
                m_Seq.Then(Transform.TweenLocalRotate(end, RoundSeconds / s_Swings.Length).SetEase(Ease.OutQuad));
            }
        }

        m_Seq.SetLoops(-1);
    }

    protected override void OnDisable() => m_Seq?.Kill();
}
