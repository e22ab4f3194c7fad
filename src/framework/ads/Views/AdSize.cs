/*
 * Pairs a banner's width and height as an immutable value, with ready-made sizes and a parser for
 * text. As a record, it compares by its two sides. Parse ignores extra spaces and throws a
 * FormatException unless exactly two parts remain, so "300 250" works and "300" fails.
 */
using System.Globalization;

namespace Norvex;

/// <summary>The size of a banner, in dp.</summary>
public sealed record AdSize(int width, int height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize IABBanner = new(468, 60);
    public static readonly AdSize Leaderboard = new(728, 90);
    public static readonly AdSize WideSkyscraper = new(120, 600);
    public static readonly AdSize SmartBanner = new(-1, -2);

    /// <summary>Reads "width height", as a template writes it.</summary>
    public static AdSize Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var width, var height]
            ? new AdSize(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{text}\" is not a width and a height.");
}
