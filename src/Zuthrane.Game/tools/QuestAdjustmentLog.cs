/*
 * Ties a quest's id and recommended power to its simulation and adjustment results, both null
 * until a caller assigns them.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestAdjustmentLog
{
    public int questId;
    public int recommendedBp;
    public QuestSimulationLogQuest? questSimulationLogQuest;
    public QuestAdjustmentLogQuest? questAdjustmentLogQuest;

    public QuestAdjustmentLog(int questId, int recommendedBp)
    {
        this.questId = questId;
        this.recommendedBp = recommendedBp;
    }
}
