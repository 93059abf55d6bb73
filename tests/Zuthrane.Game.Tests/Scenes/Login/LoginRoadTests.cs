/*
 * Drives the login screens through a simulated game client against a local server, covering
 * imports, key presses, refused keys, later starts and failed logins. RegisterElsewhere first puts
 * an account on the server through a separate, short-lived test bed, and AgreeAndImport then walks
 * the bed under test as far as the import form. Tests of later starts share one temporary data
 * folder between successive beds, so what one bed saves is what the next one loads. Beds advance
 * only when stepped, so results that depend on a request or a scene change are awaited with
 * RunUntil before they are checked.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.Login;

/// <summary>The roads through the login other than a first new account: import, refusals, later starts, a server that is down.</summary>
public class LoginRoadTests
{
    /// <summary>Makes an account on the server as another device would, and gives its key.</summary>
    private static string RegisterElsewhere(LoginServer server, string name)
    {
        // The returned text carries no 0x prefix, which lets callers choose whether to type it
        // with or without one. The bed is disposed on return, but the account stays on the server
        // object, which the caller owns and passes to its own bed.
        var key = ChainKey.Generate();
        using var other = new LoginTestBed(server);
        // The id has to be set before the request is sent, so that the server sees the
        // registration coming from a device other than the one that later imports the account.
        other.Network.DeviceUniqueId = "other-device";
        var register = AccountProofFor(other, key.PrivateKeyText).Register(name);
        var status = StatusCode.Unknown;
        // The request is a coroutine handed to the runner on the "System" object, so it moves on
        // only while RunUntil steps the bed. The callback fills status; starting from Unknown
        // means a callback that never ran fails the check below instead of passing for success.
        var routine = other.Host.World.Find("System")!.GetComponent<GlobalRoutineRunner>()!.Run(register.SendRequest((s, _) => status = s));
        Assert.True(other.RunUntil(() => !routine.IsRunning));
        Assert.Equal(StatusCode.Success, status);
        return key.PrivateKeyText;
    }

    private static AccountProof AccountProofFor(LoginTestBed bed, string key)
    {
        _ = bed;
        return AccountProof.From(key);
    }

    private static void AgreeAndImport(LoginTestBed bed)
    {
        // The order matters: the Import button opens the agreement panel, both ticks have to be
        // set on it, and only then does Agree lead to the import form. On return the bed is in the
        // Import state with an empty form.
        bed.Enter();
        bed.WaitForLoginScreen();
        bed.Click("LoginMenu/Import");
        bed.Click("LoginMenu/Agreement/Card/Terms/Tick");
        bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
        bed.Click("LoginMenu/Agreement/Card/Agree");
        Assert.Equal(LoginStateType.Import, bed.State);
    }

    [Fact]
    public void An_import_needs_the_accounts_exact_name_then_moves_it_here_and_opens_the_main_menu()
    {
        using var server = new LoginServer();
        var key = RegisterElsewhere(server, "Mover");
        using var bed = new LoginTestBed(server);
        AgreeAndImport(bed);

        var form = bed.States.LoginAccountImportContext;
        // Leading spaces, the 0x prefix and a trailing line break imitate a pasted key. The stored
        // value checked further down is "0x" plus the key, so the white space is dropped and the
        // prefix stays. The form is not yet suitable here because the name is still missing.
        bed.Type("LoginImportMenu/Key", "  0x" + key + "\n");
        Assert.False(form.IsSuitableInput);
        // The wrong case is enough for the form, since a name and a key are both present. It is
        // turned down only after the request for the import information has run.
        bed.Type("LoginImportMenu/Name", "mover");
        Assert.True(form.IsSuitableInput);
        bed.Click("LoginImportMenu/Next");
        Assert.True(bed.RunUntil(() => !form.IsConnecting), "the import information did not come back: " + bed.Situation());
        Assert.Equal(LoginStateType.Import, bed.State);
        Assert.Equal(bed.Text("SYSTEM_MESSAGE11"), bed.Manager.ErrorDialog.Text);
        // A refused import must leave the saved record without a key; the key is written only
        // after the confirmation's Yes.
        Assert.Null(bed.StoredRecord().PrivateKeys);
        bed.Manager.ErrorDialog.OnSelectOK();

        bed.Host.Click("LoginImportMenu/Name");
        // One Backspace for each of the five letters of "mover", which empties the field before
        // the right name is typed.
        for (var i = 0; i < 5; i++)
        {
            bed.Host.PressKey(Zuthrane.Engine.Input.Key.Backspace);
        }
        bed.Type("LoginImportMenu/Name", "Mover");
        bed.Click("LoginImportMenu/Next");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.ConfirmImport), "the confirmation did not open: " + bed.Situation());
        Assert.Equal("Mover", bed.States.LoginConfirmAccountImportContext.LOGIN_MESSAGE_NAME.Value);
        // The confirmation is section 2 of the import; the form before it is section 1, as the
        // test of the Back buttons checks.
        Assert.Equal(2, bed.States.LoginConfirmAccountImportContext.SectionNumber);

        bed.Click("LoginConfirmImportMenu/Yes");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.Welcome), "the welcome screen did not open: " + bed.Situation());
        Assert.Equal(bed.Text("LOGIN_TEXT10"), bed.States.LoginWelcomeContext.Message);
        var stored = bed.StoredRecord();
        Assert.Equal(["0x" + key], stored.PrivateKeys);
        Assert.Equal("Mover", stored.UserName);
        Assert.False(string.IsNullOrEmpty(stored.Token));
        // An import sets this flag, and the flag decides where the login ends: with it the main
        // menu opens, while an account without it goes to the Story scene, as the test of the
        // second start shows.
        Assert.True(Prefs.HasKey(LoginStateConfirmImport.FirstTutorialKey));

        bed.Click("LoginWelcomeMenu/Done");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "MainMenu"), "the main menu did not open: " + bed.Situation());
        // Builds the ownership proof from the same key and message prefix in order to search for
        // it. The slice [4..40] takes 36 characters from inside the proof, so the search does not
        // depend on how its beginning or end is written.
        var proof = OwnershipProof.Create(key, server.Settings.SignedMessagePrefix).Proof;
        // Shows first that the import request was recorded at all; without this, the two searches
        // below would also pass on an empty record.
        Assert.Contains(server.Lines, l => l.Contains("/user/inheritInfo", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Lines, l => l.Contains(key, StringComparison.OrdinalIgnoreCase) || l.Contains(proof[4..40], StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(key, StringComparison.OrdinalIgnoreCase) || e.Message.Contains(proof[4..40], StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Back_from_the_confirmation_shows_an_empty_form_and_back_from_the_form_the_login_screen()
    {
        using var server = new LoginServer();
        var key = RegisterElsewhere(server, "Backer");
        using var bed = new LoginTestBed(server);
        AgreeAndImport(bed);
        bed.Type("LoginImportMenu/Key", key);
        bed.Type("LoginImportMenu/Name", "Backer");
        bed.Click("LoginImportMenu/Next");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.ConfirmImport), "the confirmation did not open: " + bed.Situation());

        bed.Click("LoginConfirmImportMenu/Back");
        Assert.Equal(LoginStateType.Import, bed.State);
        var form = bed.States.LoginAccountImportContext;
        // Stepping back returns to section 1 and drops the typed key from the context as well as
        // from the visible field, so both are checked.
        Assert.Equal(1, form.SectionNumber);
        Assert.Equal("", form.PrivateKey);
        Assert.False(form.IsSuitableInput);
        Assert.Equal("", bed.Host.FindOrThrow("LoginImportMenu/Key").GetComponent<InputField>()!.Text);

        bed.Click("LoginImportMenu/Back");
        bed.WaitForLoginScreen();
        // Leaving the form also withdraws the agreement: the panel is closed and the player has to
        // tick both documents again before the next attempt.
        Assert.False(bed.States.LoginContext.ShowPrivacyPolicy || bed.States.LoginContext.IsAgree);
        Assert.Null(bed.StoredRecord().PrivateKeys);
    }

    [Fact]
    public void Escape_closes_the_agreement_and_steps_back_from_each_form_Enter_agrees_and_a_field_being_typed_in_keeps_the_key()
    {
        using var server = new LoginServer();
        var key = RegisterElsewhere(server, "Stepper");
        using var bed = new LoginTestBed(server);
        bed.Enter();
        bed.WaitForLoginScreen();
        var login = bed.States.LoginContext;
        // As a player presses a key: once the screen's opening motion has ended and no call is out (the keys wait
        // for an answer, and on a loaded machine the local server's may not be back within the motion's time).
        void Press(Key key)
        {
            bed.Host.StepSeconds(0.3);
            Assert.True(bed.RunUntil(() => !bed.Network.IsCalling && !bed.Fade.IsFading), "a call or fade did not end: " + bed.Situation());
            bed.Host.PressKey(key);
            // Gives the change set off by the key time to play out, so the caller can check the
            // state straight after Press.
            bed.Host.StepSeconds(0.3);
        }
        // Opens the agreement with the given button and accepts it with Enter instead of a click
        // on Agree. The tick boxes toggle, so this works a second time only because stepping back
        // to the login screen has cleared them.
        void Agree(string way)
        {
            bed.Click("LoginMenu/" + way);
            bed.Click("LoginMenu/Agreement/Card/Terms/Tick");
            bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
            Press(Key.Enter);
        }

        // Nothing on the login screen itself answers either key; the agreement over it answers both.
        Press(Key.Escape);
        Press(Key.Enter);
        Assert.Equal((LoginStateType.Init, false), (bed.State, login.ShowPrivacyPolicy));
        bed.Click("LoginMenu/Import");
        // With neither box ticked, Enter must not count as agreement: the panel stays open and the
        // state stays Init.
        Press(Key.Enter);
        Assert.Equal((LoginStateType.Init, true), (bed.State, login.ShowPrivacyPolicy));
        Press(Key.Escape);
        Assert.Equal((LoginStateType.Init, false), (bed.State, login.ShowPrivacyPolicy));

        Agree("Import");
        Assert.Equal(LoginStateType.Import, bed.State);
        bed.Type("LoginImportMenu/Key", key);
        bed.Type("LoginImportMenu/Name", "Stepper");
        // The first Escape ends the typing, the next one is the screen's.
        Press(Key.Escape);
        Assert.Equal(LoginStateType.Import, bed.State);
        bed.Click("LoginImportMenu/Next");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.ConfirmImport), "the confirmation did not open: " + bed.Situation());
        // Enter does nothing on the confirmation, so a player cannot move an account by pressing
        // it once too often; the import needs a click on Yes.
        Press(Key.Enter);
        Assert.Equal(LoginStateType.ConfirmImport, bed.State);
        Press(Key.Escape);
        Assert.Equal(LoginStateType.Import, bed.State);
        Press(Key.Escape);
        bed.WaitForLoginScreen();

        Agree("NewAccount");
        Assert.Equal(LoginStateType.CreateAccount, bed.State);
        Press(Key.Escape);
        bed.WaitForLoginScreen();
        // The import was never confirmed and the new account was abandoned at its form, so neither
        // road may have stored a key.
        Assert.Null(bed.StoredRecord().PrivateKeys);
    }

    /// <summary>
    /// The first text is not hexadecimal at all. The second is well-formed hexadecimal with the
    /// prefix, so it is refused for its value and not for its characters.
    /// </summary>
    [Theory]
    [InlineData("not a key")]
    [InlineData("0xFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF")]
    public void A_text_that_is_no_key_gets_its_message_alone_and_reaches_neither_the_server_nor_the_log(string typed)
    {
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server);
        AgreeAndImport(bed);
        bed.Type("LoginImportMenu/Key", typed);
        bed.Type("LoginImportMenu/Name", "Someone");
        bed.Click("LoginImportMenu/Next");

        // Checked straight after the click, without waiting for an answer, because the key is
        // refused on the device before a request is made. That is also why IsConnecting is false
        // and the server has no inheritInfo line.
        Assert.Equal(bed.Text("SYSTEM_MESSAGE12"), bed.Manager.ErrorDialog.Text);
        Assert.False(bed.Manager.ErrorDialog.IsClosed);
        Assert.False(bed.States.LoginAccountImportContext.IsConnecting);
        Assert.DoesNotContain(server.Lines, l => l.Contains("inheritInfo", StringComparison.Ordinal));
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(typed, StringComparison.Ordinal));
        Assert.DoesNotContain(bed.Analytics.Events, e => e.Parameters.Any(p => p.ToString()!.Contains(typed, StringComparison.Ordinal)));
        Assert.Equal(LoginStateType.Import, bed.State);
    }

    [Fact]
    public void A_second_start_logs_in_with_the_stored_key_at_once_and_a_key_whose_registration_never_answered_is_kept()
    {
        using var server = new LoginServer();
        // Three beds use this folder one after another, each disposed before the next is made, and
        // so stand for three starts of the game on one device.
        var root = DataRoot.CreateTemporary();
        try
        {
            // A registration interrupted after the key was stored: the record holds the key and no token.
            var key = ChainKey.Generate().PrivateKeyText;
            using (var first = new LoginTestBed(server, root))
            {
                first.Save.UserData!.PrivateKeys = [key];
                first.Save.UserData.UserName = "Keeper";
                first.Save.UserData.MainAddress = ChainKey.DeriveAddress(key);
                // Save hands back an enumerator that does its work as it is stepped. The empty
                // loop runs it to the end, so the record is on disk before the bed is disposed.
                for (var save = first.Save.Save(); save.MoveNext();)
                {
                }
            }

            string token;
            using (var second = new LoginTestBed(server, root))
            {
                second.Enter();
                // A stored key without a token makes the start finish the registration by itself.
                // The Story scene follows because the tutorial flag is not set yet.
                Assert.True(second.RunUntil(() => second.ActiveScene == "Story"),
                    $"the pending account did not finish: {second.State}, {second.ActiveScene}, {second.Manager.CommonDialog.Text}, {second.Manager.ErrorDialog.Text}, {second.StoredRecord().PrivateKeys?.Count} {second.StoredRecord().UserName} {string.Join(" | ", server.Lines)}");
                // The player pressed nothing on this start, so the events of the button and the
                // agreement must not be recorded.
                Assert.DoesNotContain(second.Analytics.Events, e => e.Name is "select_create_account_button" or "agree_privacy_policy_for_create_account");
                var stored = second.StoredRecord();
                Assert.Equal([key], stored.PrivateKeys);
                Assert.True(stored.UserId > 0);
                token = stored.Token!;
                Assert.False(string.IsNullOrEmpty(token));
            }

            using (var third = new LoginTestBed(server, root))
            {
                // Has to be set before Enter. It marks the tutorial as begun, so the same account
                // that went to Story above now goes to the main menu.
                Prefs.SetInt(LoginStateConfirmImport.FirstTutorialKey, 1);
                third.Enter();
                Assert.True(third.RunUntil(() => third.ActiveScene == "MainMenu"), "the returning player did not reach the main menu: " + third.Situation());
                var stored = third.StoredRecord();
                Assert.Equal([key], stored.PrivateKeys);
                // Each login brings a new token, and the one saved must be the one the network
                // layer goes on using.
                Assert.NotEqual(token, stored.Token);
                Assert.Equal(stored.Token, third.Network.Token);
                Assert.Contains(third.Analytics.Events, e => e.Name == LoginStateInit.LoginEventName);
                Assert.Equal(stored.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture), third.Analytics.UserId);
            }
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void A_server_that_is_down_at_login_shows_the_common_error_and_stores_nothing()
    {
        using var server = new LoginServer();
        var root = DataRoot.CreateTemporary();
        try
        {
            var key = RegisterElsewhere(server, "Offline");
            using (var first = new LoginTestBed(server, root))
            {
                first.Save.UserData!.PrivateKeys = [key];
                // Recognisable old values: if the failed login wrote anything over them, the
                // checks on the stored record below would show it.
                first.Save.UserData.Token = "old-token";
                first.Save.UserData.UserId = 7;
                for (var save = first.Save.Save(); save.MoveNext();)
                {
                }
            }

            // The real server was needed only to register the account; this bed talks to a port
            // where nothing listens. Being declared inside the try block, the bed is disposed
            // before the finally block deletes its folder.
            using var bed = new LoginTestBed(server, root, applicationHost: "http://127.0.0.1:" + FreePort() + "/api");
            bed.Enter();
            Assert.True(bed.RunUntil(() => !bed.Manager.CommonDialog.IsClosed && bed.Manager.CommonDialog.Text is not null), "no dialog: " + bed.Situation());
            Assert.Equal(TextStringManager.GetCommonErrorText(), bed.Manager.CommonDialog.Text);
            var stored = bed.StoredRecord();
            Assert.Equal("old-token", stored.Token);
            Assert.Equal(7L, stored.UserId);
            bed.Manager.CommonDialog.OnSelectOK();
            Assert.True(bed.RunUntil(() => bed.ActiveScene == "Title"), "the title did not open: " + bed.Situation());
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void A_login_the_server_answers_with_a_notice_stores_no_empty_token_and_goes_back_to_the_title()
    {
        using var server = new LoginServer();
        var root = DataRoot.CreateTemporary();
        try
        {
            var key = RegisterElsewhere(server, "Noticed");
            using (var first = new LoginTestBed(server, root))
            {
                first.Save.UserData!.PrivateKeys = [key];
                first.Save.UserData.Token = "old-token";
                for (var save = first.Save.Save(); save.MoveNext();)
                {
                }
            }

            // The server takes push tokens of a bounded length: this one is refused with a notice.
            using var bed = new LoginTestBed(server, root);
            bed.Cache.User.UpdateFcmRegistrationToken(new string('p', 5000));
            bed.Enter();
            Assert.True(bed.RunUntil(() => !bed.Manager.CommonDialog.IsClosed && bed.Manager.CommonDialog.Text is not null), "no notice: " + bed.Situation());
            Assert.Equal(LoginStateType.Init, bed.State);
            Assert.Equal("old-token", bed.StoredRecord().Token);
            // The refusal must leave the old token in place both on disk and in the network layer,
            // not replace it with a missing one.
            Assert.Equal("old-token", bed.Network.Token);

            // The tip's silent new login is refused with a notice; that notice answers the start, and the same login
            // is not sent again to put a second one on screen.
            var notices = 0;
            // The condition also acts: on each check it counts an open dialog and closes it. The
            // notice awaited above is still open and is counted first, so a total of 1 means no
            // other followed before the title.
            Assert.True(bed.RunUntil(() =>
            {
                if (!bed.Manager.CommonDialog.IsClosed)
                {
                    Assert.Equal(LoginStateType.Init, bed.State);
                    notices++;
                    bed.Manager.CommonDialog.OnSelectOK();
                }
                return bed.ActiveScene == "Title";
            }), "the title did not open");
            Assert.Equal(1, notices);
            Assert.Equal("old-token", bed.StoredRecord().Token);
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    /// <summary>
    /// Port 0 asks the system to pick an unused port, which can be read only after Start. The
    /// listener closes on return, so a request sent to that port finds no server.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
