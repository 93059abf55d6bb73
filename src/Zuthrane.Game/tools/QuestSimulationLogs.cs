/*
 * Collects the logs of a run, one per player row.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestSimulationLogs
{
    public List<QuestSimulationLog> logs = new();
}
