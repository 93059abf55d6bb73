namespace Zuthrane.Game.App.Tutorial;

/// <summary>The step of the running tutorial sequence that the screens test and advance.</summary>
public enum InteractiveTutorialSubType
{
    None = 0,
    HatchFirstEgg = 1,
    HatchSecondEgg = 2,
    HatchUntilRankUp = 3,
    HatchDuringRankUp = 4,
    HatchAllEggs = 5,
    HatchRaremonInfo = 6,
    Quest = 7,
    IngamePassive = 8,
    IngameAfterPassive = 9,
    IngameFirstWave = 10,
    IngameBossWave = 11,
    IngameActiveSkillCharge = 12,
    IngameActiveSkill = 13,
    IngameResult = 14,
    Mission = 15,
    Gacha = 16,
    AfterGacha = 17,
}
