namespace Zuthrane.Engine.UI;

/// <summary>
/// Measures text for layout. The window back-end implements it from its real font; headless runs use
/// <see cref="MonospaceFontMetrics"/>. Sizes and results are in canvas units.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at a font size.</summary>
    float Advance(char c, float size, bool bold);

    /// <summary>Distance between the baselines of two lines at a font size.</summary>
    float LineHeight(float size);

    /// <summary>Height from the top of a line to its baseline at a font size.</summary>
    float Ascent(float size);
}
