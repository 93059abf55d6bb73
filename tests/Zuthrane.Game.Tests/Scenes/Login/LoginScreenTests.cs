/*
 * Tests the login screen's languages, agreement panel and links, and a registration that is cut
 * off before the server gets it. The tests click through a simulated client against a local
 * server, then compare the login context, the visible labels, the preferences and the opened
 * pages. The last test runs two beds on one data folder: the first stores a key and fails to
 * register it, and the second finishes the account from what was stored.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes.Login;

/// <summary>The login screen's language, agreement and links, and a registration whose answer never comes.</summary>
public class LoginScreenTests
{
    [Fact]
    public void A_japanese_device_starts_in_japanese_and_the_switch_rewrites_every_text_and_the_documents()
    {
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server, systemLanguage: "ja-JP");
        bed.Enter();
        bed.WaitForLoginScreen();
        var login = bed.States.LoginContext;
        // The default of 0 is returned when nothing was saved, so this shows that the first start
        // wrote the language it took from the device.
        Assert.Equal((int)LanguageType.Ja, Prefs.GetInt(LoginStateInit.UserLanguageKey, 0));
        Assert.True(login.IsInJapanese);
        Assert.Equal(bed.Text("LOGIN_TEXT2", LanguageType.Ja), login.LOGIN_TEXT2.Value);
        Assert.Equal(bed.Text("HUMBERGER_TEXT3", LanguageType.Ja), login.CONTACT.Value);
        string Shown(string path) => bed.Host.FindOrThrow(path).GetComponent<Label>()!.Text;
        Assert.Equal(("SNS", "ブログ"), (Shown("LoginMenu/Links/Twitter/Label"), Shown("LoginMenu/Links/Medium/Label")));

        bed.Click("LoginMenu/Language/English");
        Assert.False(login.IsInJapanese);
        Assert.Equal((int)LanguageType.En, Prefs.GetInt(LoginStateInit.UserLanguageKey, 0));
        // Only properties named after their own text key can be looked up this way. Others, such
        // as CONTACT, whose key is HUMBERGER_TEXT3, are skipped.
        foreach (var (name, property) in login.Propertys)
        {
            if (name.StartsWith("LOGIN_TEXT", StringComparison.Ordinal) || name is "AGREE" or "DISAGREE")
            {
                Assert.Equal(bed.Text(name), property.Value);
            }
        }

        // The context changes with the click, but the labels are read only after one more step has
        // let the screen take over the new texts.
        bed.Host.Step();
        Assert.Equal(("Social", "Blog"), (Shown("LoginMenu/Links/Twitter/Label"), Shown("LoginMenu/Links/Medium/Label")));

        bed.Click("LoginMenu/NewAccount");
        bed.Click("LoginMenu/Agreement/Card/Privacy/Open");
        Assert.StartsWith("Privacy Policy", bed.States.PrivacyPolicyDialogContext.Text);
        bed.Click("PrivacyPolicyDialog/Card/Ok");
        bed.Click("LoginMenu/Agreement/Card/Disagree");
        // Switches back while the agreement is closed, then opens the other document, so both
        // languages and both documents are covered.
        bed.Click("LoginMenu/Language/Japanese");
        bed.Click("LoginMenu/Import");
        bed.Click("LoginMenu/Agreement/Card/Terms/Open");
        Assert.StartsWith("利用規約", bed.States.TermsOfServiceDialogContext.Text);
    }

    [Fact]
    public void Disagree_closes_the_panel_and_clears_both_ticks_and_the_links_open_the_settings_pages()
    {
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server);
        bed.Enter();
        bed.WaitForLoginScreen();
        var login = bed.States.LoginContext;
        bed.Click("LoginMenu/Import");
        bed.Click("LoginMenu/Agreement/Card/Terms/Tick");
        bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
        // A second click takes the tick away, and IsAgree must fall with it, because it holds only
        // while both boxes are ticked.
        bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
        Assert.False(login.IsAgree);
        bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
        Assert.True(login.IsAgree);
        bed.Click("LoginMenu/Agreement/Card/Disagree");
        Assert.False(login.ShowPrivacyPolicy || login.IsReadTermsOfService || login.IsReadPrivacyPolicy || login.IsAgree || login.IsCaution);
        // The event is expected even though the panel was opened by Import and closed by Disagree,
        // so despite its name it does not prove that a new account was agreed to.
        Assert.Contains(bed.Analytics.Events, e => e.Name == "agree_privacy_policy_for_create_account");

        bed.Click("LoginMenu/Links/Twitter");
        bed.Click("LoginMenu/Links/Medium");
        bed.Click("LoginMenu/Links/Contact");
        Assert.Equal(server.Settings.SocialAccountUrlEn, bed.Host.Browser.Opened[0]);
        Assert.Equal(server.Settings.BlogUrl, bed.Host.Browser.Opened[1]);
        Assert.StartsWith(server.Settings.ContactFormUrlEn + "?", bed.Host.Browser.Opened[2], StringComparison.Ordinal);
        // Cuts the three letters of "api" off the host address, so ".../api" becomes ".../", and
        // checks that each opened page lies under the local server.
        Assert.All(bed.Host.Browser.Opened, url => Assert.StartsWith(server.Local.ApplicationHostUrl[..^"api".Length], url, StringComparison.Ordinal));
    }

    [Fact]
    public void The_new_key_is_stored_before_the_registration_so_an_answer_that_never_comes_loses_nothing()
    {
        using var server = new LoginServer();
        var root = DataRoot.CreateTemporary();
        try
        {
            using (var bed = new LoginTestBed(server, root, applicationHost: server.Local.ApplicationHostUrl))
            {
                bed.Enter();
                bed.WaitForLoginScreen();
                bed.Click("LoginMenu/NewAccount");
                bed.Click("LoginMenu/Agreement/Card/Terms/Tick");
                bed.Click("LoginMenu/Agreement/Card/Privacy/Tick");
                bed.Click("LoginMenu/Agreement/Card/Agree");
                bed.Type("LoginNewAccountMenu/Name", "Lost");

                // The server goes away before the registration reaches it.
                bed.Network.SetApplicationHostUrl("http://127.0.0.1:" + FreePort() + "/api");
                bed.Click("LoginNewAccountMenu/Next");
                Assert.True(bed.RunUntil(() => !bed.Manager.CommonDialog.IsClosed && bed.Manager.CommonDialog.Text is not null), "no dialog: " + bed.Situation());
                Assert.Equal(TextStringManager.GetCommonErrorText(), bed.Manager.CommonDialog.Text);
                var stored = bed.StoredRecord();
                var key = Assert.Single(stored.PrivateKeys!);
                Assert.Equal(ChainKey.DeriveAddress(key), stored.MainAddress);
                // A key with no token and a user id of 0 is how a pending account looks on disk;
                // the next start recognises it and completes it.
                Assert.Null(stored.Token);
                Assert.Equal(0L, stored.UserId);
            }

            using (var next = new LoginTestBed(server, root))
            {
                // Read before Enter, so the later comparison would reveal a start that made a new
                // key instead of using the stored one.
                var key = next.StoredRecord().PrivateKeys![0];
                next.Enter();
                Assert.True(next.RunUntil(() => next.ActiveScene == "Story"), "the next start did not finish the account: " + next.Situation());
                var stored = next.StoredRecord();
                Assert.Equal([key], stored.PrivateKeys);
                // The name was typed only in the first start, so it must have been saved along
                // with the key.
                Assert.Equal("Lost", stored.UserName);
                Assert.True(stored.UserId > 0);
            }
        }
        finally
        {
            Directory.Delete(root.DataFolder, recursive: true);
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port; the listener is closed on return, leaving
        // nothing there to answer.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
