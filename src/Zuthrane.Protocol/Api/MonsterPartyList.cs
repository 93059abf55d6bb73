using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/monsterParty/list".
public sealed class MonsterPartyListRequest : ApiRequest
{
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
