using System.Xml;
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>An XML file of the content, as written.</summary>
internal sealed record MarkupFile(string Path, XElement Root)
{
    public static MarkupFile Load(string path)
    {
        try
        {
            return new MarkupFile(path, XElement.Load(path, LoadOptions.SetLineInfo));
        }
        catch (XmlException e)
        {
            throw new Source(path, e.LineNumber).Error(e.Message);
        }
    }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The parameters that the file declares, with their defaults.</summary>
    public IEnumerable<XAttribute> Parameters => Root.Elements("params").Attributes();

    /// <summary>Whether the file cannot stand alone, because a parameter has no default.</summary>
    public bool NeedsArguments => Parameters.Any(IsRequired);

    public static bool IsRequired(XAttribute parameter) => parameter.Value == "?";

    public Source SourceOf(XObject markup, Source? includedFrom = null) =>
        new(Path, ((IXmlLineInfo)markup).LineNumber, includedFrom);
}
