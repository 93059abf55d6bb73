using System.Globalization;

namespace Zuthrane.Server.Feedback;

/// <summary>
/// The error reports the game sent, one file each in the server's "feedback" folder, named by the time they arrived.
/// Bounded: a report is at most <see cref="MaxBodyBytes"/>, and only the newest <see cref="MaxKept"/> are kept, so a
/// game that fails in a loop can't fill the disk.
/// </summary>
internal sealed class FeedbackStore(string folder, TimeProvider clock)
{
    public const int MaxBodyBytes = 16 * 1024;
    public const int MaxKept = 200;

    private readonly object _gate = new();
    private long _sequence;

    public string Folder { get; } = folder;

    /// <summary>Writes the report and drops the oldest beyond the cap; gives back the file name.</summary>
    public string Keep(string report)
    {
        lock (_gate)
        {
            Directory.CreateDirectory(Folder);
            var name = clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture) + "-"
                       + (++_sequence).ToString("D6", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + ".json";
            File.WriteAllText(Path.Combine(Folder, name), report);
            var kept = Reports();
            foreach (var old in kept.Take(Math.Max(0, kept.Count - MaxKept)))
            {
                File.Delete(old);
            }

            return name;
        }
    }

    /// <summary>The kept reports, oldest first.</summary>
    public IReadOnlyList<string> Reports() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*.json").OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal).ToList()
            : [];
}
