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
/// <see cref="GameWindow.ShotFolder"/>.
/// </summary>
public sealed class TitleWindowTests
{
    [WindowFact]
    public void A_fresh_data_root_shows_the_title_and_a_click_on_start_opens_the_login_scene()
    {
        var folder = ShotFolder("zuthrane-title-shots-");
        using var game = new RootedWindow("zuthrane-window-title-");
        var (world, window, system) = (game.World, game.Window, game.System);
        // The first visit's notice fades by itself after 3.5 s.
        Assert.True(PumpUntil(window, () => !(world.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false)),
            "the notice did not fade");
        Pump(window, 3);

        var titleShot = Shot(window, Path.Combine(folder, "title.png"));
        AssertColour(titleShot, 10, 400, (31, 28, 51)); // the background
        AssertColour(titleShot, 225, 560, (232, 84, 46)); // the start button

        // The same title in Japanese, then back to English.
        ClickWhenShown(window, world, "TitleScene/Japanese");
        Pump(window, 3);
        Shot(window, Path.Combine(folder, "title-ja.png"));
        ClickWhenShown(window, world, "TitleScene/English");
        Pump(window, 3);

        // The system manager's question over the title, then back.
        ClickWhenShown(window, world, "TitleScene/DeleteData");
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "title-delete-question.png"));
        ClickWhenShown(window, world, "System/UIYesNoDialog/Cancel");
        Pump(window, 15);

        // The profile of a saved account, its key question and the key view, covered and then copied.
        var user = SaveData.Instance.UserData!;
        var key = ChainKey.Generate();
        user.UserName = "Mira";
        user.MainAddress = key.Address;
        user.PrivateKeys = [key.PrivateKeyText];
        system.Title!.InitText();
        Pump(window, 2);
        ClickWhenShown(window, world, "TitleScene/UserInfo");
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "title-profile.png"));
        ClickWhenShown(window, world, "TitleScene/UIProfile/Card/PrivateKey");
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "title-private-key-question.png"));
        ClickWhenShown(window, world, "TitleScene/UIProfilePrivateKeyConfirm/Card/Ok");
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "title-private-key-covered.png"));
        ClickWhenShown(window, world, "TitleScene/UIProfilePrivateKey/Card/Copy");
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "title-private-key-copied.png"));
        Assert.Equal(key.PrivateKeyText, system.Title.PrivateKeyContext.PrivateKey);
        ClickWhenShown(window, world, "TitleScene/UIProfilePrivateKey/Card/Back");
        Pump(window, 15);
        ClickWhenShown(window, world, "TitleScene/UIProfile/Card/Back");
        Pump(window, 15);

        ClickWhenShown(window, world, "TitleScene/Start");
        Assert.True(PumpUntil(window, () => world.Scenes.ActiveScene.Name == "Login"), "the login scene did not open");
        Pump(window, 30); // the fade of the new scene
        Shot(window, Path.Combine(folder, "login.png"));
    }

    /// <summary>
    /// A click once the object is there: what the last click opened may come some frames later on a loaded machine
    /// (the X server hands clicks over when it gets to them).
    /// </summary>
    private static void ClickWhenShown(WindowHost window, World world, string path)
    {
        Assert.True(PumpUntil(window, () => world.Find(path) is not null), "nothing at " + path);
        ClickOnDisplay(window, world, path);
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
