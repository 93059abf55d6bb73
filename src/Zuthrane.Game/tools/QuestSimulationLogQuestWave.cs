/*
 * Carries one wave's results within a quest's log. The constructor sets its identity before the
 * battles, and SetResult stores the figures once they are done.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestSimulationLogQuestWave
{
    public int questWaveId;
    public int waveNumber;
    public int enemyBp;
    public int enemyMonsterCount;
    public float playerDamageRatePercentageAverage;
    /// <summary>
    /// Share of all battles fought, including those lost before this wave was reached.
    /// </summary>
    public float winRatePercentage;

    public QuestSimulationLogQuestWave(int questWaveId, int waveNumber)
    {
        this.questWaveId = questWaveId;
        this.waveNumber = waveNumber;
    }

    public void SetResult(int enemyBp, int enemyMonsterCount, float playerDamageRatePercentageAverage, float winRatePercentage)
    {
        this.enemyBp = enemyBp;
        this.enemyMonsterCount = enemyMonsterCount;
        this.playerDamageRatePercentageAverage = playerDamageRatePercentageAverage;
        this.winRatePercentage = winRatePercentage;
    }
}
