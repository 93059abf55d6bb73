using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using RL = Raylib_cs.Raylib;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// A new player's way from the title to the welcome screen, as the executable puts the game together, in a real
/// window on a fresh data root against a real local server, with the X server's real mouse and keyboard.
/// </summary>
public sealed class LoginClickWalkTests
{
    [WindowFact]
    public void Real_clicks_and_keys_take_a_new_player_from_the_title_to_the_welcome_screen()
    {
        using var game = new RootedWindow("zuthrane-window-login-");
        var (world, window) = (game.World, game.Window);
        Assert.True(PumpUntil(window, () => !(world.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false)), "the notice did not fade");

        Click(window, world, "TitleScene/Start");
        Assert.True(PumpUntil(window, () => Login(world)?.LoginContext.OnSelectNewAccountEvent is not null), "the login screen did not come up");
        var manager = Login(world)!;
        Assert.StartsWith("Terms of Service", manager.TermsOfServiceEn, StringComparison.Ordinal);

        Click(window, world, "LoginMenu/NewAccount");
        // The X server hands a click over when it gets to it; on a loaded machine that can be some frames later.
        Click(window, world, "LoginMenu/Agreement/Card/Terms/Open");
        Assert.True(PumpUntil(window, () => !manager.TermsOfServiceDialogContext.IsClosed), "the terms did not open");
        Click(window, world, "TermsOfServiceDialog/Card/Ok");
        Assert.True(PumpUntil(window, () => manager.TermsOfServiceDialogContext.IsClosed), "the terms did not close");
        Click(window, world, "LoginMenu/Agreement/Card/Terms/Tick");
        Click(window, world, "LoginMenu/Agreement/Card/Privacy/Tick");
        Click(window, world, "LoginMenu/Agreement/Card/Agree");
        Assert.True(PumpUntil(window, () => manager.CurrentState is LoginStateCreateAccount), "the new-account screen did not open");

        Click(window, world, "LoginNewAccountMenu/Name");
        XDo.Run("type", "--delay", "40", "Walker");
        Assert.True(PumpUntil(window, () => manager.LoginNewAccountContext.UserName?.Length >= "Walker".Length), "the keys did not arrive");
        Assert.Equal("Walker", manager.LoginNewAccountContext.UserName);
        Click(window, world, "LoginNewAccountMenu/Next");
        Assert.True(PumpUntil(window, () => manager.CurrentState is LoginStateWelcome), "the welcome screen did not open");
        Pump(window, 15);

        var record = SaveData.Instance.UserData!;
        Assert.Equal("Walker", record.UserName);
        Assert.Single(record.PrivateKeys!);
        Assert.False(string.IsNullOrEmpty(record.Token));
        Assert.True(record.UserId > 0);
        Assert.Equal("Welcome!\nYour account is ready. Your private key is in your profile: keep a copy safe.", manager.LoginWelcomeContext.Message);

        Click(window, world, "LoginWelcomeMenu/Done");
        Assert.True(PumpUntil(window, () => world.Scenes.ActiveScene.Name == "Story"), "the opening story did not open");
    }

    private static LoginStateManager? Login(World world) => world.Find(nameof(LoginScene))?.GetComponent<LoginScene>()?.StateManager;

    /// <summary>A click over the object at <paramref name="path"/> through the X server's mouse, once the panels' motions have ended.</summary>
    private static void Click(WindowHost window, World world, string path)
    {
        Pump(window, 12);
        ClickOnDisplay(window, world, path);
    }
}
