using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

// A party of up to five monsters. The places hold 64-bit user monster ids, 0 for an empty place.
public class UserMonsterPartyModel
{
    public int id;
    // Values of MonsterPartyType.
    public int partyType;
    public int partyNumber;
    public long userMonsterId1;
    public long userMonsterId2;
    public long userMonsterId3;
    public long userMonsterId4;
    public long userMonsterId5;
    public int formationId;

    public const int MonsterNumber = 5;

    // A new array on every read, in place order, empty places included as 0.
    [JsonIgnore]
    public long[] userMonsterIds => [userMonsterId1, userMonsterId2, userMonsterId3, userMonsterId4, userMonsterId5];

    public void Update(UserMonsterPartyModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        partyType = other.partyType;
        partyNumber = other.partyNumber;
        userMonsterId1 = other.userMonsterId1;
        userMonsterId2 = other.userMonsterId2;
        userMonsterId3 = other.userMonsterId3;
        userMonsterId4 = other.userMonsterId4;
        userMonsterId5 = other.userMonsterId5;
        formationId = other.formationId;
    }
}
