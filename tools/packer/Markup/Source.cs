using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>A line of a content file, and the include that led there.</summary>
internal sealed record Source(string File, int Line, Source? IncludedFrom = null)
{
    /// <summary>Where an element or attribute of expanded markup was written.</summary>
    public static Source Of(XObject markup) => markup.Annotation<Source>() ?? Of(markup.Parent!);

    public PackException Error(string message)
    {
        for (Source? outer = IncludedFrom; outer is not null; outer = outer.IncludedFrom)
        {
            message += $" Included from {outer}.";
        }

        return new PackException([$"{this}: error: {message}"]);
    }

    /// <summary>Reads a value, blaming this line when it is badly written.</summary>
    public T Blame<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException e)
        {
            throw Error(e.Message);
        }
    }

    public override string ToString() => $"{File}({Line})";
}
