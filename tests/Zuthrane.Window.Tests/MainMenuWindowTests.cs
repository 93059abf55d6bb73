/*
 * Plays one account through the home screen in a real window against a running local server,
 * taking a picture at each stop. The single test registers the account, puts an item into the
 * server's database and loads the home scene. It then calls the handlers of the contexts and
 * dialogs directly, running frames in between so that the scene can react. The stages share one
 * world, one save and one server clock, so each starts from what the one before left. Incubate
 * prepares the last stage through server requests, and the clock is then moved on to end the wait.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using RL = Raylib_cs.Raylib;
using SceneType = Zuthrane.Game.App.SceneLoader.SceneType;
using Zuthrane.Game.Tests.TestBeds;

using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The home screen in the real window over the real local server: its eggs, a hatch performance, the drawer and the
/// incubation, each written as a PNG into ZUTHRANE_SCREENSHOTS (a temporary folder without it).
/// </summary>
public sealed class MainMenuWindowTests
{
    /// <summary>The server's clock runs with the machine's, moved on by hand for the incubation's wait.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Zero until the test sets it. The server holds this same object through its options, so a
        /// new value counts from its next reading of the time.
        /// </summary>
        public TimeSpan Shift { get; set; }

        /// <summary>
        /// Worked out at each reading, so time goes on running after a shift: four minutes added at
        /// 10:00 give 10:04, and a minute later 10:05.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow + Shift;
    }

    [WindowFact]
    public void The_home_screen_a_hatch_the_drawer_and_an_incubation_are_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-mainmenu-shots-");
        var clock = new ShiftedClock();
        using (var served = new ServedWorld("window-device", (_, options) => options with { Clock = clock }))
        {
            var (world, server) = (served.World, served.Server);
            var save = served.Services.Save;
            served.RegisterScenes((SceneType.MainMenu, MainMenuScene.Build), (SceneType.Incubate, IncubateScene.Build));

            // Declared inside the served world's using block, so the window is disposed first and
            // the server is still there while it closes.
            using var window = new WindowHost(world, GameWindow.Options());
            var (loader, manager, routines) = served.AddSystem();
            Frames(window, 2);

            var (userId, address) = Register(window, routines);
            // Must follow Register, as UserData is taken to be non-null from here on.
            save.UserData!.UserName = "Keeper";
            save.UserData.MainAddress = address;
            // Written straight into the server's table before the home scene loads, so that the
            // item box opened later has an entry to use.
            Sql(server, "INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, 2, 1)", ("$user", userId));
            loader.LoadScene(SceneType.MainMenu, null, false);
            MainMenuStateManager? menu = null;
            // The lambda assigns menu at each poll, so when the wait ends it holds the manager
            // whose state was just checked. Until the scene exists the value is null and the wait
            // goes on.
            FramesUntil(window, () => (menu = Scene<MainMenuScene>(world)?.Manager)?.CurrentState is MainMenuStateMain, "the home screen");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-start-news.png"));
            manager.NewsDialogContext.OnSelectClose();
            if (menu!.LoginBonusContext is { } bonus)
            {
                Frames(window, 20);
                Shot(window, Path.Combine(folder, "mainmenu-login-bonus.png"));
                // Goes from the last dialog to the first. Reverse copies the sequence before the
                // first step, so a handler that changes the collection cannot break the loop.
                foreach (var dialog in bonus.LoginBonusDialogs.Reverse())
                {
                    dialog.OnSelectOK();
                }
            }
            manager.CommonDialog.OnSelectOK();
            Frames(window, 30);
            var home = Path.Combine(folder, "mainmenu-home.png");
            Shot(window, home);
            AssertDrawn(home, 5, "the home screen");

            // The egg item hatches at once: the hatch performance, after its reveal.
            menu.MainMenuContext.OnSelectRaremonEggItem();
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-item-box.png"));
            // Index 0 relies on the item row inserted at the start; with an empty box this line
            // throws.
            manager.ItemBoxDialogContext.Items[0].OnSelectUseItem();
            manager.YesNoDialog.OnSelectOK();
            // Waits for both a handler and an open dialog, since the OK below should answer the
            // confirmation and not a dialog that is already closed.
            FramesUntil(window, () => manager.CommonDialog.SelectOK is not null && !manager.CommonDialog.IsClosed, "the use's confirmation");
            manager.CommonDialog.OnSelectOK();
            // The comparison with true treats a context that does not exist yet as not finished.
            FramesUntil(window, () => menu.HatchedMonsterContext?.IsAfterAnimation == true, "the hatch reveal");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-hatch.png"));
            menu.HatchedMonsterContext!.OnSelectOK();
            Frames(window, 60);
            // A token monster asks for a store review.
            if (!manager.YesNoDialog.IsClosed)
            {
                manager.YesNoDialog.OnSelectCancel();
            }
            Frames(window, 20);

            // Tap three eggs, then open the drawer over the home screen.
            foreach (var place in menu.MainMenuContext.Eggs.Skip(1).Take(3).ToList())
            {
                // The loop skips the first egg and takes the second to fourth from a copied list,
                // so eggs may leave the home screen while frames run. With fewer than four eggs it
                // taps fewer.
                place.OnTouchEgg(place);
                Frames(window, 2);
            }
            manager.Header.OnSelectHumberger();
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-drawer.png"));
            manager.Humberger.OnSelectHumberger();
            Frames(window, 10);

            // The rank-up dialog over the home screen, filled as a tap reaching the next rank fills it.
            var header = manager.Header;
            var rankUp = menu.RankUpContext;
            // At the highest rank there is no next row, and the present maximum stands in for the
            // next one.
            var nextMax = ApiDataCache.Instance.Master.GetPlayerRank(header.Rank + 1)?.maxEnergy ?? header.MaxStamina;
            rankUp.BeforeRank = header.Rank;
            rankUp.AfterRank = header.Rank + 1;
            rankUp.BeforeCurrentStamina = header.CurrentStamina;
            rankUp.BeforeMaxStamina = header.MaxStamina;
            rankUp.AfterMaxStamina = nextMax;
            rankUp.AfterCurrentStamina = Zuthrane.Game.Scenes.MonsterBox.RankUpContext.StaminaAfter(header.CurrentStamina, nextMax);
            // The header is closed while the dialog is up and opened again after its OK, so the
            // two are not drawn together.
            header.Close();
            rankUp.Open();
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-rank-up.png"));
            rankUp.OnSelectOK();
            header.Open();
            Frames(window, 20);

            // An egg from the tree in an incubator, its time up, hatched in the incubation scene.
            var incubator = Incubate(window, routines);
            // Shifted only after the incubation has started: the start is stamped with the
            // unshifted time, so the server now sees at least four minutes gone by. Shifting
            // earlier would move the start as well and leave the wait unchanged.
            clock.Shift = TimeSpan.FromMinutes(4);
            loader.LoadScene(SceneType.Incubate, new IncubateSceneArgument { EggRarity = 1, EggAssetName = "egg_water", UserMonsterIncubatorId = incubator }, true);
            IncubateScene? incubate = null;
            FramesUntil(window, () => (incubate = Scene<IncubateScene>(world))?.Context is not null, "the incubation");
            Frames(window, 40);
            Shot(window, Path.Combine(folder, "incubate-playing.png"));
            FramesUntil(window, () => incubate!.Context!.IsAfterAnimation, "the incubation's end");
            Frames(window, 5);
            Shot(window, Path.Combine(folder, "incubate-done.png"));
        }
    }

    /// <summary>
    /// Gets an egg and starts it by four requests, each run to its end before the next, because the
    /// callbacks supply the ids that later requests carry. It takes the first tree, egg and
    /// incubator of the answers, so an empty list fails here. The incubator's id is returned for
    /// the scene's argument.
    /// </summary>
    private static long Incubate(WindowHost window, KeptRunner runner)
    {
        long tree = 0, egg = 0, incubator = 0;
        Run(window, runner, new WorldTreeListApi().SendRequest((_, r) => tree = r.UserWorldTrees![0].id));
        var birth = new WorldTreeGiveBirthEggApi();
        birth.Request.userWorldTreeId = tree;
        birth.Request.birthCount = 1;
        Run(window, runner, birth.SendRequest((_, r) => egg = r.userEggs![0].id));
        Run(window, runner, new EggGetMonsterIncubatorStatusApi().SendRequest((_, r) => incubator = r.userMonsterIncubator![0].id));
        var start = new EggStartIncubateApi();
        start.Request.userEggId = egg;
        start.Request.userMonsterIncubatorId = incubator;
        Run(window, runner, start.SendRequest((_, _) => { }));
        return incubator;
    }
}
