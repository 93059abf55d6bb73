namespace Zuthrane.Game.Api;

// Where the quest screens were entered from.
public enum QuestFromType
{
    MainMenu = 0,
    IngameResult = 1,
    IngameWin = 2,
    IngameLose = 3,
    QuestDetail = 4,
    PartySelect = 5,
}
