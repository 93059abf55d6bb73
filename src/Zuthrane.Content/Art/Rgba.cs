/*
 * Holds a colour as four bytes and derives others from it without changing the receiver;
 * lightening and darkening both go through Mix.
 */
namespace Zuthrane.Content.Art;

/// <summary>A straight (not premultiplied) 8-bit colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Mixes toward <paramref name="other"/> by <paramref name="t"/> (0 keeps this colour).</summary>
    public Rgba Mix(Rgba other, float t)
    {
        // Without this limit, a t outside 0 to 1 could give channel values that no longer fit a
        // byte.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            (byte)MathF.Round(R + (other.R - R) * t),
            (byte)MathF.Round(G + (other.G - G) * t),
            (byte)MathF.Round(B + (other.B - B) * t),
            (byte)MathF.Round(A + (other.A - A) * t));
    }

    /// <summary>
    /// Passes its own A as the target's alpha, so only the colour channels move.
    /// </summary>
    public Rgba Lighter(float t) => Mix(new Rgba(255, 255, 255, A), t);
    public Rgba Darker(float t) => Mix(new Rgba(0, 0, 0, A), t);
    public Rgba WithAlpha(byte alpha) => this with { A = alpha };
}
