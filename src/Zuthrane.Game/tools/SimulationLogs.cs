/*
 * Gathers SimulationLog entries under one object that can be serialised whole.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class SimulationLogs
{
    public List<SimulationLog> logs = new();
}
