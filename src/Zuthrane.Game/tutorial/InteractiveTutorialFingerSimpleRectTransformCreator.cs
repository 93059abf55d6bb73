using System.Numerics;
using Zuthrane.Game.Framework.Kit.Layout;

namespace Zuthrane.Game.Tutorial;

/// <summary>
/// Where the finger points at each step: its tip (the middle of the picture's top edge) on the middle of the control
/// the step's hole lies over, so the finger stands on the control and points up into it. The finger keeps the size its
/// view gives it; the size here only says the picture is there.
/// </summary>
public static class InteractiveTutorialFingerSimpleRectTransformCreator
{
    public static readonly Vector2 FingerSize = new(128f, 128f);

    /// <summary>No finger place: nothing shows it.</summary>
    public static SimpleRectTransform Default() => new()
    {
        anchoredPosition = Vector2.Zero,
        sizeDelta = Vector2.Zero,
        pivot = new Vector2(0.44f, 1f),
        anchorMin = new Vector2(0.5f, 0.5f),
        anchorMax = new Vector2(0.5f, 0.5f),
    };

    public static SimpleRectTransform FirstHatch() => At(TutorialPlaces.FirstHatchEgg);

    public static SimpleRectTransform SecondHatch() => At(TutorialPlaces.SecondHatchEgg);

    public static SimpleRectTransform Exp() => At(TutorialPlaces.HeaderExp);

    public static SimpleRectTransform ExpAndEnergy() => At(TutorialPlaces.HeaderExpAndEnergy);

    public static SimpleRectTransform RaremonInfoButton() => At(TutorialPlaces.WorldTreeButton);

    public static SimpleRectTransform BackFromRaremonInfo() => At(TutorialPlaces.WorldTreeBack);

    public static SimpleRectTransform QuestButton() => At(TutorialPlaces.QuestButton);

    public static SimpleRectTransform DungeonList() => At(TutorialPlaces.FirstDungeon);

    public static SimpleRectTransform QuestList() => At(TutorialPlaces.FirstQuest);

    public static SimpleRectTransform QuestDetail() => At(TutorialPlaces.QuestDetailNext);

    public static SimpleRectTransform QuestPartySelect() => At(TutorialPlaces.PartyPlaces);

    public static SimpleRectTransform QuestPartySelectBattleStart() => At(TutorialPlaces.PartyBattleStart);

    public static SimpleRectTransform QuestPartyConfirmBattleStart() => At(TutorialPlaces.ConfirmationYes);

    public static SimpleRectTransform IngameBp() => At(TutorialPlaces.SelfBp);

    public static SimpleRectTransform IngameAutoButton() => At(TutorialPlaces.AutoButton);

    /// <summary>The first party monster's skill charge on the field.</summary>
    public static SimpleRectTransform IngameSkillTurn() => At(TutorialPlaces.FirstMonsterSkillTurn);

    public static SimpleRectTransform IngameLogResult() => At(TutorialPlaces.LogNext);

    public static SimpleRectTransform MissionButton() => At(TutorialPlaces.MissionButton);

    public static SimpleRectTransform MainMission() => At(TutorialPlaces.MainMissionTab);

    /// <summary>The receive button of the first mission row.</summary>
    public static SimpleRectTransform MissionReceive() => At(TutorialPlaces.FirstMissionReceive);

    public static SimpleRectTransform MissionReceiveConfirmation() => At(TutorialPlaces.MissionReceiptOk);

    public static SimpleRectTransform Gem() => At(TutorialPlaces.HeaderGem);

    public static SimpleRectTransform MissionBack() => At(TutorialPlaces.MissionBack);

    public static SimpleRectTransform GachaButton() => At(TutorialPlaces.GachaButton);

    public static SimpleRectTransform MonsterBoxButton() => At(TutorialPlaces.MonsterBoxButton);

    private static SimpleRectTransform At(TutorialPlaces.Place place) => new()
    {
        anchoredPosition = new Vector2(place.X + (place.Width / 2f), place.Y + (place.Height / 2f)),
        sizeDelta = FingerSize,
        pivot = new Vector2(0.5f, 1f),
        anchorMin = Vector2.Zero,
        anchorMax = Vector2.Zero,
    };
}
