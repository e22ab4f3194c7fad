using System.Text;

namespace Norvex;

/// <summary>Formats the digit texts of big amounts.</summary>
public static class BigIntHelper
{
    /// <summary>Puts a comma between groups of <paramref name="offset"/> characters, counted from the end.</summary>
    public static string Convert2CurrencyFormat(string msg, int offset)
    {
        var builder = new StringBuilder();
        for (var i = 0; i < msg.Length; i++)
        {
            builder.Append(msg[i]);
            var following = msg.Length - 1 - i;
            if (offset != 0 && following >= 2 && following % offset == 0)
            {
                builder.Append(',');
            }
        }

        return builder.ToString();
    }
}
