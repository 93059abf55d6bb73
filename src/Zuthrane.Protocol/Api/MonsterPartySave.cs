/*
 * Saves one party as five fixed monster fields plus a formation, and answers with the party's
 * record.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userMonsterId1, userMonsterId2, userMonsterId3, userMonsterId4, userMonsterId5 carry 64-bit ids, as the server keeps them.
public sealed class MonsterPartySaveRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monsterParty/save", HttpMethod.POST, authrized: true, HostType.Application);

    public int partyNumber;
    /// <summary>
    /// The same monster or species twice among the five is answered with PartyRejected (17001).
    /// </summary>
    public long userMonsterId1;
    public long userMonsterId2;
    public long userMonsterId3;
    public long userMonsterId4;
    public long userMonsterId5;
    public int formationId;
    public int partyType;
}

public sealed class MonsterPartySaveResponse
{
    public UserMonsterPartyModel? userMonsterPartyModel;
}
