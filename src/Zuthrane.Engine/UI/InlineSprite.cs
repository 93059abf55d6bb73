namespace Zuthrane.Engine.UI;

/// <summary>
/// A picture standing in the text (&lt;sprite name=N&gt;): it takes the character at <see cref="Index"/> of the plain
/// text, which is <see cref="Placeholder"/>, and is drawn as a square of the font size.
/// </summary>
public readonly record struct InlineSprite(int Index, string Name)
{
    public const char Placeholder = '\uFFFC';
}
