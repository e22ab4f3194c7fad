namespace Norvex;

/// <summary>Conveniences on top of <see cref="Log"/>.</summary>
public static class LogHelper
{
    /// <summary>Writes each text as a line of information.</summary>
    public static void LogArray(string[]? values)
    {
        foreach (var value in values ?? [])
        {
            Log.i(value);
        }
    }
}
