using System.Globalization;
using System.Runtime.CompilerServices;

namespace Norvex;

/// <summary>Turns ids that are ints or members of an id enumeration into their number.</summary>
public static class IntKey
{
    /// <summary>The number of the id, without boxing it in the usual cases.</summary>
    public static int Of<K>(K key)
        where K : IConvertible
    {
        var isInt = typeof(K) == typeof(int) || (typeof(K).IsEnum && Unsafe.SizeOf<K>() == sizeof(int));
        return isInt ? Unsafe.As<K, int>(ref key) : key.ToInt32(CultureInfo.InvariantCulture);
    }
}
