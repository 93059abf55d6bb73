/*
 * Drives the paged tutorial dialog, the TutorialContext held by the test bed's manager, from
 * set-up to closing. SetUp turns a list of pages into Contents, Open shows the first of them, and
 * OnSelectNext moves Index on until the press on the last page closes the dialog. Some tests call
 * these steps directly; others enter the home screen or the PvP lobby and check that the first
 * visit takes them by itself. The tests read static state such as Prefs and RemoteConfig.Instance,
 * and the collection attribute keeps them from running in parallel with others of the same
 * collection.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Tests.MainMenu;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Protocol.Config;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Tutorial;

/// <summary>The paged tutorial over the real home screen and PvP lobby, against the real local server and text table.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class PagedTutorialTests
{
    /// <summary>
    /// The order counts, as it is compared page by page. Each name serves twice: "Quest" gives the
    /// picture "Quest_en" and the text key "Tutorial_Quest". A page added here also changes the ten
    /// presses and the last index, 9, in the first test.
    /// </summary>
    private static readonly string[] HomePages =
        ["Intro", "WorldTree", "KindOfEggs", "NonTokenEgg", "TokenEgg", "ExpEgg", "Quest", "MonsterBox", "Mission", "Dictionary"];

    [Fact]
    public void With_the_interactive_tutorial_switched_off_the_first_home_visit_pages_through_the_game_and_plays_as_any_player()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        // Must be set before the home screen is entered, because the entry decides which tutorial
        // the new player gets.
        RemoteConfig.Instance.SetDefaults(new Dictionary<string, object> { [RemoteConfigKeys.DisableInteractiveTutorial] = true });

        var manager = bed.EnterMainMenu();

        var pages = bed.Manager.TutorialContext;
        Assert.True(pages.IsOpen);
        Assert.Equal(HomePages.Select(p => p + "_en"), pages.Contents.Select(c => c.AssetPath));
        Assert.Equal(HomePages.Select(p => bed.Text("Tutorial_" + p)), pages.Contents.Select(c => c.Text));
        // A key handed back in place of its text would pass the comparison above, since both sides
        // look it up in the same table; this catches it.
        Assert.All(pages.Contents, c => Assert.DoesNotContain("Tutorial_", c.Text, StringComparison.Ordinal));
        Assert.Equal(InteractiveTutorialType.None, bed.Manager.InteractiveTutorialController.CurrentPlayingType);
        Assert.False(bed.Manager.InteractiveTutorialController.IsOpen);
        // The first visit is marked as used up even though no interactive tutorial ran, which is
        // why the later visit stays quiet.
        Assert.Equal(1, Prefs.GetInt(MainMenuStateInit.FirstTutorialKey));
        Assert.DoesNotContain(bed.Analytics.Events, e => e.Name == Zuthrane.Game.App.Services.Analytics.AnalyticsEvents.EventStartTutorial);
        // The login bonus comes as for any player.
        Assert.NotNull(manager.LoginBonusContext);

        // "Next" on the first nine pages, "Close" on the tenth, whose press closes the dialog.
        var seen = new List<(string?, string?)>();
        for (var press = 0; press < 10; press++)
        {
            Assert.True(pages.IsOpen);
            // Recorded before the press, as the press changes the page: the first entry is
            // Intro_en with NEXT, the tenth Dictionary_en with CLOSE.
            seen.Add((pages.AssetPath, pages.ButtonText));
            pages.OnSelectNext();
        }
        Assert.False(pages.IsOpen);
        Assert.Equal(HomePages.Select((p, i) => ((string?)(p + "_en"), (string?)bed.Text(i == 9 ? "CLOSE" : "NEXT"))), seen);

        // A second visit opens nothing by itself; the drawer's entry opens the same pages from the first.
        bed.EnterMainMenu();
        Assert.False(pages.IsOpen);
        bed.Manager.Humberger.OnSelectTutorial();
        Assert.Equal((true, 0, "Intro_en"), (pages.IsOpen, pages.Index, pages.AssetPath));

        // The world tree's button about eggs opens the five egg pages.
        bed.MenuManager.WorldTreeEggDataContext.OnSelectAboutEgg();
        Assert.Equal(["WorldTree_en", "KindOfEggs_en", "NonTokenEgg_en", "TokenEgg_en", "ExpEgg_en"], pages.Contents.Select(c => c.AssetPath));
        Assert.Equal(0, pages.Index);
    }

    [Fact]
    public void The_dialog_view_binds_cleanly_and_shows_the_page_picture_of_the_built_content()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        // A context of its own, so the binding check does not touch the pages of the manager's
        // dialog.
        var pages = new TutorialContext();
        pages.SetUp(new[] { TutorialContent.Quest });
        ViewBindingCheck.AssertBindsCleanly(SystemManagerViews.Tutorial().Instantiate(), pages, bed.Host);
        var view = bed.Manager.Views.Single(v => v.Owner.Name == SystemManagerViews.TutorialName);
        var binder = view.Owner.GetComponentsInChildren<Zuthrane.Game.Framework.Kit.Images.UITutorialImageBinder>(includeInactive: true).Single();
        Assert.Equal("sprites/tutorial/Quest_ja", binder.BundleNameOf("Quest_ja"));
        // Every page of both languages is a bundle of the built content.
        var built = Path.Combine(AppContext.BaseDirectory, "content-assets", "assets", "0000", "Android");
        // The names come from the enums, so a new member of either one fails here until both of
        // its pictures are built.
        foreach (var name in Enum.GetNames<TutorialContent>().Concat(Enum.GetNames<PvPTutorialContent>()))
        {
            foreach (var suffix in new[] { "_en", "_ja" })
            {
                // The built files have lower-case names while the asset path keeps its capitals:
                // Quest_ja is looked for as quest_ja.
                Assert.True(File.Exists(Path.Combine(built, "sprites", "tutorial", (name + suffix).ToLowerInvariant())), name + suffix + " is not built");
            }
        }
    }

    [Theory]
    [InlineData(LanguageType.En, "_en")]
    [InlineData(LanguageType.Ja, "_ja")]
    public void Pictures_and_texts_follow_the_players_language_at_set_up(LanguageType language, string suffix)
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        bed.Cache.User.User.langType = (int)language;
        var pages = bed.Manager.TutorialContext;

        pages.SetUp(TutorialPages.PvP);
        // The language changes between SetUp and Open to show which moment counts: in the En case
        // the player is on Ja when the dialog opens, yet the pages must still be the _en ones.
        bed.Cache.User.User.langType = (int)(language == LanguageType.Ja ? LanguageType.En : LanguageType.Ja);
        pages.Open();

        Assert.Equal(TutorialPages.PvP.Select(p => p + suffix), pages.Contents.Select(c => c.AssetPath));
        Assert.Equal(bed.Texts.GetText("Tutorial_PvP_Rating", language), pages.Contents[3].Text);
        // If both languages had the same text, the check above would prove nothing.
        Assert.NotEqual(bed.Texts.GetText("Tutorial_PvP_Rating", language == LanguageType.Ja ? LanguageType.En : LanguageType.Ja), pages.Contents[3].Text);
    }

    [Fact]
    public void One_page_closes_on_the_first_press_a_reopening_starts_again_and_no_pages_keep_it_closed()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var pages = bed.Manager.TutorialContext;
        var opened = 0;
        var closed = 0;
        pages.RegisterEvent("Open", () => opened++);
        pages.RegisterEvent("Close", () => closed++);

        pages.SetUp(new[] { TutorialContent.Mission });
        pages.Open();
        Assert.Equal((true, bed.Text("CLOSE")), (pages.IsOpen, pages.ButtonText));
        pages.OnSelectNext();
        Assert.False(pages.IsOpen);

        pages.SetUp(TutorialPages.Eggs);
        pages.Open();
        pages.OnSelectNext();
        pages.OnSelectNext();
        // Two presses from page 0 of the five egg pages; stopping midway lets the reopening below
        // prove that Open goes back to the start.
        Assert.Equal(2, pages.Index);
        pages.Close();
        pages.Open();
        Assert.Equal((0, "WorldTree_en", bed.Text("NEXT")), (pages.Index, pages.AssetPath, pages.ButtonText));
        pages.Close();
        // Opened for the single page, the eggs and the reopening; closed by the last page's press
        // and by the two Close calls. A closing press therefore raises "Close" just once, as Close
        // does.
        Assert.Equal((3, 3), (opened, closed));

        // Without pages there is nothing to show: the dialog stays closed and a press does nothing.
        pages.SetUp(Array.Empty<TutorialContent>());
        pages.Open();
        pages.OnSelectNext();
        Assert.False(pages.IsOpen);
        Assert.Equal((3, 3), (opened, closed));
    }

    [Fact]
    public void The_PvP_lobby_pages_open_by_themselves_on_the_first_visit_only_and_the_beginner_button_opens_them_again()
    {
        using var bed = new QuestSceneTestBed(1, 2, 3);
        // The loader finds the lobby by its registered name, so this comes before the first
        // EnterLobby.
        bed.Host.World.Scenes.Register(GetSceneName(SceneType.PvPMainMenu), PvPMainMenuScene.Build);
        var pages = bed.Manager.TutorialContext;

        var lobby = EnterLobby(bed);
        Assert.True(pages.IsOpen);
        Assert.Equal(["PvP_Intro_en", "PvP_Battle_en", "PvP_Free_Battle_en", "PvP_Rating_en"], pages.Contents.Select(c => c.AssetPath));
        Assert.Equal(1, Prefs.GetInt(PvPMainMenuStateInit.PvPTutorialKey));
        Assert.Equal(bed.Texts.GetText("PVP_MAINMENU_TEXT27"), lobby.BeginnerText.Value);
        // Closed by hand, so that a closed dialog on the second visit means the lobby did not open
        // it.
        pages.Close();

        // Leaving for the home screen makes the next EnterLobby a real second visit, with the
        // first-visit key already set.
        bed.Loader.LoadScene(SceneType.MainMenu, null, false);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "the home screen");
        lobby = EnterLobby(bed);
        Assert.False(pages.IsOpen);
        lobby.Invoke("SelectBeginner");
        Assert.Equal((true, "PvP_Intro_en"), (pages.IsOpen, pages.AssetPath));
        ViewBindingCheck.AssertBindsCleanly(PvpViews.Lobby().Instantiate(), new PvPMainMenuContext(), bed.Host);
    }

    /// <summary>
    /// Loads the lobby and returns its context once the main state is reached. The scene is awaited
    /// first, because its manager can only be read when it is active; the main state comes after
    /// the initial one, so callers can check at once whether the pages opened by themselves.
    /// </summary>
    private static PvPMainMenuContext EnterLobby(QuestSceneTestBed bed)
    {
        bed.Loader.LoadScene(SceneType.PvPMainMenu, null, false);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.PvPMainMenu), "the lobby");
        var manager = bed.Scene<PvPMainMenuScene>().Manager;
        bed.Until(() => manager.CurrentState is PvPMainMenuStateMain, "the lobby's main state");
        return manager.PvPMainMenuContext!;
    }
}
