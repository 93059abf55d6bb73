namespace Zuthrane.Game.Tools;

/// <summary>One wave's level adjustments, one per enemy; each step moves on to the next enemy, whatever its direction.</summary>
public sealed class QuestAdjustmentLogQuestWaveBuffer
{
    public int enemyIndex;
    public List<int> enemyAdjustments;

    public QuestAdjustmentLogQuestWaveBuffer(int enemyCount)
    {
        enemyAdjustments = new List<int>(new int[enemyCount]);
    }

    public void upLevel() => Step(1);

    public void downLevel() => Step(-1);

    public int GetEnemyAdjustment(int enemyIndex) =>
        enemyIndex >= 0 && enemyIndex < enemyAdjustments.Count ? enemyAdjustments[enemyIndex] : 0;

    // A wave without enemies has nothing to step; the index stays at 0.
    private void Step(int delta)
    {
        if (enemyAdjustments.Count == 0)
        {
            return;
        }

        enemyAdjustments[enemyIndex] += delta;
        enemyIndex = (enemyIndex + 1) % enemyAdjustments.Count;
    }
}
