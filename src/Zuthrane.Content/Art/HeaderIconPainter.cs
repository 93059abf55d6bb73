/*
 * Draws one named icon on a new square Raster. Paint finds the badge colour in Icons, fills two
 * discs for rim and badge, then runs the switch arm of the same name to lay the sign on top. List
 * and switch must agree: a name found only in the switch is refused before the switch is reached,
 * and one found only in the list gives a bare badge. Coordinates are written for a 96-pixel canvas
 * and scaled, and later shapes cover earlier ones, so the order of calls matters.
 */
namespace Zuthrane.Content.Art;

/// <summary>
/// The header's screen icons: a white sign on a round badge of the screen's colour, one per screen the header names.
/// </summary>
public static class HeaderIconPainter
{
    /// <summary>Every icon name a screen gives the header, with its badge colour.</summary>
    public static readonly IReadOnlyList<(string Name, Rgba Colour)> Icons =
    [
        ("home", Rgba.FromHex(0x4CB450)),
        ("quest", Rgba.FromHex(0xE8542E)),
        ("library", Rgba.FromHex(0x8A5A2E)),
        ("mission", Rgba.FromHex(0x3C8FE0)),
        ("formation", Rgba.FromHex(0x2E9C8C)),
        ("gacha", Rgba.FromHex(0xE04E9C)),
        ("arena", Rgba.FromHex(0xC0392B)),
        ("pvpparty", Rgba.FromHex(0x7A4AB8)),
        ("notification", Rgba.FromHex(0xE0A020)),
        ("monsterbox", Rgba.FromHex(0x5E6E8A)),
    ];

    public static Raster Paint(string name, int size = 96)
    {
        // The match is exact and case-sensitive. With no match FirstOrDefault returns an empty
        // tuple, so a default colour is the sign of an unknown name, and an entry in Icons must
        // not use that colour.
        var colour = Icons.FirstOrDefault(i => i.Name == name).Colour;
        if (colour == default)
        {
            throw new ArgumentOutOfRangeException(nameof(name), name, "no header icon of that name");
        }

        var r = new Raster(size, size);
        // One design unit is s pixels: at size 48, s is 0.5 and the rim's radius of 46 becomes 23.
        // The centre c equals 48 units.
        float c = size / 2f, s = size / 96f;
        // The larger dark disc goes first; the badge covers all but a ring 4 units wide.
        r.FillEllipse(c, c, 46 * s, 46 * s, colour.Darker(0.35f));
        r.FillEllipse(c, c, 42 * s, 42 * s, colour);
        var mark = new Rgba(255, 255, 255);
        var shade = colour.Darker(0.2f);
        switch (name)
        {
            case "home":
                r.FillPolygon([(c, 22 * s), (74 * s, 48 * s), (22 * s, 48 * s)], mark);
                // The walls start at 46, two units above the roof's lower edge at 48, so no
                // anti-aliased seam shows between them.
                r.FillRect(30 * s, 46 * s, 36 * s, 28 * s, mark);
                r.FillRect(43 * s, 56 * s, 10 * s, 18 * s, shade);
                break;
            case "quest": // a sword
                r.DrawLine(30 * s, 68 * s, 66 * s, 28 * s, 8 * s, mark);
                r.DrawLine(26 * s, 56 * s, 42 * s, 72 * s, 6 * s, mark);
                r.DrawLine(22 * s, 76 * s, 30 * s, 68 * s, 7 * s, mark);
                break;
            case "library": // an open book
                // The pages end at 47 and start again at 49, which leaves a strip of badge colour
                // as the spine.
                r.FillPolygon([(20 * s, 30 * s), (47 * s, 36 * s), (47 * s, 72 * s), (20 * s, 66 * s)], mark);
                r.FillPolygon([(49 * s, 36 * s), (76 * s, 30 * s), (76 * s, 66 * s), (49 * s, 72 * s)], mark);
                for (var i = 0; i < 3; i++)
                {
                    // Rows start at 42, 50 and 58 on the outer side and sit 3 units lower at the
                    // spine, following the slope of the page.
                    r.DrawLine(26 * s, (42 + (i * 8)) * s, 41 * s, (45 + (i * 8)) * s, 2.5f * s, shade);
                    r.DrawLine(55 * s, (45 + (i * 8)) * s, 70 * s, (42 + (i * 8)) * s, 2.5f * s, shade);
                }
                break;
            case "mission": // a list with a tick
                r.FillRoundedRect(28 * s, 20 * s, 40 * s, 56 * s, 5 * s, mark);
                r.DrawLine(36 * s, 48 * s, 45 * s, 58 * s, 6 * s, shade);
                r.DrawLine(45 * s, 58 * s, 62 * s, 34 * s, 6 * s, shade);
                break;
            case "formation": // three pieces in a wedge
                r.FillEllipse(c, 30 * s, 9 * s, 9 * s, mark);
                r.FillEllipse(30 * s, 62 * s, 9 * s, 9 * s, mark);
                r.FillEllipse(66 * s, 62 * s, 9 * s, 9 * s, mark);
                r.DrawLine(c, 30 * s, 30 * s, 62 * s, 3 * s, mark);
                r.DrawLine(c, 30 * s, 66 * s, 62 * s, 3 * s, mark);
                break;
            case "gacha": // a capsule
                r.FillEllipse(c, c, 26 * s, 26 * s, mark);
                // Tints only the lower half: the test joins "below the centre" with the white
                // disc's own radius of 26, so the tint can't spill outside it.
                r.Fill(c - (26 * s), c, c + (26 * s), c + (26 * s),
                    (px, py) => py >= c && ((px - c) * (px - c)) + ((py - c) * (py - c)) <= 26 * s * 26 * s, (_, _) => shade.Lighter(0.4f));
                // The band and the button come last because they cover the edge between the two
                // halves.
                r.FillRect(c - (26 * s), c - (2 * s), 52 * s, 4 * s, shade);
                r.FillEllipse(c, c, 7 * s, 7 * s, shade);
                break;
            case "arena": // crossed swords
                r.DrawLine(26 * s, 26 * s, 70 * s, 70 * s, 7 * s, mark);
                r.DrawLine(70 * s, 26 * s, 26 * s, 70 * s, 7 * s, mark);
                r.DrawLine(22 * s, 60 * s, 36 * s, 74 * s, 5 * s, shade.Lighter(0.5f));
                r.DrawLine(74 * s, 60 * s, 60 * s, 74 * s, 5 * s, shade.Lighter(0.5f));
                break;
            case "pvpparty": // a shield in front of two heads
                r.FillEllipse(34 * s, 34 * s, 9 * s, 9 * s, mark);
                r.FillEllipse(62 * s, 34 * s, 9 * s, 9 * s, mark);
                r.FillPolygon([(30 * s, 46 * s), (66 * s, 46 * s), (64 * s, 64 * s), (c, 78 * s), (32 * s, 64 * s)], mark);
                // A smaller shield in the shade colour inside the white one leaves a white border.
                r.FillPolygon([(38 * s, 52 * s), (58 * s, 52 * s), (57 * s, 62 * s), (c, 70 * s), (39 * s, 62 * s)], shade);
                break;
            case "notification": // a bell
                r.FillEllipse(c, 50 * s, 20 * s, 22 * s, mark);
                // Squares off the lower half of the dome, so the bell's sides run straight down
                // into the rim.
                r.FillRect(26 * s, 50 * s, 44 * s, 16 * s, mark);
                r.FillRoundedRect(22 * s, 62 * s, 52 * s, 8 * s, 4 * s, mark);
                r.FillEllipse(c, 76 * s, 6 * s, 6 * s, mark);
                r.FillEllipse(c, 26 * s, 5 * s, 5 * s, mark);
                break;
            case "monsterbox": // a box with a lid
                r.FillRoundedRect(24 * s, 40 * s, 48 * s, 34 * s, 4 * s, mark);
                // The lid reaches down to 42 and the box starts at 40, so the two white shapes
                // join.
                r.FillRoundedRect(20 * s, 28 * s, 56 * s, 14 * s, 4 * s, mark);
                r.FillRect(42 * s, 44 * s, 12 * s, 8 * s, shade);
                break;
        }

        return r;
    }
}
