using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/startBattle".
public sealed class QuestStartBattleRequest : ApiRequest
{
    public int questId;
}

public sealed class QuestStartBattleResponse
{
    public UserQuestProgressModel? userQuestProgress;
    public QuestWaveModel? questWave;
    public EnemyModel[]? enemies;
    public MonsterModel[]? monsters;
    public EnemyParameterAdjustModel[]? enemyParameterAdjusts;
    public SkillModel[]? skills;
    public EffectModel[]? effects;
}
