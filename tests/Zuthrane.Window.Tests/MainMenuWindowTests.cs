using System.Collections;
using System.Text;
using Microsoft.Data.Sqlite;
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
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using RL = Raylib_cs.Raylib;
using SceneType = Zuthrane.Game.App.SceneLoader.SceneType;
using Zuthrane.Game.Scenes.MonsterBox;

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
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow + Shift;
    }

    [WindowFact]
    public void The_home_screen_a_hatch_the_drawer_and_an_incubation_are_drawn_in_the_window()
    {
        var folder = Environment.GetEnvironmentVariable("ZUTHRANE_SCREENSHOTS") is { Length: > 0 } given
            ? Directory.CreateDirectory(given).FullName
            : Directory.CreateTempSubdirectory("zuthrane-mainmenu-shots-").FullName;
        var data = Directory.CreateTempSubdirectory("zuthrane-mainmenu-window-").FullName;
        var clock = new ShiftedClock();
        var settings = ZuthraneSettings.Load(_ => null);
        var platform = PlatformServices.CreateDesktop(DataRoot.At(data));
        var server = LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0, DataRoot = data, Settings = settings, Clock = clock, LogSink = _ => { },
        }).GetAwaiter().GetResult();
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
            foreach (var type in Enum.GetValues<SceneType>().Where(t => t is not (SceneType.None or SceneType.MainMenu or SceneType.Incubate)))
            {
                world.Scenes.Register(SceneLoader.GetSceneName(type), _ => new SceneObject(type + "Scene"));
            }
            world.Scenes.Register(SceneLoader.GetSceneName(SceneType.MainMenu), MainMenuScene.Build);
            world.Scenes.Register(SceneLoader.GetSceneName(SceneType.Incubate), IncubateScene.Build);

            using var window = new WindowHost(world, GameWindow.Options());
            var system = new SceneObject("System");
            // The overlays draw on the system object's canvas, above every scene, as the game puts it together.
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

            var userId = Register(window, routines, settings, save);
            Sql(server, "INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, 2, 1)", ("$user", userId));
            loader.LoadScene(SceneType.MainMenu, null, false);
            MainMenuStateManager? menu = null;
            PumpUntil(window, () => (menu = Scene<MainMenuScene>(world)?.Manager)?.CurrentState is MainMenuStateMain, "the home screen");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-start-news.png"));
            manager.NewsDialogContext.OnSelectClose();
            if (menu!.LoginBonusContext is { } bonus)
            {
                Pump(window, 20);
                Shot(window, Path.Combine(folder, "mainmenu-login-bonus.png"));
                foreach (var dialog in bonus.LoginBonusDialogs.Reverse())
                {
                    dialog.OnSelectOK();
                }
            }
            manager.CommonDialog.OnSelectOK();
            Pump(window, 30);
            var home = Path.Combine(folder, "mainmenu-home.png");
            Shot(window, home);
            AssertDrawn(home);

            // The egg item hatches at once: the hatch performance, after its reveal.
            menu.MainMenuContext.OnSelectRaremonEggItem();
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-item-box.png"));
            manager.ItemBoxDialogContext.Items[0].OnSelectUseItem();
            manager.YesNoDialog.OnSelectOK();
            PumpUntil(window, () => manager.CommonDialog.SelectOK is not null && !manager.CommonDialog.IsClosed, "the use's confirmation");
            manager.CommonDialog.OnSelectOK();
            PumpUntil(window, () => menu.HatchedMonsterContext?.IsAfterAnimation == true, "the hatch reveal");
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-hatch.png"));
            menu.HatchedMonsterContext!.OnSelectOK();
            Pump(window, 60);
            // A token monster asks for a store review.
            if (!manager.YesNoDialog.IsClosed)
            {
                manager.YesNoDialog.OnSelectCancel();
            }
            Pump(window, 20);

            // Tap three eggs, then open the drawer over the home screen.
            foreach (var place in menu.MainMenuContext.Eggs.Skip(1).Take(3).ToList())
            {
                place.OnTouchEgg(place);
                Pump(window, 2);
            }
            manager.Header.OnSelectHumberger();
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-drawer.png"));
            manager.Humberger.OnSelectHumberger();
            Pump(window, 10);

            // The rank-up dialog over the home screen, filled as a tap reaching the next rank fills it.
            var header = manager.Header;
            var rankUp = menu.RankUpContext;
            var nextMax = ApiDataCache.Instance.Master.GetPlayerRank(header.Rank + 1)?.maxEnergy ?? header.MaxStamina;
            rankUp.BeforeRank = header.Rank;
            rankUp.AfterRank = header.Rank + 1;
            rankUp.BeforeCurrentStamina = header.CurrentStamina;
            rankUp.BeforeMaxStamina = header.MaxStamina;
            rankUp.AfterMaxStamina = nextMax;
            rankUp.AfterCurrentStamina = Zuthrane.Game.Scenes.MonsterBox.RankUpContext.StaminaAfter(header.CurrentStamina, nextMax);
            header.Close();
            rankUp.Open();
            Pump(window, 20);
            Shot(window, Path.Combine(folder, "mainmenu-rank-up.png"));
            rankUp.OnSelectOK();
            header.Open();
            Pump(window, 20);

            // An egg from the tree in an incubator, its time up, hatched in the incubation scene.
            var incubator = Incubate(window, routines);
            clock.Shift = TimeSpan.FromMinutes(4);
            loader.LoadScene(SceneType.Incubate, new IncubateSceneArgument { EggRarity = 1, EggAssetName = "egg_water", UserMonsterIncubatorId = incubator }, true);
            IncubateScene? incubate = null;
            PumpUntil(window, () => (incubate = Scene<IncubateScene>(world))?.Context is not null, "the incubation");
            Pump(window, 40);
            Shot(window, Path.Combine(folder, "incubate-playing.png"));
            PumpUntil(window, () => incubate!.Context!.IsAfterAnimation, "the incubation's end");
            Pump(window, 5);
            Shot(window, Path.Combine(folder, "incubate-done.png"));
        }
        finally
        {
            World.SetCurrent(previous);
            world.Quit();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private sealed class Runner : Component;

    private static long Register(WindowHost window, Runner runner, ZuthraneSettings settings, SaveData save)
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
        save.UserData.MainAddress = proof.Address;
        Assert.NotEqual(0, id);
        return id;
    }

    private static long Incubate(WindowHost window, Runner runner)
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

    private static void Run(WindowHost window, Runner runner, IEnumerator routine)
    {
        var running = runner.StartRoutine(routine);
        PumpUntil(window, () => !running.IsRunning, "a call");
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

    /// <summary>The picture holds the home screen: its navy ground and the tree's green crown, not an empty window.</summary>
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
            Assert.True(colours.Count > 5, "the home screen drew almost nothing");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static void Sql(LocalServer server, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        command.ExecuteNonQuery();
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Zuthrane.sln")))
        {
            directory = directory.Parent;
        }
        return directory?.FullName ?? throw new InvalidOperationException("No Zuthrane.sln above " + AppContext.BaseDirectory);
    }
}
