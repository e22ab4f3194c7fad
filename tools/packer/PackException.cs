namespace Plumbrix.Packer;

/// <summary>The content has mistakes; each is one line of the form "file(line): error: what is wrong".</summary>
public sealed class PackException(IReadOnlyList<string> errors) : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
