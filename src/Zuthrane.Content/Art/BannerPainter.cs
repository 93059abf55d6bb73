namespace Zuthrane.Content.Art;

/// <summary>
/// The banners of the gacha list and of the PvP lobby. Each is the full card behind the texts the screen lays over
/// it, so its art keeps to the side the screen leaves free: a gacha's eggs to the upper right (its title sits upper
/// left, its buttons along the bottom), a PvP season's pair of rivals to the right (its name upper left). A PvP banner
/// carries the kind of battle in the player's language along its lower left.
/// </summary>
public static class BannerPainter
{
    public static Raster Gacha(int seed, int element, int width, int height)
    {
        var r = new Raster(width, height);
        var rng = new Random(seed);
        var colour = ElementPalette.Body(element);
        var deep = Rgba.FromHex(0x2B2250);
        Sideways(r, deep, deep.Mix(colour, 0.55f));
        float cx = width * 0.8f, cy = height * 0.34f;
        Rays(r, cx, cy, width * 0.5f, 14, colour.Lighter(0.6f).WithAlpha(46), (float)rng.NextDouble());
        r.FillEllipse(cx, cy, height * 0.34f, height * 0.34f, (x, y) =>
        {
            var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / (height * 0.34f);
            return colour.Lighter(0.7f).WithAlpha((byte)(Math.Clamp(1f - d, 0f, 1f) * 170));
        });

        // Three eggs of rising rarity, the rarest in the middle and in front.
        var eggSize = (int)(height * 0.5f);
        var small = (int)(eggSize * 0.72f);
        Stamp(r, Egg(seed * 3 + 1, 1 + rng.Next(5), small, 3), cx - (eggSize * 0.95f), cy - (small * 0.42f));
        Stamp(r, Egg(seed * 3 + 2, 1 + rng.Next(5), small, 4), cx + (eggSize * 0.95f) - small, cy - (small * 0.42f));
        Stamp(r, Egg(seed * 3, element, eggSize, 5), cx - (eggSize / 2f), cy - (eggSize * 0.55f));
        for (var i = 0; i < 7; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var d = height * (0.3f + (0.12f * (float)rng.NextDouble()));
            CreaturePainter.PaintStar(r, cx + (MathF.Cos(a) * d * 1.6f), cy + (MathF.Sin(a) * d * 0.8f), height * (0.025f + (0.02f * (float)rng.NextDouble())),
                new Rgba(255, 240, 160, 230));
        }

        Edge(r, colour.Lighter(0.35f));
        return r;
    }

    public static Raster Pvp(int seed, int element, int width, int height, string? text, Lettering? font)
    {
        var r = new Raster(width, height);
        var rng = new Random(seed);
        var colour = ElementPalette.Body(element);
        var deep = Rgba.FromHex(0x3B3F8F);
        Sideways(r, deep.Darker(0.35f), deep.Mix(colour, 0.45f));
        for (var i = 0; i < 9; i++)
        {
            // Slanted stripes of light across the arena.
            float x = (width * 0.45f) + (i * width * 0.07f);
            r.FillPolygon([(x, 0), (x + (width * 0.03f), 0), (x - (height * 0.4f) + (width * 0.03f), height), (x - (height * 0.4f), height)],
                new Rgba(255, 255, 255, 18));
        }

        // Two rivals face each other across crossed blades.
        var size = (int)(height * 0.95f);
        var left = CreaturePainter.Paint(seed * 2, 1 + rng.Next(5), 4, size);
        var right = CreaturePainter.Paint((seed * 2) + 1, 1 + rng.Next(5), 4, size);
        float middle = width * 0.8f;
        Stamp(r, left, middle - (size * 0.98f), height - (size * 0.96f));
        Stamp(r, right, middle - (size * 0.02f), height - (size * 0.96f), mirrored: true);
        var steel = new Rgba(235, 235, 245, 240);
        r.DrawLine(middle - (height * 0.22f), height * 0.2f, middle + (height * 0.22f), height * 0.72f, height * 0.05f, steel);
        r.DrawLine(middle + (height * 0.22f), height * 0.2f, middle - (height * 0.22f), height * 0.72f, height * 0.05f, steel);
        r.FillEllipse(middle, height * 0.46f, height * 0.06f, height * 0.06f, Rgba.FromHex(0xFFDB59));

        if (font != null && !string.IsNullOrEmpty(text))
        {
            var band = height * 0.34f;
            font.Paint(r, text, width * 0.025f, height - band - (height * 0.06f), width * 0.6f, band, (int)(band * 0.92f), new Rgba(255, 255, 255));
        }

        Edge(r, colour.Lighter(0.3f));
        return r;
    }

    private static Raster Egg(int seed, int element, int size, int rarity) =>
        PicturePainter.Paint(new PictureRequest("egg", PictureKind.Egg, seed, element, rarity) { Size = size });

    // Dark on the left, where the screen's texts lie, brightening to the right.
    private static void Sideways(Raster r, Rgba leftColour, Rgba rightColour)
    {
        for (var x = 0; x < r.Width; x++)
        {
            var c = leftColour.Mix(rightColour, x / (float)Math.Max(1, r.Width - 1));
            for (var y = 0; y < r.Height; y++)
            {
                r.Blend(x, y, c.Darker(0.12f * y / r.Height), 1f);
            }
        }
    }

    private static void Rays(Raster r, float cx, float cy, float length, int count, Rgba colour, float turn)
    {
        for (var i = 0; i < count; i++)
        {
            float a0 = ((i + turn) / count) * MathF.Tau, a1 = a0 + (MathF.Tau / count / 2);
            r.FillPolygon([(cx, cy), (cx + (MathF.Cos(a0) * length), cy + (MathF.Sin(a0) * length)), (cx + (MathF.Cos(a1) * length), cy + (MathF.Sin(a1) * length))], colour);
        }
    }

    private static void Edge(Raster r, Rgba colour)
    {
        r.FillRect(0, 0, r.Width, 3, colour);
        r.FillRect(0, r.Height - 3, r.Width, 3, colour.Darker(0.4f));
        r.FillRect(0, 0, 3, r.Height, colour.Darker(0.2f));
        r.FillRect(r.Width - 3, 0, 3, r.Height, colour.Darker(0.2f));
    }

    private static void Stamp(Raster target, Raster picture, float left, float top, bool mirrored = false)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(mirrored ? picture.Width - 1 - x : x, y);
                if (c.A > 0)
                {
                    target.Blend((int)left + x, (int)top + y, c, 1f);
                }
            }
        }
    }
}
