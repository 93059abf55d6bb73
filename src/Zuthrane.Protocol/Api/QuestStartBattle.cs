/*
 * Starts one wave of a quest under way; the answer holds the enemies with their monster, skill and
 * effect records.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestStartBattleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/startBattle", HttpMethod.POST, authrized: true, HostType.Application);

    public int questId;
}

public sealed class QuestStartBattleResponse
{
    public UserQuestProgressModel? userQuestProgress;
    /// <summary>
    /// A single wave, whereas QuestShowDetailResponse gives the waves as an array.
    /// </summary>
    public QuestWaveModel? questWave;
    public EnemyModel[]? enemies;
    public MonsterModel[]? monsters;
    public EnemyParameterAdjustModel[]? enemyParameterAdjusts;
    public SkillModel[]? skills;
    public EffectModel[]? effects;
}
