/*
 * Turns a PictureRequest into a Raster. Paint picks a drawing method by kind and fills in default
 * dimensions; each private method here then creates its own canvas and layers shapes from back to
 * front, while creatures, tutorial pages and two of the banners come from other painters.
 * Variation comes from a Random created from the request's seed, so the order and number of draws
 * is part of the result: adding, removing or moving one changes the pictures of existing seeds.
 * Most lengths are fractions of the canvas; the few fixed pixel values don't scale.
 */
namespace Zuthrane.Content.Art;

/// <summary>Eggs, icons, banners, backgrounds and panel pieces, drawn from shapes like the creatures.</summary>
public static class PicturePainter
{
    /// <summary>
    /// Kinds that use Size ignore Width and Height, and the reverse holds too. Gem and Gold ignore
    /// seed and element, TutorialPage reads the element only as a yes or no (1 or not), and only
    /// PvpBanner receives Text and Font. A missing dimension takes the default of its arm, but an
    /// explicit zero is passed on, and Raster refuses it.
    /// </summary>
    public static Raster Paint(PictureRequest request) => request.Kind switch
    {
        PictureKind.Monster => CreaturePainter.Paint(request.Seed, request.Element, request.Rarity, request.Size ?? 256),
        PictureKind.MonsterIcon => MonsterIcon(request),
        PictureKind.Egg => Egg(request.Seed, request.Element, request.Rarity, request.Size ?? 192),
        PictureKind.Item => Item(request.Seed, request.Element, request.Size ?? 128),
        PictureKind.Gem => Gem(request.Size ?? 128),
        PictureKind.Gold => Gold(request.Size ?? 128),
        PictureKind.SkillIcon => SkillIcon(request.Seed, request.Element, request.Size ?? 128),
        PictureKind.Background => Background(request.Seed, request.Element, request.Width ?? 750, request.Height ?? 1334),
        PictureKind.Foreground => Foreground(request.Seed, request.Element, request.Width ?? 750, request.Height ?? 400),
        PictureKind.Banner => Banner(request.Seed, request.Element, request.Width ?? 700, request.Height ?? 260),
        PictureKind.Panel => Panel(request.Element, request.Size ?? 96),
        PictureKind.Button => Button(request.Element, request.Size ?? 96),
        PictureKind.Effect => Effect(request.Seed, request.Element, request.Size ?? 160),
        PictureKind.TutorialPage => TutorialPainter.Paint(request.Seed, request.Element == 1, request.Width ?? 560, request.Height ?? 420),
        PictureKind.GachaBanner => BannerPainter.Gacha(request.Seed, request.Element, request.Width ?? 690, request.Height ?? 300),
        PictureKind.PvpBanner => BannerPainter.Pvp(request.Seed, request.Element, request.Width ?? 702, request.Height ?? 150, request.Text, request.Font),
        _ => throw new ArgumentOutOfRangeException(nameof(request), request.Kind, "unknown picture kind"),
    };

    /// <summary>
    /// Layers a frame in the rarity's colour, a pale element field, a cropped creature and a row of
    /// stars.
    /// </summary>
    private static Raster MonsterIcon(PictureRequest request)
    {
        int size = request.Size ?? 128;
        var icon = new Raster(size, size);
        var frame = RarityColour(request.Rarity);
        icon.FillRoundedRect(0, 0, size, size, size * 0.14f, frame.Darker(0.3f));
        icon.FillRoundedRect(size * 0.06f, size * 0.06f, size * 0.88f, size * 0.88f, size * 0.1f, ElementPalette.Belly(request.Element));
        // Drawn at twice the icon's size so that the crop below still has enough pixels for its
        // detail.
        var creature = CreaturePainter.Paint(request.Seed, request.Element, request.Rarity, size * 2);
        // Take the upper half of a creature drawn at twice the size: the face fills the frame.
        int inner = (int)(size * 0.86f), offset = (size - inner) / 2;
        for (int y = 0; y < inner; y++)
        for (int x = 0; x < inner; x++)
        {
            // Nearest-pixel sampling: multiplying before the integer division keeps the fraction
            // until the end. At size 128, inner is 110 and offset 9, and the window read is
            // columns 64 to 190 and rows 70 to 196 of the creature's picture.
            int sx = size / 2 + x * size / inner, sy = (int)(size * 0.55f) + y * size / inner;
            // GetPixel does no bounds check, so coordinates past the creature's canvas have to be
            // skipped first.
            if (sx >= creature.Width || sy >= creature.Height) continue;
            var c = creature.GetPixel(sx, sy);
            if (c.A > 0) icon.Blend(offset + x, offset + y, c, 1f);
        }
        // One star per rarity level, left to right; zero draws none. At rarity 5 the last centre
        // lies at 0.14 + 4 × 0.12 = 0.62 of the width.
        for (int i = 0; i < request.Rarity; i++)
            CreaturePainter.PaintStar(icon, size * (0.14f + i * 0.12f), size * 0.86f, size * 0.06f, new Rgba(255, 220, 60));
        return icon;
    }

    /// <summary>
    /// Covers the whole integer range: 1 and below are grey, 5 and above are gold.
    /// </summary>
    public static Rgba RarityColour(int rarity) => rarity switch
    {
        <= 1 => Rgba.FromHex(0x9C9C9C),
        2 => Rgba.FromHex(0x5FB85F),
        3 => Rgba.FromHex(0x4F8FE0),
        4 => Rgba.FromHex(0xB060E0),
        _ => Rgba.FromHex(0xF0B020),
    };

    /// <summary>
    /// Paints outline, shell, spots and star in that order, with one shape test shared by the first
    /// three so they agree on where the egg ends.
    /// </summary>
    private static Raster Egg(int seed, int element, int rarity, int size)
    {
        var r = new Raster(size, size);
        var rng = new Random(seed);
        float cx = size / 2f, cy = size * 0.55f, rx = size * 0.32f, ry = size * 0.42f;
        var shell = ElementPalette.Body(element).Lighter(0.25f);
        var spots = ElementPalette.Accent(element);
        bool inside(float px, float py)
        {
            // An egg: narrower at the top than at the bottom.
            float ny = (py - cy) / ry;
            // Above the centre the half-width shrinks linearly: at ny = -0.5 it is 0.875 of rx, at
            // the very top 0.75. Below the centre it stays at rx.
            float w = rx * (ny < 0 ? 1f + ny * 0.25f : 1f);
            return ny * ny + ((px - cx) / w) * ((px - cx) / w) <= 1f;
        }
        // The outline is the egg tested at its own place and shifted by 2 pixels each way, which
        // makes it 2 pixels thick at any size. The box is widened by 4 so that Fill doesn't cut it
        // off.
        r.Fill(cx - rx - 4, cy - ry - 4, cx + rx + 4, cy + ry + 4,
            (px, py) => inside(px, py) || inside(px - 2, py) || inside(px + 2, py) || inside(px, py - 2) || inside(px, py + 2),
            (_, _) => shell.Darker(0.5f));
        // Lightens towards the top: nothing at or below the centre, a third at the tip, where cy -
        // py equals ry.
        r.Fill(cx - rx, cy - ry, cx + rx, cy + ry, inside, (px, py) => shell.Lighter(Math.Clamp((cy - py) / (ry * 3), 0, 0.4f)));
        // Gives 4 to 8 spots, as the upper bound of Next is exclusive.
        int count = 4 + rng.Next(5);
        for (int i = 0; i < count; i++)
        {
            // Each spot takes three draws in a fixed order: angle, distance, radius. The centre
            // stays within 0.7 of the egg's radii.
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = (float)rng.NextDouble() * 0.7f;
            float sx = cx + MathF.Cos(a) * rx * d, sy = cy + MathF.Sin(a) * ry * d;
            float sr = size * (0.03f + (float)rng.NextDouble() * 0.04f);
            // A spot near the edge may reach past the shell, so each sample must also lie inside
            // the egg.
            r.Fill(sx - sr, sy - sr, sx + sr, sy + sr,
                (px, py) => inside(px, py) && (px - sx) * (px - sx) + (py - sy) * (py - sy) <= sr * sr, (_, _) => spots);
        }
        if (rarity >= 4) CreaturePainter.PaintStar(r, cx, cy, size * 0.1f, new Rgba(255, 240, 120));
        return r;
    }

    private static Raster Item(int seed, int element, int size)
    {
        var r = new Raster(size, size);
        var rng = new Random(seed);
        // Element 0 gets a random one from 1 to 5. That uses up a draw, so the same seed can give
        // another shape for element 0 than for a named element.
        var colour = ElementPalette.Body(element == 0 ? 1 + rng.Next(5) : element);
        float c = size / 2f;
        switch (rng.Next(3))
        {
            case 0: // a potion bottle
                r.FillRoundedRect(c - size * 0.1f, size * 0.12f, size * 0.2f, size * 0.2f, size * 0.04f, new Rgba(200, 200, 210));
                // The glass starts at 0.3 of the height and the neck ends at 0.32, so they
                // overlap. The liquid is drawn afterwards and sits lower, leaving glass visible
                // above it.
                r.FillEllipse(c, size * 0.6f, size * 0.3f, size * 0.3f, new Rgba(240, 240, 250, 200));
                r.FillEllipse(c, size * 0.64f, size * 0.26f, size * 0.24f, colour);
                break;
            case 1: // a crystal
                r.FillPolygon([(c, size * 0.08f), (c + size * 0.26f, size * 0.42f), (c, size * 0.92f), (c - size * 0.26f, size * 0.42f)], colour);
                // The lit facet shares the top and bottom tips with the full crystal and covers
                // part of its right half.
                r.FillPolygon([(c, size * 0.08f), (c + size * 0.1f, size * 0.42f), (c, size * 0.92f)], colour.Lighter(0.35f));
                break;
            default: // a scroll
                r.FillRoundedRect(size * 0.18f, size * 0.2f, size * 0.64f, size * 0.6f, size * 0.06f, new Rgba(240, 225, 180));
                r.FillRect(size * 0.26f, size * 0.34f, size * 0.48f, size * 0.05f, colour);
                r.FillRect(size * 0.26f, size * 0.48f, size * 0.48f, size * 0.05f, colour);
                r.FillRect(size * 0.26f, size * 0.62f, size * 0.3f, size * 0.05f, colour);
                break;
        }
        return r;
    }

    private static Raster Gem(int size)
    {
        var r = new Raster(size, size);
        float c = size / 2f;
        r.FillPolygon([(c - size * 0.32f, size * 0.36f), (c - size * 0.18f, size * 0.16f), (c + size * 0.18f, size * 0.16f),
            (c + size * 0.32f, size * 0.36f), (c, size * 0.86f)], Rgba.FromHex(0x30C0F0));
        // The light facet lies on the upper part of the stone, reaching down to the height of its
        // widest points.
        r.FillPolygon([(c - size * 0.18f, size * 0.16f), (c + size * 0.18f, size * 0.16f), (c, size * 0.36f)], Rgba.FromHex(0xB0F0FF));
        return r;
    }

    private static Raster Gold(int size)
    {
        var r = new Raster(size, size);
        float c = size / 2f;
        r.FillEllipse(c, c, size * 0.4f, size * 0.4f, Rgba.FromHex(0xB08010));
        // The face is smaller than the disc beneath it, which leaves a rim of 0.06 of the size.
        r.FillEllipse(c, c, size * 0.34f, size * 0.34f, Rgba.FromHex(0xF5C842));
        r.FillRect(c - size * 0.05f, c - size * 0.2f, size * 0.1f, size * 0.4f, Rgba.FromHex(0xB08010));
        return r;
    }

    /// <summary>
    /// The seed decides only which of four signs is shown, so different seeds often share an icon;
    /// the element gives the colour.
    /// </summary>
    private static Raster SkillIcon(int seed, int element, int size)
    {
        var r = new Raster(size, size);
        var rng = new Random(seed);
        var colour = ElementPalette.Body(element);
        r.FillRoundedRect(0, 0, size, size, size * 0.2f, colour.Darker(0.4f));
        r.FillRoundedRect(size * 0.08f, size * 0.08f, size * 0.84f, size * 0.84f, size * 0.16f, colour);
        float c = size / 2f;
        var mark = new Rgba(255, 255, 255, 230);
        switch (rng.Next(4))
        {
            case 0: r.DrawLine(size * 0.28f, size * 0.72f, size * 0.72f, size * 0.28f, size * 0.1f, mark); break; // a blade
            case 1: CreaturePainter.PaintStar(r, c, c, size * 0.3f, mark); break;
            case 2: // a cross: healing
                r.FillRect(c - size * 0.08f, c - size * 0.28f, size * 0.16f, size * 0.56f, mark);
                r.FillRect(c - size * 0.28f, c - size * 0.08f, size * 0.56f, size * 0.16f, mark);
                break;
            default: // a shield
                r.FillPolygon([(c - size * 0.25f, size * 0.25f), (c + size * 0.25f, size * 0.25f), (c + size * 0.22f, size * 0.55f), (c, size * 0.8f), (c - size * 0.22f, size * 0.55f)], mark);
                break;
        }
        return r;
    }

    /// <summary>
    /// A battle effect: a glow of its element with a burst of rays and sparks, transparent around it. The seed
    /// picks the number of rays and how the sparks lie, so each effect type looks its own.
    /// </summary>
    private static Raster Effect(int seed, int element, int size)
    {
        var r = new Raster(size, size);
        var rng = new Random(seed);
        var colour = ElementPalette.Body(element);
        float c = size / 2f;
        r.FillEllipse(c, c, size * 0.46f, size * 0.46f, (x, y) =>
        {
            // Distance from the centre as a share of the glow's radius. Alpha falls in a straight
            // line from 200 in the middle through 100 halfway to 0 at the edge.
            var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / (size * 0.46f);
            return colour.Lighter(0.3f).WithAlpha((byte)(Math.Clamp(1f - d, 0f, 1f) * 200));
        });
        // Gives 5 to 10 rays. Each ray takes a further draw for its length, so their number also
        // shifts the draws the sparks get.
        var rays = 5 + rng.Next(6);
        var turn = (float)rng.NextDouble();
        for (var i = 0; i < rays; i++)
        {
            // Rays are evenly spaced, and turn rotates them all by the same part of one gap. With
            // 5 rays the gap is 72 degrees, so a turn of 0.5 starts them at 36.
            var a = ((i + turn) / rays) * MathF.Tau;
            // Length is at most 0.45 of the size; with the round cap of 0.025 a ray still ends
            // inside the canvas.
            var length = size * (0.3f + (0.15f * (float)rng.NextDouble()));
            r.DrawLine(c, c, c + (MathF.Cos(a) * length), c + (MathF.Sin(a) * length), size * 0.05f, colour.Lighter(0.6f).WithAlpha(230));
        }

        for (var i = 0; i < 6; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var d = size * (0.15f + (0.25f * (float)rng.NextDouble()));
            r.FillEllipse(c + (MathF.Cos(a) * d), c + (MathF.Sin(a) * d), size * 0.035f, size * 0.035f, new Rgba(255, 255, 255, 240));
        }

        // Painted last to hide the point where the rays meet.
        r.FillEllipse(c, c, size * 0.12f, size * 0.12f, new Rgba(255, 255, 255, 250));
        return r;
    }

    private static Raster Background(int seed, int element, int width, int height)
    {
        var r = new Raster(width, height);
        var rng = new Random(seed);
        var sky = ElementPalette.Belly(element);
        // Must come first, since it covers the whole canvas.
        r.FillVerticalGradient(sky.Lighter(0.3f), sky.Darker(0.2f));
        var ground = ElementPalette.Body(element).Darker(0.2f);
        for (int layer = 0; layer < 3; layer++)
        {
            // Hills go from far to near: each layer is less lightened and starts lower, at 0.62,
            // 0.72 and 0.82 of the height, and covers the foot of the one before.
            var colour = ground.Lighter(0.3f - layer * 0.12f);
            float baseY = height * (0.62f + layer * 0.1f);
            var points = new List<(float, float)> { (0, height) };
            // Nine ridge points, each raised by up to 0.08 of the height. The two bottom corners
            // added before and after them close the polygon along the lower edge.
            for (int i = 0; i <= 8; i++)
                points.Add((width * i / 8f, baseY - (float)rng.NextDouble() * height * 0.08f));
            points.Add((width, height));
            r.FillPolygon(points, colour);
        }
        return r;
    }

    /// <summary>A field's near ground: bushes and rocks along the bottom, clear above so the background shows.</summary>
    private static Raster Foreground(int seed, int element, int width, int height)
    {
        var r = new Raster(width, height);
        var rng = new Random(seed);
        var ground = ElementPalette.Body(element).Darker(0.45f);
        var points = new List<(float, float)> { (0, height) };
        for (int i = 0; i <= 10; i++)
            points.Add((width * i / 10f, height * (0.72f - (float)rng.NextDouble() * 0.12f)));
        points.Add((width, height));
        r.FillPolygon(points, ground);
        int bushes = 5 + rng.Next(4);
        for (int i = 0; i < bushes; i++)
        {
            // At a width of 750 the horizontal radius is 30 to 67.5 pixels. A bush may hang over
            // the side, where Fill clips it.
            float x = (float)rng.NextDouble() * width, rx = width * (0.04f + (float)rng.NextDouble() * 0.05f);
            r.FillEllipse(x, height * 0.7f, rx, rx * 0.8f, ElementPalette.Body(element).Darker(0.25f).WithAlpha(235));
        }
        return r;
    }

    private static Raster Banner(int seed, int element, int width, int height)
    {
        var r = new Raster(width, height);
        var colour = ElementPalette.Body(element);
        r.FillRoundedRect(0, 0, width, height, height * 0.12f, colour.Darker(0.35f));
        r.FillRoundedRect(6, 6, width - 12, height - 12, height * 0.1f, colour);
        // Rarity is fixed at 5 here, whatever the request says, and the creature is as tall as the
        // banner.
        var creature = CreaturePainter.Paint(seed, element, 5, height);
        for (int y = 0; y < creature.Height; y++)
        for (int x = 0; x < creature.Width; x++)
        {
            var c = creature.GetPixel(x, y);
            // Places the creature's left edge so that a square picture ends 20 pixels from the
            // right: 700 - 260 - 20 = 420. On a narrow banner the offset goes negative and Blend
            // drops the columns outside.
            if (c.A > 0) r.Blend(width - height - 20 + x, y, c, 1f);
        }
        return r;
    }

    // Panels and buttons are drawn with a border of a quarter of their size, so they stretch as nine-slices.
    private static Raster Panel(int element, int size)
    {
        var r = new Raster(size, size);
        r.FillRoundedRect(0, 0, size, size, size * 0.22f, new Rgba(40, 36, 60, 235));
        // Both layers have alpha 235, so where they overlap the result is 253, while the 3-pixel
        // border stays at 235.
        r.FillRoundedRect(3, 3, size - 6, size - 6, size * 0.2f, ElementPalette.Belly(element).Darker(0.75f).WithAlpha(235));
        return r;
    }

    private static Raster Button(int element, int size)
    {
        var r = new Raster(size, size);
        var colour = ElementPalette.Body(element);
        r.FillRoundedRect(0, 0, size, size, size * 0.25f, colour.Darker(0.45f));
        // Leaves 2 pixels of the dark base above and 6 below, which gives the button a raised
        // lower lip.
        r.FillRoundedRect(3, 2, size - 6, size - 8, size * 0.22f, colour);
        // The radius is half the strip's height, so its ends are fully round. At sizes of 16 or
        // less the width is not positive and nothing is drawn.
        r.FillRoundedRect(8, 6, size - 16, size * 0.3f, size * 0.15f, colour.Lighter(0.3f));
        return r;
    }
}
