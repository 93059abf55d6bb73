/*
 * Describes one kind of egg; the incubation time is a whole number of minutes.
 */
namespace Zuthrane.Protocol.Models;

public class EggModel
{
    public int id;
    public string? name;
    public int rarity;
    public int incubateDurationMinutes;
    public string? modelAssetName;
    public string? iconAssetName;

    /// <summary>
    /// Replaces the fields of this same object, so references to it stay valid and show the new
    /// data.
    /// </summary>
    public void Update(EggModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        rarity = other.rarity;
        incubateDurationMinutes = other.incubateDurationMinutes;
        modelAssetName = other.modelAssetName;
        iconAssetName = other.iconAssetName;
    }
}
