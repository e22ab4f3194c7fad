using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Norvex;

/// <summary>A table of display texts, with one file for each language that has its own.</summary>
public abstract class TextTable<TRow> : DataTable<TRow, string>
    where TRow : TextRow<TRow>, ITableRowSchema, new()
{
    /// <summary>The current language's own file when there is one, else the plain file.</summary>
    public static TDTableMetaData GetLanguageMetaData()
    {
        var name = FormatTableName(metaData.tableName, I18Mgr.S.langugePrefix);
        return FileMgr.S.FileExists(TableHelper.GetTableFilePath(name)) ? new TDTableMetaData(Parse, name) : metaData;
    }

    public static string FormatTableName(string rawName, string? key) => TableHelper.FormatTableName(rawName, key);

    /// <summary>The text of a key. A missing key shows as itself; an empty or placeholder key as nothing.</summary>
    public static string Get(string? key)
    {
        if (key == null || !Helper.IsConfigStringValid(key))
        {
            return "";
        }

        if (TryGet(key, out var text))
        {
            return text;
        }

        Log.w("Can't find key {0} in TDLanguage", key);
        return key;
    }

    /// <summary>Looks a text up without logging a miss.</summary>
    public static bool TryGet(string key, [NotNullWhen(true)] out string? value)
    {
        value = TryGetData(key, out var row) ? row.value : null;
        return value != null;
    }

    /// <summary>The text of a key with its numbered placeholders filled; untouched when the arguments are null.</summary>
    public static string GetFormat(string? key, params object?[]? args)
    {
        var text = Get(key);
        try
        {
            return args == null ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // A slip in a translation should spoil one label, not the screen that shows it.
            Log.w("The text of {0} does not fit its arguments.", key);
            return text;
        }
    }

    /// <summary>Logs every key, the last row first.</summary>
    public static void DumpAllKey()
    {
        foreach (var row in dataList.Reverse())
        {
            Log.i("{0}", row.id);
        }
    }
}
