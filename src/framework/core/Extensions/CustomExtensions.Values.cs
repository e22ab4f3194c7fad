using System.Globalization;
using System.Reflection;

namespace Norvex;

public static partial class CustomExtensions
{
    /// <summary>The distribution channel of this build.</summary>
    public static string GetSDKChannel() => "local";

    /// <summary>Reads "RRGGBB", or "RRGGBBAA" when <paramref name="alpha"/> is set.</summary>
    public static Color HexToColor(this string hex, bool alpha = false)
    {
        return Color.FromBytes(Channel(0), Channel(2), Channel(4), alpha ? Channel(6) : byte.MaxValue);

        byte Channel(int start) => byte.Parse(hex.AsSpan(start, 2), NumberStyles.HexNumber);
    }

    /// <summary>The text without its leading copies of a one-character text.</summary>
    public static string TrimHeadChar(this string str, string item) => item is [var head] ? str.TrimStart(head) : str;

    /// <summary>Moves the items into a new list in random order. The input ends up empty.</summary>
    public static List<T> GetRandomList<T>(this List<T> inputList)
    {
        var shuffled = new List<T>(inputList.Count);
        while (inputList.Count > 0)
        {
            shuffled.Add(inputList[RandomHelper.Range(0, inputList.Count)]);
            inputList.Remove(shuffled[^1]);
        }

        return shuffled;
    }

    public static T[] SubArray<T>(this T[] data, int index, int length) => data[index..(index + length)];

    /// <summary>Makes an object of the class with that full name. Null, mostly with a log line, when it can't.</summary>
    public static T? CreateHandler<T>(string? className)
        where T : class
    {
        if (string.IsNullOrEmpty(className))
        {
            return null;
        }

        T? handler = null;
        ERunner.Run(() =>
        {
            var type = FindClass(className, typeof(T).Assembly);
            if (type is null)
            {
                Log.e("Not Find Handler Class:" + className);
            }
            else if (type.IsAssignableTo(typeof(T)))
            {
                // Checked first: the name comes from configuration, and must not get just any constructor run.
                handler = (T?)Activator.CreateInstance(type, nonPublic: true);
            }
        });
        return handler;
    }

    /// <summary>The member with exactly that name, or with that number.</summary>
    public static T GetStringEnum<T>(string val)
        where T : struct, Enum => Enum.Parse<T>(val);

    /// <summary>Looks in the layers built on the framework, the framework itself and then the base library.</summary>
    private static Type? FindClass(string name, Assembly contract)
    {
        var framework = typeof(CustomExtensions).Assembly;
        var loaded = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(framework)!.Assemblies;
        return loaded.Prepend(framework).Prepend(contract).Append(typeof(object).Assembly)
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type is not null);
    }
}
