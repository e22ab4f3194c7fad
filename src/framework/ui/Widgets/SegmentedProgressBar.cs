namespace Norvex;

/// <summary>Fills a row of images one after another.</summary>
public abstract partial class SegmentedProgressBar : Behaviour
{
    [Authored] protected Image[] m_TargetImages = [];
    [Authored] private float m_Progress;

    /// <summary>From 0 to 1.</summary>
    public float progress
    {
        get => m_Progress;
        set
        {
            m_Progress = Maths.Clamp01(value);
            UpdateView();
        }
    }

    /// <summary>Whether a bar that names no images uses those of its children.</summary>
    protected virtual bool TakesChildImages => true;

    /// <summary>The share of the whole that an image stands for; one without a share is left alone.</summary>
    protected abstract float? ShareOf(int index);

    protected virtual void MeasureShares() { }

    protected override void OnCreate()
    {
        if (TakesChildImages && m_TargetImages.Length == 0)
        {
            m_TargetImages = [.. Transform.Children.Select(child => child.Get<Image>()).OfType<Image>()];
        }

        MeasureShares();
        UpdateView();
    }

    private void UpdateView()
    {
        float before = 0f;
        for (int i = 0; i < m_TargetImages.Length && ShareOf(i) is float share; i++)
        {
            float reached = m_Progress - before;
            m_TargetImages[i].FillAmount = share > 0f ? Maths.Clamp01(reached / share) : reached > 0f ? 1f : 0f;
            before += share;
        }
    }
}
