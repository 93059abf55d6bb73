using System.Text;
using System.Text.Json.Nodes;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services;

/// <summary>
/// An append-only file of one JSON object per line. A line is written whole with one append, so a crash loses at
/// most the line being written, and a reader skips a torn last line.
/// </summary>
internal sealed class JsonLinesFile
{
    private readonly object _gate = new();

    public JsonLinesFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>False when the disk refused the line; the caller's work goes on without it.</summary>
    public bool Append(JsonObject line)
    {
        var text = line.ToJsonString() + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
                if (!OperatingSystem.IsWindows())
                {
                    options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                }
                using var stream = new FileStream(Path, options);
                stream.Write(Encoding.UTF8.GetBytes(text));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not append to {Path}: {e.Message}");
                return false;
            }
        }
    }

    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (_gate)
        {
            if (!File.Exists(Path))
            {
                return Array.Empty<JsonObject>();
            }
            var lines = new List<JsonObject>();
            foreach (var text in File.ReadAllLines(Path))
            {
                if (text.Length == 0)
                {
                    continue;
                }
                try
                {
                    if (JsonNode.Parse(text) is JsonObject line)
                    {
                        lines.Add(line);
                    }
                }
                catch (System.Text.Json.JsonException)
                {
                    Log.Warning($"{Path}: skipped a line that is not JSON.");
                }
            }
            return lines;
        }
    }
}
