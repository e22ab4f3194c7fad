namespace Norvex;

/// <summary>Ranks candidate points by their weighted distance from a target.</summary>
public sealed class VectorEngine(int dimension, float[]? weight = null)
{
    private const float LEAST_RATIO = 0.8f;
    private const float PEAK_RATIO = 1.2f;

    private readonly List<VectorData> m_SourceDataList = [];
    private float[] m_DiamensionWeight = weight ?? [.. Enumerable.Repeat(1f, dimension)];

    public static int VectorDataComparer(VectorData a, VectorData b) => a.vectorScore.CompareTo(b.vectorScore);

    /// <summary>A score for one axis that peaks where the target is a fifth above the source.</summary>
    public static float CalculateSingleAxis(float target, float source) => (target / source) switch
    {
        < LEAST_RATIO => 0,
        < PEAK_RATIO and var ratio => RisingScore(ratio),
        < 2 and var ratio => ((ratio - PEAK_RATIO) * -1000) + 300,
        _ => 100,
    };

    public void SetDiamensionWeight(float[] weight) => m_DiamensionWeight = weight;

    public void AddSourceData(params VectorData[] data) => m_SourceDataList.AddRange(data);

    /// <summary>The candidate at that place of the latest ranking, or null.</summary>
    public VectorData? GetData(int index) => m_SourceDataList.ElementAtOrDefault(index);

    /// <summary>The nearest candidate, or null when there are none.</summary>
    public VectorData? Query(VectorData target)
    {
        SortData(target);
        return GetData(0);
    }

    /// <summary>Scores every candidate and puts the nearest first.</summary>
    public void SortData(VectorData target)
    {
        for (var i = m_SourceDataList.Count - 1; i >= 0; i--)
        {
            m_SourceDataList[i].vectorScore = SqrMagnitude(target, m_SourceDataList[i]);
        }

        m_SourceDataList.Sort(VectorDataComparer);
    }

    /// <summary>The weighted squared distance, by which candidates are ranked.</summary>
    public float SqrMagnitude(VectorData target, VectorData source) =>
        Enumerable.Range(0, target.vectorDimension).Sum(axis => SquaredGap(target, source, axis));

    /// <summary>
    /// Another measure, which adds a score for each axis's ratio and ignores axes that fall far short.
    /// </summary>
    public float SqrMagnitude2(VectorData target, VectorData source) =>
        Enumerable.Range(0, target.vectorDimension).Sum(axis => (target[axis] / source[axis]) switch
        {
            >= PEAK_RATIO and var ratio => ((ratio - 1.5f) * -50) + 200 + SquaredGap(target, source, axis),
            >= LEAST_RATIO and var ratio => RisingScore(ratio) + SquaredGap(target, source, axis),
            _ => 0,
        });

    private static float RisingScore(float ratio) => ratio < 1 ? ratio * 100 : ((ratio - 1) * 1000) + 100;

    private float SquaredGap(VectorData target, VectorData source, int axis)
    {
        var gap = target[axis] - source[axis];
        return gap * gap * m_DiamensionWeight[axis];
    }
}
