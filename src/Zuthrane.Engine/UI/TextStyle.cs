namespace Zuthrane.Engine.UI;

/// <summary>The look of a stretch of characters after rich-text tags were applied.</summary>
public readonly record struct TextStyle(float Size, bool Bold, bool Italic, Color Color);

/// <summary>A stretch of the plain (tag-free) text drawn in one style: characters [Start, Start + Length).</summary>
public readonly record struct StyledSpan(int Start, int Length, TextStyle Style);
