using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Zuthrane.Server.Pages;

/// <summary>
/// The game's web pages that a hosted deployment keeps elsewhere (legal pages, questions and answers, contact, the
/// social-media page and the blog): GET /pages/&lt;name&gt;.html shows one as a page, /pages/&lt;name&gt;.txt as plain text
/// (the login screen's documents). Only the pages of the fixture folder are answered; any other name is 404.
/// </summary>
internal static partial class PageEndpoints
{
    public const string Prefix = "/pages/";

    [GeneratedRegex("^[A-Za-z]+(_(en|jp))?$")]
    private static partial Regex PageName();

    public static string FixtureFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "pages");

    public static void Map(WebApplication app)
    {
        var pages = Load(FixtureFolder);
        // A plain request delegate reading its route value: a delegate with parameters would be bound through
        // compiled expression trees, which cost the start several megabytes and hundreds of methods to compile.
        app.MapGet(Prefix + "{file}", async (HttpContext http) =>
        {
            var file = http.Request.RouteValues["file"] as string ?? "";
            var extension = Path.GetExtension(file);
            var name = file[..^extension.Length];
            if (!PageName().IsMatch(name) || !pages.TryGetValue(name, out var text) || extension is not (".html" or ".txt"))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            if (extension == ".txt")
            {
                http.Response.ContentType = "text/plain; charset=utf-8";
                await http.Response.WriteAsync(text, Encoding.UTF8).ConfigureAwait(false);
                return;
            }

            http.Response.ContentType = "text/html; charset=utf-8";
            await http.Response.WriteAsync(Html(text, name.EndsWith("_jp", StringComparison.Ordinal) ? "ja" : "en"), Encoding.UTF8).ConfigureAwait(false);
        });
    }

    /// <summary>The page texts by name (the file name without ".txt").</summary>
    public static IReadOnlyDictionary<string, string> Load(string folder)
    {
        var pages = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            return pages;
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (PageName().IsMatch(name))
            {
                pages[name] = File.ReadAllText(path, Encoding.UTF8).Replace("\r\n", "\n", StringComparison.Ordinal);
            }
        }

        return pages;
    }

    /// <summary>The first line is the title; every further line a paragraph. All of it is escaped.</summary>
    public static string Html(string text, string language)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var title = lines.Length > 0 ? WebUtility.HtmlEncode(lines[0]) : "";
        var body = new StringBuilder();
        foreach (var line in lines.Skip(1))
        {
            body.Append("<p>").Append(WebUtility.HtmlEncode(line)).Append("</p>\n");
        }

        return $"<!DOCTYPE html>\n<html lang=\"{language}\"><head><meta charset=\"utf-8\"><title>{title}</title></head>\n<body><h1>{title}</h1>\n{body}</body></html>\n";
    }
}
