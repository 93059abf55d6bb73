/*
 * Keeps one quest's running level adjustments, one buffer per wave.
 */
namespace Zuthrane.Game.Tools;

public sealed class QuestAdjustmentLogQuestBuffer
{
    public List<QuestAdjustmentLogQuestWaveBuffer> waves = new();
}
