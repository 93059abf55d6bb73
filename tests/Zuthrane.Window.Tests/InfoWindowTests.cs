/*
 * Plays one long session against a local server and photographs the mission, monster book,
 * notification, present and news views as it goes. The single test first builds the player's state
 * with requests, then loads one scene after another in the same window, waiting on each scene's
 * state manager before it calls the handlers on its contexts. The order of steps matters, because
 * later ones use what earlier ones left behind, such as the reported hatches or an open list.
 * WheelDown moves a list to its end through the UI events, and AddPresents writes rows straight
 * into the server's database.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Dictionary;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Game.Scenes.Notification;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using SceneType = Zuthrane.Game.App.SceneLoader.SceneType;

using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The missions, the monster book, the notifications, the present box and the news dialog in the real window over the
/// real local server, after real play (hatches), each written as a PNG into ZUTHRANE_SCREENSHOTS.
/// </summary>
public sealed class InfoWindowTests
{
    /// <summary>
    /// Each part follows the same pattern: ask for a screen, run frames until a condition shows its
    /// data has come, run a fixed number more so the view can catch up, then take the picture.
    /// </summary>
    [WindowFact]
    public void The_information_screens_and_dialogs_are_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-info-shots-");
        using (var served = new ServedWorld("window-device"))
        {
            var (world, server) = (served.World, served.Server);
            var save = served.Services.Save;
            // The rows' reward icons and the receipts' come from the built content, as the asset system would serve them.
            world.Services.Set<Zuthrane.Game.Framework.Kit.Seams.IKitServices>(new BuiltContentPictures());

            // LoadScene below asks for these three scenes by type, so their build functions have
            // to be registered before the first load.
            served.RegisterScenes((SceneType.Mission, MissionScene.Build), (SceneType.Dictionary, DictionaryScene.Build),
                (SceneType.Notification, NotificationScene.Build));

            // Declared inside the served block, so the window is disposed before the world and
            // server it runs on.
            using var window = new WindowHost(world, Options());
            var (loader, manager, routines) = served.AddSystem();
            Frames(window, 2);

            Register(window, routines);
            save.UserData!.UserName = "Keeper";
            // The first town answer is needed for its egg ids: the report below names ten of them
            // as hatched.
            var town = new TownGetInfoApi();
            Run(window, routines, town.SendRequest((_, _) => { }));
            var report = new WorldTreeUpdateStatusApi();
            // The count and the ids must describe the same hatches. Take would quietly give fewer
            // ids if the town held fewer than ten eggs, while the count would stay at 10.
            report.Request.totalHatchedEggCount = 10;
            report.Request.hatchedUserEggIds = town.Response.content!.userEggs!.Take(10).Select(e => e.id).ToArray();
            Run(window, routines, report.SendRequest((_, _) => { }));
            // Monsters and town are asked for again because the first town answer predates the
            // hatches.
            Run(window, routines, new MonsterGetGrowInfoApi().SendRequest((_, _) => { }));
            Run(window, routines, new TownGetInfoApi().SendRequest((_, _) => { }));

            loader.LoadScene(SceneType.Mission, null, false);
            MissionStateManager? missions = null;
            // The lambda looks the scene up anew at each check and keeps the manager it finds.
            // Until the scene exists the lookup gives null and the condition is false, so the
            // manager can be used without a null check once the wait is over.
            FramesUntil(window, () => (missions = Scene<MissionScene>(world)?.Manager)?.CurrentState is MissionStateMain { IsUpdating: false }, "the missions");
            Frames(window, 30);
            Shot(window, Path.Combine(folder, "info-missions-daily.png"));
            missions!.MissionSceneContext!.OnSelectMain();
            // The state tested is the same one as in the wait above, so the count is tested too:
            // an empty list must not pass for the main missions.
            FramesUntil(window, () => missions.CurrentState is MissionStateMain { IsUpdating: false } && missions.MissionSceneContext.Missions.Count > 0, "the main missions");
            Frames(window, 10);
            Shot(window, Path.Combine(folder, "info-missions-main.png"));
            // First throws when no listed mission is complete, so the hatches and requests at the
            // start are a precondition of this step.
            missions.MissionSceneContext.Missions.First(m => m.IsComplete).OnSelectMission();
            FramesUntil(window, () => missions.ConfirmationOfReceiptContext is not null, "the mission receipt");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-mission-receipt.png"));
            missions.ConfirmationOfReceiptContext!.OnSelectOK();
            FramesUntil(window, () => missions.CurrentState is MissionStateMain { IsUpdating: false }, "the missions after the receipt");
            // A full page of twenty rows, wheeled down to its end.
            var page = missions.MissionSceneContext.Missions;
            // This is the context's own list, so the rows are swapped on the client alone and the
            // server knows nothing of them.
            page.Clear();
            for (var i = 1; i <= 20; i++)
            {
                // Row i wants i * 5 eggs with 40 hatched, and progress is capped at the goal. Row
                // 8 wants 40 and is full and complete, row 10 shows 40 of 50 at a rate of 0.8, and
                // row 20 shows 40 of 100 at 0.4.
                page.Add(new MissionContext
                {
                    MissionId = i, Title = "Hatch " + (i * 5) + " eggs", Progress = Math.Min(i * 5, 40), ProgressMax = i * 5,
                    ProgressRate = Math.Min(1f, 40f / (i * 5)), IsComplete = i <= 8, ItemCount = i * 100, IconPathName = "presents/gold", MISSION_TEXT4 = "Receive",
                });
            }
            // Past the receipt's closing, which holds the pointer until it is gone.
            Frames(window, 40);
            var missionList = Scene<MissionScene>(world)!.Owner.FindChild(MissionView.List)!;
            WheelDown(world, missionList);
            Frames(window, 60);
            Shot(window, Path.Combine(folder, "info-missions-scrolled.png"));
            // Position 0 is the end of the list, so this proves that the wheel reached the list
            // and that twenty rows are longer than the page.
            Assert.Equal(0f, missionList.GetComponent<Zuthrane.Engine.UI.ScrollView>()!.VerticalNormalizedPosition, 0.01f);

            loader.LoadScene(SceneType.Dictionary, null, false);
            DictionaryStateManager? book = null;
            FramesUntil(window, () => (book = Scene<DictionaryScene>(world)?.Manager)?.CurrentState is DictionaryStateList, "the book");
            Frames(window, 30);
            Shot(window, Path.Combine(folder, "info-book.png"));
            book!.DictionaryContext!.Monsters.First(m => m.IsKnow).OnSelectMonster();
            // A missing context or a monster id of 0 means the page has not been filled yet.
            FramesUntil(window, () => book.DictionaryMonsterDetailContext is { MonsterId: not 0 }, "the book's page");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-book-detail.png"));

            loader.LoadScene(SceneType.Notification, null, false);
            NotificationStateManager? notes = null;
            FramesUntil(window, () => (notes = Scene<NotificationScene>(world)?.Manager)?.CurrentState is NotificationStateMain, "the notifications");
            Frames(window, 30);
            Shot(window, Path.Combine(folder, "info-news-updates.png"));
            notes!.NotificationListContext!.OnSelectNotifications();
            FramesUntil(window, () => notes.NotificationListContext.Notifications.Count > 0, "the player's notifications");
            Frames(window, 10);
            Shot(window, Path.Combine(folder, "info-notifications.png"));
            notes.NotificationListContext.OnSelectNewsNotice();
            Frames(window, 5);
            // Needs at least one news notice, as the index throws on an empty list.
            notes.NotificationListContext.NewsNotice[0].OnSelectNewsListContent();
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-news-detail.png"));
            notes.NotificationListContext.NewsNotice[0].OnSelectBack();
            Frames(window, 20);

            // The present box belongs to the system manager and opens over the scene already
            // loaded, so no scene is loaded for it.
            manager.OnSelectPresentList();
            FramesUntil(window, () => !manager.PresentBox.IsLoading && manager.PresentListContext.Presents.Count > 0, "the present box");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-present-box.png"));
            manager.PresentListContext.OnSelectClose();
            Frames(window, 20);
            // The box is closed while the rows are added and then opened again, so that it loads
            // them. The table then holds at least 21 rows, the copied one and 20 new ones, which
            // makes a count of exactly 20 a full page.
            AddPresents(server, 20);
            manager.OnSelectPresentList();
            FramesUntil(window, () => !manager.PresentBox.IsLoading && manager.PresentListContext.Presents.Count == 20, "a full page of presents");
            Frames(window, 20);
            // The view is found by the start of its name, and Single throws unless exactly one
            // view matches.
            WheelDown(world, manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal)).Owner.FindChild("List")!);
            Frames(window, 60);
            Shot(window, Path.Combine(folder, "info-present-box-scrolled.png"));
            Assert.Equal(0f, manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal))
                .Owner.FindChild("List")!.GetComponent<Zuthrane.Engine.UI.ScrollView>()!.VerticalNormalizedPosition, 0.01f);
            manager.PresentListContext.Presents[0].OnSelectReceive();
            // The end of receiving is not enough by itself: the amount stays in the condition so
            // that the picture shows a filled receipt.
            FramesUntil(window, () => !manager.PresentBox.IsReceiving && manager.ConfirmationOfReceiptContext.Amount > 0, "the present receipt");
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-present-receipt.png"));
            manager.ConfirmationOfReceiptContext.OnSelectOK();
            manager.PresentListContext.OnSelectClose();
            Frames(window, 20);

            manager.NewsDialog.ShowAtMainMenuStart(false, _ => { });
            Frames(window, 20);
            Shot(window, Path.Combine(folder, "info-news-dialog.png"));
            // Only these six pictures go through AssertDrawn; the others are just written.
            foreach (var name in new[] { "info-missions-daily", "info-missions-scrolled", "info-book", "info-present-box", "info-present-box-scrolled", "info-news-dialog" })
            {
                AssertDrawn(Path.Combine(folder, name + ".png"), 3, name);
            }
        }
    }

    /// <summary>
    /// One event at the centre of the list, with a negative y to move towards the end. The step is
    /// large enough for a single event to cover the lists used here, which the position checks
    /// after it confirm.
    /// </summary>
    private static void WheelDown(World world, SceneObject list) =>
        world.UI.Events.Scroll(Zuthrane.Engine.UI.UIGeometry.ScreenCenter(list.Box), new System.Numerics.Vector2(0f, -100f));

    /// <summary>More gold waiting in the player's box, each a little older than the last, so a page fills.</summary>
    private static void AddPresents(LocalServer server, int count)
    {
        // Amounts run from 50 to 1000 and ages from 1 to 20, so the rows can be told apart and
        // have a definite order by creation time.
        for (var i = 1; i <= count; i++)
        {
            // Copies the row with the lowest id, so user, present and item ids are ones the server
            // already knows. With no present in the table the SELECT is empty and nothing is
            // inserted. The NULL in received_at leaves the copy unclaimed, and the one in
            // expired_at gives it no expiry.
            Sql(server, """
                INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                    message_en, icon_asset_name, received_at, expired_at, created_at)
                SELECT user_id, present_id, game_object_type, game_object_id, $amount, message_jp, $message, icon_asset_name, NULL, NULL,
                    created_at - $age FROM user_presents ORDER BY id LIMIT 1
                """, ("$amount", i * 50), ("$message", "Login bonus, day " + i), ("$age", i));
        }
    }
}
