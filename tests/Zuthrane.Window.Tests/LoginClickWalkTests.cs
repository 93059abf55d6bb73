using Zuthrane.Game.App.Save;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;

namespace Zuthrane.Window.Tests;

/// <summary>A new player's way through the login with the real mouse and keyboard of the X server, in a window.</summary>
public sealed class LoginClickWalkTests
{
    [WindowFact]
    public void Real_clicks_and_keys_take_a_new_player_from_the_login_screen_to_the_welcome_screen()
    {
        var serverRoot = Path.Combine(Path.GetTempPath(), "zuthrane-login-walk-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0, DataRoot = serverRoot, Settings = ZuthraneSettings.Load(_ => null), LogSink = _ => { },
        }).GetAwaiter().GetResult();
        try
        {
            using var game = new LoginWindowGame(server, LanguageType.En);
            game.EnterLogin();
            game.ClickOnDisplay("LoginMenu/NewAccount");
            Assert.True(game.States.LoginContext.ShowPrivacyPolicy, "the agreement did not open");
            game.ClickOnDisplay("LoginMenu/Agreement/Card/Terms/Tick");
            game.ClickOnDisplay("LoginMenu/Agreement/Card/Privacy/Tick");
            Assert.True(game.States.LoginContext.IsAgree);
            game.ClickOnDisplay("LoginMenu/Agreement/Card/Agree");
            game.PumpUntil(() => game.States.CurrentState is LoginStateCreateAccount);

            game.ClickOnDisplay("LoginNewAccountMenu/Name");
            game.TypeOnDisplay("Walker");
            Assert.Equal("Walker", game.States.LoginNewAccountContext.UserName);
            Assert.True(game.States.LoginNewAccountContext.IsSuitableName);
            game.ClickOnDisplay("LoginNewAccountMenu/Next");
            game.PumpUntil(() => game.States.CurrentState is LoginStateWelcome);

            var record = SaveData.Instance.UserData!;
            Assert.Equal("Walker", record.UserName);
            Assert.Single(record.PrivateKeys!);
            Assert.False(string.IsNullOrEmpty(record.Token));
            Assert.Equal(game.Texts.GetText("LOGIN_TEXT19", LanguageType.En), game.States.LoginWelcomeContext.Message);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            try
            {
                Directory.Delete(serverRoot, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
