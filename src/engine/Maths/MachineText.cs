using System.Globalization;

namespace Norvex.Engine;

/// <summary>Values as text for a machine to read back, written the same under every culture.</summary>
public static class MachineText
{
    /// <summary>The value in the invariant culture, such as "0.5" for a half; null for null.</summary>
    public static string? Of(object? value) =>
        value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value?.ToString();
}
