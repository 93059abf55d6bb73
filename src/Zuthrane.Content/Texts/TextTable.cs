using System.Globalization;
using System.Text;

namespace Zuthrane.Content.Texts;

/// <summary>
/// The text table file as the game reads it: UTF-8, lines split at a line feed alone, two header lines skipped, then
/// id, tag, Japanese and English separated by commas that stand outside double quotes. The Japanese column is taken
/// as it stands; an English column written as one double-quoted text loses its quotes; "&lt;NewLine&gt;" becomes a
/// line feed in both. Unlike the game, which trusts the file, the content builder reads it strictly: a short line, an
/// id that is no number or a repeated tag is an error naming the line, so a broken table never reaches the game.
/// </summary>
public static class TextTable
{
    public const string NewLinePlaceholder = "<NewLine>";
    public const string MessagePlaceholder = "<Message>";
    public const int HeaderLines = 2;

    public static IReadOnlyList<TextRow> Parse(byte[] utf8) => Parse(Encoding.UTF8.GetString(utf8));

    public static IReadOnlyList<TextRow> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            throw new FormatException("The text table starts with a byte order mark, which the game would read as part of the first header.");
        }

        var lines = text.Split('\n');
        var rows = new List<TextRow>();
        var tags = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = HeaderLines; i < lines.Length; i++)
        {
            var line = lines[i];
            var number = i + 1;
            if (line.Length == 0 && i == lines.Length - 1)
            {
                break; // the line feed that ends the file
            }

            var columns = SplitColumns(line);
            if (columns.Count < 4)
            {
                throw new FormatException($"Text table line {number}: {columns.Count} columns, four needed (id, tag, Japanese, English): \"{line}\".");
            }

            if (!int.TryParse(columns[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                throw new FormatException($"Text table line {number}: the id \"{columns[0]}\" is no number.");
            }

            var tag = columns[1];
            if (tag.Length == 0)
            {
                throw new FormatException($"Text table line {number}: the tag is empty.");
            }

            if (!tags.TryAdd(tag, number))
            {
                throw new FormatException($"Text table line {number}: the tag {tag} is already on line {tags[tag]}.");
            }

            rows.Add(new TextRow(id, tag, ReplaceNewLines(columns[2]), ReplaceNewLines(Unquote(columns[3])), number));
        }

        return rows;
    }

    /// <summary>Splits at every comma followed by an even number of double quotes up to the end of the line.</summary>
    public static List<string> SplitColumns(string line)
    {
        var columns = new List<string>();
        var quotesAfter = 0;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quotesAfter++;
            }
        }

        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
            {
                quotesAfter--;
            }
            else if (line[i] == ',' && quotesAfter % 2 == 0)
            {
                columns.Add(line[start..i]);
                start = i + 1;
            }
        }

        columns.Add(line[start..]);
        return columns;
    }

    /// <summary>White space, a double quote, a text without quotes, a double quote and white space give that text; anything else stays.</summary>
    public static string Unquote(string column)
    {
        var trimmed = column.Trim();
        if (trimmed.Length >= 2 && trimmed[0] == '"' && trimmed[^1] == '"' && trimmed.IndexOf('"', 1) == trimmed.Length - 1)
        {
            return trimmed[1..^1];
        }

        return column;
    }

    private static string ReplaceNewLines(string text) => text.Replace(NewLinePlaceholder, "\n", StringComparison.Ordinal);
}
