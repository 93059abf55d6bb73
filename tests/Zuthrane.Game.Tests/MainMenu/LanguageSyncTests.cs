/*
 * Checks when the home screen's start sends the stored language to the server. The preference is
 * set before the screen is entered, and the outcome is read both from the captured request log and
 * from the account's row.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The home screen's start brings the account's language in line with the device's stored choice.</summary>
public class LanguageSyncTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData((int)LanguageType.En, false)]
    [InlineData((int)LanguageType.Ja, true)]
    public void The_stored_language_is_sent_only_when_it_differs_from_the_accounts(int? stored, bool sent)
    {
        using var bed = new MainMenuTestBed();
        // Capture has to begin before the home screen is entered, or the request counted below
        // would be missed.
        using var log = Log.Capture();
        bed.Register();
        var account = bed.Cache.User.User.langType;
        Assert.Equal((int)LanguageType.En, account);
        if (stored is { } value)
        {
            Prefs.SetInt(MainMenuStateInit.UserLanguageKey, value);
        }

        bed.EnterMainMenu();

        var calls = log.Entries.Count(e => e.Message.StartsWith("[HTTP] Request " + bed.LocalServer.ApplicationHostUrl + "/user/changeProfile", StringComparison.Ordinal));
        Assert.Equal(sent ? 1 : 0, calls);
        // With nothing stored the account's own language must remain, hence the fallback.
        Assert.Equal(stored ?? account, Convert.ToInt32(bed.Sql("SELECT lang_type FROM users WHERE id = $id", ("$id", bed.UserId))));
    }
}
