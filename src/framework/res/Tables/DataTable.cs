using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>The store behind every data table: the rows of one file, by key and in file order.</summary>
public abstract class DataTable<TRow, TKey>
    where TRow : KeyedRow<TRow, TKey>, ITableRowSchema, new()
    where TKey : notnull
{
    private static readonly string s_RowName = typeof(TRow).Name;

    private static readonly TableFileAttribute s_File = TRow.TableFile;

    private static readonly TDTableMetaData m_MetaData = new(Parse, s_File.Name);
    private static volatile Contents s_Contents = new();

    /// <summary>What the table manager needs to load this table.</summary>
    public static TDTableMetaData metaData => m_MetaData;

    public static int count => s_Contents.m_DataCache.Count;

    /// <summary>The rows in file order.</summary>
    public static IReadOnlyList<TRow> dataList => s_Contents.m_DataList;

    /// <summary>Replaces the rows with those of the file. A bad row throws, and the rows before it stay.</summary>
    public static void Parse(byte[]? fileData)
    {
        if (fileData == null && s_File.Optional)
        {
            Clear();
            return;
        }

        // Built aside and swapped in whole: during a reload the main thread may still be looking rows up.
        var contents = new Contents();
        try
        {
            var reader = new DataStreamReader(fileData ?? throw new FileNotFoundException("The table has no file."));
            var fieldIndex = reader.GetFieldIndex(TRow.GetFieldHeadIndex());
            for (var i = 0; i < reader.GetRowCount(); i++)
            {
                var row = new TRow();
                row.ReadRow(reader, fieldIndex);
                contents.Add(row);
            }
        }
        finally
        {
            s_Contents = contents;
        }

        Log.i("Parse Success " + s_RowName);
    }

    public static void Reload(byte[]? fileData) => Parse(fileData);

    /// <summary>Adds a row, unless its key is taken: the first row with a key wins.</summary>
    public static void OnAddRow(TRow row) => s_Contents.Add(row);

    /// <summary>A hook for work after a row was added; no table needs any.</summary>
    public static void CompleteRowAdd(TRow row)
    {
    }

    /// <summary>The row of that key, or null with a line in the log.</summary>
    public static TRow? GetData(TKey key)
    {
        if (TryGetData(key, out var row))
        {
            return row;
        }

        if (s_File.MissingKeyIsError)
        {
            Log.e("Can't find key {0} in {1}", key, s_RowName);
        }
        else
        {
            Log.w("Can't find key {0} in {1}", key, s_RowName);
        }

        return null;
    }

    /// <summary>Looks a row up without logging a miss.</summary>
    public static bool TryGetData(TKey key, [NotNullWhen(true)] out TRow? row) =>
        s_Contents.m_DataCache.TryGetValue(key, out row);

    protected static void Clear() => s_Contents = new Contents();

    /// <summary>A lookup over another column; of rows that share a value, the first wins.</summary>
    protected static Dictionary<TIndex, TRow> IndexBy<TIndex>(Func<TRow, TIndex> column)
        where TIndex : notnull => dataList.DistinctBy(column).ToDictionary(column);

    private sealed class Contents
    {
        public readonly Dictionary<TKey, TRow> m_DataCache = [];
        public readonly List<TRow> m_DataList = [];

        public void Add(TRow row)
        {
            row.Reset();
            if (m_DataCache.TryAdd(row.RowKey, row))
            {
                m_DataList.Add(row);
            }
            else
            {
                var table = s_File.DuplicateLogName ?? s_RowName + "Table";
                Log.e("Invaild,  {0} Id already exists {1}", table, row.RowKey);
            }
        }
    }
}
