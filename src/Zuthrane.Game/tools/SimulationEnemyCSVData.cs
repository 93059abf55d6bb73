namespace Zuthrane.Game.Tools;

/// <summary>One row of the enemy input file.</summary>
public sealed class SimulationEnemyCSVData
{
    public int id;
    public int waveCount;
    public int bpWave1;
    public int bpWave2;
    public int bpWave3;
    public int monsterCountWave1;
    public int monsterCountWave2;
    public int monsterCountWave3;
    public int bp;

    /// <summary>0-based wave; any index past the second gives the third wave's value.</summary>
    public int GetBpWave(int wave) => wave switch
    {
        0 => bpWave1,
        1 => bpWave2,
        _ => bpWave3,
    };

    public int GetMonsterCountWave(int wave) => wave switch
    {
        0 => monsterCountWave1,
        1 => monsterCountWave2,
        _ => monsterCountWave3,
    };
}
