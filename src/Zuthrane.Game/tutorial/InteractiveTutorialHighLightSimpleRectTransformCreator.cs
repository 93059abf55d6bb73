using System.Numerics;
using Zuthrane.Game.Framework.Kit.Layout;

namespace Zuthrane.Game.Tutorial;

/// <summary>
/// Where the filter's hole lies at each step: fixed rectangles over the controls of this game's screens, in units of
/// the 750 x 1334 overlay, measured from its lower-left corner as the screens place their controls. Every call makes
/// a new rectangle, so the hole is laid out again at every step.
/// </summary>
public static class InteractiveTutorialHighLightSimpleRectTransformCreator
{
    /// <summary>The margin a hole leaves round its control, so the control's edge stays visible.</summary>
    public const float Margin = 8f;

    /// <summary>No hole: the filter darkens the whole screen.</summary>
    public static SimpleRectTransform Default() => new()
    {
        anchoredPosition = Vector2.Zero,
        sizeDelta = Vector2.Zero,
        pivot = new Vector2(0.5f, 0.5f),
        anchorMin = new Vector2(0.5f, 0.5f),
        anchorMax = new Vector2(0.5f, 0.5f),
    };

    /// <summary>A hole over the whole screen: nothing is darkened.</summary>
    public static SimpleRectTransform Full() => Stretched(0, 0, 0, 0);

    /// <summary>The world tree's egg information, all but its title and its back button.</summary>
    public static SimpleRectTransform RaremonInfo() => Stretched(20, 20, 180, 160);

    // Home: the first egg to hatch (a tree egg of the server) and the dummy egg after it, at their places on the tree.
    public static SimpleRectTransform FirstHatch() => Over(TutorialPlaces.FirstHatchEgg);

    public static SimpleRectTransform SecondHatch() => Over(TutorialPlaces.SecondHatchEgg);

    public static SimpleRectTransform Exp() => Over(TutorialPlaces.HeaderExp);

    public static SimpleRectTransform HatchAll() => Over(TutorialPlaces.TreeEggs);

    public static SimpleRectTransform ExpAndEnergy() => Over(TutorialPlaces.HeaderExpAndEnergy);

    public static SimpleRectTransform RaremonInfoButton() => Over(TutorialPlaces.WorldTreeButton);

    public static SimpleRectTransform BackFromRaremonInfo() => Over(TutorialPlaces.WorldTreeBack);

    public static SimpleRectTransform QuestButton() => Over(TutorialPlaces.QuestButton);

    public static SimpleRectTransform DungeonList() => Over(TutorialPlaces.FirstDungeon);

    public static SimpleRectTransform QuestList() => Over(TutorialPlaces.FirstQuest);

    public static SimpleRectTransform QuestDetail() => Over(TutorialPlaces.QuestDetailNext);

    public static SimpleRectTransform QuestPartySelect() => Over(TutorialPlaces.PartyPlaces);

    public static SimpleRectTransform QuestPartySelectBattleStart() => Over(TutorialPlaces.PartyBattleStart);

    public static SimpleRectTransform QuestPartyConfirmBattleStart() => Over(TutorialPlaces.ConfirmationYes);

    public static SimpleRectTransform IngameMonsters() => Over(TutorialPlaces.Field);

    public static SimpleRectTransform IngameBp() => Over(TutorialPlaces.SelfBp);

    public static SimpleRectTransform IngameAutoButton() => Over(TutorialPlaces.AutoButton);

    public static SimpleRectTransform IngameLogResult() => Over(TutorialPlaces.LogNext);

    public static SimpleRectTransform MissionButton() => Over(TutorialPlaces.MissionButton);

    public static SimpleRectTransform MainMission() => Over(TutorialPlaces.MainMissionTab);

    public static SimpleRectTransform MissionReceive() => Over(TutorialPlaces.FirstMission);

    public static SimpleRectTransform MissionReceiveConfirmation() => Over(TutorialPlaces.MissionReceiptOk);

    public static SimpleRectTransform Gem() => Over(TutorialPlaces.HeaderGem);

    public static SimpleRectTransform MissionBack() => Over(TutorialPlaces.MissionBack);

    public static SimpleRectTransform GachaButton() => Over(TutorialPlaces.GachaButton);

    public static SimpleRectTransform MonsterBoxButton() => Over(TutorialPlaces.MonsterBoxButton);

    /// <summary>A hole pinned to the overlay's lower-left corner over a control's rectangle and its margin.</summary>
    private static SimpleRectTransform Over(TutorialPlaces.Place place) => new()
    {
        anchoredPosition = new Vector2(place.X - Margin, place.Y - Margin),
        sizeDelta = new Vector2(place.Width + (2 * Margin), place.Height + (2 * Margin)),
        pivot = Vector2.Zero,
        anchorMin = Vector2.Zero,
        anchorMax = Vector2.Zero,
    };

    private static SimpleRectTransform Stretched(float left, float right, float top, float bottom)
    {
        var rect = new SimpleRectTransform
        {
            pivot = new Vector2(0.5f, 0.5f),
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
        };
        rect.SetStretch(left, right, top, bottom);
        return rect;
    }
}
