using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

// The log records: public fields in the order they are written, lists starting empty.

public sealed class SimulationLog
{
    public int battleCount;
    public string bpCalculationMethod;
    public List<SimulationLogPlayer> players = new();

    public SimulationLog(int battleCount, string bpCalculationMethod)
    {
        this.battleCount = battleCount;
        this.bpCalculationMethod = bpCalculationMethod;
    }
}
