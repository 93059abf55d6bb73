/*
 * Checks the links and legal texts that the drawer menu and the system manager open. Each test
 * gives the manager its own settings, calls the menu's or manager's select method, and compares
 * the full address that reached the test browser or the text in the scroll dialog. Where the
 * analytics matter, the last event or the number of events is checked too. The language comes from
 * different places: the contact form uses the stored or device language, the pages for paid items
 * the player record.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Review;
namespace Zuthrane.Game.Tests.SystemManager;

public class DrawerLinkTests
{
    /// <summary>
    /// The lookup given to Load returns null for each name, so the values not replaced here are
    /// those Load uses when it finds nothing. A new record is built at each access.
    /// </summary>
    private static SystemManagerSettings Links => SystemManagerSettings.Load(_ => null) with
    {
        ContactFormUrlJa = "https://forms.example/ja",
        ContactFormUrlEn = "https://forms.example/en",
        FaqUrl = "https://blog.example/faq",
    };

    /// <summary>
    /// A stored language wins over the device: 2 gives the Japanese form, 1 the English one. With
    /// none stored, fr-CA gets the English form but still reports French, so the form and the
    /// language name are chosen separately.
    /// </summary>
    [Theory]
    [InlineData(2, "fr", "https://forms.example/ja", "Japanese")]
    [InlineData(1, "ja", "https://forms.example/en", "English")]
    [InlineData(null, "fr-CA", "https://forms.example/en", "French")]
    [InlineData(null, "ja", "https://forms.example/ja", "Japanese")]
    public void The_contact_form_follows_the_stored_language_else_the_device_language(int? stored, string device, string form, string language)
    {
        using var bed = new SystemManagerTestBed();
        bed.Manager.Settings = Links;
        // With null nothing is written to Prefs, which leaves the choice to the device language.
        if (stored is { } value)
        {
            Prefs.SetInt("UserLanguage", value);
        }
        bed.Host.Device.SystemLanguage = device;
        // The slash, spaces and brackets here and in the next value must arrive percent-encoded,
        // or they could break the query: "X/1" becomes "X%2F1".
        bed.Host.Device.Model = "Model X/1";
        bed.Host.Device.OperatingSystem = "Linux 6.1 (x64)";
        // Mixed case on purpose: the address is sent in lower case, as 0xabcdef.
        bed.Save.UserData!.MainAddress = "0xABCdef";

        bed.Manager.Humberger.OnSelectContact();

        var opened = Assert.Single(bed.Host.Browser.Opened);
        Assert.Equal(form + "?device=Model%20X%2F1&os=Linux%206.1%20%28x64%29&language=" + language
            + "&userid=0xabcdef&appversion=" + VersionManager.AppVersion, opened);
        Assert.Equal(AnalyticsEvents.EventOpenContact, bed.Analytics.Last.Name);
    }

    [Fact]
    public void Without_a_wallet_the_contact_form_has_an_empty_user_id()
    {
        using var bed = new SystemManagerTestBed();
        bed.Manager.Settings = Links;
        // The parameter stays in the address with an empty value; it is not left out.
        Assert.Contains("&userid=&appversion=", bed.Manager.ContactFormUrl());
    }

    [Fact]
    public void The_FAQ_opens_in_the_browser_and_legal_texts_leave_the_scroll_dialog_empty_after_OK()
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        manager.Settings = Links;
        manager.TermsOfServiceEn = "Terms, in English";
        manager.TermsOfServiceJa = "Terms, in Japanese";
        manager.Licence = "Licence notices";

        manager.Humberger.OnSelectFAQ();
        Assert.Equal(["https://blog.example/faq"], bed.Host.Browser.Opened);
        Assert.Equal(AnalyticsEvents.EventOpenFAQ, bed.Analytics.Last.Name);

        manager.Humberger.OnSelectEula();
        Assert.Equal(AnalyticsEvents.EventOpenTOS, bed.Analytics.Last.Name);
        var scroll = manager.ScrollDialog;
        // The test sets no language, so the text of either one is accepted.
        Assert.Contains(scroll.Text, new[] { "Terms, in English", "Terms, in Japanese" });
        Assert.False(scroll.IsClosed);
        scroll.OnSelectOK();
        Assert.Equal("", scroll.Text);
        Assert.True(scroll.IsClosed);

        // Counted after the terms were opened, so that the licence can be shown to add no event.
        var events = bed.Analytics.Events.Count;
        manager.Humberger.OnSelectLicense();
        Assert.Equal("Licence notices", scroll.Text);
        Assert.Equal(events, bed.Analytics.Events.Count);
    }

    /// <summary>
    /// The language is set only in the player record, and it picks the ending of both page names,
    /// _jp or _en.
    /// </summary>
    [Theory]
    [InlineData(Zuthrane.Protocol.Models.LanguageType.Ja, "FundSettlementAct_jp.html", "SpecifiedCommercialTransactions_jp.html")]
    [InlineData(Zuthrane.Protocol.Models.LanguageType.En, "FundSettlementAct_en.html", "SpecifiedCommercialTransactions_en.html")]
    public void The_legal_pages_of_paid_items_follow_the_player_record_language(Zuthrane.Protocol.Models.LanguageType language, string fund, string commerce)
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        // The page name is appended directly to the base address, so the base ends with a slash.
        manager.Settings = Links with { LegalDocumentBaseUrl = "https://static.example/terms/" };
        bed.Cache.User.UpdateUserLangType(language);

        manager.OnSelectFundSettlementAct();
        manager.OnSelectSpecifiedCommercialTransactionsFromGemShop();

        Assert.Equal(["https://static.example/terms/" + fund, "https://static.example/terms/" + commerce], bed.Host.Browser.Opened);
        Assert.Equal(AnalyticsEvents.EventOpenLegalInfo, bed.Analytics.Last.Name);
        // Two pages were opened but there is one event of this name, so only one of the two calls
        // sends it.
        Assert.Single(bed.Analytics.Events, e => e.Name == AnalyticsEvents.EventOpenLegalInfo);
        var closes = 0;
        manager.TermsWebViewContext.RegisterEvent("Close", () => closes++);
        manager.TermsWebViewContext.OnSelectClose();
        Assert.Equal(1, closes);
    }
}
