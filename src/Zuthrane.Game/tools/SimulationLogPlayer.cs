/*
 * Pairs one player bp and monster count with the results gathered for it, as an entry of a
 * SimulationLog's players list.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class SimulationLogPlayer
{
    public int playerBp;
    public int playerMonsterCount;
    public List<SimulationLogResult> results = new();

    public SimulationLogPlayer(int playerBp, int playerMonsterCount)
    {
        this.playerBp = playerBp;
        this.playerMonsterCount = playerMonsterCount;
    }
}
