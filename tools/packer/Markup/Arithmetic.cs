/*
 * Works out a sum by recursive descent, straight from its text. Sum reads Products and Product
 * reads Factors, so that multiplying binds tighter than adding, and a bracket in Factor leads back
 * to Sum. All of them move one shared position forward, and each leaves it just past what it has
 * read.
 */
using System.Globalization;

namespace Plumbrix.Packer;

/// <summary>Evaluates the sums that may stand in a placeholder, such as "i * 90 - width / 2".</summary>
internal sealed class Arithmetic
{
    private readonly string m_Text;
    private readonly IReadOnlyDictionary<string, string> m_Scope;
    private int m_Position;

    private Arithmetic(string text, IReadOnlyDictionary<string, string> scope)
    {
        m_Text = text.Replace(" ", "");
        m_Scope = scope;
    }

    /// <exception cref="FormatException">The sum is badly written or names something unknown.</exception>
    public static double Evaluate(string text, IReadOnlyDictionary<string, string> scope)
    {
        var reader = new Arithmetic(text, scope);
        double value = reader.Sum();
        // Text left over, as in "2)", is an error, and so is a result such as 1/0 that is not
        // finite.
        return reader.m_Position == reader.m_Text.Length && double.IsFinite(value) ? value : throw reader.Unreadable();
    }

    private double Sum()
    {
        double value = Product();
        // Adding up as it reads groups from the left: 10-4-3 is 6-3, which is 3.
        while (Take("+-") is { } sign)
        {
            value += sign == '+' ? Product() : -Product();
        }

        return value;
    }

    private double Product()
    {
        double value = Factor();
        while (Take("*/%") is { } operation)
        {
            value = operation switch
            {
                '*' => value * Factor(),
                '/' => value / Factor(),
                _ => value % Factor(),
            };
        }

        return value;
    }

    private double Factor()
    {
        // The sign belongs to this factor alone, so 2*-3 reads as 2 times -3.
        if (Take("-") is not null)
        {
            return -Factor();
        }

        // A word before a bracket names a function, and an empty one means plain grouping:
        // floor(7/2) gives 3.
        string word = Word();
        if (Take("(") is not null)
        {
            double argument = Sum();
            return Take(")") is null ? throw Unreadable() : Call(word, argument);
        }

        if (word.Length == 0)
        {
            throw Unreadable();
        }

        // A name's value must be a number already: "2" will do, but "1+1" is not worked out in
        // turn.
        string text = char.IsLetter(word[0])
            ? m_Scope.GetValueOrDefault(word)
                ?? throw new FormatException($"'{word}' is neither a parameter nor a palette colour.")
            : word;
        return double.TryParse(text, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new FormatException($"'{text}' in {{{m_Text}}} is not a number.");
    }

    /// <summary>
    /// Angles are in degrees, and counting in half turns keeps round ones exact: cos(90) is 0.
    /// </summary>
    private static double Call(string function, double argument) => function switch
    {
        "" => argument,
        "floor" => Math.Floor(argument),
        "sin" => double.SinPi(argument / 180),
        "cos" => double.CosPi(argument / 180),
        _ => throw new FormatException($"There is no function '{function}'."),
    };

    private string Word()
    {
        int start = m_Position;
        while (m_Position < m_Text.Length && (char.IsLetterOrDigit(m_Text[m_Position]) || m_Text[m_Position] is '.' or '_'))
        {
            m_Position++;
        }

        return m_Text[start..m_Position];
    }

    /// <summary>
    /// Steps past the next character only when it is one of the choices; otherwise the position
    /// stays for another reader to try.
    /// </summary>
    private char? Take(string choices) =>
        m_Position < m_Text.Length && choices.Contains(m_Text[m_Position]) ? m_Text[m_Position++] : null;

    private FormatException Unreadable() => new($"{{{m_Text}}} cannot be worked out.");
}
