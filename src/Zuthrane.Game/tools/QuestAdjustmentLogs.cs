/*
 * Gathers the adjustment logs of quests under one root object.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestAdjustmentLogs
{
    public List<QuestAdjustmentLog> logs = new();
}
