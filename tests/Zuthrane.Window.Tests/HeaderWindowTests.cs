using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The header of a few screens in a real window over a real local server: each screen's title and its icon picture
/// from the built content. The pictures go to <see cref="TitleWindowTests.ShotFolder"/>.
/// </summary>
public sealed class HeaderWindowTests
{
    private sealed class Runner : Component;

    [WindowFact]
    public void Each_screen_shows_its_title_and_icon_in_the_header()
    {
        var data = Directory.CreateTempSubdirectory("zuthrane-window-header-").FullName;
        Directory.CreateDirectory(TitleWindowTests.ShotFolder);
        var world = new World(null, PlatformServices.CreateHeadless(DataRoot.At(data)));
        var previous = World.SetCurrent(world);
        try
        {
            var server = LocalServer.StartAsync(GameContent.Apply(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(data, "server-root"),
                LogSink = _ => { },
            })).GetAwaiter().GetResult();
            try
            {
                using var window = new WindowHost(world, GameWindow.Options());
                var system = GameRoot.Start(world, GameOptions.ForServer(server.Address));
                Assert.True(PumpUntil(window, () => system.Title is { IsStarted: true }), "the title's start-up did not finish");
                var runner = new SceneObject("header-runner");
                runner.KeepAcrossScenes();
                var run = runner.AddComponent<Runner>();
                Register(window, run);
                // The lobby's tutorial has been read: its pages would cover the lobby under the header.
                Prefs.SetInt(Zuthrane.Game.Scenes.Pvp.PvPMainMenuStateInit.PvPTutorialKey, 1);
                var header = SystemManager.Instance!.Header;
                // As the home screen's start leaves it: open, with its title part shown.
                header.IsTitle = true;
                header.Open();
                var icon = world.Find("System/UIGlobalHeader/Base/Icon")!.GetComponent<Image>()!;

                foreach (var (screen, argument, name) in new (SceneLoader.SceneType, object?, string)[]
                         {
                             (SceneLoader.SceneType.Quest, null, "quest"),
                             (SceneLoader.SceneType.Gacha, null, "gacha"),
                             (SceneLoader.SceneType.Mission, null, "mission"),
                             (SceneLoader.SceneType.Dictionary, null, "library"),
                             (SceneLoader.SceneType.PvPMainMenu, null, "arena"),
                         })
                {
                    SceneLoader.Instance!.LoadScene(screen, argument, false);
                    Assert.True(PumpUntil(window, () => header.IconAssetName == name && !SceneLoader.Instance.IsProcessing), screen + " did not name itself");
                    Pump(window, 40);
                    Assert.True(icon.Enabled && icon.Sprite is not null, name + " has no icon picture");
                    Shot(window, "header-" + name + ".png");
                }
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private static void Register(WindowHost window, Runner run)
    {
        var settings = ZuthraneSettings.Load(_ => null);
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Keeper";
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = "window-device";
        register.Request.pushStatus = -1;
        register.Request.clientKey = settings.ClientKey;
        StatusCode? status = null;
        Run(window, run, register.SendRequest((s, _) => status = s));
        Assert.Equal(StatusCode.Success, status);
    }

    private static void Run(WindowHost window, Runner run, IEnumerator routine)
    {
        var running = run.StartRoutine(routine);
        Assert.True(PumpUntil(window, () => !running.IsRunning), "the call did not end");
    }

    private static void Shot(WindowHost window, string name)
    {
        var path = Path.Combine(TitleWindowTests.ShotFolder, name);
        window.RequestScreenshot(path);
        Pump(window, 1);
        Assert.True(File.Exists(path), name + " was not written");
    }
}
