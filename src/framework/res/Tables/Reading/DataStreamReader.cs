using System.Text;

namespace Norvex;

/// <summary>Reads a table file field by field: a description row, a type row and a name row, then the data.</summary>
public sealed class DataStreamReader
{
    public const int FILETYPE_ROW = 1;
    public const int FIELDNAME_ROW = 2;
    public const int SCHEME_ROW_LEN = 3;

    private readonly TxtReader m_TxtReader = new();
    private readonly string[] m_SchemeNames;
    private readonly FieldType[] m_FieldTypes;
    private readonly int m_Col;
    private int m_CurRow;
    private int m_CurCol;

    /// <summary>Prepares the cursor at the first data field; throws when the header rows are incomplete.</summary>
    public DataStreamReader(byte[]? bytes)
    {
        m_TxtReader.ParseData(bytes == null ? null : Encoding.UTF8.GetString(bytes), FIELDNAME_ROW);
        m_SchemeNames = m_TxtReader.GetColName() ?? [];
        m_Col = m_TxtReader.GetCols();
        if (m_SchemeNames.Length < m_Col)
        {
            throw new InvalidDataException($"The table names {m_SchemeNames.Length} of its {m_Col} columns.");
        }

        m_FieldTypes = [.. m_SchemeNames.Take(m_Col).Select(ReadFieldType)];
        SkipSchemeName();
    }

    /// <summary>What the type row says of a column. Rows read by their own declared types, not by this.</summary>
    public enum FieldType
    {
        Unkown,
        Int,
        Float,
        String,
        Vector2,
        Vector3,
        Bool,
    }

    public IReadOnlyList<FieldType> fieldTypes => m_FieldTypes;

    /// <summary>The number of data rows; not positive when there are none.</summary>
    public int GetRowCount() => m_TxtReader.GetRows() - SCHEME_ROW_LEN;

    public string[] GetSchemeName() => m_SchemeNames;

    public FieldType NextFiledType() => m_FieldTypes[m_CurCol];

    /// <summary>For each column of the file, the field index that the map gives its name, or -1.</summary>
    public int[] GetFieldIndex(IReadOnlyDictionary<string, int> fieldSourceMap) =>
        [.. m_SchemeNames.Take(m_Col).Select(name => fieldSourceMap.GetValueOrDefault(name, -1))];

    /// <summary>Reports the columns that only the file has, and those that only the map has.</summary>
    public void CheckFieldMatch(IReadOnlyDictionary<string, int> fieldSourceMap, string tableName)
    {
        var columns = m_SchemeNames[..m_Col];
        foreach (var name in columns.Except(fieldSourceMap.Keys))
        {
            Log.w("Found a new Field :{0} In {1}", name, tableName);
        }

        foreach (var name in fieldSourceMap.Keys.Except(columns))
        {
            Log.e("Field :{0}  removed In {1}", name, tableName);
        }
    }

    /// <summary>The cursor's column; at the end of a row, moves on to the next row and returns -1.</summary>
    public int MoreFieldOnRow()
    {
        if (m_CurCol < m_Col)
        {
            return m_CurCol;
        }

        m_CurRow++;
        m_CurCol = 0;
        return -1;
    }

    public string ReadString() => m_TxtReader.ReadString(m_CurRow, TakeColumn());

    public int ReadInt() => m_TxtReader.ReadInt(m_CurRow, TakeColumn());

    public float ReadFloat() => m_TxtReader.ReadFloat(m_CurRow, TakeColumn());

    public bool ReadBool() => m_TxtReader.ReadBool(m_CurRow, TakeColumn());

    public Vector2 ReadVector2() => Helper.String2Vector2(ReadString());

    public Vector3 ReadVector3() => Helper.String2Vector3(ReadString());

    public void SkipField() => m_CurCol++;

    public void SkipSchemeName() => m_CurRow += SCHEME_ROW_LEN;

    private string TakeColumn() => m_SchemeNames[m_CurCol++];

    private FieldType ReadFieldType(string colName) =>
        m_TxtReader.GetARow(FILETYPE_ROW).ElementAtOrDefault(m_TxtReader.GetColIndex(colName)) switch
        {
            "int" => FieldType.Int,
            "float" => FieldType.Float,
            "string" => FieldType.String,
            "bool" => FieldType.Bool,
            _ => FieldType.Unkown,
        };
}
