using System.Text;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A rich-text label. The text is parsed and laid out only when something that changes the layout changes (text,
/// size, box size, wrapping, alignment, font); drawing a laid-out label allocates nothing. Characters beyond
/// <see cref="MaxVisibleCharacters"/> stay laid out but are not drawn (typewriter reveals).
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private StringBuilder _plain = new();
    private List<StyledSpan> _spans = new();
    private List<InlineSprite> _sprites = new();
    private TextLayout _layout = new();
    private string _text = "";
    private string _plainText = "";
    private float _fontSize = 36f;
    private bool _bold;
    private bool _richText = true;
    private bool _wordWrap = true;
    private TextAlignment _alignment = TextAlignment.TopLeft;
    private float _lineSpacing = 1f;
    private IFontMetrics? _font;
    private bool _dirty = true;
    private float _laidOutWidth = float.NaN;
    private float _laidOutHeight = float.NaN;
    private IFontMetrics? _laidOutFont;
    private TextLayout? _probe;
    private float _preferredWidth = float.NaN;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0f, value));
    }

    /// <summary>Bold for the whole label (rich-text &lt;b&gt; adds bold to parts).</summary>
    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Change(ref _wordWrap, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Multiplier of the line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>Font used to measure; none takes the world's font (the back-end's, or the headless stand-in).</summary>
    public IFontMetrics? Font
    {
        get => _font;
        set
        {
            _font = value;
            _dirty = true;
            MarkChanged();
        }
    }

    /// <summary>
    /// Finds the pictures that &lt;sprite name=N&gt; tags name; the UI's <see cref="UISystem.InlineSprites"/> when
    /// unset. A name it does not know keeps its place in the text and draws nothing.
    /// </summary>
    public Func<string, Sprite?>? SpriteResolver
    {
        get => _spriteResolver;
        set => SetDrawn(ref _spriteResolver, value);
    }

    private Func<string, Sprite?>? _spriteResolver;

    /// <summary>The pictures in the text, by their place in <see cref="PlainText"/>.</summary>
    public IReadOnlyList<InlineSprite> InlineSprites
    {
        get
        {
            EnsureLayout();
            return _sprites;
        }
    }

    /// <summary>How many characters are drawn, counted in <see cref="PlainText"/>.</summary>
    public int MaxVisibleCharacters
    {
        get => _maxVisible;
        set => SetDrawn(ref _maxVisible, value);
    }

    private int _maxVisible = int.MaxValue;

    /// <summary>Characters of the text without its tags (line feeds and spaces included).</summary>
    public int CharacterCount
    {
        get
        {
            EnsureLayout();
            return _plainText.Length;
        }
    }

    /// <summary>The text as shown: tags removed, &lt;br&gt; turned into line feeds.</summary>
    public string PlainText
    {
        get
        {
            EnsureLayout();
            return _plainText;
        }
    }

    public IReadOnlyList<StyledSpan> Spans
    {
        get
        {
            EnsureLayout();
            return _spans;
        }
    }

    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    public int LineCount => Layout.LineCount;

    /// <summary>Width the text needs on one line per line feed (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            if (!_wordWrap) return _layout.Width;
            if (float.IsNaN(_preferredWidth))
            {
                _probe ??= new TextLayout();
                _probe.Build(_plain, _spans, BaseStyle, ResolveFont(), 0f, 0f, wrap: false, _alignment, _lineSpacing);
                _preferredWidth = _probe.Width;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text at the box's current width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Parses and lays out now, so counts and sizes are current (for example right after setting the text).</summary>
    public void ForceLayout()
    {
        _dirty = true;
        EnsureLayout();
    }

    // A copy is made field by field: it must not lay its text out into its template's buffers.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _plain = new StringBuilder();
        _spans = new List<StyledSpan>();
        _sprites = new List<InlineSprite>();
        _layout = new TextLayout();
        _probe = null;
        _dirty = true;
    }

    private TextStyle BaseStyle => new(_fontSize, _bold, false, Color.White);

    private IFontMetrics ResolveFont() => _font ?? (Owner is null ? MonospaceFontMetrics.Instance : World.UI.Font);

    private void Change<T>(ref T field, T value)
    {
        if (SetDrawn(ref field, value)) _dirty = true;
    }

    private void EnsureLayout()
    {
        var font = ResolveFont();
        var r = Owner is null ? default : Box.Rect;
        if (!_dirty && r.Width == _laidOutWidth && r.Height == _laidOutHeight && ReferenceEquals(font, _laidOutFont)) return;
        if (_dirty)
        {
            UI.RichText.Parse(_text, BaseStyle, _richText, _plain, _spans, _sprites);
            _plainText = _plain.ToString();
        }
        _preferredWidth = float.NaN;
        _layout.Build(_plain, _spans, BaseStyle, font, r.Width, r.Height, _wordWrap, _alignment, _lineSpacing);
        _laidOutWidth = r.Width;
        _laidOutHeight = r.Height;
        _laidOutFont = font;
        _dirty = false;
    }

    protected internal override void Populate(DrawList list, float groupAlpha)
    {
        EnsureLayout();
        var runs = _layout.Runs;
        if (runs.Count == 0) return;
        var own = DrawColor(groupAlpha);
        var r = Box.Rect;
        var scaleY = Math.Abs(Box.LossyScale.Y);
        var limit = MaxVisibleCharacters;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Start >= limit) break;
            var length = Math.Min(run.Length, limit - run.Start);
            if (length <= 0 || IsBlank(run.Start, length)) continue;
            var top = r.YMax - run.Top;
            var local = new Rect(r.XMin + run.X, top - run.LineHeight, run.Width, run.LineHeight);
            UIGeometry.ToScreen(Box, local, out var screen, out var rotation, out var origin);
            if (!list.IsVisible(rotation == 0f ? screen : UIGeometry.RotatedBounds(screen, rotation, origin))) continue;
            var style = run.Style;
            if (length == 1 && _plainText[run.Start] == InlineSprite.Placeholder)
            {
                AddInlineSprite(list, run, r, own);
                continue;
            }
            var color = style.HasColor
                ? new Color(style.Color.R * TintColor.R, style.Color.G * TintColor.G, style.Color.B * TintColor.B, style.Color.A * own.A)
                : own;
            ref var c = ref list.Add(DrawCommandKind.Text);
            c.Rect = screen;
            c.Rotation = rotation;
            c.Origin = origin;
            c.Text = _plainText;
            c.TextStart = run.Start;
            c.TextLength = length;
            c.FontSize = style.Size * scaleY;
            c.Bold = style.Bold;
            c.Italic = style.Italic;
            c.Color = color;
            c.Source = this;
        }
    }

    // The picture stands in its square, centred on its line, in the label's alpha but not its colour.
    private void AddInlineSprite(DrawList list, TextRun run, Rect box, Color own)
    {
        string? name = null;
        foreach (var s in _sprites)
        {
            if (s.Index != run.Start) continue;
            name = s.Name;
            break;
        }
        if (name is null) return;
        var resolver = SpriteResolver ?? (Owner is null ? null : World.UI.InlineSprites);
        if (resolver?.Invoke(name) is not { } sprite) return;
        var side = run.Width;
        var top = box.YMax - run.Top - (run.LineHeight - side) / 2f;
        AddQuad(list, new Rect(box.XMin + run.X, top - side, side, side), sprite.Texture, sprite.Uv, new Color(1f, 1f, 1f, own.A));
    }

    private bool IsBlank(int start, int length)
    {
        for (var k = start; k < start + length; k++)
        {
            if (!char.IsWhiteSpace(_plainText[k])) return false;
        }
        return true;
    }
}
