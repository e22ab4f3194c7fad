namespace Norvex;

public static partial class Helper
{
    public static byte[] LoadDataFromFile(string path) => File.ReadAllBytes(path);

    /// <summary>The file's name without folders or extension; empty when it has no extension.</summary>
    public static string GetFileNameFromPath(string url)
    {
        var name = url[(url.LastIndexOfAny(['/', '\\']) + 1)..];
        return name[..Math.Max(0, name.LastIndexOf('.'))];
    }

    /// <summary>The folder of a path, with forward slashes.</summary>
    public static string GetDirFromPath(string url) => BackDir(url.Replace('\\', '/'), 1);

    /// <summary>The path without its last <paramref name="floor"/> segments.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The path hasn't that many folders.</exception>
    public static string BackDir(string dir, int floor)
    {
        for (; floor > 0; floor--)
        {
            dir = dir[..dir.LastIndexOf('/')];
        }

        return dir;
    }
}
