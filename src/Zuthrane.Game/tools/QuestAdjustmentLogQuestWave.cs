/*
 * Sets a wave's enemies before adjustment beside those after it.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

public sealed class QuestAdjustmentLogQuestWave
{
    public List<EnemyModel> originalEnemies = new();
    public List<EnemyModel> adjustedEnemies = new();
}
