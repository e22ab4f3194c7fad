using System.Net;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>The short pages behind the game's agreement, FAQ and share links.</summary>
internal static class Pages
{
    /// <summary>The page, or null when the path names none.</summary>
    public static IResult? Answer(string path)
    {
        if (path.Split('/') is not ["", "pages", var name] || DataFiles.ReadJson("pages.json")[name] is not { } page)
        {
            return null;
        }

        var paragraphs = page["text"]!.AsArray().Select(text => $"<p>{WebUtility.HtmlEncode((string?)text)}</p>");
        var html = DataFiles.ReadText("page.html")
            .Replace("{title}", WebUtility.HtmlEncode((string?)page["title"]))
            .Replace("{text}", string.Join('\n', paragraphs));
        return Results.Text(html, "text/html; charset=utf-8");
    }
}
