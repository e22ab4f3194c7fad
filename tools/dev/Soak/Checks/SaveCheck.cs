/*
 * Writes the record in memory and the one read back from its file as plain JSON, and reports
 * pieces that only the first has.
 */
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>After quitting, each file holds its record as it stood: a change that was not marked would be lost.</summary>
internal static class SaveCheck
{
    public static void Check(SoakRun run)
    {
        Check<GameData>(run);
        Check<CreditLocalData>(run);
        Check<CreditJackpotData>(run);
    }

    private static void Check<T>(SoakRun run)
        where T : IDataClass, new()
    {
        if (DataClassHandler<T>.data is not { } held)
        {
            return;
        }

        string file = DataClassHandler<T>.GetDataFilePathByType(typeof(T));
        // Held "b":2 against "b":1 in the file gives "b":2 as lost; what only the file has is
        // ignored.
        string[] lost = [.. Members(run, held).Except(Members(run, SerializeHelper.DeserializeJson<T>(file, encry: true)))];
        if (lost.Length > 0)
        {
            run.Report($"a change to {typeof(T).Name} was not saved", $" ({string.Join(' ', lost.Take(5))})");
        }
    }

    private static IEnumerable<string> Members(SoakRun run, object? record)
    {
        string file = Path.Combine(run.DataFolder, "record.json");
        // The text is read before returning, so the second call can overwrite the same file. A
        // null record has no members, so all those held count as lost.
        return record is not null && SerializeHelper.SerializeJson(file, record, encry: false)
            ? File.ReadAllText(file).Split(',').Select(member => member.Trim())
            : [];
    }
}
