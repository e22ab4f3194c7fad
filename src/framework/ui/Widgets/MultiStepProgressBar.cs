namespace Norvex;

/// <summary>A progress bar made of filled images, each of which stands for its own share of the whole.</summary>
public partial class MultiStepProgressBar : SegmentedProgressBar
{
    /// <summary>Whether the shares follow from the images' widths.</summary>
    [Authored] private bool m_AutoBiild;

    [Authored] private float[] m_Precents = [];

    protected override bool TakesChildImages => m_AutoBiild;

    protected override float? ShareOf(int index) => index < m_Precents.Length ? m_Precents[index] : null;

    protected override void MeasureShares()
    {
        if (m_AutoBiild && Transform.Size.X > 0f)
        {
            m_Precents = Array.ConvertAll(m_TargetImages, image => image.Transform.Size.X / Transform.Size.X);
        }
    }
}
