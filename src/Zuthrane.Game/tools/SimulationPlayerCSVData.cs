namespace Zuthrane.Game.Tools;

/// <summary>One row of the player input file.</summary>
public sealed class SimulationPlayerCSVData
{
    public int targetId;
    public int bp;
    public int monsterCount;
}
