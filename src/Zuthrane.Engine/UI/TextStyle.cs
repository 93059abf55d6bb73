namespace Zuthrane.Engine.UI;

/// <summary>
/// The look of a stretch of characters after rich-text tags were applied. <see cref="HasColor"/> says a colour tag
/// chose <see cref="Color"/>; otherwise the label's own colour shows, so a label fade reaches every character.
/// </summary>
public readonly record struct TextStyle(float Size, bool Bold, bool Italic, Color Color, bool HasColor = false);
