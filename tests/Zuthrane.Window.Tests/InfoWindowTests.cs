using Microsoft.Data.Sqlite;
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Dictionary;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Game.Scenes.Notification;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using RL = Raylib_cs.Raylib;
using SceneType = Zuthrane.Game.App.SceneLoader.SceneType;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The missions, the monster book, the notifications, the present box and the news dialog in the real window over the
/// real local server, after real play (hatches), each written as a PNG into ZUTHRANE_SCREENSHOTS.
/// </summary>
public sealed class InfoWindowTests
{
    private sealed class Runner : Component;

    [WindowFact]
    public void The_information_screens_and_dialogs_are_drawn_in_the_window()
    {
        var folder = Environment.GetEnvironmentVariable("ZUTHRANE_SCREENSHOTS") is { Length: > 0 } given
            ? Directory.CreateDirectory(given).FullName
            : Directory.CreateTempSubdirectory("zuthrane-info-shots-").FullName;
        var data = Directory.CreateTempSubdirectory("zuthrane-info-window-").FullName;
        var settings = ZuthraneSettings.Load(_ => null);
        var platform = PlatformServices.CreateDesktop(DataRoot.At(data));
        var server = LocalServer.StartAsync(new LocalServerOptions { Port = 0, DataRoot = data, Settings = settings, LogSink = _ => { } })
            .GetAwaiter().GetResult();
        var world = new World(null, platform);
        var previous = World.SetCurrent(world);
        try
        {
            var network = new NetworkManager(settings) { DeviceUniqueId = "window-device", AppVersion = "1.0.0" };
            network.SetApplicationHostUrl(server.ApplicationHostUrl);
            var texts = new TextStringManager();
            texts.Apply(StatusCode.Success, File.ReadAllBytes(Path.Combine(RepositoryRoot(), "content", "texts", "languageText.csv")));
            var save = new SaveData();
            world.Services.Set(network);
            world.Services.Set(new ApiDataCache());
            world.Services.Set(texts);
            world.Services.Set(save);
            for (var load = save.Load(); load.MoveNext();)
            {
            }

            foreach (var type in Enum.GetValues<SceneType>().Where(t => t is not (SceneType.None or SceneType.Mission or SceneType.Dictionary or SceneType.Notification)))
            {
                world.Scenes.Register(SceneLoader.GetSceneName(type), _ => new SceneObject(type + "Scene"));
            }

            world.Scenes.Register(SceneLoader.GetSceneName(SceneType.Mission), MissionScene.Build);
            world.Scenes.Register(SceneLoader.GetSceneName(SceneType.Dictionary), DictionaryScene.Build);
            world.Scenes.Register(SceneLoader.GetSceneName(SceneType.Notification), NotificationScene.Build);

            using var window = new WindowHost(world, new WindowOptions
            {
                Width = 450, Height = 800, Audio = false,
                FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Mplus1-Regular-subset.otf"),
                CharsetPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "charset.txt"),
            });
            var system = new SceneObject("System");
            system.AddComponent(new Zuthrane.Engine.UI.Canvas { SortOrder = GameRoot.OverlaySortOrder });
            var loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
            system.AddComponent<FadeController>();
            var manager = system.AddComponent<SystemManager>();
            network.ErrorHandler = new ApiErrorHandler(() => settings);
            system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
            var runner = new SceneObject("runner");
            runner.KeepAcrossScenes();
            var routines = runner.AddComponent<Runner>();
            Pump(window, 2);

            Register(window, routines, settings, save);
            var town = new TownGetInfoApi();
            Run(window, routines, town.SendRequest((_, _) => { }));
            var report = new WorldTreeUpdateStatusApi();
            report.Request.totalHatchedEggCount = 10;
            report.Request.hatchedUserEggIds = town.Response.content!.userEggs!.Take(10).Select(e => e.id).ToArray();
            Run(window, routines, report.SendRequest((_, _) => { }));
            Run(window, routines, new MonsterGetGrowInfoApi().SendRequest((_, _) => { }));
            Run(window, routines, new TownGetInfoApi().SendRequest((_, _) => { }));

            loader.LoadScene(SceneType.Mission, null, false);
            MissionStateManager? missions = null;
            PumpUntil(window, () => (missions = Scene<MissionScene>(world)?.Manager)?.CurrentState is MissionStateMain { IsUpdating: false }, "the missions");
            Pump(window, 30);
            Shot(window, Path.Combine(folder, "info-missions-daily.png"));
            missions!.MissionSceneContext!.OnSelectMain();
            PumpUntil(window, () => missions.CurrentState is MissionStateMain { IsUpdating: false } && missions.MissionSceneContext.Missions.Count > 0, "the main missions");
            Pump(window, 10);
            Shot(window, Path.Combine(folder, "info-missions-main.png"));
            missions.MissionSceneContext.Missions.First(m => m.IsComplete).OnSelectMission();
            PumpUntil(window, () => missions.ConfirmationOfReceiptContext is not null, "the mission receipt");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-mission-receipt.png"));
            missions.ConfirmationOfReceiptContext!.OnSelectOK();
            PumpUntil(window, () => missions.CurrentState is MissionStateMain { IsUpdating: false }, "the missions after the receipt");
            // A full page of twenty rows, wheeled down to its end.
            var page = missions.MissionSceneContext.Missions;
            page.Clear();
            for (var i = 1; i <= 20; i++)
            {
                page.Add(new MissionContext
                {
                    MissionId = i, Title = "Hatch " + (i * 5) + " eggs", Progress = Math.Min(i * 5, 40), ProgressMax = i * 5,
                    ProgressRate = Math.Min(1f, 40f / (i * 5)), IsComplete = i <= 8, ItemCount = i * 100, IconPathName = "presents/gold", MISSION_TEXT4 = "Receive",
                });
            }
            // Past the receipt's closing, which holds the pointer until it is gone.
            Pump(window, 40);
            var missionList = Scene<MissionScene>(world)!.Owner.FindChild(MissionView.List)!;
            WheelDown(world, missionList);
            Pump(window, 60);
            Shot(window, Path.Combine(folder, "info-missions-scrolled.png"));
            Assert.Equal(0f, missionList.GetComponent<Zuthrane.Engine.UI.ScrollView>()!.VerticalNormalizedPosition, 0.01f);

            loader.LoadScene(SceneType.Dictionary, null, false);
            DictionaryStateManager? book = null;
            PumpUntil(window, () => (book = Scene<DictionaryScene>(world)?.Manager)?.CurrentState is DictionaryStateList, "the book");
            Pump(window, 30);
            Shot(window, Path.Combine(folder, "info-book.png"));
            book!.DictionaryContext!.Monsters.First(m => m.IsKnow).OnSelectMonster();
            PumpUntil(window, () => book.DictionaryMonsterDetailContext is { MonsterId: not 0 }, "the book's page");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-book-detail.png"));

            loader.LoadScene(SceneType.Notification, null, false);
            NotificationStateManager? notes = null;
            PumpUntil(window, () => (notes = Scene<NotificationScene>(world)?.Manager)?.CurrentState is NotificationStateMain, "the notifications");
            Pump(window, 30);
            Shot(window, Path.Combine(folder, "info-news-updates.png"));
            notes!.NotificationListContext!.OnSelectNotifications();
            PumpUntil(window, () => notes.NotificationListContext.Notifications.Count > 0, "the player's notifications");
            Pump(window, 10);
            Shot(window, Path.Combine(folder, "info-notifications.png"));
            notes.NotificationListContext.OnSelectNewsNotice();
            Pump(window, 5);
            notes.NotificationListContext.NewsNotice[0].OnSelectNewsListContent();
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-news-detail.png"));
            notes.NotificationListContext.NewsNotice[0].OnSelectBack();
            Pump(window, 20);

            manager.OnSelectPresentList();
            PumpUntil(window, () => !manager.PresentBox.IsLoading && manager.PresentListContext.Presents.Count > 0, "the present box");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-present-box.png"));
            manager.PresentListContext.OnSelectClose();
            Pump(window, 20);
            AddPresents(server, 20);
            manager.OnSelectPresentList();
            PumpUntil(window, () => !manager.PresentBox.IsLoading && manager.PresentListContext.Presents.Count == 20, "a full page of presents");
            Pump(window, 20);
            WheelDown(world, manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal)).Owner.FindChild("List")!);
            Pump(window, 60);
            Shot(window, Path.Combine(folder, "info-present-box-scrolled.png"));
            Assert.Equal(0f, manager.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal))
                .Owner.FindChild("List")!.GetComponent<Zuthrane.Engine.UI.ScrollView>()!.VerticalNormalizedPosition, 0.01f);
            manager.PresentListContext.Presents[0].OnSelectReceive();
            PumpUntil(window, () => !manager.PresentBox.IsReceiving && manager.ConfirmationOfReceiptContext.Amount > 0, "the present receipt");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-present-receipt.png"));
            manager.ConfirmationOfReceiptContext.OnSelectOK();
            manager.PresentListContext.OnSelectClose();
            Pump(window, 20);

            manager.NewsDialog.ShowAtMainMenuStart(false, _ => { });
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "info-news-dialog.png"));
            foreach (var name in new[] { "info-missions-daily", "info-missions-scrolled", "info-book", "info-present-box", "info-present-box-scrolled", "info-news-dialog" })
            {
                AssertDrawn(Path.Combine(folder, name + ".png"));
            }
        }
        finally
        {
            World.SetCurrent(previous);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Register(WindowHost window, Runner runner, ZuthraneSettings settings, SaveData save)
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var api = new UserRegisterApi();
        api.Request.userName = "Keeper";
        api.Request.address = proof.Address;
        api.Request.addressKey = proof.Proof;
        api.Request.deviceUniqueId = "window-device";
        api.Request.fcmRegistrationToken = "";
        api.Request.pushStatus = -1;
        api.Request.clientKey = settings.ClientKey;
        long id = 0;
        Run(window, runner, api.SendRequest((_, r) => id = r.user?.id ?? 0));
        save.UserData!.UserName = "Keeper";
        Assert.NotEqual(0, id);
    }

    private static void Run(WindowHost window, Runner runner, IEnumerator routine)
    {
        var running = runner.StartRoutine(routine);
        PumpUntil(window, () => !running.IsRunning, "a call");
    }

    private static void WheelDown(World world, SceneObject list) =>
        world.UI.Events.Scroll(Zuthrane.Engine.UI.UIGeometry.ScreenCenter(list.Box), new System.Numerics.Vector2(0f, -100f));

    /// <summary>More gold waiting in the player's box, each a little older than the last, so a page fills.</summary>
    private static void AddPresents(LocalServer server, int count)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False");
        connection.Open();
        for (var i = 1; i <= count; i++)
        {
            using var command = connection.CreateCommand();
            command.CommandText = """
                INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                    message_en, icon_asset_name, received_at, expired_at, created_at)
                SELECT user_id, present_id, game_object_type, game_object_id, $amount, message_jp, $message, icon_asset_name, NULL, NULL,
                    created_at - $age FROM user_presents ORDER BY id LIMIT 1
                """;
            command.Parameters.AddWithValue("$amount", i * 50);
            command.Parameters.AddWithValue("$message", "Login bonus, day " + i);
            command.Parameters.AddWithValue("$age", i);
            command.ExecuteNonQuery();
        }
    }

    private static T? Scene<T>(World world) where T : Component =>
        world.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    private static void Pump(WindowHost window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Frame();
        }
    }

    private static void PumpUntil(WindowHost window, Func<bool> done, string what)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, what + " did not come");
            window.Frame();
        }
    }

    private static void Shot(WindowHost window, string path)
    {
        window.RequestScreenshot(path);
        Pump(window, 2);
        Assert.True(File.Exists(path), path + " was not written");
    }

    /// <summary>The picture holds a screen, not an empty window.</summary>
    private static void AssertDrawn(string path)
    {
        var image = RL.LoadImage(path);
        try
        {
            var colours = new HashSet<(int, int, int)>();
            for (var y = 0; y < image.Height; y += 16)
            {
                for (var x = 0; x < image.Width; x += 16)
                {
                    var c = RL.GetImageColor(image, x, y);
                    colours.Add((c.R / 32, c.G / 32, c.B / 32));
                }
            }

            Assert.True(colours.Count > 3, path + " drew almost nothing");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zuthrane.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("no repository above the tests");
    }
}
