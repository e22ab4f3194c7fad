namespace Norvex;

/// <summary>Fills a table from its file's bytes, which are null when the file is missing.</summary>
public delegate void DTableOnParse(byte[]? fileData);

/// <summary>Tells the loader which file a table comes from and what parses it.</summary>
public sealed class TDTableMetaData(DTableOnParse? parse, string name)
{
    private readonly DTableOnParse? m_OnParse = parse;

    public DTableOnParse? onParse => m_OnParse;

    /// <summary>The file's name without folder and extension.</summary>
    public string tableName { get; set; } = name;
}
