using System.Text;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Breaks styled plain text into lines and runs: at line feeds, and with wrapping where a line would pass the box
/// width (after a space, between wide East Asian characters, or inside a word that alone is too long). A picture in
/// the text (<see cref="InlineSprite.Placeholder"/>) is a run of its own. Spaces at a
/// wrap are not drawn and do not count towards the line's width. Buffers are kept between builds.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<Line> _lines = new();
    private float[] _advance = new float[64];
    private int[] _spanOf = new int[64];

    private struct Line
    {
        public int Start;
        public int End;      // exclusive, trailing break spaces removed
        public float Width;
        public float Height;
        public float Ascent;
    }

    public IReadOnlyList<TextRun> Runs => _runs;

    public int LineCount => _lines.Count;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height { get; private set; }

    public void Build(StringBuilder plain, List<StyledSpan> spans, TextStyle baseStyle, IFontMetrics font, float boxWidth,
        float boxHeight, bool wrap, TextAlignment alignment, float lineSpacing = 1f)
    {
        _runs.Clear();
        _lines.Clear();
        Width = 0f;
        Height = 0f;
        var n = plain.Length;
        if (_advance.Length < n)
        {
            var size = Math.Max(n, _advance.Length * 2);
            _advance = new float[size];
            _spanOf = new int[size];
        }
        for (var s = 0; s < spans.Count; s++)
        {
            var sp = spans[s];
            for (var k = sp.Start; k < sp.Start + sp.Length; k++)
            {
                _spanOf[k] = s;
                // A picture in the text is a square of the font size, whatever the font has for its placeholder.
                _advance[k] = plain[k] == InlineSprite.Placeholder ? sp.Style.Size : font.Advance(plain[k], sp.Style.Size, sp.Style.Bold);
            }
        }

        var limit = wrap && boxWidth > 0f ? boxWidth + 0.001f : float.PositiveInfinity;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1; // index of the first character after a break opportunity
        var i = 0;
        while (i < n)
        {
            var c = plain[i];
            if (c == '\n')
            {
                AddLine(lineStart, i, plain, spans, baseStyle, font, lineSpacing);
                i++;
                lineStart = i;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            var adv = _advance[i];
            if (x + adv > limit && i > lineStart && c != ' ')
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, breakAt, plain, spans, baseStyle, font, lineSpacing);
                lineStart = breakAt;
                while (lineStart < n && plain[lineStart] == ' ') lineStart++;
                i = lineStart;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            x += adv;
            if (c == ' ') lastBreak = i + 1;
            else if (MonospaceFontMetrics.IsWide(c) || (i + 1 < n && MonospaceFontMetrics.IsWide(plain[i + 1]))) lastBreak = i + 1;
            i++;
        }
        AddLine(lineStart, n, plain, spans, baseStyle, font, lineSpacing);

        foreach (var line in _lines)
        {
            Width = Math.Max(Width, line.Width);
            Height += line.Height;
        }

        var v = (int)alignment / 3;
        var h = (int)alignment % 3;
        var top = v switch
        {
            0 => 0f,
            1 => (boxHeight - Height) / 2f,
            _ => boxHeight - Height,
        };
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            var left = h switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) / 2f,
                _ => boxWidth - line.Width,
            };
            var runX = left;
            var k = line.Start;
            while (k < line.End)
            {
                var s = _spanOf[k];
                var end = Math.Min(line.End, spans[s].Start + spans[s].Length);
                // A picture is a run of its own, so text runs never hold its placeholder.
                if (plain[k] == InlineSprite.Placeholder) end = k + 1;
                else
                {
                    for (var q = k + 1; q < end; q++)
                    {
                        if (plain[q] != InlineSprite.Placeholder) continue;
                        end = q;
                        break;
                    }
                }
                var w = 0f;
                for (var q = k; q < end; q++) w += _advance[q];
                _runs.Add(new TextRun(k, end - k, runX, top, w, line.Height, line.Ascent, spans[s].Style, li));
                runX += w;
                k = end;
            }
            top += line.Height;
        }
    }

    private void AddLine(int start, int end, StringBuilder plain, List<StyledSpan> spans, TextStyle baseStyle, IFontMetrics font, float lineSpacing)
    {
        var visibleEnd = end;
        while (visibleEnd > start && plain[visibleEnd - 1] == ' ') visibleEnd--;
        float width = 0f, height = 0f, ascent = 0f;
        for (var k = start; k < visibleEnd; k++) width += _advance[k];
        for (var k = start; k < end; k++)
        {
            var size = spans[_spanOf[k]].Style.Size;
            height = Math.Max(height, font.LineHeight(size));
            ascent = Math.Max(ascent, font.Ascent(size));
        }
        if (height == 0f)
        {
            // An empty line takes the height of the style in force where it stands.
            var size = StyleSizeAt(start, spans, baseStyle);
            height = font.LineHeight(size);
            ascent = font.Ascent(size);
        }
        // Trailing spaces are kept in the run (they are characters of the text) but not in the width used for alignment.
        _lines.Add(new Line { Start = start, End = end, Width = width, Height = height * lineSpacing, Ascent = ascent });
    }

    private static float StyleSizeAt(int index, List<StyledSpan> spans, TextStyle baseStyle)
    {
        for (var s = 0; s < spans.Count; s++)
        {
            if (index < spans[s].Start + spans[s].Length) return spans[s].Style.Size;
        }
        return spans.Count > 0 ? spans[^1].Style.Size : baseStyle.Size;
    }
}
