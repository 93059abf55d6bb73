/*
 * Walks the login by calling its contexts' handlers and typing into its fields, taking a
 * screenshot at each stop, once per language. One local server serves the whole run, while each
 * LoginWindowGame is a new start on its own data root: the first creates an account, the second
 * imports one, the third shows the age dialog alone. The order of the calls matters, since each
 * shot shows the state left by the steps before it. The pictures are judged by file size at the
 * end, and cleanup runs whether or not the walk succeeded.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The login's screens and dialogs in a real window, in English and in Japanese, against a local server: each is
/// written as a PNG (to ZUTHRANE_SCREENSHOTS when set, else to a temporary folder) and must show more than a flat
/// colour.
/// </summary>
public sealed class LoginScreenshotTests
{
    [WindowFact]
    public void Every_login_screen_and_dialog_is_drawn_in_both_languages()
    {
        // An unset or empty variable counts as temporary, and only then is the folder deleted at
        // the end; a folder named by the caller keeps its pictures.
        var temporary = Environment.GetEnvironmentVariable(GameWindow.ShotsVariable) is not { Length: > 0 };
        var folder = GameWindow.ShotFolder("zuthrane-login-shots-");
        var serverRoot = Path.Combine(Path.GetTempPath(), "zuthrane-login-shot-server-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, so the games read the real address from the
        // server. The settings lookup answers null for every name, which keeps the machine's
        // environment out of the run.
        var server = LocalServer.StartAsync(GameContent.Apply(new LocalServerOptions
        {
            Port = 0, DataRoot = serverRoot, Settings = ZuthraneSettings.Load(_ => null), LogSink = _ => { },
        })).GetAwaiter().GetResult();
        var shots = new List<string>();
        try
        {
            foreach (var language in new[] { LanguageType.En, LanguageType.Ja })
            {
                var suffix = language == LanguageType.Ja ? "ja" : "en";
                using (var game = new LoginWindowGame(server, language))
                {
                    game.EnterLogin();
                    shots.Add(game.Shot(folder, $"login-menu-{suffix}.png"));
                    var login = game.States.LoginContext;
                    login.OnSelectNewAccount();
                    // Pressed before either document is confirmed, which is what brings up the
                    // caution for the next shot.
                    login.OnSelectDisabled();
                    shots.Add(game.Shot(folder, $"login-agreement-caution-{suffix}.png"));
                    login.OnSelectTermsOfService();
                    shots.Add(game.Shot(folder, $"login-terms-{suffix}.png"));
                    game.States.TermsOfServiceDialogContext.OnSelectOK();
                    login.OnSelectPrivacyPolicy();
                    shots.Add(game.Shot(folder, $"login-privacy-{suffix}.png"));
                    game.States.PrivacyPolicyDialogContext.OnSelectOK();
                    login.OnConfirmTermsOfService();
                    login.OnConfirmPrivacyPolicy();
                    // The caution raised earlier is cleared by hand, so the next shot shows the
                    // agreement with both confirmations and no warning.
                    login.IsCaution = false;
                    shots.Add(game.Shot(folder, $"login-agreement-{suffix}.png"));
                    login.OnSelectYes();
                    // A zero-width space is not empty text but shows nothing, so this shot
                    // captures how a name without visible characters is refused.
                    game.Type("LoginNewAccountMenu/Name", "\u200B");
                    shots.Add(game.Shot(folder, $"login-new-account-refused-name-{suffix}.png"));
                    // Removes the single character typed above; otherwise it would stay in front
                    // of the real name.
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Type("LoginNewAccountMenu/Name", language == LanguageType.Ja ? "ゆうしゃ" : "Hero");
                    shots.Add(game.Shot(folder, $"login-new-account-{suffix}.png"));
                    game.States.LoginNewAccountContext.OnSelectNext();
                    // Creating the account involves the server, so the welcome state arrives some
                    // frames after the press, not during the call.
                    game.PumpUntil(() => game.States.CurrentState is LoginStateWelcome);
                    shots.Add(game.Shot(folder, $"login-welcome-new-{suffix}.png"));
                }

                // A new start has a new data root, so the account created above is not stored here
                // and the login menu opens again.
                using (var game = new LoginWindowGame(server, language))
                {
                    game.EnterLogin();
                    var login = game.States.LoginContext;
                    login.OnSelectImport();
                    login.OnConfirmTermsOfService();
                    login.OnConfirmPrivacyPolicy();
                    login.OnSelectYes();
                    game.Type("LoginImportMenu/Key", "not a key");
                    game.Type("LoginImportMenu/Name", "Mover");
                    game.States.LoginAccountImportContext.OnSelectNext();
                    shots.Add(game.Shot(folder, $"login-import-not-a-key-{suffix}.png"));
                    // The error dialog has to be closed before the walk goes back to the menu.
                    game.Manager.ErrorDialog.OnSelectOK();
                    game.States.LoginAccountImportContext.OnSelectBack();
                    game.PumpUntil(() => game.States.LoginContext.OnSelectNewAccountEvent is not null);
                    // The context is read again after the return to the menu, and the import
                    // choice and both confirmations are repeated from the start.
                    login = game.States.LoginContext;
                    login.OnSelectImport();
                    login.OnConfirmTermsOfService();
                    login.OnConfirmPrivacyPolicy();
                    login.OnSelectYes();
                    // Runs once per language against the same server, so "Mover" is registered
                    // twice, each time with a newly generated key.
                    var key = AccountElsewhere(server, "Mover");
                    game.Type("LoginImportMenu/Key", key);
                    // Differs from the registered "Mover" only in the case of its first letter,
                    // yet has to count as the wrong name.
                    game.Type("LoginImportMenu/Name", "mover");
                    game.States.LoginAccountImportContext.OnSelectNext();
                    // The name is compared after a round trip to the server, so the shot waits
                    // until the connection has ended; taken sooner, it would miss the error.
                    game.PumpUntil(() => !game.States.LoginAccountImportContext.IsConnecting);
                    shots.Add(game.Shot(folder, $"login-import-wrong-name-{suffix}.png"));
                    game.Manager.ErrorDialog.OnSelectOK();
                    // Five presses for the five letters of "mover"; a different name above needs a
                    // different number of presses.
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Key(Zuthrane.Engine.Input.Key.Backspace);
                    game.Type("LoginImportMenu/Name", "Mover");
                    shots.Add(game.Shot(folder, $"login-import-{suffix}.png"));
                    game.States.LoginAccountImportContext.OnSelectNext();
                    game.PumpUntil(() => game.States.CurrentState is LoginStateConfirmImport);
                    shots.Add(game.Shot(folder, $"login-confirm-import-{suffix}.png"));
                    game.States.LoginConfirmAccountImportContext.OnSelectYes();
                    game.PumpUntil(() => game.States.CurrentState is LoginStateWelcome);
                    shots.Add(game.Shot(folder, $"login-welcome-import-{suffix}.png"));
                }

                using (var game = new LoginWindowGame(server, language))
                {
                    // The dialog is built and bound directly, without the login flow. The year
                    // 2099 lies ahead of the current time handed to BirthdateInput below.
                    var dialog = new AgeConfirmDialogContext { Year = "2099", Month = "5" };
                    dialog.SetTexts(key => game.Texts.GetText(key, language));
                    var view = DialogViews.AgeConfirmDialog().Instantiate();
                    view.Bind(dialog);
                    game.Pump(3); // the panel starts closed; it opens once it has started
                    dialog.Open();
                    game.Type("UIAgeConfirmDialog/Card/Year", "2099");
                    BirthdateInput.Apply(dialog, "Year", DateTime.UtcNow);
                    game.Type("UIAgeConfirmDialog/Card/Month", "5");
                    shots.Add(game.Shot(folder, $"age-confirm-hint-{suffix}.png"));
                }
            }

            foreach (var shot in shots)
            {
                // A PNG of one flat colour compresses to very little, so the size stands in for a
                // look at the picture. Checking after the walk lets all the shots be written
                // before one of them can fail the test.
                Assert.True(new FileInfo(shot).Length > 2000, shot + " is empty");
            }
        }
        finally
        {
            // The server is stopped before its data root is deleted, because it keeps its files
            // there while it runs.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            GameBed.DeleteFolders(serverRoot);
            if (temporary)
            {
                GameBed.DeleteFolders(folder);
            }
        }
    }

    /// <summary>
    /// Registers an account over plain HTTP, as another device would, so the game under test has no
    /// record of it. Only the address and the ownership proof are sent; the private key is returned
    /// for typing into the import screen.
    /// </summary>
    private static string AccountElsewhere(LocalServer server, string name)
    {
        var key = Zuthrane.Game.Api.Chain.ChainKey.Generate();
        // The prefix here and the client key below come from the same default settings the server
        // was started with. If the server's settings change, these have to follow, or the
        // registration may be refused.
        var proof = Zuthrane.Game.Api.Chain.OwnershipProof.Create(key.PrivateKeyText, ZuthraneSettings.Load(_ => null).SignedMessagePrefix);
        using var http = new HttpClient();
        var body = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["userName"] = name, ["address"] = proof.Address, ["addressKey"] = proof.Proof, ["deviceUniqueId"] = "elsewhere",
            ["fcmRegistrationToken"] = "", ["pushStatus"] = -1, ["clientKey"] = ZuthraneSettings.Load(_ => null).ClientKey,
        });
        using var answer = http.PostAsync(server.ApplicationHostUrl + "/user/register",
            new StringContent(body, System.Text.Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode);
        return key.PrivateKeyText;
    }
}
