/*
 * Finds an opponent in a season, the step that must come before a PvP start, and answers with a
 * player, parties and monsters.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userId carries a 64-bit id, as the server keeps it.
public sealed class PvpBattleMatchingRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/searchBattleTargets", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// A season that is not running is answered with PvpSeasonClosed (22001).
    /// </summary>
    public int pvpBattleSeasonId;
}

public sealed class PvpBattleMatchingResponse
{
    public UserModel? user;
    public long userId;
    public UserPvpBattleSeasonModel? userPvpBattleSeason;
    public UserMonsterPartyModel[]? userMonsterParties;
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    public int userType;
}
