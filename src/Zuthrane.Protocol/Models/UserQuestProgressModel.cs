/*
 * Holds how far a player has come in a running quest, wave by wave.
 */
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

public class UserQuestProgressModel
{
    public int questId;
    public int allWaveCount;
    public int currentWaveNum;
    public int userMonsterPartyId;
    public int recentWonWaveId;
    public int rareWaveId;
    // Values of UserMonsterPartyStatus; read it through CastStatus.
    public int status;

    /// <summary>
    /// The cast is unchecked: an unset status of 0 matches no member.
    /// </summary>
    [JsonIgnore]
    public UserMonsterPartyStatus CastStatus => (UserMonsterPartyStatus)status;
}
