/*
 * Draws one tutorial page into a new raster, back to front: sky and ground, then the scene chosen
 * by the page number, then the language flag. Positions and sizes are mostly fractions of the
 * page's width and height, so a scene stretches with the page, while line widths, corner radii and
 * margins are fixed pixels. Eggs and creatures are painted as separate rasters by other painters
 * and copied in by Stamp; the remaining shapes are drawn straight onto the page. Later drawing
 * covers earlier drawing, so the order of calls within a scene matters. Nothing is kept between
 * calls.
 */
namespace Zuthrane.Content.Art;

/// <summary>
/// The pictures of the paged tutorial: a scene of the page's subject (the world tree, kinds of eggs, a quest, the
/// monster box, a PvP match, ...) over a landscape, with a small flag of the page's language in the upper corner.
/// </summary>
public static class TutorialPainter
{
    /// <summary>The subjects, by the number the content catalogue gives each page.</summary>
    public enum Motif
    {
        /// <summary>
        /// Paint casts a plain number to these values, so they must keep matching the numbers
        /// callers pass. Only the first of each row is explicit: inserting a name in the middle
        /// would shift those after it, such as MonsterBox, now 10, or PvPRating, now 104.
        /// </summary>
        Intro = 1, WorldTree, KindOfEggs, NonTokenEgg, TokenEgg, ExpEgg, Quest, Mission, Dictionary, MonsterBox,
        PvPIntro = 101, PvPBattle, PvPFreeBattle, PvPRating,
    }

    /// <summary>
    /// The language changes only the flag; the scene is the same for both.
    /// </summary>
    public static Raster Paint(int motif, bool japanese, int width, int height)
    {
        var r = new Raster(width, height);
        // For page numbers from zero up, the remainder keeps the palette index within 1 to 5: page
        // 7 gives 3 and page 101 gives 2.
        var sky = ElementPalette.Belly(1 + (motif % 5));
        r.FillVerticalGradient(sky.Lighter(0.35f), sky.Darker(0.15f));
        r.FillRect(0, height * 0.78f, width, height * 0.22f, ElementPalette.Body(3).Darker(0.3f));
        // The y of the horizon. Stamp places pictures by their top edge, so a top of ground minus
        // the picture's height stands it on this line.
        float w = width, h = height, ground = h * 0.78f;
        // There is no default case: an unlisted number yields just the landscape and the flag.
        switch ((Motif)motif)
        {
            case Motif.Intro:
                Stamp(r, Egg(3, 3, (int)(h * 0.45f)), w * 0.2f, ground - h * 0.45f);
                Stamp(r, CreaturePainter.Paint(7, 2, 4, (int)(h * 0.6f)), w * 0.48f, ground - h * 0.58f);
                CreaturePainter.PaintStar(r, w * 0.42f, h * 0.22f, h * 0.06f, new Rgba(255, 220, 60));
                break;
            case Motif.WorldTree:
                r.FillRect(w * 0.46f, h * 0.4f, w * 0.08f, ground - h * 0.4f, Rgba.FromHex(0x6B4A2B));
                r.FillEllipse(w * 0.5f, h * 0.35f, w * 0.32f, h * 0.25f, Rgba.FromHex(0x3E8E3E));
                r.FillEllipse(w * 0.5f, h * 0.3f, w * 0.22f, h * 0.16f, Rgba.FromHex(0x58A858));
                for (var i = 0; i < 5; i++)
                {
                    // Five eggs run from 0.26 to 0.66 of the width, their tops alternating between
                    // 0.25 and 0.37 of the height so that they sit in two staggered rows within
                    // the crown.
                    Stamp(r, Egg(20 + i, 1 + i, (int)(h * 0.13f)), w * (0.26f + (i * 0.1f)), h * (0.25f + ((i % 2) * 0.12f)));
                }
                break;
            case Motif.KindOfEggs:
                for (var i = 0; i < 3; i++)
                {
                    // The index steps element and rarity together through 1, 3 and 5.
                    Stamp(r, Egg(30 + i, 1 + (i * 2), (int)(h * 0.4f), 1 + (i * 2)), w * (0.1f + (i * 0.3f)), ground - h * 0.42f);
                }
                break;
            case Motif.NonTokenEgg:
                Stamp(r, Egg(40, 2, (int)(h * 0.4f)), w * 0.06f, ground - h * 0.42f);
                Arrow(r, w * 0.36f, h * 0.55f, w * 0.5f);
                Stamp(r, CreaturePainter.Paint(12, 2, 2, (int)(h * 0.45f)), w * 0.52f, ground - h * 0.45f);
                r.FillEllipse(w * 0.88f, ground - h * 0.1f, h * 0.07f, h * 0.07f, Rgba.FromHex(0xF0B020));
                break;
            case Motif.TokenEgg:
                // The translucent glow must come before the egg, or it would tint it.
                r.FillEllipse(w * 0.32f, h * 0.5f, h * 0.27f, h * 0.3f, new Rgba(255, 220, 60, 150));
                // The egg's size follows the page height, so half of it, 0.225h, is subtracted to
                // centre the egg on the glow at any page width.
                Stamp(r, Egg(50, 4, (int)(h * 0.45f), 5), w * 0.32f - (h * 0.225f), h * 0.27f);
                for (var i = 0; i < 4; i++)
                {
                    Link(r, w * (0.6f + (i * 0.09f)), h * (0.5f - (i % 2 * 0.06f)), h * 0.06f);
                }
                break;
            case Motif.ExpEgg:
                Stamp(r, Egg(60, 5, (int)(h * 0.4f)), w * 0.08f, ground - h * 0.42f);
                for (var i = 0; i < 4; i++)
                {
                    // Bars grow from 0.12h to 0.42h. Subtracting each from the ground line keeps
                    // their feet level, and the tallest ends at 0.36h, below the arrow at 0.22h.
                    var bar = h * (0.12f + (i * 0.1f));
                    r.FillRoundedRect(w * (0.48f + (i * 0.11f)), ground - bar, w * 0.08f, bar, 6, Rgba.FromHex(0x4CB450).Lighter(i * 0.1f));
                }
                Arrow(r, w * 0.5f, h * 0.22f, w * 0.88f);
                break;
            case Motif.Quest:
                Stamp(r, CreaturePainter.Paint(14, 1, 3, (int)(h * 0.45f)), w * 0.05f, ground - h * 0.45f);
                Stamp(r, CreaturePainter.Paint(99, 4, 4, (int)(h * 0.5f)), w * 0.55f, ground - h * 0.5f);
                for (var i = 0; i < 3; i++)
                {
                    r.FillEllipse(w * (0.4f + (i * 0.1f)), h * 0.15f, h * 0.035f, h * 0.035f, i == 2 ? Rgba.FromHex(0xE8542E) : new Rgba(255, 255, 255));
                }
                r.DrawLine(w * 0.42f, h * 0.55f, w * 0.58f, h * 0.4f, 6, new Rgba(255, 255, 255, 230));
                break;
            case Motif.Mission:
                r.FillRoundedRect(w * 0.25f, h * 0.1f, w * 0.5f, h * 0.64f, 12, new Rgba(250, 245, 230));
                for (var i = 0; i < 3; i++)
                {
                    // Rows start at 0.2h, 0.37h and 0.54h, which keeps the last one inside the
                    // sheet ending at 0.74h.
                    var y = h * (0.2f + (i * 0.17f));
                    r.FillRect(w * 0.42f, y + (h * 0.03f), w * 0.26f, h * 0.04f, new Rgba(150, 150, 170));
                    // The tick is two strokes that share the point (0.34w, y + 0.09h); move both
                    // ends together.
                    r.DrawLine(w * 0.31f, y + (h * 0.05f), w * 0.34f, y + (h * 0.09f), 5, Rgba.FromHex(0x4CB450));
                    r.DrawLine(w * 0.34f, y + (h * 0.09f), w * 0.39f, y, 5, Rgba.FromHex(0x4CB450));
                }
                break;
            case Motif.Dictionary:
                r.FillRoundedRect(w * 0.12f, h * 0.12f, w * 0.76f, h * 0.62f, 10, Rgba.FromHex(0x6B3A2B));
                // The pages end at 0.49w and start again at 0.51w, so a strip of the cover stays
                // visible as the spine.
                r.FillRect(w * 0.15f, h * 0.15f, w * 0.34f, h * 0.56f, new Rgba(250, 245, 230));
                r.FillRect(w * 0.51f, h * 0.15f, w * 0.34f, h * 0.56f, new Rgba(250, 245, 230));
                Stamp(r, CreaturePainter.Paint(21, 3, 3, (int)(h * 0.3f)), w * 0.2f, h * 0.25f);
                r.FillEllipse(w * 0.68f, h * 0.4f, h * 0.1f, h * 0.12f, new Rgba(80, 80, 90));
                break;
            case Motif.MonsterBox:
                for (var i = 0; i < 8; i++)
                {
                    // The remainder picks the column and integer division the row: i = 5 is column
                    // 1, row 1, at 0.3w and 0.42h.
                    var x = w * (0.1f + ((i % 4) * 0.2f));
                    var y = h * (0.08f + ((i / 4) * 0.34f));
                    r.FillRoundedRect(x, y, w * 0.17f, h * 0.3f, 8, PicturePainter.RarityColour(1 + (i % 5)));
                    Stamp(r, CreaturePainter.Paint(30 + i, 1 + (i % 5), 1 + (i % 5), (int)(h * 0.26f)), x + (w * 0.02f), y + (h * 0.02f));
                }
                break;
            case Motif.PvPIntro:
                Stamp(r, CreaturePainter.Paint(41, 1, 4, (int)(h * 0.5f)), w * 0.02f, ground - h * 0.5f);
                Stamp(r, CreaturePainter.Paint(42, 4, 4, (int)(h * 0.5f)), w * 0.58f, ground - h * 0.5f);
                r.DrawLine(w * 0.42f, h * 0.2f, w * 0.58f, h * 0.45f, 8, new Rgba(220, 220, 230));
                r.DrawLine(w * 0.58f, h * 0.2f, w * 0.42f, h * 0.45f, 8, new Rgba(220, 220, 230));
                break;
            case Motif.PvPBattle:
                for (var side = 0; side < 2; side++)
                {
                    for (var i = 0; i < 3; i++)
                    {
                        // Each side has its own left start, and both step to the right.
                        var x = side == 0 ? w * (0.04f + (i * 0.13f)) : w * (0.58f + (i * 0.13f));
                        var colour = ElementPalette.Body(side == 0 ? 1 + i : 3 + i);
                        // Cards shrink from 0.42h to 0.34h and 0.26h while standing on the same
                        // line; the first of each side keeps its full colour and the others are
                        // darkened.
                        r.FillRoundedRect(x, ground - h * (0.42f - (i * 0.08f)), w * 0.11f, h * (0.42f - (i * 0.08f)), 8, i == 0 ? colour : colour.Darker(0.4f));
                    }
                }
                break;
            case Motif.PvPFreeBattle:
                Stamp(r, CreaturePainter.Paint(51, 2, 3, (int)(h * 0.45f)), w * 0.04f, ground - h * 0.45f);
                Stamp(r, CreaturePainter.Paint(52, 5, 3, (int)(h * 0.45f)), w * 0.6f, ground - h * 0.45f);
                r.FillPolygon([(w * 0.52f, h * 0.15f), (w * 0.44f, h * 0.42f), (w * 0.5f, h * 0.42f), (w * 0.46f, h * 0.65f),
                    (w * 0.58f, h * 0.34f), (w * 0.52f, h * 0.34f)], Rgba.FromHex(0xFFDB59));
                break;
            case Motif.PvPRating:
                // The array length sets the number of bars. Six fit: the last starts at 0.805w,
                // while a seventh would start at 0.95w and cross the right edge.
                uint[] crowns = [0xE0E0E0, 0x4F8FE0, 0xE05050, 0xB07040, 0xC0C0D0, 0xF0B020];
                for (var i = 0; i < crowns.Length; i++)
                {
                    var bar = h * (0.1f + (i * 0.09f));
                    var x = w * (0.08f + (i * 0.145f));
                    r.FillRect(x, ground - bar, w * 0.1f, bar, new Rgba(60, 60, 80, 200));
                    // Half a bar's width is added because Crown takes its centre, not its left
                    // edge.
                    Crown(r, x + (w * 0.05f), ground - bar - (h * 0.08f), w * 0.05f, Rgba.FromHex(crowns[i]));
                }
                break;
        }
        // Drawn last so that no scene covers it; the flag's white area ends 10 pixels from the
        // right and top edges.
        Flag(r, japanese, w - (h * 0.2f) - 10, 10, h * 0.2f, h * 0.13f);
        return r;
    }

    private static Raster Egg(int seed, int element, int size, int rarity = 1) =>
        PicturePainter.Paint(new PictureRequest("egg", PictureKind.Egg, seed, element, rarity) { Size = size });

    /// <summary>
    /// Copies a picture with its top left corner at the given point. The corner is cut to whole
    /// pixels before the offsets are added, so the picture keeps its pixel grid, and fully
    /// transparent pixels are skipped to leave the scene behind them untouched.
    /// </summary>
    private static void Stamp(Raster target, Raster picture, float left, float top)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.A > 0)
                {
                    target.Blend((int)left + x, (int)top + y, c, 1f);
                }
            }
        }
    }

    /// <summary>
    /// Points right, so x1 must lie well beyond x0. The shaft stops 14 pixels before the tip and
    /// the head begins 24 before it, overlapping by 10 so no gap shows: with x1 = 200 the shaft
    /// ends at 186 and the head starts at 176.
    /// </summary>
    private static void Arrow(Raster r, float x0, float y, float x1)
    {
        var white = new Rgba(255, 255, 255, 230);
        r.DrawLine(x0, y, x1 - 14, y, 10, white);
        r.FillPolygon([(x1, y), (x1 - 24, y - 18), (x1 - 24, y + 18)], white);
    }

    /// <summary>
    /// The hole is a darker ellipse painted over the gold, not a transparent one, so the background
    /// does not show through.
    /// </summary>
    private static void Link(Raster r, float cx, float cy, float radius)
    {
        var gold = Rgba.FromHex(0xF0B020);
        r.FillEllipse(cx, cy, radius * 1.4f, radius, gold);
        r.FillEllipse(cx, cy, radius * 0.8f, radius * 0.45f, gold.Darker(0.6f));
    }

    /// <summary>
    /// Since y grows downward, the points rise by subtraction. With baseY 100 and half 10, the
    /// outer tips are at 90, the notches at 95 and the middle tip at 88.
    /// </summary>
    private static void Crown(Raster r, float cx, float baseY, float half, Rgba colour) =>
        r.FillPolygon([(cx - half, baseY), (cx - half, baseY - half), (cx - (half * 0.5f), baseY - (half * 0.5f)), (cx, baseY - (half * 1.2f)),
            (cx + (half * 0.5f), baseY - (half * 0.5f)), (cx + half, baseY - half), (cx + half, baseY)], colour);

    /// <summary>The page's language: a red disc on white for Japanese, stripes under a blue corner for English.</summary>
    private static void Flag(Raster r, bool japanese, float x, float y, float width, float height)
    {
        // A rectangle 2 pixels larger on each side, painted first, leaves a dark border around the
        // white.
        r.FillRect(x - 2, y - 2, width + 4, height + 4, new Rgba(40, 36, 60));
        r.FillRect(x, y, width, height, new Rgba(255, 255, 255));
        if (japanese)
        {
            r.FillEllipse(x + (width / 2), y + (height / 2), height * 0.3f, height * 0.3f, Rgba.FromHex(0xBC002D));
            return;
        }
        // Stepping by two paints stripes 0, 2, 4 and 6 of seven and leaves the white between them.
        // For a height of 70 they start at 0, 20, 40 and 60.
        for (var i = 0; i < 7; i += 2)
        {
            r.FillRect(x, y + (i * height / 7), width, height / 7, Rgba.FromHex(0xB22234));
        }
        // Must follow the stripes to cover their left ends. The float height is multiplied first;
        // a bracketed 4 / 7 would be integer division and give zero.
        r.FillRect(x, y, width * 0.42f, height * 4 / 7, Rgba.FromHex(0x3C3B6E));
    }
}
