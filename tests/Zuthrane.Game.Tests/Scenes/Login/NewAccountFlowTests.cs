/*
 * Plays the creation of a new account by clicks and typing, from the login screen to the opening
 * story, against a real local server. Each test makes its own LoginServer and LoginTestBed, enters
 * the scene and waits for the screen to take taps before the first click. The path is then the
 * agreement card, the name form, the welcome screen and the Story scene. The first test looks at
 * the checks on the way and at what is stored, the second at how the chosen language travels.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Engine.Input;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.Login;

public class NewAccountFlowTests
{
    /// <summary>
    /// Root names of the three screens, put before the path of each control that is clicked.
    /// </summary>
    private const string Menu = "LoginMenu";
    private const string NewAccount = "LoginNewAccountMenu";
    private const string Welcome = "LoginWelcomeMenu";

    [Fact]
    public void A_first_start_agrees_makes_an_account_with_a_checked_name_and_opens_the_opening_story()
    {
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server);
        bed.Enter();
        bed.WaitForLoginScreen();
        var login = bed.States.LoginContext;
        Assert.Equal(LanguageType.En, bed.States.Language);
        Assert.Equal(bed.Text("LOGIN_TEXT2"), login.LOGIN_TEXT2.Value);

        bed.Click(Menu + "/NewAccount");
        Assert.True(login.ShowPrivacyPolicy);
        // Without both ticks the card offers this disabled button. Clicking it only raises the
        // caution and must not leave the Init state.
        bed.Click(Menu + "/Agreement/Card/AgreeDisabled");
        Assert.True(login.IsCaution);
        Assert.Equal(LoginStateType.Init, bed.State);

        bed.Click(Menu + "/Agreement/Card/Terms/Open");
        var terms = bed.States.TermsOfServiceDialogContext;
        Assert.False(terms.IsClosed);
        Assert.StartsWith("Terms of Service", terms.Text);
        bed.Click("TermsOfServiceDialog/Card/Ok");
        Assert.True(terms.IsClosed);

        bed.Click(Menu + "/Agreement/Card/Terms/Tick");
        Assert.False(login.IsAgree);
        bed.Click(Menu + "/Agreement/Card/Privacy/Tick");
        Assert.True(login.IsAgree);
        bed.Click(Menu + "/Agreement/Card/Agree");
        Assert.Equal(LoginStateType.CreateAccount, bed.State);

        var form = bed.States.LoginNewAccountContext;
        Assert.Equal(1, form.SectionNumber);
        // A zero-width space and a right-to-left override: the name is not empty, yet nothing of
        // it can be seen, so it must be refused.
        bed.Type(NewAccount + "/Name", "\u200B\u202E");
        Assert.False(form.IsSuitableName);
        Assert.Equal(LoginStateCreateAccount.WarningColor, form.UserNameColor);
        // One Backspace for each of the two characters. Any left over would stay in front of
        // "Hero" and spoil the name.
        bed.Host.PressKey(Key.Backspace);
        bed.Host.PressKey(Key.Backspace);
        bed.Type(NewAccount + "/Name", "Hero");
        Assert.True(form.IsSuitableName);
        Assert.Equal(LoginStateCreateAccount.NeutralColor, form.UserNameColor);

        bed.Click(NewAccount + "/Next");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.Welcome), "the welcome screen did not open: " + bed.Situation());

        // Read through a new SaveData, so these checks prove what reached the device's storage,
        // not what the running game holds in memory.
        var stored = bed.StoredRecord();
        var key = Assert.Single(stored.PrivateKeys!);
        // The address is derived again from the only stored key, which shows that the two belong
        // together.
        Assert.Equal(ChainKey.DeriveAddress(key), stored.MainAddress);
        Assert.Equal("Hero", stored.UserName);
        Assert.False(string.IsNullOrEmpty(stored.Token));
        Assert.True(stored.UserId > 0);
        Assert.Equal(bed.Text("LOGIN_TEXT19"), bed.States.LoginWelcomeContext.Message);
        Assert.Equal(2, bed.States.LoginWelcomeContext.SectionNumber);
        Assert.Contains(bed.Analytics.Events, e => e.Name == "create_account");

        bed.Click(Welcome + "/Done");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Story"), "the opening story did not open: " + bed.Situation());
        Assert.Equal((int)LanguageType.En, Prefs.GetInt(LoginStateInit.UserLanguageKey, 0));
        // The private key must not leak into the log or the analytics. Letter case is ignored so
        // that a key written in other capitals is found too.
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(key, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(bed.Analytics.Events, e => e.Parameters.Any(p => p.ToString()!.Contains(key, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_language_chosen_at_login_reaches_the_server_and_comes_back_into_the_preference()
    {
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server);
        bed.Enter();
        bed.WaitForLoginScreen();
        bed.Click(Menu + "/Language/Japanese");
        Assert.Equal(bed.Text("LOGIN_TEXT2", LanguageType.Ja), bed.States.LoginContext.LOGIN_TEXT2.Value);
        // The click on Japanese may already have written the preference. With it deleted, the
        // value found at the end must have been written later in the flow.
        Prefs.DeleteKey(LoginStateInit.UserLanguageKey);
        bed.Click(Menu + "/NewAccount");
        bed.Click(Menu + "/Agreement/Card/Terms/Tick");
        bed.Click(Menu + "/Agreement/Card/Privacy/Tick");
        bed.Click(Menu + "/Agreement/Card/Agree");
        Assert.Equal(bed.Text("LOGIN_TEXT7", LanguageType.Ja), bed.States.LoginNewAccountContext.LOGIN_TEXT7.Value);
        bed.Type(NewAccount + "/Name", "ゆうしゃ");
        bed.Click(NewAccount + "/Next");
        Assert.True(bed.RunUntil(() => bed.State == LoginStateType.Welcome), "the welcome screen did not open: " + bed.Situation());
        Assert.Equal(bed.Text("DONE", LanguageType.Ja), bed.States.LoginWelcomeContext.DONE.Value);

        // Done is clicked twice to show that a repeated press still leads to the story. Click
        // waits 0.3 s and throws if the button is gone, so it must still be there for the second
        // press.
        bed.Click(Welcome + "/Done");
        bed.Click(Welcome + "/Done");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Story"), "the opening story did not open: " + bed.Situation());
        // The server's answer, as held in the cache, and the device's preference must both carry
        // the language.
        Assert.Equal((int)LanguageType.Ja, bed.Cache.User.User.langType);
        Assert.Equal((int)LanguageType.Ja, Prefs.GetInt(LoginStateInit.UserLanguageKey, 0));
        Assert.Equal("ゆうしゃ", bed.Cache.User.User.name);
    }
}
