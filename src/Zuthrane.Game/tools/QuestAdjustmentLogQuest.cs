/*
 * Holds one quest's adjusted waves in a list that starts empty.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestAdjustmentLogQuest
{
    public List<QuestAdjustmentLogQuestWave> waves = new();
}
