/*
 * Builds one source file from the whole compilation: a holder class with a member table for each
 * record type, followed by a registry over the holders. Write fills a queue with the concrete
 * types derived from the handler and the records found through ReplyTypes.In, then follows the
 * members of each accepted type to further records of this assembly. A type with problems gets
 * diagnostics in place of a table, and its members are not followed. The tables of the other types
 * are still written.
 */
using System.Text;
using Microsoft.CodeAnalysis;

namespace Plumbrix.Generator;

/// <summary>Writes, for every saved record, every reply read from JSON and each record kept inside one, the members of
/// its JSON form.</summary>
/// <remarks>
/// The members are those the save files have always had: public read-write properties, then public fields, each
/// as declared, less big numbers and those marked not saved.
/// </remarks>
[Generator(LanguageNames.CSharp)]
public sealed class RecordGenerator : IIncrementalGenerator
{
    private const string HandlerName = "Norvex.DataDirtyHandler";
    private const string NotSavedName = "Norvex.NotSavedAttribute";

    // A big amount is saved through its text member; loading the number itself would overwrite it with zero.
    private const string BigNumberName = "Norvex.BigInteger";

    /// <summary>
    /// Takes the whole compilation as input, because a record may be found through a call or a
    /// member anywhere in it. Write therefore runs again whenever the compilation changes.
    /// </summary>
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, static (context, compilation) => Write(context, compilation));

    private static void Write(SourceProductionContext context, Compilation compilation)
    {
        if (compilation.GetTypeByMetadataName(HandlerName) is not { } handler)
        {
            return;
        }

        var notSaved = compilation.GetTypeByMetadataName(NotSavedName);
        // Handler types are searched for in this assembly only, but reply types can come from
        // elsewhere, so those need the assembly test.
        var pending = new Queue<INamedTypeSymbol>(TypesOf(compilation.Assembly.GlobalNamespace)
            .Where(type => !type.IsAbstract && Shell.DerivesFrom(type, handler))
            .Concat(ReplyTypes.In(compilation).SelectMany(RecordsIn)
                .Where(type => SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly))));
        // Stops repeats and cycles. A record that holds a list of its own type would otherwise be
        // queued without end.
        var done = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        var holders = new StringBuilder();
        var entries = new List<string>();
        while (pending.Count > 0)
        {
            var type = pending.Dequeue();
            if (!done.Add(type))
            {
                continue;
            }

            // The holder is a separate top-level class and must be able to name the type.
            if (!IsReachable(type))
            {
                context.ReportDiagnostic(Diagnostic.Create(Problems.Hidden, type.Locations.FirstOrDefault(), type.ToDisplayString()));
                continue;
            }

            var members = MembersOf(type, notSaved).ToList();
            // Gathers the members that belong to the JSON form but that generated code could not
            // assign, rather than silently dropping them from the saved data.
            var problems = members.Where(member => !CanUse(member, compilation))
                .Select(member => Diagnostic.Create(
                    Problems.BadRecordMember, member.Locations.FirstOrDefault(), type.ToDisplayString(), member.Name))
                .ToList();
            // Counts the classes that declare the members. A handler record with field A in its
            // base and B in itself counts 2 and is refused, while one whose members all come from
            // the base counts 1 and passes. Reply records outside the handler's line may mix.
            if (Shell.DerivesFrom(type, handler)
                && members.Select(member => member.ContainingType).Distinct(SymbolEqualityComparer.Default).Count() > 1)
            {
                // Inherited members would come in an order that the save files do not fix.
                problems.Add(Diagnostic.Create(
                    Problems.BadRecordMember, type.Locations.FirstOrDefault(), type.ToDisplayString(), "(inherited members)"));
            }

            if (problems.Count > 0)
            {
                problems.ForEach(context.ReportDiagnostic);
                continue;
            }

            var holder = "RecordOf_" + Shell.Mangle(type.ToDisplayString());
            holders.Append(Table(type, holder, members));
            entries.Add($"typeof({type.ToDisplayString(Shell.Qualified)}), {holder}.Members");
            // Queues the records inside this one, so a member of type List<Item> brings in Item.
            // Duplicates are harmless, since they are dropped when dequeued.
            foreach (var inner in members.Select(TypeOf).SelectMany(RecordsIn))
            {
                if (SymbolEqualityComparer.Default.Equals(inner.ContainingAssembly, compilation.Assembly))
                {
                    pending.Enqueue(inner);
                }
            }
        }

        if (entries.Count == 0)
        {
            return;
        }

        // Entries use the bare holder name, which resolves because holders and registry share one
        // file and namespace.
        var registry = Shell.Registry(
            "RecordRegistry_" + Shell.Mangle(compilation.AssemblyName ?? ""), "global::Norvex.RecordMember.Register", entries);
        context.AddSource("SavedRecords.g.cs", Shell.Header + "namespace Norvex.Generated;\n" + holders + registry);
    }

    /// <summary>
    /// Walks namespaces depth first and yields each type before the types nested in it, at any
    /// depth.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> TypesOf(INamespaceOrTypeSymbol container)
    {
        foreach (var member in container.GetMembers())
        {
            if (member is INamespaceSymbol space)
            {
                foreach (var type in TypesOf(space))
                {
                    yield return type;
                }
            }
            else if (member is INamedTypeSymbol type)
            {
                yield return type;
                foreach (var nested in TypesOf(type))
                {
                    yield return nested;
                }
            }
        }
    }

    /// <summary>Public read-write properties, then public fields, of the type and its bases, those of the bases first.</summary>
    private static IEnumerable<ISymbol> MembersOf(INamedTypeSymbol type, INamedTypeSymbol? notSaved)
    {
        // Inserting at the front puts bases first: for C deriving from B deriving from A, the
        // chain is A, B, C.
        var chain = new List<INamedTypeSymbol>();
        for (var current = type; current != null && current.SpecialType != SpecialType.System_Object; current = current.BaseType)
        {
            chain.Insert(0, current);
        }

        // The test that properties and fields share: public, not marked as not saved, and not a
        // big number.
        bool Saved(ISymbol member) =>
            member.DeclaredAccessibility == Accessibility.Public
            && !member.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, notSaved))
            && TypeOf(member).ToDisplayString() != BigNumberName;

        // A property with a private setter is left out without an error, whereas an init-only one
        // passes and is then reported by CanUse. Overrides are skipped because the base's
        // declaration is already in the chain and would make a duplicate.
        var properties = chain.SelectMany(link => link.GetMembers().OfType<IPropertySymbol>())
            .Where(p => !p.IsStatic && !p.IsIndexer && p.Name != "Item"
                && p.GetMethod?.DeclaredAccessibility == Accessibility.Public
                && p.SetMethod?.DeclaredAccessibility == Accessibility.Public
                && !p.IsOverride && Saved(p));
        // Static fields that can be written are kept, unlike static properties. Readonly instance
        // fields also pass, so that CanUse can report them.
        var fields = chain.SelectMany(link => link.GetMembers().OfType<IFieldSymbol>())
            .Where(f => !f.IsConst && !(f.IsStatic && f.IsReadOnly) && !f.IsImplicitlyDeclared && Saved(f));
        return properties.Cast<ISymbol>().Concat(fields);
    }

    private static ITypeSymbol TypeOf(ISymbol member) => member is IFieldSymbol field ? field.Type : ((IPropertySymbol)member).Type;

    private static bool CanUse(ISymbol member, Compilation compilation) =>
        compilation.IsSymbolAccessibleWithin(member, compilation.Assembly)
        && member switch
        {
            IFieldSymbol field => !field.IsReadOnly,
            IPropertySymbol property => property.SetMethod is { IsInitOnly: false },
            _ => false,
        };

    /// <summary>The record types that a member's values are made of: itself, or the items of its list or map.</summary>
    private static IEnumerable<INamedTypeSymbol> RecordsIn(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array)
        {
            return RecordsIn(array.ElementType);
        }

        if (type is not INamedTypeSymbol named)
        {
            return [];
        }

        // Only the type arguments count, never the generic type itself. Dictionary<string, Item>
        // yields just Item, since string is ruled out below as a special type.
        if (named.IsGenericType)
        {
            return named.TypeArguments.SelectMany(RecordsIn);
        }

        // Enums and interfaces fail the kind test. A class needs a public constructor without
        // parameters, while a struct has one implicitly.
        var plain = named.TypeKind is TypeKind.Class or TypeKind.Struct
            && named.SpecialType == SpecialType.None
            && named.ContainingNamespace?.ToDisplayString().StartsWith("System", StringComparison.Ordinal) != true
            && named.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public);
        return plain ? [named] : [];
    }

    /// <summary>
    /// Stricter than the check for authored types: a protected internal link is refused here.
    /// </summary>
    private static bool IsReachable(INamedTypeSymbol type) =>
        Shell.Chain(type).All(link => link.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal);

    /// <summary>
    /// Writes the holder class, whose Members method returns a new array on each call, in the order
    /// of the members given.
    /// </summary>
    private static string Table(INamedTypeSymbol type, string holder, List<ISymbol> members)
    {
        var typeName = type.ToDisplayString(Shell.Qualified);
        var text = new StringBuilder()
            .Append("internal static class ").Append(holder).Append("\n{\n")
            .Append("    internal static global::Norvex.RecordMember[] Members() =>\n    [\n");
        foreach (var member in members)
        {
            var memberType = TypeOf(member);
            var plain = memberType.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(Shell.Qualified);
            var cast = Shell.CastTo(memberType);
            // A static member is reached through its type and ignores the record passed in. A
            // boxed struct is changed in place through Unsafe.Unbox, as a cast would yield a copy.
            var owner = member.IsStatic ? typeName
                : type.IsValueType ? $"global::System.Runtime.CompilerServices.Unsafe.Unbox<{typeName}>(record)"
                : $"(({typeName})record)";
            // A reference type refuses null only if declared non-nullable with annotations on, so
            // string? and a string from code without annotations both give true. Among value types
            // only Nullable<T> does: int? gives true, int gives false.
            var allowsNull = memberType.IsReferenceType
                ? memberType.NullableAnnotation != NullableAnnotation.NotAnnotated
                : memberType.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T;
            text.Append("        new(").Append(Shell.Literal(member.Name)).Append(", typeof(").Append(plain).Append("),\n")
                .Append("            static record => ").Append(owner).Append('.').Append(member.Name).Append(",\n")
                .Append("            static (record, value) => ").Append(owner).Append('.').Append(member.Name)
                .Append(" = (").Append(cast).Append(")value!,\n")
                .Append("            static () => ").Append(allowsNull ? "true" : "false").Append("),\n");
        }

        return text.Append("    ];\n}\n").ToString();
    }
}
