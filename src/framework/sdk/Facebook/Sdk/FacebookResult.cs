using System.Text.Json;
using System.Text.Json.Nodes;

namespace Norvex;

/// <summary>An answer of the Facebook SDK. A dialog that the player cancelled answers without an error.</summary>
public sealed record FacebookResult(string? Error = null, string Text = "", Texture? Picture = null)
{
    public bool HasError => !string.IsNullOrEmpty(Error);

    /// <summary>The object that the text holds; an empty one when it holds none.</summary>
    public JsonObject ReadObject()
    {
        try
        {
            return JsonNode.Parse(Text) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
