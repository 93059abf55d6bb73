/*
 * Checks rich text from the parser up to the drawn label. The first tests call RichText.Parse
 * through a helper and compare the tag-free text with the styled spans, whose starts and lengths
 * count characters of that plain text. The others build a Label and look at its counts, its line
 * layout and its draw commands. Widths rely on a fixed measure of half the font size per Latin
 * character, and line height is 1.2 times the font size.
 */
using System.Text;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class RichTextTests : UITestBase
{
    /// <summary>
    /// The style outside any tag. Size 20 is what percentages refer to, and HasColor stays false
    /// until a colour tag sets it.
    /// </summary>
    private static readonly TextStyle Base = new(20f, false, false, Color.White);

    private static (string Plain, List<StyledSpan> Spans) Parse(string source, bool rich = true)
    {
        var plain = new StringBuilder();
        var spans = new List<StyledSpan>();
        RichText.Parse(source, Base, rich, plain, spans);
        return (plain.ToString(), spans);
    }

    [Fact]
    public void Tags_become_styles_and_nest()
    {
        // Closing a tag restores the style around it: d is bold at the base size again after the
        // size tag ends. HasColor marks a colour that came from a tag.
        var (plain, spans) = Parse("a<b>b<size=40>c</size>d</b><color=#FF0000>e</color>f");
        Assert.Equal("abcdef", plain);
        Assert.Equal(
        [
            new StyledSpan(0, 1, Base),
            new StyledSpan(1, 1, Base with { Bold = true }),
            new StyledSpan(2, 1, Base with { Bold = true, Size = 40f }),
            new StyledSpan(3, 1, Base with { Bold = true }),
            new StyledSpan(4, 1, Base with { Color = Color.Red, HasColor = true }),
            new StyledSpan(5, 1, Base),
        ], spans);
    }

    /// <summary>
    /// 150% of the base size 20 is 30, while a plain number is taken as units. Tag names ignore
    /// case, and a tag left open runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("<size=150%>x</size>", 30f)]
    [InlineData("<size=12.5>x", 12.5f)]
    [InlineData("<SIZE=\"8\">x</SIZE>", 8f)]
    public void Sizes_may_be_units_percent_or_quoted(string source, float size)
    {
        Assert.Equal(size, Parse(source).Spans[0].Style.Size);
    }

    /// <summary>
    /// Channels are bytes divided by 255: hex 80 is 128, and 128 / 255 = 0.5019608. The three-digit
    /// form gives full green for F. The comparison is exact, without tolerance.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF0080>x", 0f, 1f, 0f, 0.5019608f)]
    [InlineData("<color=#0F0>x", 0f, 1f, 0f, 1f)]
    [InlineData("<color=yellow>x", 1f, 0.92156863f, 0.015686275f, 1f)]
    public void Colours_may_be_hex_or_named(string source, float r, float g, float b, float a)
    {
        var c = Parse(source).Spans[0].Style.Color;
        Assert.Equal((r, g, b, a), (c.R, c.G, c.B, c.A));
    }

    /// <summary>
    /// Two rows do not keep their tag: a known closing tag with nothing open is dropped, and br
    /// turns into a line feed. Unknown names, bad values and an unclosed bracket are kept letter by
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("open <b", "open <b")]
    [InlineData("stray </b>close", "stray close")]
    [InlineData("line<br>break", "line\nbreak")]
    [InlineData("", "")]
    [InlineData("<sprite>x", "<sprite>x")]
    [InlineData("<sprite name=>x", "<sprite name=>x")]
    [InlineData("<spritename=a>x", "<spritename=a>x")]
    public void Malformed_or_unknown_tags_stay_as_text(string source, string plain)
    {
        Assert.Equal(plain, Parse(source).Plain);
    }

    [Fact]
    public void Without_rich_text_the_source_is_shown_as_written()
    {
        var (plain, spans) = Parse("<b>x</b>", rich: false);
        Assert.Equal("<b>x</b>", plain);
        Assert.Equal([new StyledSpan(0, 8, Base)], spans);
    }

    private Label MakeLabel(string text, float width = 200f, float height = 100f)
    {
        var label = Add<Label>(At("label", Canvas.Owner, 0f, 0f, width, height));
        label.FontSize = 20f;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Label_counts_characters_without_tags_and_draws_only_the_visible_ones()
    {
        var label = MakeLabel("<b>Hello</b> world");
        Assert.Equal(11, label.CharacterCount);
        Assert.Equal("Hello world", label.PlainText);
        // Each change of style starts a new run, so the bold word and the rest are drawn by
        // separate commands.
        Assert.Equal(["Hello", " world"], Host.DrawnTexts());
        label.MaxVisibleCharacters = 3;
        Assert.Equal(["Hel"], Host.DrawnTexts());
        // The limit counts plain characters across runs: five from the first and two from the
        // second.
        label.MaxVisibleCharacters = 7;
        Assert.Equal(["Hello", " w"], Host.DrawnTexts());
        label.MaxVisibleCharacters = 0;
        Assert.Empty(Host.DrawnTexts());
    }

    [Fact]
    public void Label_wraps_at_spaces_breaks_at_line_feeds_and_splits_long_words()
    {
        // Monospace stand-in: 10 units per Latin character at size 20; the box holds 20 characters.
        var label = MakeLabel("the quick brown fox jumps over\nthe dog");
        // The first line is full at 20 characters, its trailing space included; the line feed
        // forces the last break.
        Assert.Equal(["the quick brown fox ", "jumps over", "the dog"], Host.DrawnTexts());
        Assert.Equal(3, label.LineCount);
        Assert.Equal(72f, label.PreferredHeight, 3); // three lines of 1.2 × 20
        // The preferred width ignores wrapping: the longest source line has 30 characters of 10
        // units.
        Assert.Equal(300f, label.PreferredWidth, 3);

        // A word of 26 letters has no space to break at, so it is cut where the box is full, after
        // 20.
        label.Text = "abcdefghijklmnopqrstuvwxyz";
        Assert.Equal(["abcdefghijklmnopqrst", "uvwxyz"], Host.DrawnTexts());
        label.WordWrap = false;
        Assert.Equal(["abcdefghijklmnopqrstuvwxyz"], Host.DrawnTexts());

        label.WordWrap = true;
        // Thirteen characters of 20 units need 260, more than the 200 available, and the text can
        // break without spaces.
        label.Text = "日本語のテキストも折り返す";
        Assert.Equal(2, label.LineCount); // 20 units each, 10 per line
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 76f)]
    [InlineData(TextAlignment.Center, 75f, 38f)]
    [InlineData(TextAlignment.BottomRight, 150f, 0f)]
    public void Alignment_places_lines_in_the_box(TextAlignment alignment, float x, float y)
    {
        var label = MakeLabel("hello", width: 200f, height: 100f);
        label.Alignment = alignment;
        var c = UI.BuildDrawList().Commands[0];
        Assert.Equal(x, c.Rect.X, 3);
        Assert.Equal(y, c.Rect.Y, 3);
        Assert.Equal(50f, c.Rect.Width, 3);
        Assert.Equal(20f, c.FontSize);
    }

    [Fact]
    public void Colour_tags_keep_the_labels_fade_and_bold_and_size_reach_the_runs()
    {
        var label = MakeLabel("<color=#00FF00>go</color> <b><size=40>big</size></b>");
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        var cmds = UI.BuildDrawList().Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).ToArray();
        // The tag replaces the hue, but the label's alpha of 0.5 still applies to it.
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), cmds[0].Color);
        // The lone space between the two tags yields no text command, so "big" comes second.
        Assert.Equal("big", cmds[1].TextSpan.ToString());
        Assert.True(cmds[1].Bold);
        Assert.Equal(40f, cmds[1].FontSize);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), cmds[1].Color);
    }

    [Fact]
    public void Label_lays_out_again_when_its_box_changes()
    {
        var label = MakeLabel("aaaa bbbb cccc", width: 100f);
        Assert.Equal(2, label.LineCount);
        // Fourteen characters need 140 units: two lines at width 100, one at 200. Reading
        // LineCount is enough to get the new layout; no explicit call is needed first.
        label.Box.SizeDelta = new(200f, 100f);
        Assert.Equal(1, label.LineCount);
        label.ForceLayout();
        Assert.Equal(14, label.CharacterCount);
    }
    [Fact]
    public void Copies_of_a_label_keep_their_own_text_and_layout()
    {
        var template = MakeLabel("<b>first</b> line", width: 400f);
        Assert.Equal(10, template.CharacterCount);
        var copy = SceneObject.Instantiate(template.Owner, Canvas.Owner).GetComponent<Label>()!;
        copy.Text = "second text that wraps over lines";
        copy.Box.SizeDelta = new(100f, 100f);

        Assert.Equal("first line", template.PlainText);
        Assert.Equal(1, template.LineCount);
        Assert.Equal("second text that wraps over lines", copy.PlainText);
        Assert.True(copy.LineCount > 1);
        var commands = Draw().Where(c => c.Kind == DrawCommandKind.Text).ToList();
        Assert.Equal(["first", " line"], commands.Where(c => c.Source == template).Select(c => c.TextSpan.ToString()));
        // The copy has a single style, so it draws one text command per line.
        Assert.Equal(copy.LineCount, commands.Count(c => c.Source == copy));
    }
    /// <summary>
    /// The picture takes one placeholder character, U+FFFC, at index 7, right after "Poison ".
    /// Names may be bare or in either kind of quotes, and spaces around the equals sign are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("<size=18>Poison <sprite name=poison> hits", 18f)]
    [InlineData("Poison <sprite name=\"poison\"> hits", 20f)]
    [InlineData("Poison <SPRITE  name = 'poison'> hits", 20f)]
    public void A_sprite_tag_becomes_one_character_standing_for_its_picture(string source, float size)
    {
        var plain = new StringBuilder();
        var spans = new List<StyledSpan>();
        var sprites = new List<InlineSprite>();
        RichText.Parse(source, Base, true, plain, spans, sprites);
        Assert.Equal("Poison \uFFFC hits", plain.ToString());
        Assert.Equal([new InlineSprite(7, "poison")], sprites);
        Assert.All(spans, s => Assert.Equal(size, s.Style.Size));
    }

    [Fact]
    public void Label_draws_a_sprite_in_the_text_as_a_square_between_its_text_runs()
    {
        var texture = new Texture(64, 32, "icons");
        var poison = new Sprite(texture, new Rect(32, 0, 32, 32), name: "poison");
        // Maps a name to its picture for labels without a resolver of their own; null means there
        // is no such picture.
        UI.InlineSprites = name => name == "poison" ? poison : null;
        var label = MakeLabel("Poison <sprite name=poison> hits <sprite name=unknown>!", width: 400f);
        // 7 + 1 + 6 + 1 + 1 = 16: the unknown sprite draws nothing but still counts as a character
        // and still splits the text runs.
        Assert.Equal(16, label.CharacterCount);

        var commands = Draw().Where(c => c.Source == label).ToList();
        Assert.Equal(["Poison ", " hits ", "!"], commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.TextSpan.ToString()));
        var quad = Assert.Single(commands, c => c.Kind == DrawCommandKind.Quad);
        Assert.Same(texture, quad.Texture);
        // The sprite is the right half of a 64 by 32 texture, so u starts at 32 / 64 = 0.5 and v
        // covers the full height.
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 1f), quad.Uv);
        // Seven characters of half the size before it, a square of the font size, centred on the 24-unit line.
        Assert.Equal(new Rect(70f, 100f - 2f - 20f, 20f, 20f), quad.Rect);
        var after = commands.First(c => c.Kind == DrawCommandKind.Text && c.TextSpan.ToString() == " hits ");
        // The text goes on where the square ends, at 70 + 20.
        Assert.Equal(90f, after.Rect.X);

        // A label's own resolver wins, and the typewriter limit hides the picture like any character.
        label.SpriteResolver = _ => null;
        Assert.DoesNotContain(Draw(), c => c.Source == label && c.Kind == DrawCommandKind.Quad);
        // Setting null again returns the label to the shared resolver, so the picture is back for
        // the limit checks.
        label.SpriteResolver = null;
        label.MaxVisibleCharacters = 7;
        Assert.DoesNotContain(Draw(), c => c.Source == label && c.Kind == DrawCommandKind.Quad);
        // The picture is the eighth character, so a limit of 7 hides it and 8 shows it.
        label.MaxVisibleCharacters = 8;
        Assert.Single(Draw(), c => c.Source == label && c.Kind == DrawCommandKind.Quad);
    }
}
