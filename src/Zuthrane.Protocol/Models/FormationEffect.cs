using System.Globalization;

namespace Zuthrane.Protocol.Models;

// One parameter boost of a formation side: the boosted parameter and its percentage.
public readonly record struct FormationEffect(ParameterType ParameterType, int Percentage)
{
    // Reads an effect list such as "1_10,2_5". A piece with a single number gives it as both parameter and
    // percentage, and numbers after the second are ignored, as the server's own reader does. Empty pieces are
    // skipped; an absent or empty list gives no effect.
    public static FormationEffect[] ParseList(string? text, int formationLevelId)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        var effects = new List<FormationEffect>();
        foreach (var piece in text.Split(','))
        {
            if (piece.Trim().Length == 0)
            {
                continue;
            }
            var numbers = piece.Split('_');
            var type = ReadNumber(numbers[0], text, formationLevelId);
            var percentage = ReadNumber(numbers.Length > 1 ? numbers[1] : numbers[0], text, formationLevelId);
            effects.Add(new FormationEffect((ParameterType)type, percentage));
        }
        return effects.ToArray();
    }

    private static int ReadNumber(string item, string text, int formationLevelId)
    {
        if (!int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException(
                $"Formation level {formationLevelId}: the effect list \"{text}\" holds \"{item}\", which is no number.");
        }
        return value;
    }
}
