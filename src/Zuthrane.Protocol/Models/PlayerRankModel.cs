/*
 * Describes one player rank and presents it through ILevelModel, so level code can read it without
 * knowing the rank fields.
 */
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

public class PlayerRankModel : ILevelModel
{
    public int rank;
    public int requiredExpToNext;
    public int maxEnergy;

    /// <summary>
    /// Computed from rank, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public int Level => rank;

    [JsonIgnore]
    public int NeedExp => requiredExpToNext;

    public void Update(PlayerRankModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        rank = other.rank;
        requiredExpToNext = other.requiredExpToNext;
        maxEnergy = other.maxEnergy;
    }
}
