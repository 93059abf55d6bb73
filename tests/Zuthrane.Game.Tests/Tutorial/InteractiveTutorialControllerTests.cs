using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Tests.MainMenu;
using Zuthrane.Game.Tutorial;
using Holes = Zuthrane.Game.Tutorial.InteractiveTutorialHighLightSimpleRectTransformCreator;
using Fingers = Zuthrane.Game.Tutorial.InteractiveTutorialFingerSimpleRectTransformCreator;

namespace Zuthrane.Game.Tests.Tutorial;

/// <summary>The controller's steps and the step kinds, over the system manager's bound overlay and the game's texts.</summary>
public sealed class InteractiveTutorialControllerTests
{
    [Fact]
    public void The_sequence_plays_its_seventy_steps_in_order_and_its_guards_hold()
    {
        using var bed = new MainMenuTestBed();
        bed.Register("Ayla");
        var controller = new InteractiveTutorialController();
        bed.Manager.InteractiveTutorialController = controller;
        var shown = controller.Context;

        // Nothing to play before a sequence is set.
        controller.Play();
        Assert.Equal((InteractiveTutorialType.None, false), (controller.CurrentPlayingType, controller.IsOpen));

        controller.SetSequence(InteractiveTutorialType.CreateAcount);
        Assert.Equal(70, controller.StepCount);
        controller.Play();
        Assert.Equal((InteractiveTutorialType.CreateAcount, true, 0), (controller.CurrentPlayingType, controller.IsOpen, controller.StepIndex));
        Assert.Equal((true, true, "normal", bed.Text("INTERACTIVE_TUTORIAL_TEXT1")), (shown.IsNextButtonFrontActive, shown.IsFilterActive, shown.IconAssetName, shown.Text));
        // A text step darkens the whole screen: its hole has no size.
        Assert.Equal(Vector2.Zero, shown.FilterHoleSimpleRectTransform!.sizeDelta);

        // Step 4's button shows step 5 with the same text and a hole over the first egg, without a next button.
        for (var i = 0; i < 4; i++)
        {
            shown.OnSelectNextButtonFront();
        }
        var text = shown.Text;
        shown.OnSelectNextButtonFront();
        Assert.Equal((5, InteractiveTutorialSubType.HatchFirstEgg, false, text), (controller.StepIndex, controller.CurrentPlayingSubType, shown.IsNextButtonFrontActive, shown.Text));
        Assert.True(shown.IsFingerActive);
        shown.OnSelectNextButtonFront();
        Assert.Equal(5, controller.StepIndex);

        // Close and Open show the same step again.
        controller.Close();
        controller.Open();
        Assert.Equal((5, text, true), (controller.StepIndex, shown.Text, controller.IsOpen));

        // Step 32 waits for the opening passive skills.
        while (controller.StepIndex < 32)
        {
            controller.Next();
        }
        controller.CurrentPlayingSubType = InteractiveTutorialSubType.IngamePassive;
        shown.OnSelectNextButtonFront();
        Assert.Equal(32, controller.StepIndex);
        controller.CurrentPlayingSubType = InteractiveTutorialSubType.IngameAfterPassive;
        shown.OnSelectNextButtonFront();
        Assert.Equal(33, controller.StepIndex);

        // Steps 47 and 48 run the screen's own next action, once it is there.
        while (controller.StepIndex < 47)
        {
            controller.Next();
        }
        shown.OnSelectNextButtonFront();
        var ran = 0;
        controller.DelegateFunc = () => ran++;
        shown.OnSelectNextButtonFront();
        Assert.Equal((47, 1), (controller.StepIndex, ran));

        // The last step: its text carries the name, Next does nothing more, and its button finishes once.
        while (controller.StepIndex < 69)
        {
            controller.Next();
        }
        controller.Next();
        controller.NextWithoutPlay();
        Assert.Equal(69, controller.StepIndex);
        Assert.Equal(bed.Texts.GetText("INTERACTIVE_TUTORIAL_TEXT51", "Ayla"), shown.Text);
        shown.OnSelectNextButtonFront();
        Assert.Equal((false, InteractiveTutorialSubType.None, false), (controller.IsPlayingInteractiveTutorial, controller.CurrentPlayingSubType, controller.IsOpen));
        Assert.Single(bed.Analytics.Events, e => e.Name == Zuthrane.Game.App.Services.Analytics.AnalyticsEvents.EventFinishTutorial);
    }

    [Fact]
    public void The_text_types_out_after_a_step_and_shows_at_once_when_a_step_repeats_it()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var controller = new InteractiveTutorialController();
        bed.Manager.InteractiveTutorialController = controller;
        var label = bed.Manager.InteractiveTutorialView!.Owner.FindChild(InteractiveTutorialViews.TextPath)!.GetComponent<Zuthrane.Engine.UI.Label>()!;
        controller.SetSequence(InteractiveTutorialType.CreateAcount);
        controller.Play();
        bed.Host.Step(2);
        Assert.Equal(0, label.MaxVisibleCharacters);
        bed.Host.StepSeconds(1);
        Assert.InRange(label.MaxVisibleCharacters, 1, label.CharacterCount - 1);
        for (var i = 0; i < 4; i++)
        {
            controller.Next();
        }
        controller.Context.OnSelectNextButtonFront();
        bed.Host.Step(2);
        Assert.Equal(label.CharacterCount, label.MaxVisibleCharacters);
        Zuthrane.Game.Framework.Views.ViewBindingCheck.AssertBindsCleanly(InteractiveTutorialViews.Overlay().Instantiate(), new InteractiveTutorialContext(), bed.Host);
    }

    [Fact]
    public void The_step_kinds_and_places_make_new_templates_with_the_values_asked_for()
    {
        var a = InteractiveTutorialContextCreator.CreateTappableHighlightContext(Holes.QuestButton(), true, Fingers.QuestButton());
        var b = InteractiveTutorialContextCreator.CreateHighlightContext(Holes.QuestButton(), true, Fingers.QuestButton());
        Assert.NotSame(a.FilterHoleSimpleRectTransform, b.FilterHoleSimpleRectTransform);
        Assert.Equal((a.IsNextButtonFrontActive, a.IsTextActive, a.IsFilterActive, a.IsFingerActive, a.FilterHoleSimpleRectTransform!.anchoredPosition),
            (b.IsNextButtonFrontActive, b.IsTextActive, b.IsFilterActive, b.IsFingerActive, b.FilterHoleSimpleRectTransform!.anchoredPosition));
        // Their buttons do nothing; a new view model shows nothing.
        a.OnSelectNextButtonFront();
        Assert.NotNull(a.SelectNextButtonFrontEvent);
        var empty = new InteractiveTutorialContext();
        Assert.Equal((false, false, false, false, "", Vector2.Zero, (object?)null), (empty.IsNextButtonFrontActive, empty.IsTextActive, empty.IsFilterActive,
            empty.IsFingerActive, empty.Text, empty.TextBoardAnchoredPosition, (object?)empty.FilterHoleSimpleRectTransform));

        // The whole-screen hole leaves nothing dark; a hole lies over its control with a margin; the finger points into it.
        var full = Holes.Full();
        Assert.Equal((true, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (full.isStretch, full.anchorMin, full.anchorMax, full.offSetMin, full.offSetMax));
        var hole = Holes.QuestButton();
        var place = TutorialPlaces.QuestButton;
        Assert.Equal(new Vector2(place.X - Holes.Margin, place.Y - Holes.Margin), hole.anchoredPosition);
        var finger = Fingers.QuestButton();
        Assert.Equal(new Vector2(place.X + (place.Width / 2), place.Y + (place.Height / 2)), finger.anchoredPosition);
    }
}
