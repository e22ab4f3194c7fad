namespace Norvex;

/// <summary>A named value. Its key is the Key column; the Id column is only a row number.</summary>
[TableFile("const")]
public sealed partial class TDConst : KeyedRow<TDConst, string>
{
    private int m_IntVal;
    private float m_FloatVal;

    [Column] public int id { get; private set; }

    [Column] public string key { get; private set; } = "";

    [Column] public string value { get; private set; } = "";

    public int IntVal => m_IntVal;

    public float FloatVal => m_FloatVal;

    public string StringVal => value;

    protected internal override string RowKey => key;

    public override void Reset()
    {
        m_IntVal = Helper.String2Int(value);
        m_FloatVal = Helper.String2Float(value);
    }
}
