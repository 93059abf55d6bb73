using System.Globalization;

namespace Zuthrane.Server.Rules;

/// <summary>A mission's reward as its master record writes it: kind, object id and amount joined by "_".</summary>
internal readonly record struct MissionReward(int Type, int Id, int Amount)
{
    public static MissionReward? Parse(string? text)
    {
        var parts = (text ?? "").Split('_');
        if (parts.Length != 3 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var type) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ||
            !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
        {
            return null;
        }

        return new MissionReward(type, id, amount);
    }
}
