/*
 * Records one enemy setup's outcome in two steps: the constructor takes the setup, SetResult later
 * stores the averages, and per-wave entries go into waves.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class SimulationLogResult
{
    public int waveCount;
    public int enemyMonsterCount;
    public int enemyBp;
    public float winRatePercentage;
    public float endTurnAverage;
    public float playerDamageAverage;
    public List<SimulationLogResultWave> waves = new();

    public SimulationLogResult(int waveCount, int enemyMonsterCount, int enemyBp)
    {
        this.waveCount = waveCount;
        this.enemyMonsterCount = enemyMonsterCount;
        this.enemyBp = enemyBp;
    }

    /// <summary>
    /// Until this is called the three figures stay 0; a second call overwrites them.
    /// </summary>
    public void SetResult(float winRatePercentage, float endTurnAverage, float playerDamageAverage)
    {
        this.winRatePercentage = winRatePercentage;
        this.endTurnAverage = endTurnAverage;
        this.playerDamageAverage = playerDamageAverage;
    }
}
