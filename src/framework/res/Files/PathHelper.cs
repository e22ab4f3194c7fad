using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>Operations on the text of a path.</summary>
public static class PathHelper
{
    [return: NotNullIfNotNull(nameof(name))]
    public static string? FileNameWithoutSuffix(string? name) =>
        name?.LastIndexOf('.') is > 0 and int dot ? name[..dot] : name;

    /// <summary>The bare name of an asset: no folders and no extension.</summary>
    [return: NotNullIfNotNull(nameof(fullPath))]
    public static string? FullAssetPath2Name(string? fullPath)
    {
        string? name = FileNameWithoutSuffix(fullPath);
        return name?.LastIndexOf('/') is > 0 and int slash ? name[(slash + 1)..] : name;
    }

    public static string GetFolderPath(string filePath) => new FileInfo(filePath).DirectoryName + "/";

    /// <summary>Whether a path that came from outside stays below whichever folder it is joined to.</summary>
    public static bool StaysInsideFolder([NotNullWhen(true)] string? relativePath) =>
        !string.IsNullOrEmpty(relativePath)
        && relativePath[0] is not ('/' or '\\')
        && relativePath.IndexOfAny([':', '\0']) < 0
        && !relativePath.Split('/', '\\').Any(segment => segment.TrimEnd(' ') == "..");
}
