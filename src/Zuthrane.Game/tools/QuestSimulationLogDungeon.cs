/*
 * Groups the quest results of one dungeon within a player row's log. AddQuest appends in call
 * order and returns the new quest, whose waves and results the caller fills in afterwards.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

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
