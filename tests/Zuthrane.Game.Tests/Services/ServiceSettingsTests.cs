/*
 * Checks that ServiceSettings.Load takes values from environment variables, rejects malformed ones
 * and keeps the developer key out of texts that may be logged. Load gets its variables through a
 * lookup function, so the tests pass their own and leave the process environment alone.
 */
using Zuthrane.Game.App;

using Zuthrane.Game.App.Services;
namespace Zuthrane.Game.Tests.Services;

public class ServiceSettingsTests
{
    /// <summary>
    /// Adds the common prefix to the given names, so tests write the bare setting name. A name that
    /// was not given yields null, since the default tuple has a null Value.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => "ZUTHRANE_SETTINGS_" + v.Name == name).Value;

    [Fact]
    public void Variables_replace_the_built_in_values_and_the_developer_key_stays_out_of_the_text_form()
    {
        var settings = ServiceSettings.Load(Environment(("ATTRIBUTIONKEYPREFIX", "track"), ("ATTRIBUTIONDEVKEY", "abcdefghijABCDEFGHIJ12"), ("SHARELINK", "https://x.example/i")));

        // ShareIntentUrl was not supplied, so it shows that an absent variable keeps the built-in
        // value.
        Assert.Equal(("track", "abcdefghijABCDEFGHIJ12", "https://x.example/i", ""), (settings.AttributionKeyPrefix, settings.AttributionDevKey, settings.ShareLink, settings.ShareIntentUrl));
        Assert.DoesNotContain("abcdefghijABCDEFGHIJ12", settings.ToString());
        Assert.DoesNotContain(new ServiceSettings().AttributionDevKey, new ServiceSettings().ToString());
    }

    [Theory]
    [InlineData("ATTRIBUTIONKEYPREFIX", "Track")]
    [InlineData("ATTRIBUTIONKEYPREFIX", "")]
    [InlineData("ATTRIBUTIONDEVKEY", "short")]
    [InlineData("ATTRIBUTIONDEVKEY", "abcdefghijABCDEFGHIJ1!")]
    public void A_malformed_value_fails_naming_the_setting_but_not_its_value(string name, string value)
    {
        var error = Assert.Throws<InvalidOperationException>(() => ServiceSettings.Load(Environment((name, value))));
        // Case is ignored because the variable is in upper case while the message may spell the
        // setting differently.
        Assert.Contains(name, error.Message, StringComparison.OrdinalIgnoreCase);
        // Every string contains the empty string, so the check below would fail for the empty case
        // whatever the message says.
        if (value.Length > 0)
        {
            Assert.DoesNotContain(value, error.Message);
        }
    }
}
