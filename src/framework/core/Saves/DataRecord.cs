namespace Norvex;

/// <summary>Holds the key-value record in use.</summary>
public static class DataRecord
{
    private static IDataRecord? s_Record;

    /// <summary>The record that was set, or else the one kept in the stored settings.</summary>
    public static IDataRecord S
    {
        get
        {
            if (s_Record is null)
            {
                s_Record = new DataRecord_Default();
                s_Record.Init();
            }

            return s_Record;
        }
    }

    public static void SetInstance(IDataRecord? record) => s_Record = record ?? s_Record;
}
