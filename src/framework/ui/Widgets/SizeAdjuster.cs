namespace Norvex;

/// <summary>Keeps its node as large as another, plus a margin.</summary>
public partial class SizeAdjuster : Behaviour
{
    [Authored] private Transform? m_Target;
    [Authored] private Vector2 m_Offset;

    protected override void OnFrame()
    {
        if (m_Target.IsAlive())
        {
            Transform.SizeDelta = m_Target.Size + m_Offset;
        }
    }
}
