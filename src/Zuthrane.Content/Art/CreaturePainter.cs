/*
 * Paint draws back to front on one square raster: aura, decoration behind the body, feet, body,
 * arms, decoration on the head, eyes, mouth, crown. Later shapes cover earlier ones, so the order
 * of calls decides what stays visible. One Random made from the seed passes through these steps
 * and its draws pick the features, while element picks the palette and decorations, and rarity
 * only adds aura and crown. No state outlives a call.
 */
namespace Zuthrane.Content.Art;

/// <summary>
/// Draws a monster from simple shapes: a body whose outline, eyes, limbs and element features are chosen from the
/// seed, so every monster id gets a creature of its own while monsters of one element share their colours.
/// Rarity (1..5) adds an aura and, from 4 up, a crown.
/// </summary>
public static class CreaturePainter
{
    public static Raster Paint(int seed, int element, int rarity, int size = 256)
    {
        var r = new Raster(size, size);
        // The order and number of draws from this generator are part of a creature's look: adding,
        // removing or moving one changes the features picked after it for existing seeds.
        var rng = new Random(seed);
        // Lengths below are in units of a 256-pixel canvas and scaled by s, so size 128 gives 0.5
        // and the same creature at half scale.
        float s = size / 256f;
        // The random colour weighs only 15 percent, so the element's colour still dominates.
        var body = ElementPalette.Body(element).Mix(Rgba.FromHex((uint)rng.Next(0xFFFFFF)), 0.15f);
        var accent = ElementPalette.Accent(element);
        var belly = ElementPalette.Belly(element);
        var outline = body.Darker(0.55f);

        // Starts at rarity 3 with alpha 85, then 100 at 4 and 115 at 5.
        if (rarity >= 3)
        {
            var aura = accent.WithAlpha((byte)(40 + rarity * 15));
            r.FillEllipse(128 * s, 140 * s, 118 * s, 110 * s, aura);
        }

        // Half-width and half-height come in pairs: 70 by 68 is round, 58 by 84 tall, 84 by 58
        // wide. The tall body reaches from 66 to 234 on the 256 canvas, which leaves room for the
        // crown.
        int shape = rng.Next(3);
        float bw = (shape switch { 0 => 70, 1 => 58, _ => 84 }) * s;
        float bh = (shape switch { 0 => 68, 1 => 84, _ => 58 }) * s;
        float cx = 128 * s, cy = 150 * s;

        PaintElementBack(r, rng, element, cx, cy, bw, bh, s, accent);

        // Feet first so the body overlaps them.
        float footY = cy + bh * 0.85f;
        r.FillEllipse(cx - bw * 0.5f, footY, 18 * s, 11 * s, outline);
        r.FillEllipse(cx + bw * 0.5f, footY, 18 * s, 11 * s, outline);

        // This ellipse is 4 units larger on each side than the body drawn over it, and the rim
        // left showing is the outline.
        r.FillEllipse(cx, cy, bw + 4 * s, bh + 4 * s, outline);
        // Lightens towards the top: 0 from the centre down, rising above it until the clamp holds
        // it at 0.35, about 0.875 of bh above the centre.
        r.FillEllipse(cx, cy, bw, bh, (px, py) => body.Lighter(Math.Clamp((cy - py) / (bh * 2.5f), 0f, 0.35f)));
        r.FillEllipse(cx, cy + bh * 0.3f, bw * 0.6f, bh * 0.55f, belly);

        // Arms.
        int armStyle = rng.Next(2);
        for (int side = -1; side <= 1; side += 2)
        {
            float ax = cx + side * bw * 0.92f, ay = cy + bh * 0.1f;
            if (armStyle == 0) r.FillEllipse(ax, ay, 14 * s, 22 * s, body.Darker(0.15f));
            else r.DrawLine(ax - side * 6 * s, ay - 8 * s, ax + side * 14 * s, ay + 18 * s, 12 * s, body.Darker(0.15f));
        }

        PaintElementFront(r, rng, element, cx, cy, bw, bh, s, accent);

        // One eye in 10 percent of seeds, three in 15 (a sixth of the other 90), two in 75. The
        // second draw happens only when the first is not 0, so the mouth's draw comes one place
        // earlier for one-eyed creatures.
        int eyes = rng.Next(10) == 0 ? 1 : rng.Next(6) == 0 ? 3 : 2;
        float eyeY = cy - bh * 0.25f;
        float eyeR = (eyes == 1 ? 20 : 13) * s;
        for (int i = 0; i < eyes; i++)
        {
            // Centres the row on cx: two eyes sit at 0.35 bw to either side, three at -0.5 bw, 0
            // and 0.5 bw.
            float ex = eyes == 1 ? cx : cx + (i - (eyes - 1) / 2f) * bw * (eyes == 3 ? 0.5f : 0.7f);
            r.FillEllipse(ex, eyeY, eyeR, eyeR * 1.1f, new Rgba(255, 255, 255));
            r.FillEllipse(ex + 2 * s, eyeY + 2 * s, eyeR * 0.55f, eyeR * 0.6f, new Rgba(30, 24, 40));
            r.FillEllipse(ex + 4 * s, eyeY - 2 * s, eyeR * 0.2f, eyeR * 0.2f, new Rgba(255, 255, 255));
        }

        float mouthY = cy + bh * 0.05f;
        if (rng.Next(2) == 0)
            r.FillEllipse(cx, mouthY, 10 * s, 6 * s, new Rgba(120, 30, 40));
        else
        {
            r.DrawLine(cx - 12 * s, mouthY, cx, mouthY + 6 * s, 4 * s, outline);
            r.DrawLine(cx, mouthY + 6 * s, cx + 12 * s, mouthY, 4 * s, outline);
        }

        if (rarity >= 4) PaintCrown(r, cx, cy - bh - 26 * s, s, rarity);
        return r;
    }

    /// <summary>
    /// Runs before the body is drawn, so shapes may start inside its outline and only what sticks
    /// out shows. Element 3 and values outside 1 to 5 get nothing here.
    /// </summary>
    private static void PaintElementBack(Raster r, Random rng, int element, float cx, float cy, float bw, float bh, float s, Rgba accent)
    {
        switch (element)
        {
            case 1: // water: a tail fin
                r.FillPolygon([(cx + bw * 0.6f, cy + bh * 0.4f), (cx + bw + 40 * s, cy - 10 * s), (cx + bw + 30 * s, cy + bh * 0.8f)], accent);
                break;
            case 2: // fire: a tail flame
                r.FillEllipse(cx + bw + 14 * s, cy + bh * 0.2f, 20 * s, 30 * s, new Rgba(255, 120, 30));
                r.FillEllipse(cx + bw + 14 * s, cy + bh * 0.3f, 10 * s, 16 * s, new Rgba(255, 230, 90));
                break;
            case 5: // dark: bat wings
                for (int side = -1; side <= 1; side += 2)
                    r.FillPolygon([(cx + side * bw * 0.5f, cy - bh * 0.3f), (cx + side * (bw + 60 * s), cy - bh * 0.9f),
                        (cx + side * (bw + 40 * s), cy + bh * 0.1f), (cx + side * (bw + 10 * s), cy + bh * 0.2f)], accent.Lighter(0.2f));
                break;
            case 4: // light: a halo of rays
                for (int i = 0; i < 12; i++)
                {
                    // Twelve steps of 30 degrees make the full circle; the body later hides the
                    // inner part of each ray.
                    float a = i * MathF.PI / 6;
                    r.DrawLine(cx, cy, cx + MathF.Cos(a) * (bw + 40 * s), cy + MathF.Sin(a) * (bh + 40 * s), 6 * s, new Rgba(255, 240, 150, 160));
                }
                break;
        }
        _ = rng;
    }

    /// <summary>
    /// Runs after body and arms but before the face, so eyes and mouth lie on top. Only the default
    /// case draws from rng, so the same seed can give other eyes and another mouth there than with
    /// elements 1 to 5.
    /// </summary>
    private static void PaintElementFront(Raster r, Random rng, int element, float cx, float cy, float bw, float bh, float s, Rgba accent)
    {
        // Y grows downwards: subtracting from top goes above the body, adding goes into it.
        float top = cy - bh;
        switch (element)
        {
            case 1: // water: a head fin
                r.FillPolygon([(cx - 14 * s, top + 8 * s), (cx, top - 30 * s), (cx + 14 * s, top + 8 * s)], accent);
                break;
            case 2: // fire: a crest of flames
                for (int i = -1; i <= 1; i++)
                    r.FillPolygon([(cx + i * 22 * s - 12 * s, top + 10 * s), (cx + i * 22 * s, top - (i == 0 ? 40 : 26) * s), (cx + i * 22 * s + 12 * s, top + 10 * s)], accent);
                break;
            case 3: // grass: two leaves
                r.FillEllipse(cx - 16 * s, top - 10 * s, 10 * s, 22 * s, accent);
                r.FillEllipse(cx + 16 * s, top - 10 * s, 10 * s, 22 * s, accent.Lighter(0.2f));
                break;
            case 4: // light: a star on the forehead
                PaintStar(r, cx, top + 16 * s, 14 * s, new Rgba(255, 255, 255));
                break;
            case 5: // dark: horns
                for (int side = -1; side <= 1; side += 2)
                    r.FillPolygon([(cx + side * 20 * s, top + 12 * s), (cx + side * 40 * s, top - 28 * s), (cx + side * 36 * s, top + 16 * s)], accent);
                break;
            default: // none: round ears
                int ears = rng.Next(2);
                for (int side = -1; side <= 1; side += 2)
                    r.FillEllipse(cx + side * bw * 0.6f, top + 8 * s, (ears == 0 ? 14 : 10) * s, (ears == 0 ? 14 : 24) * s, accent);
                break;
        }
    }

    /// <summary>
    /// Also used by the gacha banner for its sparkles, so a change of shape shows there too.
    /// </summary>
    public static void PaintStar(Raster r, float cx, float cy, float radius, Rgba colour)
    {
        var points = new List<(float, float)>(10);
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones at 0.45 of it: radius 14 gives notches at 6.3.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? radius : radius * 0.45f;
            points.Add((cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr));
        }
        r.FillPolygon(points, colour);
    }

    /// <summary>
    /// baseY is the crown's middle height, not its foot: it spans 14 units each way. Paint passes
    /// 26 above the body's top, so the crown hovers from 12 to 40 units over it.
    /// </summary>
    private static void PaintCrown(Raster r, float cx, float baseY, float s, int rarity)
    {
        // Rarity 4 gets a pale silver here; gold starts at 5.
        var gold = rarity >= 5 ? new Rgba(255, 215, 60) : new Rgba(220, 220, 235);
        r.FillPolygon([(cx - 24 * s, baseY + 14 * s), (cx - 24 * s, baseY - 8 * s), (cx - 12 * s, baseY + 4 * s), (cx, baseY - 14 * s),
            (cx + 12 * s, baseY + 4 * s), (cx + 24 * s, baseY - 8 * s), (cx + 24 * s, baseY + 14 * s)], gold);
        r.FillEllipse(cx, baseY + 6 * s, 4 * s, 4 * s, new Rgba(230, 40, 80));
    }
}
