using System.Diagnostics.CodeAnalysis;

namespace Plumbrix.Server;

/// <summary>Ends a request with a result code, undoing whatever it had changed.</summary>
internal sealed class Refusal(ResultCode code) : Exception(code.ToString())
{
    public ResultCode Code => code;

    public static void If([DoesNotReturnIf(true)] bool condition, ResultCode code)
    {
        if (condition)
        {
            throw new Refusal(code);
        }
    }

    /// <summary>What a parameter named, which must exist.</summary>
    public static T Require<T>(T? found)
        where T : class => found ?? throw new Refusal(ResultCode.BadParameter);
}
