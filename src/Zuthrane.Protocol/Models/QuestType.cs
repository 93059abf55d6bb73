namespace Zuthrane.Protocol.Models;

/// <summary>The tab of the quest list: main or event quests.</summary>
public enum QuestType
{
    Main = 1,
    Event = 2,
}
