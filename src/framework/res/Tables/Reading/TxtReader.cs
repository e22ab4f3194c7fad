namespace Norvex;

/// <summary>Splits a tab-separated text into lines and fields, and reads fields by column name.</summary>
public sealed class TxtReader
{
    private readonly List<LineData> _lines = [];
    private readonly List<string> lineList = new(512);
    private string m_FileData = "";
    private int m_ColCount;
    private string[]? m_ColName;

    /// <summary>Splits the text. Only lines that end with a line feed count.</summary>
    public bool ParseData(string? text, int colNameLine)
    {
        if (text == null)
        {
            return false;
        }

        m_FileData = text;
        var start = 0;
        for (var i = 0; i < m_FileData.Length; i++)
        {
            if (m_FileData[i] == '\t')
            {
                lineList.Add(m_FileData[start..i]);
                start = i + 1;
            }
            else if (m_FileData[i] == '\n')
            {
                var end = i > start && m_FileData[i - 1] == '\r' ? i - 1 : i;
                lineList.Add(m_FileData[start..end]);
                EndLine(colNameLine);
                start = i + 1;
            }
        }

        lineList.Clear();
        return true;
    }

    /// <summary>The fields of the column-name line, or null when the text has no such line.</summary>
    public string[]? GetColName() => m_ColName;

    /// <summary>The number of fields of the first line.</summary>
    public int GetCols() => m_ColCount;

    public int GetRows() => _lines.Count;

    public string[] GetARow(int row) => _lines[row].col;

    /// <summary>One field by position; throws when the row is too short to have it.</summary>
    public string GetField(int row, int col)
    {
        var fields = GetARow(row);
        return col < fields.Length
            ? fields[col]
            : throw new InvalidDataException($"Line {row + 1} has {fields.Length} of {m_ColCount} fields.");
    }

    /// <summary>The position of the first column of that name, or -1.</summary>
    public int GetColIndex(string? colName) => m_ColName == null ? -1 : Array.IndexOf(m_ColName, colName);

    /// <summary>One field by column name, or null when there is no such row or column.</summary>
    public string? GetData(int row, string? colName)
    {
        var col = GetColIndex(colName);
        return row < GetRows() && col >= 0 ? GetField(row, col) : null;
    }

    public string ReadString(int row, string colName) => GetData(row, colName) ?? "";

    public int ReadInt(int row, string colName) => Helper.String2Int(ReadString(row, colName));

    public long ReadInt64(int row, string colName) => Helper.String2Int64(ReadString(row, colName));

    public float ReadFloat(int row, string colName) => Helper.String2Float(ReadString(row, colName));

    public bool ReadBool(int row, string colName) => Helper.String2Bool(ReadString(row, colName));

    /// <summary>The field's pieces, empty ones included; none for an empty or placeholder field.</summary>
    public string[] ReadStringArray(int row, string colName, char separator)
    {
        var field = ReadString(row, colName);
        return Helper.IsConfigStringValid(field) ? field.Split(separator) : [];
    }

    public int[] ReadIntArray(int row, string colName, char separator) =>
        Array.ConvertAll(ReadStringArray(row, colName, separator), Helper.String2Int);

    public long[] ReadInt64Array(int row, string colName, char separator) =>
        Array.ConvertAll(ReadStringArray(row, colName, separator), Helper.String2Int64);

    private void EndLine(int colNameLine)
    {
        var line = new LineData([.. lineList]);
        lineList.Clear();
        if (m_ColCount == 0)
        {
            m_ColCount = line.col.Length;
        }

        if (_lines.Count == colNameLine)
        {
            m_ColName = line.col;
        }

        _lines.Add(line);
    }

    private readonly record struct LineData(string[] col);
}
