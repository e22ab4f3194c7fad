using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Plumbrix.Generator;

/// <summary>Finds the types that a project reads from JSON: those it hands to the record reader, or to a method of its
/// own that hands its type parameter on to it.</summary>
internal static class ReplyTypes
{
    private static readonly string[] Readers = ["Norvex.RecordJson.Read", "Norvex.SerializeHelper.DeserializeJson",
        "Norvex.SerializeHelper.DeserializeJsonRelativePath"];

    public static IEnumerable<ITypeSymbol> In(Compilation compilation)
    {
        var calls = new List<(IMethodSymbol Called, ISymbol? Caller)>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var invocation in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                if (model.GetSymbolInfo(invocation).Symbol is IMethodSymbol { IsGenericMethod: true } called)
                {
                    calls.Add((called, model.GetEnclosingSymbol(invocation.SpanStart)));
                }
            }
        }

        // Each method that reads its type parameter, with that parameter's place; spread to the callers that pass theirs.
        var reading = new HashSet<(IMethodSymbol, int)>(calls
            .Where(call => Readers.Contains(call.Called.ContainingType.ToDisplayString() + "." + call.Called.Name))
            .Select(call => (call.Called.OriginalDefinition, 0)));
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (called, caller) in calls)
            {
                foreach (var place in ReadPlaces(called, reading))
                {
                    if (called.TypeArguments[place] is ITypeParameterSymbol { DeclaringMethod: { } owner } parameter
                        && SymbolEqualityComparer.Default.Equals(owner.OriginalDefinition, Outermost(caller)?.OriginalDefinition))
                    {
                        grew |= reading.Add((owner.OriginalDefinition, parameter.Ordinal));
                    }
                }
            }
        }

        return calls.SelectMany(call => ReadPlaces(call.Called, reading).Select(place => call.Called.TypeArguments[place]))
            .Where(type => type is not ITypeParameterSymbol);
    }

    private static IEnumerable<int> ReadPlaces(IMethodSymbol called, HashSet<(IMethodSymbol, int)> reading) =>
        Enumerable.Range(0, called.TypeArguments.Length)
            .Where(place => reading.Contains((called.OriginalDefinition, place)));

    /// <summary>The method that a lambda or local function sits in, or the method itself.</summary>
    private static IMethodSymbol? Outermost(ISymbol? symbol)
    {
        IMethodSymbol? method = null;
        for (var current = symbol; current is IMethodSymbol found; current = current.ContainingSymbol)
        {
            method = found;
        }

        return method;
    }
}
