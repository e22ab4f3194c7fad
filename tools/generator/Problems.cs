/*
 * Holds the descriptors for the errors that the generators report. Callers fill {0} and {1}
 * through Diagnostic.Create, so the argument order there must match the messages here.
 */
using Microsoft.CodeAnalysis;

namespace Plumbrix.Generator;

/// <summary>What stops the generated code from being written. Each is a build error that names the type.</summary>
internal static class Problems
{
    public static readonly DiagnosticDescriptor NotPartial = Error(
        "PBX001", "{0} must be declared partial, so that the code for its {1} can be generated");

    public static readonly DiagnosticDescriptor BadColumn = Error(
        "PBX002", "Column {0} of {1} must be an int, a float, a bool or a string with a setter the row can use");

    public static readonly DiagnosticDescriptor NoTableFile = Error("PBX003", "{0} names no table file");

    public static readonly DiagnosticDescriptor BadAuthored = Error(
        "PBX004", "{0}.{1} is authored, but the generated code can neither read nor set it");

    /// <summary>
    /// Shared by the authored and the record generator, which pass the type's display name as the
    /// only argument.
    /// </summary>
    public static readonly DiagnosticDescriptor Hidden = Error(
        "PBX005", "{0} is out of the generated registry's reach: make it and the types around it internal or public");

    public static readonly DiagnosticDescriptor BadRecordMember = Error(
        "PBX006", "{0}.{1} is saved, but the generated code can neither read nor set it");

    /// <summary>
    /// One text serves as title and message format. The severity is Error, so reporting any of
    /// these fails the build.
    /// </summary>
    private static DiagnosticDescriptor Error(string id, string message) =>
        new(id, message, message, "Plumbrix.Generator", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
