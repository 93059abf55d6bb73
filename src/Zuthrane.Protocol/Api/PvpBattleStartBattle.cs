/*
 * Starts the battle against a matched opponent; the answer brings the opponent's parties,
 * monsters, formations, skills and effects together.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// targetUserId carries a 64-bit id, as the server keeps it.
public sealed class PvpBattleStartBattleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/startBattle", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// Has to be an opponent from a preceding matching, or the answer is PvpMatchNotFound (22002).
    /// </summary>
    public long targetUserId;
    /// <summary>
    /// A start without a point of this season's energy is answered with PvpNotEnoughEnergy (22003).
    /// </summary>
    public int pvpBattleSeasonId;
    public int result;
    public int userType;
}

public sealed class PvpBattleStartBattleResponse
{
    public UserPvpBattleSeasonModel? userPvpBattleSeason;
    public UserMonsterPartyModel[]? targetMonsterParties;
    public UserMonsterModel[]? targetUserMonsters;
    public MonsterModel[]? targetMonsters;
    public FormationModel[]? formations;
    public UserFormationModel[]? targetUserFormations;
    public FormationLevelModel[]? targetFormationLevels;
    public SkillModel[]? targetSkills;
    public EffectModel[]? targetEffects;
    public int maxTurn;
}
