using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>The file server, for configuration files and resource updates.</summary>
internal static class StaticFiles
{
    /// <summary>The file at that path under the folder, with byte ranges; nothing outside it is ever served.</summary>
    public static IResult Answer(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Join(root, path));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file)
            ? Results.File(file, "application/octet-stream", enableRangeProcessing: true)
            : Results.NotFound();
    }
}
