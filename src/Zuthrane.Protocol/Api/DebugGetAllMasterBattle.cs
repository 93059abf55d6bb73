using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/debug/battle/getAllMaster".
public sealed class DebugGetAllMasterBattleRequest : ApiRequest
{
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
