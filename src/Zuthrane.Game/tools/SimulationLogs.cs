using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

// The log records: public fields in the order they are written, lists starting empty.

public sealed class SimulationLog
{
    public int battleCount;
    public string bpCalculationMethod;
    public List<SimulationLogPlayer> players = new();

    public SimulationLog(int battleCount, string bpCalculationMethod)
    {
        this.battleCount = battleCount;
        this.bpCalculationMethod = bpCalculationMethod;
    }
}

public sealed class SimulationLogPlayer
{
    public int playerBp;
    public int playerMonsterCount;
    public List<SimulationLogResult> results = new();

    public SimulationLogPlayer(int playerBp, int playerMonsterCount)
    {
        this.playerBp = playerBp;
        this.playerMonsterCount = playerMonsterCount;
    }
}

public sealed class SimulationLogResult
{
    public int waveCount;
    public int enemyMonsterCount;
    public int enemyBp;
    public float winRatePercentage;
    public float endTurnAverage;
    public float playerDamageAverage;
    public List<SimulationLogResultWave> waves = new();

    public SimulationLogResult(int waveCount, int enemyMonsterCount, int enemyBp)
    {
        this.waveCount = waveCount;
        this.enemyMonsterCount = enemyMonsterCount;
        this.enemyBp = enemyBp;
    }

    public void SetResult(float winRatePercentage, float endTurnAverage, float playerDamageAverage)
    {
        this.winRatePercentage = winRatePercentage;
        this.endTurnAverage = endTurnAverage;
        this.playerDamageAverage = playerDamageAverage;
    }
}

public sealed class SimulationLogResultWave
{
    public int enemyMonsterCount;
    public int enemyBp;
    public float playerDamageAverage;

    public SimulationLogResultWave(int enemyMonsterCount, int enemyBp)
    {
        this.enemyMonsterCount = enemyMonsterCount;
        this.enemyBp = enemyBp;
    }

    public void SetResult(float playerDamageAverage) => this.playerDamageAverage = playerDamageAverage;
}

public sealed class SimulationLogs
{
    public List<SimulationLog> logs = new();
}

public sealed class QuestSimulationLogs
{
    public List<QuestSimulationLog> logs = new();
}

public sealed class QuestSimulationLog
{
    public int battleCount;
    public int playerBp;
    public int playerMonsterCount;
    public List<QuestSimulationLogDungeon> dungeons = new();

    public QuestSimulationLog(int battleCount, int playerBp, int playerMonsterCount)
    {
        this.battleCount = battleCount;
        this.playerBp = playerBp;
        this.playerMonsterCount = playerMonsterCount;
    }

    public QuestSimulationLogDungeon AddDungeon(int dungeonId, string? dungeonName)
    {
        var dungeon = new QuestSimulationLogDungeon(dungeonId, dungeonName);
        dungeons.Add(dungeon);
        return dungeon;
    }
}

public sealed class QuestSimulationLogDungeon
{
    public int dungeonId;
    public string? dungeonName;
    public List<QuestSimulationLogQuest> quests = new();

    public QuestSimulationLogDungeon(int dungeonId, string? dungeonName)
    {
        this.dungeonId = dungeonId;
        this.dungeonName = dungeonName;
    }

    public QuestSimulationLogQuest AddQuest(int questId, string? questName, int waveCount)
    {
        var quest = new QuestSimulationLogQuest(questId, questName, waveCount);
        quests.Add(quest);
        return quest;
    }
}

public sealed class QuestSimulationLogQuest
{
    public int questId;
    public string? questName;
    public int waveCount;
    public int enemyBp;
    public int enemyMonsterCount;
    public float actualPlayerBpAverage;
    public float endTurnAverage;
    public float playerDamageRatePercentageAverage;
    public float winRatePercentage;
    public float skillCountAverageAtBossWaveWhenWin;
    public float skillCountAverageAtBossWaveWhenLose;
    public float winRatePercentageWhenSkillCountZeroAtBossWave;
    public float winRatePercentageWhenSkillCountOneAtBossWave;
    public float winRatePercentageWhenSkillCountTwoAtBossWave;
    public float winRatePercentageWhenSkillCountThreeAtBossWave;
    public float winRatePercentageWhenSkillCountFourAtBossWave;
    public float winRatePercentageWhenSkillCountFiveAtBossWave;
    public List<QuestSimulationLogQuestWave> questWaves = new();

    public QuestSimulationLogQuest(int questId, string? questName, int waveCount)
    {
        this.questId = questId;
        this.questName = questName;
        this.waveCount = waveCount;
    }

    public QuestSimulationLogQuestWave AddQuestWave(int questWaveId, int waveNumber)
    {
        var wave = new QuestSimulationLogQuestWave(questWaveId, waveNumber);
        questWaves.Add(wave);
        return wave;
    }

    public void SetResult(int enemyBp, int enemyMonsterCount, float actualPlayerBpAverage, float endTurnAverage,
        float playerDamageRatePercentageAverage, float winRatePercentage, float skillCountAverageAtBossWaveWhenWin,
        float skillCountAverageAtBossWaveWhenLose, float winRatePercentageWhenSkillCountZeroAtBossWave,
        float winRatePercentageWhenSkillCountOneAtBossWave, float winRatePercentageWhenSkillCountTwoAtBossWave,
        float winRatePercentageWhenSkillCountThreeAtBossWave, float winRatePercentageWhenSkillCountFourAtBossWave,
        float winRatePercentageWhenSkillCountFiveAtBossWave)
    {
        this.enemyBp = enemyBp;
        this.enemyMonsterCount = enemyMonsterCount;
        this.actualPlayerBpAverage = actualPlayerBpAverage;
        this.endTurnAverage = endTurnAverage;
        this.playerDamageRatePercentageAverage = playerDamageRatePercentageAverage;
        this.winRatePercentage = winRatePercentage;
        this.skillCountAverageAtBossWaveWhenWin = skillCountAverageAtBossWaveWhenWin;
        this.skillCountAverageAtBossWaveWhenLose = skillCountAverageAtBossWaveWhenLose;
        this.winRatePercentageWhenSkillCountZeroAtBossWave = winRatePercentageWhenSkillCountZeroAtBossWave;
        this.winRatePercentageWhenSkillCountOneAtBossWave = winRatePercentageWhenSkillCountOneAtBossWave;
        this.winRatePercentageWhenSkillCountTwoAtBossWave = winRatePercentageWhenSkillCountTwoAtBossWave;
        this.winRatePercentageWhenSkillCountThreeAtBossWave = winRatePercentageWhenSkillCountThreeAtBossWave;
        this.winRatePercentageWhenSkillCountFourAtBossWave = winRatePercentageWhenSkillCountFourAtBossWave;
        this.winRatePercentageWhenSkillCountFiveAtBossWave = winRatePercentageWhenSkillCountFiveAtBossWave;
    }
}

public sealed class QuestSimulationLogQuestWave
{
    public int questWaveId;
    public int waveNumber;
    public int enemyBp;
    public int enemyMonsterCount;
    public float playerDamageRatePercentageAverage;
    public float winRatePercentage;

    public QuestSimulationLogQuestWave(int questWaveId, int waveNumber)
    {
        this.questWaveId = questWaveId;
        this.waveNumber = waveNumber;
    }

    public void SetResult(int enemyBp, int enemyMonsterCount, float playerDamageRatePercentageAverage, float winRatePercentage)
    {
        this.enemyBp = enemyBp;
        this.enemyMonsterCount = enemyMonsterCount;
        this.playerDamageRatePercentageAverage = playerDamageRatePercentageAverage;
        this.winRatePercentage = winRatePercentage;
    }
}

public sealed class QuestAdjustmentLogs
{
    public List<QuestAdjustmentLog> logs = new();
}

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

public sealed class QuestAdjustmentLogQuest
{
    public List<QuestAdjustmentLogQuestWave> waves = new();
}

public sealed class QuestAdjustmentLogQuestWave
{
    public List<EnemyModel> originalEnemies = new();
    public List<EnemyModel> adjustedEnemies = new();
}
