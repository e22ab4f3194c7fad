using System.Globalization;

namespace Norvex;

/// <summary>Reads the cells of the guide tables: <c>Name:param,#0;OtherName</c>, where #0 is a shared entry.</summary>
public static class GuideConfigParamProcess
{
    /// <summary>Splits a parameter text and fills in its references; null for no text.</summary>
    public static object?[]? ProcessParam(string? text, object?[]? commonParams)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        return [.. text.Split(',').Select(Resolve)];

        object? Resolve(string item)
        {
            if (commonParams is null || !item.StartsWith('#'))
            {
                return item;
            }

            if (int.TryParse(item.AsSpan(1), CultureInfo.InvariantCulture, out int index) && index >= 0 && index < commonParams.Length)
            {
                return commonParams[index];
            }

            Log.w("Invalid Param For Process:" + text);
            return null;
        }
    }

    internal static List<ITrigger>? LoadTriggers(string? text, string? commonParam) => LoadList(
        text, commonParam, GuideTriggerFactory.S.Create, "Create Trigger Failed:", "Create Runtime Param Failed:");

    internal static List<AbstractGuideCommand>? LoadCommands(string? text, string? commonParam) => LoadList(
        text, commonParam, GuideCommandFactory.S.Create, "Create Command Failed:", "Create RuntimeParam Failed:");

    private static List<T>? LoadList<T>(
        string? text, string? commonParam, Func<string, T?> create, string itemError, string sharedError)
        where T : class, IGuideConfigurable
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        object?[]? shared = commonParam is null ? null : LoadShared(commonParam, sharedError);
        List<T> items =
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(item => LoadItem(item, shared, create, itemError))
                .OfType<T>(),
        ];
        return items.Count > 0 ? items : null;
    }

    // Filled in order, so an entry can refer to those before it.
    private static object?[] LoadShared(string cell, string error)
    {
        string[] entries = cell.Split(';');
        var shared = new object?[entries.Length];
        foreach (var (index, entry) in entries.Index())
        {
            shared[index] = entry.Contains(':') ? LoadItem(entry, shared, RuntimeParamFactory.S.Create, error) : entry;
        }

        return shared;
    }

    private static T? LoadItem<T>(string item, object?[]? shared, Func<string, T?> create, string error)
        where T : class, IGuideConfigurable
    {
        string[] pieces = item.Split(':');
        T? made = create(pieces[0]);
        if (made is null)
        {
            Log.e(error + pieces[0]);
        }
        else if (pieces.Length > 1)
        {
            made.SetParam(ProcessParam(pieces[1], shared) ?? []);
        }

        return made;
    }
}
