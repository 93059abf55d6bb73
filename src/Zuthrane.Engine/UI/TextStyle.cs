namespace Zuthrane.Engine.UI;

/// <summary>
/// The look of a stretch of characters after rich-text tags were applied. <see cref="HasColor"/> says a colour tag
/// chose <see cref="Color"/>; otherwise the label's own colour shows, so a label fade reaches every character.
/// </summary>
public readonly record struct TextStyle(float Size, bool Bold, bool Italic, Color Color, bool HasColor = false);

/// <summary>A stretch of the plain (tag-free) text drawn in one style: characters [Start, Start + Length).</summary>
public readonly record struct StyledSpan(int Start, int Length, TextStyle Style);

/// <summary>
/// A picture standing in the text (&lt;sprite name=N&gt;): it takes the character at <see cref="Index"/> of the plain
/// text, which is <see cref="Placeholder"/>, and is drawn as a square of the font size.
/// </summary>
public readonly record struct InlineSprite(int Index, string Name)
{
    public const char Placeholder = '\uFFFC';
}
