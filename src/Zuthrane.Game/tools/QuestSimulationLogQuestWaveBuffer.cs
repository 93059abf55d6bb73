/*
 * Sums one wave's figures over the battles that cleared it.
 */
namespace Zuthrane.Game.Tools;

public sealed class QuestSimulationLogQuestWaveBuffer
{
    public int enemyBp;
    public int enemyMonsterCount;
    public int playerTotalCurrentHP;
    public int questWinCount;
}
