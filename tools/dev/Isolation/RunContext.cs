using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Plumbrix.Dev;

/// <summary>
/// A fresh copy of the game's assemblies, so that their process-wide singletons start anew. Libraries and the local
/// server hold no such state and are shared, which keeps a run cheap.
/// </summary>
public sealed class RunContext : AssemblyLoadContext
{
    private const int RunsBetweenCollections = 4;

    private static int s_EndedRuns;

    private RunContext()
        : base("run", isCollectible: true)
    {
    }

    /// <summary>
    /// Runs the code in a context and on a thread of its own. What it captured is copied in, and what it assigned to
    /// captured variables of plain types (numbers, texts, enumerations, library types) is copied out again.
    /// </summary>
    public static void Run(Action code)
    {
        var context = new RunContext();
        var crossing = new Crossing(context);
        var copy = (Action)crossing.CopyIn(code)!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            using var scope = context.EnterContextualReflection();
            try
            {
                copy();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            Name = "Main",
            IsBackground = true,
        };
        thread.Start();
        thread.Join();
        crossing.CopyVariablesOut();
        LibraryCaches.Clear();
        context.Unload();

        // A finished run's code and pictures lie outside the heap, so the collector sees no reason to come by itself.
        if (Interlocked.Increment(ref s_EndedRuns) % RunsBetweenCollections == 0)
        {
            GC.Collect();
        }

        failure?.Throw();
    }

    /// <summary>Whether each run has its own copy of that assembly.</summary>
    internal static bool IsCopied(AssemblyName assembly) =>
        assembly.Name is { } name
        && name != "Plumbrix.Server"
        && (name.StartsWith("Norvex", StringComparison.Ordinal)
            || name.StartsWith("Plumbrix", StringComparison.Ordinal));

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsCopied(assemblyName)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;
}
