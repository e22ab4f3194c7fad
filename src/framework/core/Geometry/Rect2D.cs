namespace Norvex;

/// <summary>An upright rectangle given by its centre and size, whose edges follow every change.</summary>
public sealed class Rect2D
{
    public Rect2D(float x, float y, float width, float height) =>
        (this.x, this.y, this.width, this.height) = (x, y, width, height);

    public float x { get; set => Change(ref field, value); }

    public float y { get; set => Change(ref field, value); }

    public float width { get; set => Change(ref field, value); }

    public float height { get; set => Change(ref field, value); }

    public float xMin { get; private set; }

    public float xMax { get; private set; }

    public float yMin { get; private set; }

    public float yMax { get; private set; }

    /// <summary>Works out the edges from the centre and the size.</summary>
    public void UpdateValue()
    {
        (xMin, xMax) = (x - (width / 2), x + (width / 2));
        (yMin, yMax) = (y - (height / 2), y + (height / 2));
    }

    /// <summary>Whether the point is inside or on an edge.</summary>
    public bool IsInRect(float x, float y) => x >= xMin && x <= xMax && y >= yMin && y <= yMax;

    private void Change(ref float measure, float value)
    {
        measure = value;
        UpdateValue();
    }
}
