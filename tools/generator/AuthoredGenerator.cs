/*
 * Turns each type with authored fields or properties into a table of getters and setters, and
 * writes one registry that registers the tables of the assembly. A test on attribute names picks
 * candidates from syntax alone, then Describe confirms them against symbols and returns an Output
 * with an optional registration text. The outputs are emitted type by type, while the
 * registrations are collected and joined with the assembly name for WriteRegistry. A type with
 * problems yields diagnostics and a null registration, so the registry names no table that was not
 * written.
 */
using System.Collections.Immutable;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Plumbrix.Generator;

/// <summary>Writes, for every type with authored members, the accessors that templates and copies use.</summary>
[Generator(LanguageNames.CSharp)]
public sealed class AuthoredGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Both types are looked up in the compilation by these names, and Describe writes nothing if
    /// either lookup fails.
    /// </summary>
    private const string AuthoredName = "Norvex.Engine.AuthoredAttribute";
    private const string MembersName = "Norvex.Engine.AuthoredMembers";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var types = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is TypeDeclarationSyntax declaration && MayBeAuthored(declaration),
                static (syntax, _) => Describe((TypeDeclarationSyntax)syntax.Node, syntax.SemanticModel))
            .Where(static described => described != null);
        context.RegisterSourceOutput(types, static (context, described) => described!.Output.AddTo(context));

        // Failed types have a null registration and drop out here. Collect then joins the rest
        // into one array, so that a single registry file is written.
        var registry = types
            .Select(static (described, _) => described!.Registration)
            .Where(static registration => registration != null)
            .Collect()
            .Combine(context.CompilationProvider.Select(static (compilation, _) => compilation.AssemblyName ?? ""));
        context.RegisterSourceOutput(registry, static (context, entries) => WriteRegistry(context, entries.Left!, entries.Right));
    }

    /// <summary>
    /// Looks at spelling only, so an unrelated attribute with the same ending also passes. Describe
    /// compares attribute symbols afterwards.
    /// </summary>
    private static bool MayBeAuthored(TypeDeclarationSyntax declaration) =>
        declaration.Members.Any(member => member is FieldDeclarationSyntax or PropertyDeclarationSyntax
            && member.AttributeLists.SelectMany(list => list.Attributes).Any(IsAuthoredName));

    private static bool IsAuthoredName(AttributeSyntax attribute)
    {
        // The name is the text as written, qualifier included, so the ending test accepts
        // Authored, AuthoredAttribute and Norvex.Engine.Authored alike.
        var name = attribute.Name.ToString();
        return name.EndsWith("Authored", StringComparison.Ordinal) || name.EndsWith("AuthoredAttribute", StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns null where there is nothing to write, a failed Output with no registration where the
    /// type breaks a rule, and otherwise the source with its registration.
    /// </summary>
    private static Described? Describe(TypeDeclarationSyntax declaration, SemanticModel model)
    {
        var authored = model.Compilation.GetTypeByMetadataName(AuthoredName);
        // Each part of a partial type that has an authored member gets this far. Only the first
        // such part goes on, because adding a second source under the same hint name would throw.
        if (authored == null
            || model.Compilation.GetTypeByMetadataName(MembersName) == null
            || model.GetDeclaredSymbol(declaration) is not INamedTypeSymbol type
            || type.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).OfType<TypeDeclarationSyntax>().First(MayBeAuthored) != declaration)
        {
            return null;
        }

        bool IsAuthored(ISymbol member) =>
            !member.IsStatic && member.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, authored));

        // GetMembers leaves out inherited members, so a base class's authored members belong to
        // the base's own table. The order built here is the order of the generated table.
        var members = type.GetMembers().OfType<IFieldSymbol>().Where(IsAuthored).Cast<ISymbol>()
            .Concat(type.GetMembers().OfType<IPropertySymbol>().Where(IsAuthored))
            .ToList();
        // Reached when the attribute only looked like the authored one, or sits only on static
        // members.
        if (members.Count == 0)
        {
            return null;
        }

        var name = type.ToDisplayString();
        var hintName = Shell.HintName(type, "Authored");
        // The registry is a separate class that names the type, so a private or merely protected
        // link would not compile there. Protected internal passes because it includes access from
        // the whole assembly.
        if (Shell.Chain(type).Any(link => link.DeclaredAccessibility is not
            (Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal)))
        {
            return new(Output.Failed(hintName, Diagnostic.Create(Problems.Hidden, type.Locations.FirstOrDefault(), name)), null);
        }

        // Collects the bad members first, so that one build reports them together, each at its own
        // location.
        var problems = members.Where(member => !CanUse(member))
            .Select(member => Diagnostic.Create(Problems.BadAuthored, member.Locations.FirstOrDefault(), name, member.Name))
            .ToList();
        if (problems.Count > 0)
        {
            return new(Output.Failed(hintName, [.. problems]), null);
        }

        // A type whose members are all in reach is served from outside, so it need not be declared partial.
        var outside = members.All(member => model.Compilation.IsSymbolAccessibleWithin(member, model.Compilation.Assembly)
            && (member is not IPropertySymbol property
                || (model.Compilation.IsSymbolAccessibleWithin(property.GetMethod!, model.Compilation.Assembly)
                    && model.Compilation.IsSymbolAccessibleWithin(property.SetMethod!, model.Compilation.Assembly))));
        var table = Table(type, members);
        // Accessors were tested apart from their property, since a public property may have a
        // private setter. With all of them in reach, the table goes into a static class of its own
        // and the type stays untouched.
        if (outside)
        {
            var holder = "AuthoredOf_" + Shell.Mangle(type.ToDisplayString());
            var source = Shell.Header + "namespace Norvex.Engine.Generated;\n"
                + $"internal static class {holder}\n{{\n{table}}}\n";
            return new(new Output(hintName, source, []), Arguments(type, $"global::Norvex.Engine.Generated.{holder}"));
        }

        // Private members can be reached only from inside the type, so here the table becomes part
        // of it. The error points at the type that Shell.FirstNotPartial returns, which may differ
        // from the one with the members.
        if (Shell.FirstNotPartial(type) is { } closed)
        {
            return new(Output.Failed(hintName, Diagnostic.Create(
                Problems.NotPartial, closed.Locations.FirstOrDefault(), closed.ToDisplayString(), "authored members")), null);
        }

        return new(new Output(hintName, Shell.Wrap(type, table), []), Arguments(type, type.ToDisplayString(Shell.Qualified)));
    }

    /// <summary>
    /// Gives the method's name without parentheses, so the registration refers to the table method
    /// and does not call it.
    /// </summary>
    private static string Arguments(INamedTypeSymbol type, string holder) =>
        $"typeof({type.ToDisplayString(Shell.Qualified)}), {holder}.{TableName(type)}";

    // Named for the type, so that the tables of a class and its base do not hide one another.
    private static string TableName(INamedTypeSymbol type) => "AuthoredMembersOf" + type.Name;

    /// <summary>
    /// The generated setter assigns to an existing object, which readonly fields and init-only
    /// setters forbid. A property without a setter fails the pattern too, as null does not match
    /// it.
    /// </summary>
    private static bool CanUse(ISymbol member) => member switch
    {
        IFieldSymbol field => !field.IsReadOnly && !field.IsConst,
        IPropertySymbol property => property.GetMethod != null && property.SetMethod is { IsInitOnly: false },
        _ => false,
    };

    /// <summary>
    /// Writes a method that builds the array anew on each call. An entry holds the declaring type,
    /// member name, member type, getter and setter, in that order.
    /// </summary>
    private static string Table(INamedTypeSymbol type, List<ISymbol> members)
    {
        var typeName = type.ToDisplayString(Shell.Qualified);
        // A struct arrives boxed. Casting would copy it out, so Unsafe.Unbox is used to give a
        // reference into the box, and the setter changes the caller's value.
        var target = type.IsValueType
            ? $"global::System.Runtime.CompilerServices.Unsafe.Unbox<{typeName}>(target)"
            : $"(({typeName})target)";
        var text = new StringBuilder()
            .Append("    /// <summary>The members that templates set, declared by this type, fields first.</summary>\n")
            .Append("    internal static global::Norvex.Engine.AuthoredMember[] ").Append(TableName(type)).Append("() =>\n    [\n");
        foreach (var member in members)
        {
            var declared = member is IFieldSymbol field ? field.Type : ((IPropertySymbol)member).Type;
            // C# rejects typeof(string?), so the annotation is dropped and string is written. An
            // int? stays as it is, being a distinct type.
            var memberType = declared.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(Shell.Qualified);
            text.Append("        new(typeof(").Append(typeName).Append("), ").Append(Shell.Literal(member.Name))
                .Append(", typeof(").Append(memberType).Append("),\n")
                .Append("            static target => ").Append(target).Append('.').Append(member.Name).Append(",\n")
                .Append("            static (target, value) => ").Append(target).Append('.').Append(member.Name)
                .Append(" = (").Append(Shell.CastTo(declared)).Append(")value!),\n");
        }

        return text.Append("    ];\n").ToString();
    }

    /// <summary>
    /// An assembly without usable authored types gets no registry file. OfType only narrows the
    /// element type here, since nulls were filtered out earlier.
    /// </summary>
    private static void WriteRegistry(SourceProductionContext context, ImmutableArray<string?> entries, string assembly)
    {
        if (entries.IsEmpty)
        {
            return;
        }

        var registry = Shell.Registry(
            "AuthoredRegistry_" + Shell.Mangle(assembly), "global::Norvex.Engine.AuthoredMembers.Register", entries.OfType<string>());
        context.AddSource("AuthoredRegistry.g.cs", Shell.Header + "namespace Norvex.Engine.Generated;\n" + registry);
    }


    /// <summary>
    /// Registration is null exactly when Output carries problems.
    /// </summary>
    private sealed record Described(Output Output, string? Registration);
}
