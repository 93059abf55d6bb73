namespace Zuthrane.Engine.UI;

/// <summary>
/// A predictable stand-in font for headless runs: Latin characters are half the font size wide, East Asian wide
/// characters (kana, kanji, full-width forms, hangul) a whole font size; bold adds a tenth of the half width.
/// </summary>
public sealed class MonospaceFontMetrics : IFontMetrics
{
    public static readonly MonospaceFontMetrics Instance = new();

    public float Advance(char c, float size, bool bold)
    {
        if (c == '\n' || c == '\r' || c == '\u200B') return 0f;
        var w = IsWide(c) ? size : size * 0.5f;
        return bold ? w + size * 0.05f : w;
    }

    public float LineHeight(float size) => size * 1.2f;

    public float Ascent(float size) => size * 0.9f;

    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';
}
