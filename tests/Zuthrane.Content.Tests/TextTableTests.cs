/*
 * Pins down how TextTable.Parse reads and refuses lines, then holds the real table to what the
 * game needs. The first two tests put hand-written lines after Header and parse the string; the
 * last two parse the file at ContentPaths.TextTable and check that it has both languages and only
 * characters listed for the font.
 */
using Zuthrane.Content.Texts;

namespace Zuthrane.Content.Tests;

public class TextTableTests
{
    private const string Header = "id,tag,Japanese,English\n# comment\n";

    [Theory]
    [InlineData("1,A,あ,plain\r", "あ", "plain\r")]                       // a carriage return stays in an unquoted text
    [InlineData("1,A,あ,  \"quoted\"  \r", "あ", "quoted")]              // a quoted one loses it with the white space
    [InlineData("1,A,\"あい\",\"あい\"", "\"あい\"", "あい")]              // quotes stay in Japanese, go in English
    [InlineData("1,A,あ,\"say \"\"hi\"\"\"", "あ", "\"say \"\"hi\"\"\"")]  // doubled quotes do not unquote
    [InlineData("1,A,あ,\"one, two\"", "あ", "one, two")]                // a quoted comma does not split
    [InlineData("1,A,あ<NewLine>い,a<NewLine>b,extra", "あ\nい", "a\nb")] // placeholders; columns past four ignored
    public void Lines_are_read_as_the_game_reads_them(string line, string japanese, string english)
    {
        var row = Assert.Single(TextTable.Parse(Header + line + "\n"));
        Assert.Equal(("A", japanese, english), (row.Tag, row.Japanese, row.English));
    }

    [Theory]
    [InlineData("1,A,only three", "columns")]
    [InlineData("x,A,あ,a", "no number")]
    [InlineData("1,A,あ,a\n2,A,い,b", "already on line 3")]
    [InlineData("1,,あ,a", "empty")]
    public void Broken_lines_are_refused_with_their_line(string body, string message)
    {
        var error = Assert.Throws<FormatException>(() => TextTable.Parse(Header + body + "\n"));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_content_table_parses_and_every_text_has_both_languages()
    {
        var rows = TextTable.Parse(File.ReadAllBytes(ContentPaths.TextTable));
        Assert.True(rows.Count > 300);
        var empty = rows.Where(r => r.Japanese.Trim().Length == 0 || r.English.Trim().Length == 0).Select(r => $"{r.Tag} (line {r.LineNumber})").ToList();
        Assert.True(empty.Count == 0, "texts without Japanese or English: " + string.Join(", ", empty));
        // Parse keeps a carriage return in an unquoted text, so CRLF line ends would put one into
        // the English column.
        Assert.DoesNotContain(File.ReadAllText(ContentPaths.TextTable), c => c == '\r');
    }

    [Fact]
    public void Every_character_of_the_table_is_in_the_committed_font()
    {
        var charset = File.ReadAllText(Path.Combine(ContentPaths.Content, "fonts", "charset.txt")).EnumerateRunes().ToHashSet();
        var missing = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var row in TextTable.Parse(File.ReadAllBytes(ContentPaths.TextTable)))
        {
            // Runes are whole code points, so a character stored as two chars is looked up once
            // instead of as two halves.
            foreach (var rune in (row.Japanese + row.English).EnumerateRunes())
            {
                // Control characters need no glyph; the line break (0x0A) that the placeholder
                // turns into is one.
                if (rune.Value >= 0x20 && !charset.Contains(rune))
                {
                    var key = $"U+{rune.Value:X4} '{rune}'";
                    if (!missing.TryGetValue(key, out var tags))
                    {
                        missing[key] = tags = [];
                    }

                    tags.Add(row.Tag);
                }
            }
        }

        Assert.True(missing.Count == 0,
            "characters the font lacks (re-run content/fonts/make-subset.py and commit the font): " +
            string.Join("; ", missing.Select(m => $"{m.Key} in {string.Join(", ", m.Value.Take(5))}")));
    }
}
