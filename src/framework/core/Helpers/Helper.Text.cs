using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Norvex;

public static partial class Helper
{
    /// <summary>
    /// Fills the placeholders; a format that doesn't fit its arguments is logged and returned as it is.
    /// </summary>
    public static string SafeFormat(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            Log.e(exception);
            return format;
        }
    }

    /// <summary>
    /// Fills the placeholders with the ";"-separated parts of a text. This form throws on a bad format.
    /// </summary>
    public static string SafeFormat(string format, string paramList) =>
        string.Format(CultureInfo.InvariantCulture, format, (object[])paramList.Split(';'));

    /// <summary>The count, in whole thousands with a "K" from 10000 on.</summary>
    public static string FormatAmount(long count) => count < 10000 ? $"{count}" : $"{count / 1000}K";

    public static bool StringStartWith(string? str, string? value) =>
        str is not null && value is not null && str.StartsWith(value, StringComparison.Ordinal);

    public static string StringClone(string? value) => new(value.AsSpan());

    /// <summary>The display width: 1 for each ASCII character and 2 for any other.</summary>
    public static int GetCharacterCount(string str) => str.Sum(character => char.IsAscii(character) ? 1 : 2);

    /// <summary>The name in a call text such as "Open(a, b)".</summary>
    public static string GetFuncName(string func) => func.Split('(', ')')[0].Replace(" ", "");

    /// <summary>The arguments in a call text such as "Open(a, b)".</summary>
    public static string[] GetFuncParams(string? func)
    {
        var inner = func?.Split('(', 2) is [_, var rest] ? rest.Split(')')[0] : "";
        return inner.Length == 0 ? [] : Array.ConvertAll(inner.Split(','), part => part.Trim(' '));
    }

    /// <summary>A numbered name such as "Door_#2.Open" without its number; empty when it has none.</summary>
    public static string GetClassName(string name)
    {
        var mark = name.IndexOf("_#", StringComparison.Ordinal);
        var dot = name.IndexOf('.');
        return mark < 0 ? "" : name[..mark] + (dot < 0 ? "" : name[dot..]);
    }

    public static string[] NewStringList(string[]? args, int start) => Tail(args, start);

    public static object?[] NewArgList(object?[]? args, int start) => Tail(args, start);

    /// <summary>The argument as an int, whether it holds one or its text; otherwise 0.</summary>
    public static int QueryIntArgs(object?[]? args, int index) => args?.ElementAtOrDefault(index) switch
    {
        int number => number,
        string text => String2Int(text),
        _ => 0,
    };

    public static bool QueryBoolArgs(object?[]? args, int index) => args?.ElementAtOrDefault(index) is true;

    public static float QueryFloatArgs(object?[]? args, int index) => args?.ElementAtOrDefault(index) as float? ?? 0;

    /// <summary>One array after the other; empty when either is missing.</summary>
    public static T[] MergerArray<T>(T[]? first, T[]? second) =>
        first is null || second is null ? [] : [.. first, .. second];

    /// <summary>The chain of calls that led here, outermost first: "A::Run()->B::Step()".</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetStackTraceModelName() => string.Join("->", new StackTrace(skipFrames: 1).GetFrames()
        .TakeWhile(frame => frame.GetILOffset() != StackFrame.OFFSET_UNKNOWN)
        .Select(frame => $"{frame.GetMethod()?.DeclaringType?.Name}::{frame.GetMethod()?.Name}()")
        .Reverse());

    /// <summary>Whole seconds of universal time since the calendar's first day.</summary>
    public static long GetCurrentTimeSecond() => WallClock.UtcNow.Ticks / TimeSpan.TicksPerSecond;

    private static T[] Tail<T>(T[]? items, int start) => items is null || start < 0 ? [] : [.. items.Skip(start)];
}
