using System.Numerics;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Kit.Layout;
using Holes = Zuthrane.Game.Tutorial.InteractiveTutorialHighLightSimpleRectTransformCreator;
using Fingers = Zuthrane.Game.Tutorial.InteractiveTutorialFingerSimpleRectTransformCreator;

namespace Zuthrane.Game.Tutorial;

/// <summary>
/// The kinds of step template the tutorial's sequences are written with; each returns a new, unbound template whose
/// ten values are set in the order the controller copies them.
/// </summary>
public static class InteractiveTutorialContextCreator
{
    // The steps without a next action share one callback that does nothing, so their templates carry one.
    private static readonly Action TextAndTappableHighlightNothing = () => { };
    private static readonly Action TappableHighlightNothing = () => { };
    private static readonly Action HighlightNothing = () => { };

    public static InteractiveTutorialContext CreateContext(Action? next, bool isNextButtonFrontActive, string iconAssetName, string text,
        bool isTextActive, Vector2 textBoardAnchoredPosition, bool isFilterActive, SimpleRectTransform hole, bool isFingerActive,
        SimpleRectTransform finger) => new()
        {
            SelectNextButtonFrontEvent = next,
            IsNextButtonFrontActive = isNextButtonFrontActive,
            IconAssetName = iconAssetName,
            Text = text,
            IsTextActive = isTextActive,
            TextBoardAnchoredPosition = textBoardAnchoredPosition,
            IsFilterActive = isFilterActive,
            FilterHoleSimpleRectTransform = hole,
            IsFingerActive = isFingerActive,
            FingerSimpleRectTransform = finger,
        };

    /// <summary>A text over the darkened screen; the whole screen is the next button.</summary>
    public static InteractiveTutorialContext CreateTextContext(Action? next, string iconAssetName, string text, Vector2 textBoardAnchoredPosition) =>
        CreateContext(next, true, iconAssetName, text, true, textBoardAnchoredPosition, true, Holes.Default(), false, Fingers.Default());

    /// <summary>A text with a hole the player taps through; no next button.</summary>
    public static InteractiveTutorialContext CreateTextAndTappableHighlightContext(string iconAssetName, string text, Vector2 textBoardAnchoredPosition,
        SimpleRectTransform hole, bool isFingerActive, SimpleRectTransform finger) =>
        CreateContext(TextAndTappableHighlightNothing, false, iconAssetName, text, true, textBoardAnchoredPosition, true, hole, isFingerActive, finger);

    /// <summary>A text with a hole and the next button.</summary>
    public static InteractiveTutorialContext CreateTextAndHighlightContext(Action? next, string iconAssetName, string text, Vector2 textBoardAnchoredPosition,
        SimpleRectTransform hole, bool isFingerActive, SimpleRectTransform finger) =>
        CreateContext(next, true, iconAssetName, text, true, textBoardAnchoredPosition, true, hole, isFingerActive, finger);

    /// <summary>Only a hole (and perhaps the finger): the player taps through it.</summary>
    public static InteractiveTutorialContext CreateTappableHighlightContext(SimpleRectTransform hole, bool isFingerActive, SimpleRectTransform finger) =>
        CreateContext(TappableHighlightNothing, false, "", "", false, Vector2.Zero, true, hole, isFingerActive, finger);

    /// <summary>The same values as <see cref="CreateTappableHighlightContext"/>.</summary>
    public static InteractiveTutorialContext CreateHighlightContext(SimpleRectTransform hole, bool isFingerActive, SimpleRectTransform finger) =>
        CreateContext(HighlightNothing, false, "", "", false, Vector2.Zero, true, hole, isFingerActive, finger);
}
