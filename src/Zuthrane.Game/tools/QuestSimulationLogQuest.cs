/*
 * Carries one quest's simulated results, filled in two stages. The constructor and AddQuestWave
 * lay out the quest and its waves before any battle, and SetResult stores the finished figures
 * afterwards. Until then the figures are 0, which cannot be told from a real result of 0.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestSimulationLogQuest
{
    public int questId;
    public string? questName;
    /// <summary>
    /// Given by the caller and not derived from questWaves, so AddQuestWave leaves it unchanged.
    /// </summary>
    public int waveCount;
    public int enemyBp;
    public int enemyMonsterCount;
    /// <summary>
    /// Average total power of the parties fielded, which can differ from the quest's recommended
    /// power.
    /// </summary>
    public float actualPlayerBpAverage;
    public float endTurnAverage;
    public float playerDamageRatePercentageAverage;
    public float winRatePercentage;
    /// <summary>
    /// This and the losing average are 0 both when no skill was used and when no battle ended that
    /// way; the win rate tells the cases apart.
    /// </summary>
    public float skillCountAverageAtBossWaveWhenWin;
    public float skillCountAverageAtBossWaveWhenLose;
    /// <summary>
    /// In this and the five rates after it, QuestSimulation stores -2 when no battle ended with
    /// that skill count.
    /// </summary>
    public float winRatePercentageWhenSkillCountZeroAtBossWave;
    public float winRatePercentageWhenSkillCountOneAtBossWave;
    public float winRatePercentageWhenSkillCountTwoAtBossWave;
    public float winRatePercentageWhenSkillCountThreeAtBossWave;
    public float winRatePercentageWhenSkillCountFourAtBossWave;
    public float winRatePercentageWhenSkillCountFiveAtBossWave;
    public List<QuestSimulationLogQuestWave> questWaves = new();

    public QuestSimulationLogQuest(int questId, string? questName, int waveCount)
    {
        this.questId = questId;
        this.questName = questName;
        this.waveCount = waveCount;
    }

    /// <summary>
    /// The position in the list matters: QuestSimulation later sets wave results by index, not by
    /// id.
    /// </summary>
    public QuestSimulationLogQuestWave AddQuestWave(int questWaveId, int waveNumber)
    {
        var wave = new QuestSimulationLogQuestWave(questWaveId, waveNumber);
        questWaves.Add(wave);
        return wave;
    }

    /// <summary>
    /// Stores the values as given, without calculation or checks. Twelve floats follow each other,
    /// so two swapped arguments would still compile and mislabel the log.
    /// </summary>
    public void SetResult(int enemyBp, int enemyMonsterCount, float actualPlayerBpAverage, float endTurnAverage,
        float playerDamageRatePercentageAverage, float winRatePercentage, float skillCountAverageAtBossWaveWhenWin,
        float skillCountAverageAtBossWaveWhenLose, float winRatePercentageWhenSkillCountZeroAtBossWave,
        float winRatePercentageWhenSkillCountOneAtBossWave, float winRatePercentageWhenSkillCountTwoAtBossWave,
        float winRatePercentageWhenSkillCountThreeAtBossWave, float winRatePercentageWhenSkillCountFourAtBossWave,
        float winRatePercentageWhenSkillCountFiveAtBossWave)
    {
        this.enemyBp = enemyBp;
        this.enemyMonsterCount = enemyMonsterCount;
        this.actualPlayerBpAverage = actualPlayerBpAverage;
        this.endTurnAverage = endTurnAverage;
        this.playerDamageRatePercentageAverage = playerDamageRatePercentageAverage;
        this.winRatePercentage = winRatePercentage;
        this.skillCountAverageAtBossWaveWhenWin = skillCountAverageAtBossWaveWhenWin;
        this.skillCountAverageAtBossWaveWhenLose = skillCountAverageAtBossWaveWhenLose;
        this.winRatePercentageWhenSkillCountZeroAtBossWave = winRatePercentageWhenSkillCountZeroAtBossWave;
        this.winRatePercentageWhenSkillCountOneAtBossWave = winRatePercentageWhenSkillCountOneAtBossWave;
        this.winRatePercentageWhenSkillCountTwoAtBossWave = winRatePercentageWhenSkillCountTwoAtBossWave;
        this.winRatePercentageWhenSkillCountThreeAtBossWave = winRatePercentageWhenSkillCountThreeAtBossWave;
        this.winRatePercentageWhenSkillCountFourAtBossWave = winRatePercentageWhenSkillCountFourAtBossWave;
        this.winRatePercentageWhenSkillCountFiveAtBossWave = winRatePercentageWhenSkillCountFiveAtBossWave;
    }
}
