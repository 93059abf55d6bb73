using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Server.Assets;

/// <summary>
/// Serves the asset folder over GET: bundles, "Hash" and "Manifest" under /assets/, the text table under
/// /languageText/. A requested name reaches the file system only when every segment is a plain name (no "..",
/// no "." segment, no backslash, colon or escaped character), and only a file below the asset folder is answered.
/// </summary>
internal sealed class AssetHost
{
    private static readonly string[] ServedFolders = ["assets", "languageText"];

    private readonly string _root;

    private AssetHost(string root, AssetHostOptions options)
    {
        _root = root;
        Options = options;
    }

    public AssetHostOptions Options { get; }

    public string Root => _root;

    /// <summary>
    /// Resolves the asset folder and checks it against its stamp and Hash list. When a built content folder is named,
    /// the asset folder is made again from it if it was built from other content, or a bundle is missing or altered,
    /// or the Manifest, Hash list or text table is damaged; without one a fault is only logged.
    /// </summary>
    public static AssetHost Prepare(AssetHostOptions options, string serverDataFolder, ServerLog log, Action<string>? status = null)
    {
        var root = Path.GetFullPath(options.AssetRoot ?? Path.Combine(serverDataFolder, "assets"));
        var version = options.AssetBundleVersion;
        var source = options.BuiltContentFolder;
        if (source == null)
        {
            if (File.Exists(Path.Combine(root, AssetFolder.DigestFile)) && AssetFolder.Problem(root, version) is { } fault)
            {
                log.Warn($"the asset folder {root} is damaged ({fault}) and there is no built content to make it again from");
            }

            return new AssetHost(root, options);
        }

        status?.Invoke("Checking the content");
        var watch = Stopwatch.StartNew();
        var wanted = AssetFolder.StampedDigest(source);
        if ((wanted == null ? "it has no stamp" : AssetFolder.Problem(source, version)) is { } broken)
        {
            throw new InvalidDataException($"The built content in {source} is incomplete ({broken}); build the game again (dotnet build) to make it.");
        }

        string? reason = AssetFolder.StampedDigest(root) != wanted ? Directory.Exists(root) ? "it holds other content" : "it is new" : AssetFolder.Problem(root, version);
        if (reason == null)
        {
            log.Info($"content in {root} is current");
        }
        else
        {
            status?.Invoke("Installing the content");
            AssetFolder.Install(source, root);
            log.Info($"content installed into {root} ({reason}) in {watch.Elapsed.TotalSeconds:0.00} s");
        }

        return new AssetHost(root, options);
    }

    public void Map(WebApplication app)
    {
        foreach (var folder in ServedFolders)
        {
            var prefix = folder;
            // A plain request delegate (see the pages): no parameter binding compiled at the start.
            app.MapGet("/" + prefix + "/{**name}", http => Serve(http, prefix + "/" + (http.Request.RouteValues["name"] as string ?? "")));
        }
    }

    private async Task Serve(HttpContext http, string relative)
    {
        // The raw path, not the decoded route value: an escaped "/" or "." must not become a separator or a dot segment.
        var raw = http.Request.Path.Value ?? "";
        if (!IsPlainPath(raw.TrimStart('/')) || !IsPlainPath(relative))
        {
            await Answer(http, StatusCodes.Status400BadRequest, "refused asset name").ConfigureAwait(false);
            return;
        }

        var full = Path.GetFullPath(Path.Combine(_root, relative.Replace('/', Path.DirectorySeparatorChar)));
        var prefix = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            await Answer(http, StatusCodes.Status400BadRequest, "refused asset name").ConfigureAwait(false);
            return;
        }

        if (!File.Exists(full))
        {
            await Answer(http, StatusCodes.Status404NotFound, "no such asset").ConfigureAwait(false);
            return;
        }

        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = full.EndsWith(".csv", StringComparison.Ordinal) ? "text/csv; charset=utf-8"
            : Path.GetFileName(full) == AssetHashList.FileName ? "application/json" : "application/octet-stream";
        // With its length, not in chunks: the game then reads the file into one array of that size.
        http.Response.ContentLength = new FileInfo(full).Length;
        await http.Response.SendFileAsync(full).ConfigureAwait(false);
    }

    internal static bool IsPlainPath(string path)
    {
        if (path.Length == 0 || path.Length > 400)
        {
            return false;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }

            foreach (var c in segment)
            {
                if (char.IsControl(c) || c is '\\' or ':' or '%' or '*' or '?' or '"' or '<' or '>' or '|')
                {
                    return false;
                }
            }
        }

        return true;
    }

    // A body of its own, so the server's error envelope for unknown calls does not replace it.
    private static Task Answer(HttpContext http, int status, string text)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(text);
    }
}
