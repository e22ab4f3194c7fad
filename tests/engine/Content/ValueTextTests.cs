/*
 * Pins down how ValueText turns authored text into numbers and vectors, and the messages it gives
 * when it cannot.
 */
namespace Plumbrix.Tests;

public class ValueTextTests
{
    /// <summary>
    /// A run of blanks and commas counts as one separator, so 1,,2 holds two numbers and a lone
    /// comma none.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { 3f })]
    [InlineData("0 0.5", new[] { 0f, 0.5f })]
    [InlineData("  -1,2\t\r\n 1e2 ", new[] { -1f, 2f, 100f })]
    [InlineData("1,,2", new[] { 1f, 2f })]
    [InlineData(" , ", new float[0])]
    public void NumbersAreReadBetweenBlanksAndCommas(string text, float[] expected) =>
        Assert.Equal(expected, ValueText.Numbers(text));

    /// <summary>
    /// 1e40 is well formed but beyond the range of a float, so it is refused like NaN.
    /// </summary>
    [Theory]
    [InlineData("1 x", "'x' is not a number.")]
    [InlineData("1 NaN", "'NaN' is not a number.")]
    [InlineData("1e40", "'1e40' is not a number.")]
    public void AWordThatIsNoFiniteNumberIsNamed(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => ValueText.Numbers(text)).Message);

    [Fact]
    public void AVectorOfTheWrongLengthIsRefused()
    {
        Assert.Equal(new Vector2(1, 2), ValueText.Parse<Vector2>("1 2"));
        // A single number fills every component.
        Assert.Equal(new Vector3(4), ValueText.Parse<Vector3>("4"));
        Assert.Contains("not a valid Vector2", Assert.Throws<FormatException>(() => ValueText.Parse<Vector2>("1 2 3")).Message);
    }
}
