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
    public static List<NotificationBodyBlock> GetNotificationContents(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var blocks = new List<NotificationBodyBlock>();
        StringBuilder? running = null;
        foreach (var piece in Pieces(body))
        {
            if (ImageLine().IsMatch(piece))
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
