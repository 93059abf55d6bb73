using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.Scenes.Title;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using RL = Raylib_cs.Raylib;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The game as the executable puts it together, in a real window on a fresh data root against a real local server:
/// the title is drawn, and a real click on start opens the login scene. The pictures are kept under
/// <see cref="ShotFolder"/> (ZUTHRANE_SCREENSHOTS, else a folder in the temp folder).
/// </summary>
public sealed class TitleWindowTests
{
    public static string ShotFolder =>
        Environment.GetEnvironmentVariable("ZUTHRANE_SCREENSHOTS") is { Length: > 0 } folder
            ? folder
            : Path.Combine(Path.GetTempPath(), "zuthrane-screens");

    [WindowFact]
    public void A_fresh_data_root_shows_the_title_and_a_click_on_start_opens_the_login_scene()
    {
        var data = Directory.CreateTempSubdirectory("zuthrane-window-title-").FullName;
        Directory.CreateDirectory(ShotFolder);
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
                // The first visit's notice fades by itself after 3.5 s.
                Assert.True(PumpUntil(window, () => !(world.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false)),
                    "the notice did not fade");
                Pump(window, 3);

                var titleShot = Path.Combine(ShotFolder, "title.png");
                window.RequestScreenshot(titleShot);
                Pump(window, 1);
                AssertColour(titleShot, 10, 400, (31, 28, 51)); // the background
                AssertColour(titleShot, 225, 560, (232, 84, 46)); // the start button

                // The same title in Japanese, then back to English.
                Click(window, world, "TitleScene/Japanese");
                Pump(window, 3);
                Shot(window, "title-ja.png");
                Click(window, world, "TitleScene/English");
                Pump(window, 3);

                // The system manager's question over the title, then back.
                Click(window, world, "TitleScene/DeleteData");
                Pump(window, 15);
                Shot(window, "title-delete-question.png");
                Click(window, world, "System/UIYesNoDialog/Cancel");
                Pump(window, 15);

                // The profile of a saved account, its key question and the key view, covered and then copied.
                var user = SaveData.Instance.UserData!;
                var key = ChainKey.Generate();
                user.UserName = "Mira";
                user.MainAddress = key.Address;
                user.PrivateKeys = [key.PrivateKeyText];
                system.Title!.InitText();
                Pump(window, 2);
                Click(window, world, "TitleScene/UserInfo");
                Pump(window, 15);
                Shot(window, "title-profile.png");
                Click(window, world, "TitleScene/UIProfile/Card/PrivateKey");
                Pump(window, 15);
                Shot(window, "title-private-key-question.png");
                Click(window, world, "TitleScene/UIProfilePrivateKeyConfirm/Card/Ok");
                Pump(window, 15);
                Shot(window, "title-private-key-covered.png");
                Click(window, world, "TitleScene/UIProfilePrivateKey/Card/Copy");
                Pump(window, 15);
                Shot(window, "title-private-key-copied.png");
                Assert.Equal(key.PrivateKeyText, system.Title.PrivateKeyContext.PrivateKey);
                Click(window, world, "TitleScene/UIProfilePrivateKey/Card/Back");
                Pump(window, 15);
                Click(window, world, "TitleScene/UIProfile/Card/Back");
                Pump(window, 15);

                Click(window, world, "TitleScene/Start");
                Assert.True(PumpUntil(window, () => world.Scenes.ActiveScene.Name == "Login"), "the login scene did not open");
                Pump(window, 30); // the fade of the new scene
                var loginShot = Path.Combine(ShotFolder, "login.png");
                window.RequestScreenshot(loginShot);
                Pump(window, 1);
                Assert.True(File.Exists(loginShot));
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            World.SetCurrent(previous);
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A click (press and release at once) over the object at <paramref name="path"/> through the X server's mouse.</summary>
    private static void Click(WindowHost window, World world, string path)
    {
        // What the last click opened may come some frames later on a loaded machine (the X server hands clicks over
        // when it gets to them).
        _ = PumpUntil(window, () => world.Find(path) is not null);
        var target = world.Find(path) ?? throw new InvalidOperationException("nothing at " + path);
        var (x, y) = OnDisplay(window, target.Box);
        // A sync move waits for the pointer to move: start from elsewhere, as two buttons may share a place.
        XDo.Run("mousemove", "1", "1");
        XDo.Run("mousemove", "--sync", x.ToString(), y.ToString());
        Pump(window, 2);
        XDo.Run("click", "1");
        Pump(window, 3);
    }

    private static void Shot(WindowHost window, string name)
    {
        var path = Path.Combine(ShotFolder, name);
        window.RequestScreenshot(path);
        Pump(window, 1);
        Assert.True(File.Exists(path), name + " was not written");
    }

    /// <summary>Frames until the condition holds; a generous bound, not a timing check.</summary>
    private static (int X, int Y) OnDisplay(WindowHost window, LayoutBox box)
    {
        var c = UIGeometry.ScreenCenter(box);
        var vp = window.Viewport;
        var pos = RL.GetWindowPosition();
        return ((int)MathF.Round(pos.X + vp.OffsetX + c.X), (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y));
    }

    private static void AssertColour(string shot, int x, int y, (int R, int G, int B) expected)
    {
        var image = RL.LoadImage(shot);
        try
        {
            Assert.True(image.Width > 0, "the screenshot could not be read");
            var c = RL.GetImageColor(image, x, y);
            Assert.Equal(expected, (c.R, c.G, c.B));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
