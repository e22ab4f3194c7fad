using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>Runs a callback and reports false instead of letting it throw. A missing callback is skipped.</summary>
/// <remarks>The forms with an <c>out</c> argument hand the exception back; the others log it.</remarks>
public static class ERunner
{
    public static bool Run(Run? callback) => Run(out var error, callback) || Report(error);

    public static bool Run<T>(Run<T>? callback, T arg) => Run(out var error, callback, arg) || Report(error);

    public static bool Run<T1, T2>(Run<T1, T2>? callback, T1 arg1, T2 arg2) =>
        Run(out var error, callback, arg1, arg2) || Report(error);

    public static bool Run<T1, T2, T3>(Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3) =>
        Run(out var error, callback, arg1, arg2, arg3) || Report(error);

    public static bool Run([NotNullWhen(false)] out Exception? error, Run? callback) =>
        Guard(out error, callback, static call => call?.Invoke());

    public static bool Run<T>([NotNullWhen(false)] out Exception? error, Run<T>? callback, T arg) =>
        Guard(out error, (callback, arg), static call => call.callback?.Invoke(call.arg));

    public static bool Run<T1, T2>([NotNullWhen(false)] out Exception? error, Run<T1, T2>? callback, T1 arg1, T2 arg2) =>
        Guard(out error, (callback, arg1, arg2), static call => call.callback?.Invoke(call.arg1, call.arg2));

    public static bool Run<T1, T2, T3>(
        [NotNullWhen(false)] out Exception? error, Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3) =>
        Guard(
            out error,
            (callback, arg1, arg2, arg3),
            static call => call.callback?.Invoke(call.arg1, call.arg2, call.arg3));

    // The arguments travel as state, not in a closure, so a guarded call allocates nothing.
    private static bool Guard<TState>([NotNullWhen(false)] out Exception? error, TState state, Action<TState> body)
    {
        try
        {
            body(state);
            error = null;
            return true;
        }
        catch (Exception exception)
        {
            error = exception;
            return false;
        }
    }

    private static bool Report(Exception error)
    {
        Log.e(error);
        return false;
    }
}
