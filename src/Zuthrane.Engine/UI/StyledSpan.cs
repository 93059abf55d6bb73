namespace Zuthrane.Engine.UI;

/// <summary>A stretch of the plain (tag-free) text drawn in one style: characters [Start, Start + Length).</summary>
public readonly record struct StyledSpan(int Start, int Length, TextStyle Style);
