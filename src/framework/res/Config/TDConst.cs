namespace Norvex;

/// <summary>A named value. Its key is the Key column; the Id column is only a row number.</summary>
[TableFile("const")]
public sealed class TDConst : KeyedRow<TDConst, string>
{
    [Column] public int id { get; private set; }

    [Column] public string key { get; private set; } = "";

    [Column] public string value { get; private set; } = "";

    public int IntVal { get; private set; }

    public float FloatVal { get; private set; }

    public string StringVal => value;

    protected internal override string RowKey => key;

    public override void Reset()
    {
        IntVal = Helper.String2Int(value);
        FloatVal = Helper.String2Float(value);
    }
}
