/*
 * Carries one type's result from a generator's analysis to its output step, as source without
 * problems or as problems with null source. AddTo reports each problem and adds the source only
 * when there is none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Plumbrix.Generator;

/// <summary>One generated file, or the errors that stand in its way.</summary>
internal sealed record Output(string HintName, string? Source, ImmutableArray<Diagnostic> Problems)
{
    public static Output Failed(string hintName, params Diagnostic[] problems) => new(hintName, null, [.. problems]);

    public void AddTo(SourceProductionContext context)
    {
        foreach (var problem in Problems)
        {
            context.ReportDiagnostic(problem);
        }

        if (Source != null && Problems.IsEmpty)
        {
            context.AddSource(HintName, Source);
        }
    }
}
