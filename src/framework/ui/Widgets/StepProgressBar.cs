namespace Norvex;

/// <summary>A progress bar made of filled images with equal shares.</summary>
public class StepProgressBar : SegmentedProgressBar
{
    protected override float? ShareOf(int index) => 1f / m_TargetImages.Length;
}
