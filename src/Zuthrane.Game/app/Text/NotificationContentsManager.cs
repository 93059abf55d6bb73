using System.Text;
using System.Text.RegularExpressions;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App.Text;

/// <summary>
/// Cuts a news body, written in a small subset of Markdown, into text and picture blocks: pictures whose address
/// starts with "//images" stand alone, headings become bold rich text at three sizes, other lines stay as written.
/// </summary>
public partial class NotificationContentsManager : Singleton<NotificationContentsManager>
{
    public static List<NotificationBodyBlock> GetNotificationContents(string body) => GetNotificationContents(body, null);

    /// <summary>
    /// As above, but a picture stands alone only when its address names one of <paramref name="imageHosts"/> (host
    /// and port, as "images.example" or "127.0.0.1:47080"); any other picture line stays text, so a news body cannot
    /// make the game fetch from a host nobody configured. Without a host list every "//images…" address is taken.
    /// </summary>
    public static List<NotificationBodyBlock> GetNotificationContents(string body, IReadOnlyCollection<string>? imageHosts)
    {
        ArgumentNullException.ThrowIfNull(body);
        var blocks = new List<NotificationBodyBlock>();
        StringBuilder? running = null;
        foreach (var piece in Pieces(body))
        {
            if (ImageLine().IsMatch(piece) && IsAllowedImage(piece, imageHosts))
            {
                if (running is not null)
                {
                    blocks.Add(new NotificationBodyBlock(running.ToString(), null, false));
                }
                var open = piece.IndexOf('(');
                var close = piece.IndexOf(')', open + 1);
                var address = close > open ? piece[(open + 1)..close] : piece[(open + 1)..];
                blocks.Add(new NotificationBodyBlock(null, "https:" + address, true));
                running = null;
                continue;
            }
            running ??= new StringBuilder();
            if (piece.StartsWith("### ", StringComparison.Ordinal))
            {
                running.Append("<size=32><b>").Append(piece, 4, piece.Length - 4).Append("</b></size>");
            }
            else if (piece.StartsWith("## ", StringComparison.Ordinal))
            {
                running.Append("<size=40><b>").Append(piece, 3, piece.Length - 3).Append("</b></size>");
            }
            else if (piece.StartsWith("# ", StringComparison.Ordinal))
            {
                running.Append("<size=48><b>").Append(piece, 2, piece.Length - 2).Append("</b></size>");
            }
            else
            {
                running.Append(piece);
            }
        }
        if (running is not null)
        {
            blocks.Add(new NotificationBodyBlock(running.ToString(), null, false));
        }
        return blocks;
    }

    private static bool IsAllowedImage(string piece, IReadOnlyCollection<string>? imageHosts)
    {
        if (imageHosts is null)
        {
            return true;
        }

        var open = piece.IndexOf('(');
        var close = piece.IndexOf(')', open + 1);
        var address = "https:" + (close > open ? piece[(open + 1)..close] : piece[(open + 1)..]);
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
               imageHosts.Any(h => string.Equals(h, uri.IsDefaultPort ? uri.Host : uri.Authority, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The hosts news pictures may come from: those of the configured asset addresses.</summary>
    public static IReadOnlyCollection<string> ConfiguredImageHosts(params string?[] assetUrls) =>
        assetUrls.Where(u => Uri.TryCreate(u, UriKind.Absolute, out _))
            .Select(u => new Uri(u!)).Select(u => u.IsDefaultPort ? u.Host : u.Authority)
            .Distinct(StringComparer.OrdinalIgnoreCase).ToArray();

    // A cut after every line feed that a character other than a line feed follows: each piece keeps its line feed,
    // and empty lines stay with the piece before them.
    private static IEnumerable<string> Pieces(string body)
    {
        var start = 0;
        for (var i = 0; i < body.Length - 1; i++)
        {
            if (body[i] == '\n' && body[i + 1] != '\n')
            {
                yield return body[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < body.Length)
        {
            yield return body[start..];
        }
    }

    [GeneratedRegex("^!\\[.*\\]\\(\\/\\/images.*\\)")]
    private static partial Regex ImageLine();
}
