namespace Norvex;

/// <summary>A point that a <see cref="VectorEngine"/> can rank.</summary>
public interface IVectorData
{
    int vectorDimension { get; }

    float[] vectorRawData { get; }

    /// <summary>The distance from the latest target.</summary>
    float vectorScore { get; set; }
}

/// <inheritdoc cref="IVectorData"/>
public class VectorData : IVectorData
{
    private readonly int m_VectorDimension;
    private float[] m_VectorRawData;
    private float m_VectorScore;

    public VectorData(int vec = 2)
    {
        m_VectorDimension = vec;
        m_VectorRawData = new float[vectorDimension];
    }

    /// <summary>The constructor reads this, so an override must not depend on its own class's constructor.</summary>
    public virtual int vectorDimension => m_VectorDimension;

    public float[] vectorRawData { get => m_VectorRawData; set => m_VectorRawData = value; }

    public float vectorScore { get => m_VectorScore; set => m_VectorScore = AdjustValue(value); }

    public float this[int index]
    {
        get => vectorRawData[index];
        set => vectorRawData[index] = value;
    }

    /// <summary>Lets a derived class reshape its scores.</summary>
    protected virtual float AdjustValue(float value) => value;
}
