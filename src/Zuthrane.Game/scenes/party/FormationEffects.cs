/*
 * Parses formation bonus strings and turns them into display text or a single number. Entries does
 * the parsing; SideText and FirstPercent build on it, so all of them ignore malformed entries in
 * the same way.
 */
using System.Globalization;
using Zuthrane.Game.Scenes.Quest;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>A formation bonus string ("type_percent" entries separated by ","), read as pairs or as the list's text.</summary>
public static class FormationEffects
{
    public const int Attack = 1;
    public const int Defense = 2;

    /// <summary>
    /// Keeps the order of the string and drops what doesn't parse: "1_10, 2_5" gives (1, 10) and
    /// (2, 5), while "1_10_3" and "x_5" are skipped. Null or empty gives an empty list.
    /// </summary>
    public static List<(int Type, int Percent)> Entries(string? effect)
    {
        var entries = new List<(int, int)>();
        foreach (var entry in (effect ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent))
            {
                entries.Add((type, percent));
            }
        }

        return entries;
    }

    /// <summary>The side's label, then each entry's parameter, percent and "% UP", one after the other.</summary>
    public static string SideText(string? effect, string sideKey)
    {
        var text = QuestTexts.Text(sideKey) + ": ";
        foreach (var (type, percent) in Entries(effect))
        {
            var name = type switch
            {
                Defense => QuestTexts.Text("FORMATION_BUFF_DEFENSE"),
                Attack => QuestTexts.Text("FORMATION_BUFF_ATTACK"),
                _ => null,
            };
            // A type other than Attack or Defense adds nothing to the text.
            if (name is not null)
            {
                text += name + percent.ToString(CultureInfo.InvariantCulture) + "% UP";
            }
        }

        return text;
    }

    /// <summary>
    /// The first valid entry's percent, whatever its type: "x,2_15" gives 15. Without a valid entry
    /// it is 0.
    /// </summary>
    public static int FirstPercent(string? effect) => Entries(effect) is { Count: > 0 } entries ? entries[0].Percent : 0;
}
