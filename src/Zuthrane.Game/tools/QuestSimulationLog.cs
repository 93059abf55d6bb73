/*
 * Holds one player row's results. The constructor takes the row's figures and the battle count,
 * and AddDungeon appends a dungeon and returns it, so the caller can fill in quests while the log
 * already holds it.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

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
