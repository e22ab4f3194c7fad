namespace Norvex.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Top * factor, insets.Right * factor, insets.Bottom * factor);
}
