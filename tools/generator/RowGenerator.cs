/*
 * Adds a partial part to each concrete class derived from the keyed row type, with a map from
 * column names to field indexes, the table file attribute and a ReadField override. Describe
 * checks in turn that the class is a row, is partial, has a table file and has usable columns, and
 * the first stage that fails ends the work. One loop with one counter builds both the map and the
 * switch, so an index from GetFieldHeadIndex selects the matching case in ReadField.
 */
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Plumbrix.Generator;

/// <summary>Writes, for every table row class, the map of its columns and the code that reads a field into a row.</summary>
[Generator(LanguageNames.CSharp)]
public sealed class RowGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Metadata names carry the number of type parameters after a backtick, here two. The lookup
    /// would fail without it.
    /// </summary>
    private const string KeyedRowName = "Norvex.KeyedRow`2";
    private const string ColumnName = "Norvex.ColumnAttribute";
    private const string TableFileName = "Norvex.TableFileAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // A cheap syntax filter: deriving from the keyed row takes a base list, so classes without
        // one never reach the semantic model.
        var rows = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null } declaration
                    && !declaration.Modifiers.Any(SyntaxKind.AbstractKeyword)
                    && !declaration.Modifiers.Any(SyntaxKind.StaticKeyword),
                static (syntax, _) => Describe((ClassDeclarationSyntax)syntax.Node, syntax.SemanticModel))
            .Where(static output => output != null);
        context.RegisterSourceOutput(rows, static (context, output) => output!.AddTo(context));
    }

    private static Output? Describe(ClassDeclarationSyntax declaration, SemanticModel model)
    {
        var keyedRow = model.Compilation.GetTypeByMetadataName(KeyedRowName);
        // A partial row may repeat its base list. Only the first declaration that has one goes on,
        // so the hint name is added once.
        if (keyedRow == null
            || model.GetDeclaredSymbol(declaration) is not INamedTypeSymbol row
            || !Shell.DerivesFrom(row, keyedRow)
            || row.DeclaringSyntaxReferences.First(r => r.GetSyntax() is ClassDeclarationSyntax { BaseList: not null })
                .GetSyntax() != declaration)
        {
            return null;
        }

        var hintName = Shell.HintName(row, "Columns");
        var name = row.ToDisplayString();
        // The generated members go into the row itself, so closed types cannot be served. The
        // error names the type that has to change, not necessarily the row.
        if (Shell.FirstNotPartial(row) is { } closed)
        {
            return Output.Failed(hintName, Diagnostic.Create(
                Problems.NotPartial, closed.Locations.FirstOrDefault(), closed.ToDisplayString(), "table columns"));
        }

        if (FindTableFile(row, model.Compilation.GetTypeByMetadataName(TableFileName)) is not { } file)
        {
            return Output.Failed(hintName, Diagnostic.Create(Problems.NoTableFile, row.Locations.FirstOrDefault(), name));
        }

        var columnAttribute = model.Compilation.GetTypeByMetadataName(ColumnName);
        var problems = new List<Diagnostic>();
        var index = new StringBuilder();
        var reads = new StringBuilder();
        // The index of the next good column. A bad column does not advance it, which has no effect
        // on output because any problem stops the source from being written.
        var field = 0;
        foreach (var property in ColumnsOf(row, keyedRow, columnAttribute))
        {
            // First cannot fail, as ColumnsOf yields only properties with this attribute.
            var column = property.GetAttributes()
                .First(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, columnAttribute));
            // A single string argument names the column. Otherwise the property's name is used
            // with its first letter in upper case, so maxHp becomes MaxHp.
            var columnName = column.ConstructorArguments.Length == 1 && column.ConstructorArguments[0].Value is string given
                ? given
                : char.ToUpperInvariant(property.Name[0]) + property.Name.Substring(1);
            // Access is judged from inside the row, so a private setter declared in the row
            // passes, but one inherited from a base does not.
            if (ReaderOf(property.Type) is not { } read
                || property.SetMethod is not { IsInitOnly: false } setter
                || !model.Compilation.IsSymbolAccessibleWithin(setter, row, row))
            {
                problems.Add(Diagnostic.Create(
                    Problems.BadColumn, property.Locations.FirstOrDefault() ?? row.Locations.FirstOrDefault(), columnName, name));
                continue;
            }

            // If the second column is an int property Level, this adds ["Level"] = 1 to the map
            // and a case 1 that assigns reader.ReadInt() to Level. With a repeated name, the
            // indexer form keeps the last index instead of throwing.
            index.Append("        [").Append(Shell.Literal(columnName)).Append("] = ").Append(field).Append(",\n");
            reads.Append("            case ").Append(field).Append(":\n")
                .Append("                this.").Append(property.Name).Append(" = reader.").Append(read).Append("();\n")
                .Append("                return true;\n");
            field++;
        }

        if (problems.Count > 0)
        {
            return Output.Failed(hintName, [.. problems]);
        }

        // In this raw string only double braces insert values, and single ones are literal. The
        // inserted blocks bring their own indentation and final line break, so the text after them
        // starts a fresh line. A field index with no case makes ReadField return false.
        var body = $$"""
                /// <summary>A new map from each column name that the class knows to its field index.</summary>
                public static global::System.Collections.Generic.Dictionary<string, int> GetFieldHeadIndex() => new()
                {
            {{index}}    };

                static global::Norvex.TableFileAttribute global::Norvex.ITableRowSchema.TableFile => s_GeneratedTableFile;

                private static readonly global::Norvex.TableFileAttribute s_GeneratedTableFile = {{file}};

                protected override bool ReadField(global::Norvex.DataStreamReader reader, int field)
                {
                    switch (field)
                    {
            {{reads}}            default:
                            return false;
                    }
                }

            """;
        return new Output(hintName, Shell.Wrap(row, body, " : global::Norvex.ITableRowSchema"), []);
    }

    /// <summary>The column properties of the row and its bases, those of the bases first, each type's as declared.</summary>
    private static IEnumerable<IPropertySymbol> ColumnsOf(
        INamedTypeSymbol row, INamedTypeSymbol keyedRow, INamedTypeSymbol? columnAttribute)
    {
        // The row is pushed first and its furthest base last, so enumeration starts at that base.
        // The walk compares original definitions, because the base is a constructed form of the
        // keyed row, and stops before it.
        var types = new Stack<INamedTypeSymbol>();
        for (var type = row; type != null && !SymbolEqualityComparer.Default.Equals(type.OriginalDefinition, keyedRow); type = type.BaseType)
        {
            types.Push(type);
        }

        return types.SelectMany(type => type.GetMembers().OfType<IPropertySymbol>()
            .Where(property => !property.IsStatic && property.GetAttributes()
                .Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, columnAttribute))));
    }

    /// <summary>
    /// Null marks a type that no reader method serves, such as long, an enum or int?, and leads to
    /// the BadColumn error.
    /// </summary>
    private static string? ReaderOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Int32 => "ReadInt",
        SpecialType.System_Single => "ReadFloat",
        SpecialType.System_Boolean => "ReadBool",
        SpecialType.System_String => "ReadString",
        _ => null,
    };

    /// <summary>The row's table file attribute written as C#, its own or the nearest base's.</summary>
    private static string? FindTableFile(INamedTypeSymbol row, INamedTypeSymbol? attribute)
    {
        // The nearest attribute wins. One built with other than one constructor argument is passed
        // over, and the search goes on to the base.
        for (var type = row; type != null; type = type.BaseType)
        {
            if (type.GetAttributes().FirstOrDefault(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, attribute))
                is { ConstructorArguments.Length: 1 } found)
            {
                var fileName = found.ConstructorArguments[0];
                // Named arguments become an object initializer: an attribute with "a.txt" and Flag
                // = true gives new("a.txt") { Flag = true }. ToCSharpString supplies the quotes
                // and escapes.
                var named = found.NamedArguments.Select(pair => $"{pair.Key} = {pair.Value.ToCSharpString()}").ToList();
                var settings = named.Count == 0 ? "" : $" {{ {string.Join(", ", named)} }}";
                return $"new({fileName.ToCSharpString()}){settings}";
            }
        }

        return null;
    }
}
