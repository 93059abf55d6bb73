namespace Zuthrane.Game.Tutorial;

/// <summary>
/// The rectangles of the controls the tutorial points at, as the screens lay them out on the 750 x 1334 canvas
/// (lower-left corner and size, y upwards). A screen that moves one of these controls moves its entry here.
/// </summary>
public static class TutorialPlaces
{
    public readonly record struct Place(float X, float Y, float Width, float Height);

    // Home: the tree lies at (75, 360); the crown's egg (place 0, the tree's monster egg) and its neighbour on the right.
    public static readonly Place FirstHatchEgg = new(75 + 315, 360 + 560, 80, 100);
    public static readonly Place SecondHatchEgg = new(75 + 425, 360 + 500, 80, 100);
    public static readonly Place TreeEggs = new(75 + 60, 360 + 250, 590, 410);
    public static readonly Place WorldTreeButton = new(566, 1130, 160, 70);
    public static readonly Place WorldTreeBack = new(75, 100, 276, 96);
    public static readonly Place MonsterBoxButton = new(12, 104, 138, 84);
    public static readonly Place QuestButton = new(160, 104, 138, 84);
    public static readonly Place GachaButton = new(308, 104, 138, 84);
    public static readonly Place MissionButton = new(12, 12, 138, 84);

    // The header over every screen.
    public static readonly Place HeaderExp = new(130, 1224, 110, 40);
    public static readonly Place HeaderExpAndEnergy = new(10, 1224, 540, 50);
    public static readonly Place HeaderGem = new(560, 1284, 110, 44);

    // Quests and the party.
    public static readonly Place FirstDungeon = new(24, 824, 702, 160);
    public static readonly Place FirstQuest = new(24, 1028, 702, 136);
    public static readonly Place QuestDetailNext = new(244, 24, 482, 96);
    public static readonly Place PartyPlaces = new(24, 490, 702, 290);
    public static readonly Place PartyBattleStart = new(244, 24, 482, 96);
    public static readonly Place ConfirmationYes = new(400, 440, 275, 96);

    // The battle.
    public static readonly Place Field = new(0, 440, 750, 760);
    public static readonly Place SelfBp = new(400, 1222, 330, 46);
    public static readonly Place AutoButton = new(24, 24, 220, 80);
    public static readonly Place FirstMonsterSkillTurn = new(120, 560, 130, 100);
    public static readonly Place LogNext = new(470, 24, 256, 96);

    // Missions.
    public static readonly Place MainMissionTab = new(380, 1110, 346, 88);
    public static readonly Place FirstMission = new(24, 960, 702, 120);
    public static readonly Place FirstMissionReceive = new(544, 970, 170, 52);
    public static readonly Place MissionReceiptOk = new(225, 452, 300, 88);
    public static readonly Place MissionBack = new(24, 24, 200, 80);
}
