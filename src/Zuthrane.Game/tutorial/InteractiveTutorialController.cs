/*
 * Drives the tutorial overlay as a list of step templates and an index into it. Initialize binds
 * the view model and empties the list, so SetSequence has to come after it, and Play after that.
 * Moving on copies the next template into the bound view model, either with the typewriter started
 * again (Next) or with it finished at once (NextWithoutPlay). Steps that show a next button carry
 * their own action; the others wait for a call from outside. Closing the overlay does not end the
 * tutorial: only Stop and Finish clear the playing type and sub type.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Kit.Text;
using static Zuthrane.Game.Tutorial.InteractiveTutorialContextCreator;
using Holes = Zuthrane.Game.Tutorial.InteractiveTutorialHighLightSimpleRectTransformCreator;
using Fingers = Zuthrane.Game.Tutorial.InteractiveTutorialFingerSimpleRectTransformCreator;

namespace Zuthrane.Game.Tutorial;

/// <summary>
/// Walks a new player once through the first steps of the game with the overlay above every scene. It owns the
/// sequence's step templates and the index of the step shown, and copies each step into the one bound view model.
/// The screens read <see cref="CurrentPlayingSubType"/> to know when to call <see cref="Next"/>; the overlay's next
/// button runs the step's own action. Nothing of it is stored: a game started again plays no tutorial.
/// </summary>
public sealed class InteractiveTutorialController : IInteractiveTutorialController
{
    public const string IconName = "normal";

    /// <summary>The typewriter starts this long after a step is shown, in real time.</summary>
    public const float TypeDelaySeconds = 0.2f;

    public static readonly Vector2 TextBoardPosition = new(0f, -300f);
    /// <summary>
    /// Sits 180 units below the normal board (-480 against -300); steps 28 and 29 of the account
    /// sequence use it.
    /// </summary>
    public static readonly Vector2 LowTextBoardPosition = new(0f, -480f);

    /// <summary>
    /// Starts as an unbound instance, so the members that use it work before Initialize has
    /// supplied the overlay's own.
    /// </summary>
    private InteractiveTutorialContext _interactiveTutorialContext = new();
    private List<InteractiveTutorialContext> _interactiveTutorialContextSequence = new();
    private int _index;
    /// <summary>
    /// The type of the prepared sequence. It becomes CurrentPlayingType only in Play, so preparing
    /// a sequence does not yet count as playing it.
    /// </summary>
    private InteractiveTutorialType _currentSetType = InteractiveTutorialType.None;
    private TextLabelStoryAnimator? _storyTextAnimator;

    public InteractiveTutorialType CurrentPlayingType { get; private set; } = InteractiveTutorialType.None;

    /// <summary>
    /// Set by the steps' own actions and also open to callers; the action of step 32 depends on a
    /// value that no step here sets.
    /// </summary>
    public InteractiveTutorialSubType CurrentPlayingSubType { get; set; } = InteractiveTutorialSubType.None;

    /// <summary>
    /// Independent of IsOpen: after GoHome the overlay is closed while this is still true.
    /// </summary>
    public bool IsPlayingInteractiveTutorial => CurrentPlayingType != InteractiveTutorialType.None;

    public bool IsOpen => _interactiveTutorialContext.IsOpen;

    /// <summary>
    /// Run by the buttons of steps 47 and 48. It is looked up at the press, so it can be set or
    /// replaced after the sequence is built.
    /// </summary>
    public Action? DelegateFunc { get; set; }

    /// <summary>
    /// Zero-based, and kept after Stop or Finish until Play sets it back to 0.
    /// </summary>
    public int StepIndex => _index;

    public int StepCount => _interactiveTutorialContextSequence.Count;

    /// <summary>The bound view model: what the overlay shows now.</summary>
    public InteractiveTutorialContext Context => _interactiveTutorialContext;

    /// <summary>
    /// A null view model throws before anything is changed. A null animator is allowed: the steps
    /// are then shown without any typewriter calls.
    /// </summary>
    public void Initialize(InteractiveTutorialContext interactiveTutorialContext, TextLabelStoryAnimator? animator)
    {
        _interactiveTutorialContext = interactiveTutorialContext ?? throw new ArgumentNullException(nameof(interactiveTutorialContext));
        _storyTextAnimator = animator;
        _interactiveTutorialContextSequence = new List<InteractiveTutorialContext>();
        // A controller that takes the overlay over starts with nothing shown.
        if (_interactiveTutorialContext.IsOpen)
        {
            _interactiveTutorialContext.Close();
        }
    }

    /// <summary>
    /// Prepares the steps without showing them. Any type other than CreateAcount gets an empty
    /// list, which makes a later Play do nothing.
    /// </summary>
    public void SetSequence(InteractiveTutorialType type)
    {
        var sequence = new List<InteractiveTutorialContext>();
        if (type == InteractiveTutorialType.CreateAcount)
        {
            SetSequenceCreateAccount(sequence);
        }
        // Assigned only once the list is complete, so an exception while building leaves the
        // earlier sequence and its type in place.
        _interactiveTutorialContextSequence = sequence;
        _currentSetType = type;
    }

    /// <summary>
    /// Starts from step 0 whatever the index was, so a stopped sequence can be played again without
    /// a new SetSequence. The first step is copied in before Open, so the overlay does not open on
    /// old values.
    /// </summary>
    public void Play()
    {
        if (_interactiveTutorialContextSequence.Count == 0)
        {
            return;
        }
        _storyTextAnimator?.Init();
        _index = 0;
        SetContext(_interactiveTutorialContextSequence[0]);
        StartTyping();
        CurrentPlayingType = _currentSetType;
        Open();
    }

    /// <summary>
    /// Moves one step on and types its text. On the last step nothing happens: the typewriter is
    /// not reset and the overlay stays as it is.
    /// </summary>
    public void Next()
    {
        if (!Advance())
        {
            return;
        }
        _storyTextAnimator?.Init();
        StartTyping();
    }

    /// <summary>
    /// Used where the next step repeats the text already on screen. It finishes the typewriter
    /// instead of resetting it and starting it again, so the player does not watch the same words
    /// typed twice.
    /// </summary>
    public void NextWithoutPlay()
    {
        if (Advance())
        {
            _storyTextAnimator?.Finish();
        }
    }

    public void Open() => _interactiveTutorialContext.Open();

    public void Close() => _interactiveTutorialContext.Close();

    /// <summary>
    /// Ends the tutorial early, without the analytics event that Finish sends. The sequence and the
    /// index are kept.
    /// </summary>
    public void Stop()
    {
        Close();
        CurrentPlayingType = InteractiveTutorialType.None;
        CurrentPlayingSubType = InteractiveTutorialSubType.None;
    }

    private bool Advance()
    {
        // With 70 steps the last index is 69, and 69 >= 69 stops there. An empty list gives 0 >=
        // -1 and stops as well, so the indexing below stays in range.
        if (_index >= _interactiveTutorialContextSequence.Count - 1)
        {
            return false;
        }
        _index++;
        SetContext(_interactiveTutorialContextSequence[_index]);
        return true;
    }

    // A step shown within the delay resets the typewriter; the earlier pending start then types the new text.
    private void StartTyping()
    {
        if (_storyTextAnimator is { } animator)
        {
            Tweening.DelayedCall(TypeDelaySeconds, () =>
            {
                // The animator's object may have been destroyed during the delay, for example with
                // its scene, so its owner is checked when the call runs and not when it is
                // scheduled.
                if (animator.Owner is { IsDestroyPending: false })
                {
                    animator.Play();
                }
            }, ignoreTimeScale: true);
        }
    }

    /// <summary>
    /// Copies values into the one view model instead of swapping the object, because the overlay is
    /// bound to that instance. A value added to the templates must be copied here too, or the
    /// previous step's value stays on screen.
    /// </summary>
    private void SetContext(InteractiveTutorialContext template)
    {
        var shown = _interactiveTutorialContext;
        shown.SelectNextButtonFrontEvent = template.SelectNextButtonFrontEvent;
        shown.IsNextButtonFrontActive = template.IsNextButtonFrontActive;
        shown.IconAssetName = template.IconAssetName;
        shown.Text = template.Text;
        shown.IsTextActive = template.IsTextActive;
        shown.TextBoardAnchoredPosition = template.TextBoardAnchoredPosition;
        shown.IsFilterActive = template.IsFilterActive;
        shown.FilterHoleSimpleRectTransform = template.FilterHoleSimpleRectTransform;
        shown.IsFingerActive = template.IsFingerActive;
        shown.FingerSimpleRectTransform = template.FingerSimpleRectTransform;
    }

    private void SetSequenceCreateAccount(List<InteractiveTutorialContext> steps)
    {
        // Texts and the player's name are read now and stored in the templates, so the text
        // manager and the cached user must be ready before SetSequence. A later change of name or
        // language does not reach steps already built.
        var texts = TextStringManager.Instance;
        var name = ApiDataCache.Instance.User.User.name ?? "";
        string T(string key) => texts.GetText(key);
        var at = TextBoardPosition;
        InteractiveTutorialContext Text(string key, Action next) => CreateTextContext(next, IconName, T(key), at);
        // Has no next button, so the step stays until a screen calls Next or NextWithoutPlay. A
        // null finger hides it, and the default transform only fills the slot.
        InteractiveTutorialContext TextHole(string key, Framework.Kit.Layout.SimpleRectTransform hole, Framework.Kit.Layout.SimpleRectTransform? finger) =>
            CreateTextAndTappableHighlightContext(IconName, T(key), at, hole, finger is not null, finger ?? Fingers.Default());
        // Shows the next button together with a hole, so the step moves on by its own action.
        // Without a board position the normal one is used.
        InteractiveTutorialContext Full(string key, Framework.Kit.Layout.SimpleRectTransform hole, Framework.Kit.Layout.SimpleRectTransform? finger,
            Action next, Vector2? board = null) =>
            CreateContext(next, true, IconName, T(key), true, board ?? at, true, hole, finger is not null, finger ?? Fingers.Default());
        InteractiveTutorialContext Hole(Framework.Kit.Layout.SimpleRectTransform hole, Framework.Kit.Layout.SimpleRectTransform? finger) =>
            CreateTappableHighlightContext(hole, finger is not null, finger ?? Fingers.Default());
        // Sets the sub type before moving, so it already has its new value when the next step is
        // copied in.
        Action Then(InteractiveTutorialSubType step, Action move) => () =>
        {
            CurrentPlayingSubType = step;
            move();
        };
        Action NextAction = Next;
        Action NextQuiet = NextWithoutPlay;

        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT1", NextAction));                                                        // 0
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT2", NextAction));
        steps.Add(CreateTextContext(NextAction, IconName, texts.GetText("INTERACTIVE_TUTORIAL_TEXT3", name), at));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT4", NextAction));
        // Steps 4 and 5 form a pair with one text: the press on step 4 sets HatchFirstEgg and
        // moves on quietly, and step 5 keeps the words while opening the hole over the egg button.
        // Steps 7 and 8 and steps 10 and 11 work the same way.
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT5", Then(InteractiveTutorialSubType.HatchFirstEgg, NextQuiet)));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT5", Holes.FirstHatch(), Fingers.FirstHatch()));                     // 5
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT6", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT7", Then(InteractiveTutorialSubType.HatchSecondEgg, NextQuiet)));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT7", Holes.SecondHatch(), Fingers.SecondHatch()));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT8", Holes.Exp(), Fingers.Exp(), NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT9", Then(InteractiveTutorialSubType.HatchUntilRankUp, NextQuiet)));    // 10
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT9", Holes.HatchAll(), null));
        // The next step has a new text, so this one moves on with Next and the typewriter runs
        // again.
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT10", Holes.ExpAndEnergy(), Fingers.ExpAndEnergy(), Then(InteractiveTutorialSubType.HatchAllEggs, NextAction)));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT11", Holes.HatchAll(), null));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT12", Then(InteractiveTutorialSubType.HatchRaremonInfo, NextAction)));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT13", NextAction));                                                      // 15
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT13_2", Holes.RaremonInfoButton(), Fingers.RaremonInfoButton()));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT14", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT14_2", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT15", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT16", NextAction));                                                      // 20
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT17", NextAction));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT18", Holes.BackFromRaremonInfo(), Fingers.BackFromRaremonInfo()));
        // A step with a hole and no text; Next still resets and starts the typewriter for it, as
        // it does for every step.
        steps.Add(Hole(Holes.QuestButton(), Fingers.QuestButton()));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT19", Holes.DungeonList(), Fingers.DungeonList()));
        steps.Add(Hole(Holes.QuestList(), Fingers.QuestList()));                                    // 25
        steps.Add(Hole(Holes.QuestDetail(), Fingers.QuestDetail()));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT20", NextAction));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT21", Holes.QuestPartySelect(), Fingers.QuestPartySelect(), NextAction, LowTextBoardPosition));
        steps.Add(CreateTextContext(NextAction, IconName, T("INTERACTIVE_TUTORIAL_TEXT22"), LowTextBoardPosition));
        steps.Add(Hole(Holes.QuestPartySelectBattleStart(), Fingers.QuestPartySelectBattleStart())); // 30
        steps.Add(Hole(Holes.QuestPartyConfirmBattleStart(), Fingers.QuestPartyConfirmBattleStart()));
        // The sub type is tested at each press. While it is IngamePassive the press does nothing
        // and the step stays, so the player can press again once it has changed.
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT23", Holes.IngameMonsters(), null, () =>
        {
            // The opening passive skills run first; only then does the button lead on.
            if (CurrentPlayingSubType != InteractiveTutorialSubType.IngamePassive)
            {
                Next();
            }
        }));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT24", Holes.IngameBp(), Fingers.IngameBp(), NextAction));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT25", Holes.IngameAutoButton(), Fingers.IngameAutoButton(), NextAction));
        // The sub type names the wave, and the step after it shows only a hole, so the sequence
        // then waits for a call from outside.
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT26", Holes.IngameMonsters(), null, Then(InteractiveTutorialSubType.IngameFirstWave, NextAction))); // 35
        steps.Add(Hole(Holes.IngameMonsters(), null));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT27", Holes.IngameMonsters(), null, Then(InteractiveTutorialSubType.IngameBossWave, NextAction)));
        steps.Add(Hole(Holes.IngameMonsters(), null));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT28", Holes.IngameMonsters(), null, NextAction));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT29", Holes.IngameMonsters(), Fingers.IngameSkillTurn(), NextAction));  // 40
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT30", Holes.IngameMonsters(), Fingers.IngameSkillTurn(), Then(InteractiveTutorialSubType.IngameActiveSkillCharge, NextAction)));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT30_2", Holes.IngameMonsters(), Fingers.IngameSkillTurn(), Then(InteractiveTutorialSubType.IngameActiveSkill, NextAction)));
        steps.Add(Hole(Holes.IngameMonsters(), null));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT31", Holes.IngameMonsters(), null, NextAction));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT32", Holes.IngameMonsters(), null, Then(InteractiveTutorialSubType.IngameResult, NextAction))); // 45
        steps.Add(Hole(Holes.IngameMonsters(), null));
        // The action does not advance the sequence itself; moving on is left to the delegate. With
        // no delegate set, the press does nothing.
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT33", () => DelegateFunc?.Invoke()));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT34", () => DelegateFunc?.Invoke()));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT35", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT36", NextAction));                                                      // 50
        // GoHome closes the overlay but leaves the index at 51, so the next call to Next shows
        // step 52, the mission button.
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT37", GoHome));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT38", Holes.MissionButton(), Fingers.MissionButton()));
        steps.Add(Hole(Holes.MainMission(), Fingers.MainMission()));
        steps.Add(TextHole("INTERACTIVE_TUTORIAL_TEXT39", Holes.MissionReceive(), Fingers.MissionReceive()));
        steps.Add(Hole(Holes.MissionReceiveConfirmation(), Fingers.MissionReceiveConfirmation())); // 55
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT40", Holes.Gem(), Fingers.Gem(), NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT41", NextAction));
        steps.Add(Hole(Holes.MissionBack(), Fingers.MissionBack()));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT42", NextAction));
        steps.Add(Hole(Holes.GachaButton(), Fingers.GachaButton()));                               // 60
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT43", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT44", GoHome));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT45", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT46", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT47", NextAction));                                                      // 65
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT48", NextAction));
        steps.Add(Text("INTERACTIVE_TUTORIAL_TEXT49", NextAction));
        steps.Add(Full("INTERACTIVE_TUTORIAL_TEXT50", Holes.MonsterBoxButton(), Fingers.MonsterBoxButton(), NextAction));
        // The last step ends the tutorial through Finish, as Next would do nothing here.
        steps.Add(CreateTextContext(Finish, IconName, texts.GetText("INTERACTIVE_TUTORIAL_TEXT51", name), at));
    }

    /// <summary>Back to the home screen, whose first state shows the next step; the overlay closes at once.</summary>
    private void GoHome()
    {
        // The scene load is handed to the fade as a callback, while the two lines below run
        // without waiting for it. If there is no system manager or scene loader when the callback
        // runs, no scene is loaded.
        SystemServices.FadeOut(SystemManager.FadeDuration, true, () => SystemManager.Instance?.SceneLoader?.LoadScene(SceneLoader.SceneType.MainMenu, null, true));
        Close();
        CurrentPlayingSubType = InteractiveTutorialSubType.Mission;
    }

    /// <summary>
    /// Clears the playing state as Stop does, then reports the completion. The reported type is
    /// fixed to the account sequence, so another sequence ending here would be counted as that one.
    /// </summary>
    private void Finish()
    {
        Close();
        CurrentPlayingType = InteractiveTutorialType.None;
        CurrentPlayingSubType = InteractiveTutorialSubType.None;
        AnalyticsEvents.FinishTutorial((int)InteractiveTutorialType.CreateAcount);
    }
}
