using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>Reads the files beside this one, which are embedded in the assembly.</summary>
internal static class DataFiles
{
    public static string ReadText(string name)
    {
        using var reader = new StreamReader(typeof(DataFiles).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    public static JsonNode ReadJson(string name) =>
        JsonNode.Parse(ReadText(name), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
}
