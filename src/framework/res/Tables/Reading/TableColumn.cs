/*
 * Turns the attributed properties of a row class into column readers. Of collects them up the
 * base-class chain, the constructor picks a reading delegate by property type, and Read moves one
 * value from the stream into a row. An unsupported type therefore throws while the columns are
 * enumerated, before Read can be called on that column.
 */
using System.Reflection;

namespace Norvex;

/// <summary>One column that a row class declares, and the way to read it into a row.</summary>
internal sealed class TableColumn
{
    /// <summary>
    /// DeclaredOnly keeps inherited properties out, because Of visits each base class itself and
    /// would otherwise list them twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly PropertyInfo m_Property;
    private readonly Func<DataStreamReader, object> m_Read;

    private TableColumn(PropertyInfo property, ColumnAttribute column)
    {
        // Without a name in the attribute, id becomes Id. This is set before the switch, whose
        // exception text uses it.
        Name = column.Name ?? char.ToUpperInvariant(property.Name[0]) + property.Name[1..];
        m_Property = property;
        m_Read = Type.GetTypeCode(property.PropertyType) switch
        {
            TypeCode.Int32 => reader => reader.ReadInt(),
            TypeCode.Single => reader => reader.ReadFloat(),
            TypeCode.Boolean => reader => reader.ReadBool(),
            TypeCode.String => reader => reader.ReadString(),
            _ => throw new NotSupportedException($"Column {Name} must be an int, a float, a bool or a string."),
        };
    }

    public string Name { get; }

    /// <summary>The columns of a row class in declaration order, those of its bases first.</summary>
    public static IEnumerable<TableColumn> Of(Type? rowType) =>
        rowType == null
            ? []
            : Of(rowType.BaseType).Concat(
                from property in rowType.GetProperties(Declared)
                let column = property.GetCustomAttribute<ColumnAttribute>()
                where column != null
                orderby property.MetadataToken
                select new TableColumn(property, column));

    public void Read(DataStreamReader reader, object row) => m_Property.SetValue(row, m_Read(reader));
}
