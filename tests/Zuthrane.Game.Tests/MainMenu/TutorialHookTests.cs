/*
 * Checks what the home screen tells the interactive tutorial and how the tutorial's step limits
 * the home screen's buttons. A recording controller is put on the system manager before the home
 * screen loads, so the start already talks to it. One test lets a new account's first visit run
 * into the tutorial; the other marks that visit as done, sets a step by hand and presses one
 * button by name.
 */
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes.MainMenu;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The home screen's hooks of the interactive tutorial, against a controller that records what it is told.</summary>
public class TutorialHookTests
{
    /// <summary>
    /// Holds the state the game reads back and logs the calls that matter to the tests; it opens no
    /// view and advances no step, so a test decides which step is current.
    /// </summary>
    private sealed class Recording : IInteractiveTutorialController
    {
        private InteractiveTutorialType _sequence;

        public InteractiveTutorialType CurrentPlayingType { get; set; }

        public InteractiveTutorialSubType CurrentPlayingSubType { get; set; }

        public bool IsOpen { get; private set; }

        public Action? DelegateFunc { get; set; }

        public List<string> Calls { get; } = [];

        public void SetSequence(InteractiveTutorialType type) => _sequence = type;

        public void Play()
        {
            // The sequence takes effect only here: SetSequence alone leaves CurrentPlayingType as
            // it was, so seeing CreateAcount there proves that the start both chose and played it.
            CurrentPlayingType = _sequence;
            Calls.Add("Play");
        }

        public void Next() => Calls.Add("Next");

        public void NextWithoutPlay() => Calls.Add("NextWithoutPlay");

        public void Open()
        {
            IsOpen = true;
            Calls.Add("Open");
        }

        public void Close()
        {
            IsOpen = false;
            Calls.Add("Close");
        }
    }

    [Fact]
    public void A_first_visit_starts_the_account_tutorial_and_shows_neither_login_bonus_nor_news()
    {
        using var bed = new MainMenuTestBed();
        var tutorial = new Recording();
        bed.Manager.InteractiveTutorialController = tutorial;
        bed.Register();

        var manager = bed.EnterMainMenu();

        Assert.Equal(InteractiveTutorialType.CreateAcount, tutorial.CurrentPlayingType);
        Assert.Contains("Play", tutorial.Calls);
        Assert.Contains(bed.Analytics.Events, e => e.Name == AnalyticsEvents.EventStartTutorial);
        // The tutorial takes the place of the usual start, so no bonus context is built and no
        // news opens; the stored key is what marks the first visit as done.
        Assert.Null(manager.LoginBonusContext);
        Assert.NotEqual(bed.Text("NOTIFICATION_TITLE"), bed.Manager.ScrollDialog.Title);
        Assert.False(bed.Manager.NewsDialog.IsOpen);
        Assert.Equal(1, Zuthrane.Engine.Prefs.GetInt(MainMenuStateInit.FirstTutorialKey));
        // The new account's news leave no badge during the tutorial either.
        Assert.False(manager.MainMenuContext.HasNewNotification);
    }

    /// <summary>
    /// Each row gives the tutorial type, its step, the button, the scene it opens (null: the home
    /// screen stays) and whether the tutorial is closed. A step lets its own button through, as
    /// Gacha does with SelectGacha, while the other buttons tried do nothing; with no tutorial
    /// playing, SelectFormation opens its scene without a Close.
    /// </summary>
    public static TheoryData<InteractiveTutorialType, InteractiveTutorialSubType, string, SceneType?, bool> Buttons => new()
    {
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.None, "SelectFormation", null, false },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.None, "SelectParty", null, false },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Gacha, "SelectMonsterBox", null, false },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Gacha, "SelectGacha", SceneType.Gacha, true },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Mission, "SelectNotification", null, false },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Mission, "SelectMission", SceneType.Mission, true },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Quest, "SelectGacha", null, false },
        { InteractiveTutorialType.CreateAcount, InteractiveTutorialSubType.Quest, "SelectQuest", SceneType.Quest, true },
        { InteractiveTutorialType.None, InteractiveTutorialSubType.None, "SelectFormation", SceneType.Formation, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_buttons_follow_the_tutorial_step(InteractiveTutorialType type, InteractiveTutorialSubType step, string button,
        SceneType? opened, bool closesTutorial)
    {
        using var bed = new MainMenuTestBed();
        var tutorial = new Recording();
        bed.Manager.InteractiveTutorialController = tutorial;
        bed.Register();
        // Has to be stored before the home screen loads, since its start reads the key to decide
        // on the first tutorial.
        Zuthrane.Engine.Prefs.SetInt(MainMenuStateInit.FirstTutorialKey, 1);
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        // Set only after the start is over, so the press below meets exactly the step of the row.
        tutorial.CurrentPlayingType = type;
        tutorial.CurrentPlayingSubType = step;

        manager.MainMenuContext.Invoke(button);
        // Gives a button that should do nothing 40 frames to show otherwise; without them the
        // check for staying on the home screen could pass too early.
        bed.Host.Step(40);

        if (opened is { } scene)
        {
            bed.RunUntil(() => bed.ActiveScene == GetSceneName(scene), button + " did not lead to " + scene);
        }
        else
        {
            Assert.Equal(GetSceneName(SceneType.MainMenu), bed.ActiveScene);
        }
        Assert.Equal(closesTutorial, tutorial.Calls.Contains("Close"));
        Assert.Equal(Zuthrane.Game.Api.QuestFromType.MainMenu, bed.Cache.Quest.QuestSelect);
    }
}
