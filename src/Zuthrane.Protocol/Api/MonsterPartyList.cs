/*
 * Asks for the player's parties of one partyType; the answer brings monsters, formations, skills
 * and effects along, so a reader can match a party with its records without a further call for
 * each.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterPartyListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monsterParty/list", HttpMethod.POST, authrized: true, HostType.Application);

    public int partyType;
}

public sealed class MonsterPartyListResponse
{
    public UserMonsterPartyModel[]? userMonsterParties;
    public FormationModel[]? formations;
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    public UserFormationModel[]? userFormations;
    public FormationLevelModel[]? formationLevels;
    public SkillModel[]? skills;
    public EffectModel[]? effects;
    public int formationMaxLevel;
}
