/*
 * Compiles small C# sources in memory, runs the project's three source generators over them, and
 * checks the resulting errors or the generated text. The tests go through Build, which returns
 * errors as "ID message" strings together with the code the generators wrote. One test expects an
 * error by its opening words or no error at all, one switches the generators off to see what the
 * compiler alone says, and one looks for types in the generated text. Nothing is written to disk
 * and no state is shared between tests.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Plumbrix.Generator;

namespace Plumbrix.Tests;

public class GeneratedCodeTests
{
    /// <summary>
    /// It ends in a file-scoped namespace, so what a test appends may hold only type declarations,
    /// and messages name them as Sample.Something.
    /// </summary>
    private const string Usings = "using System.Collections.Generic;\nusing Norvex;\nusing Norvex.Engine;\nnamespace Sample;\n";

    /// <summary>
    /// Each case pairs a source with the start of the error it must give; an empty string demands
    /// no error at all. Neighbouring cases differ in one detail: a Card that isn't partial fails
    /// with a private authored field and passes with a public one.
    /// </summary>
    [Theory]
    [InlineData(
        "[TableFile(\"fruit\")] public sealed partial class Fruit : TableRow<Fruit, int> { [Column] public string name { get; private set; } = \"\"; }"
        + "public sealed class FruitTable : DataTable<Fruit, int>;",
        "")]
    [InlineData(
        "[TableFile(\"fruit\")] public sealed class Fruit : TableRow<Fruit, int>;",
        "PBX001 Sample.Fruit must be declared partial")]
    [InlineData(
        "public static class Shop { [TableFile(\"fruit\")] public sealed partial class Fruit : TableRow<Fruit, int>; }",
        "PBX001 Sample.Shop must be declared partial")]
    [InlineData(
        "[TableFile(\"fruit\")] public sealed partial class Fruit : TableRow<Fruit, int> { [Column] public long weight { get; private set; } }",
        "PBX002 Column Weight of Sample.Fruit")]
    [InlineData(
        "public sealed partial class Fruit : TableRow<Fruit, int>;",
        "PBX003 Sample.Fruit names no table file")]
    [InlineData(
        "public sealed partial class Card : Behaviour { [Authored] private int m_Count; [Authored] public string Title { get; set; } = \"\"; }",
        "")]
    [InlineData(
        "public sealed class Card : Behaviour { [Authored] private int m_Count; }",
        "PBX001 Sample.Card must be declared partial")]
    [InlineData(
        "public sealed class Card : Behaviour { [Authored] public int m_Count; }",
        "")]
    [InlineData(
        "public sealed partial class Card : Behaviour { [Authored] private readonly int m_Count; }",
        "PBX004 Sample.Card.m_Count is authored")]
    [InlineData(
        "public static class Deck { private sealed class Card : Behaviour { [Authored] public int m_Count; } }",
        "PBX005 Sample.Deck.Card is out of")]
    [InlineData(
        "public sealed class Pile : DataDirtyHandler { public int count; public List<Stone> stones = []; }"
        + "public sealed class Stone { public string? name; public double weight { get; set; } }",
        "")]
    [InlineData(
        "public sealed class Pile : DataDirtyHandler { public readonly int count; }",
        "PBX006 Sample.Pile.count is saved")]
    public void ATypeWithoutGeneratedCodeFailsTheBuildByName(string source, string error)
    {
        var (errors, _) = Build(Usings + source);

        if (error == "")
        {
            Assert.Empty(errors);
        }
        else
        {
            // Only the start must match, and other errors may stand beside it, such as the
            // compiler's own about the same type.
            Assert.Contains(errors, found => found.StartsWith(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ARowWithoutTheGeneratorIsAnErrorAboutThatRow()
    {
        // With the generators off, CS0534 can only come from the compiler: the class leaves an
        // inherited abstract member unimplemented.
        var (errors, _) = Build(Usings + "[TableFile(\"fruit\")] public sealed class Fruit : TableRow<Fruit, int>;", generate: false);

        Assert.Contains(errors, found => found.StartsWith("CS0534 'Fruit'", StringComparison.Ordinal));
    }

    [Fact]
    public void RepliesReadThroughTheProjectsOwnGenericMethodsAreCovered()
    {
        // Only Use names a concrete type. List<Reply> has to be followed from Fetch through its
        // local function and Parse to RecordJson.Read, and Inner is reached only as a property of
        // Reply. Unread has the same shape but is never read, so it must stay out.
        var (errors, generated) = Build(Usings + """
            public sealed class Reply { public int code; public Inner? inner { get; set; } }
            public sealed class Inner { public List<string> names = []; }
            public sealed class Unread { public int code; }
            public static class Client
            {
                public static T? Parse<T>(string json) => RecordJson.Read<T>(json);
                public static T? Fetch<T>(string json) { T? Local() => Parse<T>(json); return Local(); }
                public static void Use() => Fetch<List<Reply>>("[]");
            }
            """);

        Assert.Empty(errors);
        Assert.Contains("typeof(global::Sample.Reply)", generated);
        Assert.Contains("typeof(global::Sample.Inner)", generated);
        Assert.DoesNotContain("typeof(global::Sample.Unread)", generated);
    }

    /// <summary>The errors of the generators and of the compiler over what they wrote, as "ID message"; and what they wrote.</summary>
    private static (List<string> Errors, string Generated) Build(string source, bool generate = true)
    {
        // References are the assemblies loaded in the test process. Those that are dynamic or have
        // no file are left out, as there is no path to make a reference from.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.Location != "")
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview))],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        IEnumerable<Diagnostic> found = [];
        var written = "";
        if (generate)
        {
            // The driver parses generated code with its own options, and a compilation rejects
            // trees of differing language versions, so Preview is set here as well.
            CSharpGeneratorDriver.Create(new RowGenerator(), new AuthoredGenerator(), new RecordGenerator())
                .WithUpdatedParseOptions(new CSharpParseOptions(LanguageVersion.Preview))
                .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out var problems);
            // The first tree is the test's own source; the generated ones follow it. Without the
            // skip, a search of the text could match the source itself.
            written = string.Concat(generated.SyntaxTrees.Skip(1).Select(tree => tree.ToString()));
            (compilation, found) = ((CSharpCompilation)generated, problems);
        }

        // By now the compilation includes the generated trees, so mistakes in the generated code
        // count too. Warnings are dropped, and the invariant culture keeps messages the same on
        // every machine.
        List<string> errors = [.. found.Concat(compilation.GetDiagnostics())
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Select(diagnostic => $"{diagnostic.Id} {diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture)}")];
        return (errors, written);
    }
}
