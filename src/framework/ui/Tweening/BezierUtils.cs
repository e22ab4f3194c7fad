/*
 * Evaluates quadratic and cubic Bezier curves at a single t, or samples them into an array. The
 * overloads with segmentNum allocate an array of that length and pass it to the ones that take an
 * array, where Fill calls the point formula once for each element.
 */
namespace Norvex;

/// <summary>Points on Bezier curves. The lists leave out the start and end exactly on the end.</summary>
public static class BezierUtils
{
    /// <summary>
    /// The three weights add up to 1: t = 0.5 gives 0.25, 0.5 and 0.25. t is not clamped.
    /// </summary>
    public static Vector3 Calculate2OrderPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 Calculate3OrderPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * p1 + 3f * t * t * u * p2 + t * t * t * p3;
    }

    public static Vector3[] Get2OrderPoints(Vector3 p0, Vector3 p1, Vector3 p2, int segmentNum) =>
        Get2OrderPoints(p0, p1, p2, new Vector3[segmentNum]);

    /// <summary>Fills the array and returns it.</summary>
    public static Vector3[] Get2OrderPoints(Vector3 p0, Vector3 p1, Vector3 p2, Vector3[] outData) =>
        Fill(outData, t => Calculate2OrderPoint(t, p0, p1, p2));

    public static Vector3[] Get3OrderPoints(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int segmentNum) =>
        Get3OrderPoints(p0, p1, p2, p3, new Vector3[segmentNum]);

    /// <summary>Fills the array and returns it.</summary>
    public static Vector3[] Get3OrderPoints(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3[] outData) =>
        Fill(outData, t => Calculate3OrderPoint(t, p0, p1, p2, p3));

    private static Vector3[] Fill(Vector3[] points, Func<float, Vector3> curve)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // Four elements get t = 0.25, 0.5, 0.75 and 1. An empty array never reaches the
            // division.
            points[i] = curve((i + 1f) / points.Length);
        }

        return points;
    }
}
