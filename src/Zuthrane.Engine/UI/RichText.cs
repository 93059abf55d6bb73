/*
 * Turns a marked-up string into plain characters, styled spans that index into them, and inline
 * pictures. Parse walks the source once: at each '<' it offers the text up to the next '>' to
 * TrySprite, then to TryApply, and copies the '<' as a character when both refuse. The current
 * style and the stack of earlier styles are local to Parse, which hands them to TryApply to
 * change. Flush closes a span when the style changes, and Merge joins equal neighbours at the end.
 */
using System.Globalization;
using System.Text;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Reads the rich-text markup of labels: &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; (units, or N% of the current size),
/// &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;br&gt;, and their closing tags (&lt;/b&gt;, &lt;/size&gt;, ...), and
/// pictures in the text, &lt;sprite name=N&gt;, each taking one character.
/// Tags nest; a closing tag restores what was in force before its opening tag. Anything that is not a known,
/// well-formed tag stays in the text as written, so a stray '&lt;' is shown rather than eaten.
/// </summary>
public static class RichText
{
    private enum Tag { Bold, Italic, Size, Color }

    /// <summary>
    /// Parses <paramref name="source"/>: the visible characters go to <paramref name="plain"/> (cleared first), one
    /// span per change of style to <paramref name="spans"/> (cleared first), and the pictures to
    /// <paramref name="sprites"/> (cleared first) when given. With <paramref name="richText"/> false the source is
    /// taken literally.
    /// </summary>
    public static void Parse(string source, TextStyle baseStyle, bool richText, StringBuilder plain, List<StyledSpan> spans,
        List<InlineSprite>? sprites = null)
    {
        plain.Clear();
        spans.Clear();
        sprites?.Clear();
        // Without a '<' there can be no tag, so one span covers everything; an empty source gives
        // no span at all.
        if (!richText || source.IndexOf('<') < 0)
        {
            plain.Append(source);
            if (source.Length > 0) spans.Add(new StyledSpan(0, source.Length, baseStyle));
            return;
        }

        var style = baseStyle;
        // Each entry keeps the whole style from before its tag opened, so closing puts that back
        // instead of undoing one property.
        var stack = new List<(Tag Tag, TextStyle Before)>();
        var spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '<')
            {
                // In "a < b <b>x" the first '<' pairs with the only '>', is refused and copied
                // alone, so the later "<b>" still gets its own try.
                var close = source.IndexOf('>', i + 1);
                // TryApply overwrites style, yet the characters gathered so far belong to the old
                // one, so Flush needs this copy.
                var before = style;
                if (close > i && TrySprite(source.AsSpan(i + 1, close - i - 1), out var spriteName))
                {
                    // Recorded before the append, so the index is that of the placeholder itself.
                    // The placeholder goes in even when sprites is null, which keeps span
                    // positions the same either way.
                    sprites?.Add(new InlineSprite(plain.Length, spriteName));
                    plain.Append(InlineSprite.Placeholder);
                    i = close + 1;
                    continue;
                }
                if (close > i && TryApply(source.AsSpan(i + 1, close - i - 1), ref style, stack, out var lineBreak, out var changed))
                {
                    if (changed) Flush(plain, spans, ref spanStart, before);
                    if (lineBreak) plain.Append('\n');
                    i = close + 1;
                    continue;
                }
            }
            plain.Append(c);
            i++;
        }
        Flush(plain, spans, ref spanStart, style);
        Merge(spans);
    }

    /// <summary>
    /// Ends the span at the current length of plain and starts the next there, leaving no gaps;
    /// tags with no text between them add no empty span.
    /// </summary>
    private static void Flush(StringBuilder plain, List<StyledSpan> spans, ref int spanStart, TextStyle style)
    {
        if (plain.Length > spanStart) spans.Add(new StyledSpan(spanStart, plain.Length - spanStart, style));
        spanStart = plain.Length;
    }

    /// <summary>
    /// Joins touching spans of equal style: "a&lt;b&gt;&lt;/b&gt;c" flushes "a" and "c" separately,
    /// and they become one span of length 2.
    /// </summary>
    private static void Merge(List<StyledSpan> spans)
    {
        // Counts the spans kept; it never passes r, so the list can be compacted in place.
        var w = 0;
        for (var r = 0; r < spans.Count; r++)
        {
            if (w > 0 && spans[w - 1].Style == spans[r].Style && spans[w - 1].Start + spans[w - 1].Length == spans[r].Start)
            {
                spans[w - 1] = spans[w - 1] with { Length = spans[w - 1].Length + spans[r].Length };
                continue;
            }
            spans[w++] = spans[r];
        }
        spans.RemoveRange(w, spans.Count - w);
    }

    /// <summary>
    /// True means the tag is consumed, even if it changed nothing. Every false return comes before
    /// style or stack is touched, so the caller can show the text as written.
    /// </summary>
    private static bool TryApply(ReadOnlySpan<char> tag, ref TextStyle style,
        List<(Tag Tag, TextStyle Before)> stack, out bool lineBreak, out bool changed)
    {
        lineBreak = false;
        changed = false;
        tag = tag.Trim();
        if (tag.Length == 0) return false;
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            lineBreak = true;
            return true;
        }
        if (tag[0] == '/')
        {
            if (!TryName(tag[1..].Trim(), out var closing)) return false;
            // Searches from the innermost tag and also drops whatever was opened inside the match:
            // after "<b><i>x</b>" the style is the one before "<b>", and a later "</i>" finds
            // nothing open.
            for (var k = stack.Count - 1; k >= 0; k--)
            {
                if (stack[k].Tag != closing) continue;
                var restored = stack[k].Before;
                stack.RemoveRange(k, stack.Count - k);
                changed = restored != style;
                style = restored;
                return true;
            }
            // A closing tag with nothing open is dropped silently, as writers expect of markup.
            return true;
        }

        var eq = tag.IndexOf('=');
        var name = eq < 0 ? tag : tag[..eq].Trim();
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(tag[(eq + 1)..].Trim());
        if (!TryName(name, out var kind)) return false;
        var next = style;
        switch (kind)
        {
            case Tag.Bold:
                if (eq >= 0) return false;
                next = style with { Bold = true };
                break;
            case Tag.Italic:
                if (eq >= 0) return false;
                next = style with { Italic = true };
                break;
            case Tag.Size:
                if (!TrySize(value, style.Size, out var size)) return false;
                next = style with { Size = size };
                break;
            case Tag.Color:
                if (!TryColor(value, out var color)) return false;
                next = style with { Color = color, HasColor = true };
                break;
        }
        // Pushed even when the style stays the same, so that in "<b><b>x</b>y</b>" the first
        // closing tag pops the inner entry and y remains bold.
        stack.Add((kind, style));
        changed = next != style;
        style = next;
        return true;
    }

    // "sprite name=N" or "sprite name=\"N\"": the only form the game writes.
    private static bool TrySprite(ReadOnlySpan<char> tag, out string name)
    {
        name = "";
        tag = tag.Trim();
        // The length test must come before tag[6], which would be out of range for a bare
        // "sprite".
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase) || tag.Length == 6 || !char.IsWhiteSpace(tag[6])) return false;
        var rest = tag[6..].TrimStart();
        if (!rest.StartsWith("name", StringComparison.OrdinalIgnoreCase)) return false;
        rest = rest[4..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        var value = Unquote(rest[1..].Trim());
        if (value.Length == 0) return false;
        // Refusing '<' lets "<sprite name=a<b>" show its first part as text while the "<b>" is
        // still read as a tag.
        foreach (var c in value)
        {
            if (char.IsWhiteSpace(c) || c is '"' or '\'' or '<') return false;
        }
        name = value.ToString();
        return true;
    }

    /// <summary>
    /// Strips one matching pair; the length check stops a lone quote from matching itself and
    /// giving an invalid slice.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>
    /// On failure tag is still Bold, the default, so the result must be checked first.
    /// </summary>
    private static bool TryName(ReadOnlySpan<char> name, out Tag tag)
    {
        tag = default;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Tag.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) tag = Tag.Italic;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) tag = Tag.Size;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase)) tag = Tag.Color;
        else return false;
        return true;
    }

    /// <summary>
    /// A percentage works on the size in force, so nested ones multiply: from 20, 150% gives 30,
    /// and 50% inside that gives 15. Zero is accepted; negative and non-finite numbers are refused.
    /// The invariant culture keeps '.' as the decimal point on every system.
    /// </summary>
    private static bool TrySize(ReadOnlySpan<char> v, float current, out float size)
    {
        size = current;
        var percent = v.Length > 0 && v[^1] == '%';
        if (percent) v = v[..^1];
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n < 0f || float.IsNaN(n) || float.IsInfinity(n)) return false;
        size = percent ? current * n / 100f : n;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        // After a '#' the hex parser alone decides; names are not tried.
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v, out color);
        color = Color.White;
        if (v.Equals("white", StringComparison.OrdinalIgnoreCase)) color = Color.White;
        else if (v.Equals("black", StringComparison.OrdinalIgnoreCase)) color = Color.Black;
        else if (v.Equals("red", StringComparison.OrdinalIgnoreCase)) color = Color.Red;
        else if (v.Equals("green", StringComparison.OrdinalIgnoreCase)) color = Color.Green;
        else if (v.Equals("blue", StringComparison.OrdinalIgnoreCase)) color = Color.Blue;
        else if (v.Equals("yellow", StringComparison.OrdinalIgnoreCase)) color = Color.Yellow;
        else if (v.Equals("grey", StringComparison.OrdinalIgnoreCase) || v.Equals("gray", StringComparison.OrdinalIgnoreCase)) color = Color.Gray;
        else return false;
        return true;
    }
}
