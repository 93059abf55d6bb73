/*
 * Keeps one wave's enemy count and bp from construction, while its average damage stays 0 until
 * SetResult stores the measured value.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class SimulationLogResultWave
{
    public int enemyMonsterCount;
    public int enemyBp;
    public float playerDamageAverage;

    public SimulationLogResultWave(int enemyMonsterCount, int enemyBp)
    {
        this.enemyMonsterCount = enemyMonsterCount;
        this.enemyBp = enemyBp;
    }

    public void SetResult(float playerDamageAverage) => this.playerDamageAverage = playerDamageAverage;
}
