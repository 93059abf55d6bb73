using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class DebugGetAllMasterBattleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/battle/getAllMaster", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class DebugGetAllMasterBattleResponse
{
    public MonsterModel[]? monsters;
    public FormationModel[]? formations;
    public FormationLevelModel[]? formationLevels;
    public SkillModel[]? skills;
    public EffectModel[]? effects;
    public MonsterLevelModel[]? monsterLevels;
    public EggModel[]? eggs;
    public DungeonModel[]? dungeons;
    public QuestModel[]? quests;
    public QuestWaveModel[]? questWaves;
    public EnemyModel[]? enemies;
    public EnemyParameterAdjustModel[]? enemyParameterAdjusts;
}
