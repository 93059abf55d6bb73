namespace Zuthrane.Game.Tools;

// Working totals of the quest tools; never written to a log.

public sealed class QuestSimulationLogQuestBuffer
{
    public int enemyBp;
    public int enemyMonsterCount;
    public int playerTotalCurrentHP;
    public int playerTotalOriginalHP;
    public int playerTotalBP;
    public int totalEndTurn;
    public int questWinCount;
    public int totalSkillCountAtBossWaveWhenWin;
    public int totalSkillCountAtBossWaveWhenLose;

    /// <summary>Battles that ended with a boss-wave skill count of 0 to 5 (index = count).</summary>
    public readonly int[] totalCountWhenSkillCount = new int[6];

    /// <summary>Won battles that ended with a boss-wave skill count of 0 to 5 (index = count).</summary>
    public readonly int[] totalWinCountWhenSkillCount = new int[6];

    public int totalCountWhenSkillCountZero => totalCountWhenSkillCount[0];
    public int totalCountWhenSkillCountOne => totalCountWhenSkillCount[1];
    public int totalCountWhenSkillCountTwo => totalCountWhenSkillCount[2];
    public int totalCountWhenSkillCountThree => totalCountWhenSkillCount[3];
    public int totalCountWhenSkillCountFour => totalCountWhenSkillCount[4];
    public int totalCountWhenSkillCountFive => totalCountWhenSkillCount[5];

    public int totalWinCountWhenSkillCountZero => totalWinCountWhenSkillCount[0];
    public int totalWinCountWhenSkillCountOne => totalWinCountWhenSkillCount[1];
    public int totalWinCountWhenSkillCountTwo => totalWinCountWhenSkillCount[2];
    public int totalWinCountWhenSkillCountThree => totalWinCountWhenSkillCount[3];
    public int totalWinCountWhenSkillCountFour => totalWinCountWhenSkillCount[4];
    public int totalWinCountWhenSkillCountFive => totalWinCountWhenSkillCount[5];
}
