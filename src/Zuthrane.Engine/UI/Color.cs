/*
 * Holds a colour as four floats and offers tinting, blending and conversion to and from bytes and
 * hex text. Nothing in the constructor or the arithmetic limits components to 0..1, so products
 * and overshooting blends may leave that range until ToByte clamps them. Hex text is widened to
 * eight digits, split into bytes and scaled by FromBytes; ToString goes the other way through
 * ToBytes. Equality compares the floats, so two unequal colours can print the same hex.
 */
using System.Globalization;

namespace Zuthrane.Engine.UI;

/// <summary>A colour with components from 0 to 1 (red, green, blue, alpha), not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha along with red, green and blue; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Linear blend; t is not clamped so that overshooting easings pass through.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Each component as a byte (0 to 255), rounded; handy for back-ends and comparisons.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping after rounding keeps overshoot from wrapping in the byte cast: 1.2 gives 306,
    /// stored as 255 rather than 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA", "#RGB" or "#RGBA"; the leading '#' is optional.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves the caller with White.
        color = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        Span<char> buffer = stackalloc char[8];
        switch (text.Length)
        {
            case 3:
            case 4:
                // Doubles each digit, so "F80" becomes "FF8800" and, with the opaque alpha added
                // below, "FF8800FF".
                for (var i = 0; i < text.Length; i++) { buffer[i * 2] = text[i]; buffer[i * 2 + 1] = text[i]; }
                if (text.Length == 3) { buffer[6] = 'F'; buffer[7] = 'F'; }
                break;
            case 6:
                text.CopyTo(buffer);
                buffer[6] = 'F'; buffer[7] = 'F';
                break;
            case 8:
                text.CopyTo(buffer);
                break;
            default:
                return false;
        }
        // Every accepted length has filled all eight characters by now, which fit a uint exactly;
        // this rejects non-hex characters, including spaces and signs.
        if (!uint.TryParse(buffer, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public override string ToString()
    {
        var (r, g, b, a) = ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
