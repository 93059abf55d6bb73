/*
 * Checks how ZuthraneSettings.Load gathers its values from defaults, an optional JSON file and
 * single environment variables, and how it rejects bad ones. Load receives the environment as a
 * lookup function, so the tests pass a small map and never touch the variables of the process.
 * Files go into a temporary folder that belongs to one test and is deleted with it.
 */
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Protocol.Tests.Settings;

public sealed class ZuthraneSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases never see each
    /// other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zuthrane-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A name that is not in the map yields null, just as an unset variable does. Passing the same
    /// name twice makes ToDictionary throw.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] values)
    {
        var map = values.ToDictionary(v => v.Name, v => v.Value);
        return name => map.GetValueOrDefault(name);
    }

    [Fact]
    public void Defaults_are_valid_and_fixed()
    {
        var settings = ZuthraneSettings.Load(Env());

        Assert.Equal("zuthrane", settings.SignedMessagePrefix);
        // The key is 64 hexadecimal digits, which stand for 32 bytes.
        Assert.Equal(64, settings.ClientKey.Length);
        Assert.All(settings.ClientKey, c => Assert.True(Uri.IsHexDigit(c)));
        // The two addresses follow opposite rules: the host must not end in a slash and the asset
        // address must. The invalid rows further down break each rule once.
        Assert.False(settings.DefaultApplicationHostUrl.EndsWith('/'));
        Assert.EndsWith("/", settings.DefaultAssetUrl);
        // The client key is chosen once: a second load must not make another one.
        Assert.Equal(settings.ClientKey, ZuthraneSettings.Load(Env()).ClientKey);
    }

    [Fact]
    public void A_single_variable_wins_over_the_file()
    {
        var file = Path.Combine(_folder, "settings.json");
        File.WriteAllText(file, """{ "StorePageUrl": "https://file.example/store", "FeedBackUrl": "https://file.example/hook" }""");

        // StorePageUrl is set in both places and the variable wins; FeedBackUrl is in the file
        // alone and must still come through, so the sources are merged setting by setting.
        var settings = ZuthraneSettings.Load(Env(
            (ZuthraneSettings.FileVariable, file),
            ("ZUTHRANE_SETTINGS_STOREPAGEURL", "https://env.example/store"),
            ("ZUTHRANE_SETTINGS_CLIENTKEY", new string('a', 64))));

        Assert.Equal("https://env.example/store", settings.StorePageUrl);
        Assert.Equal("https://file.example/hook", settings.FeedBackUrl);
        Assert.Equal(new string('a', 64), settings.ClientKey);
    }

    [Theory]
    [InlineData("ZUTHRANE_SETTINGS_CLIENTKEY", "not-hex-and-far-too-short", "ClientKey")]
    [InlineData("ZUTHRANE_SETTINGS_SIGNEDMESSAGEPREFIX", "Zuthrane", "SignedMessagePrefix")]
    [InlineData("ZUTHRANE_SETTINGS_DEFAULTAPPLICATIONHOSTURL", "http://host/api/", "DefaultApplicationHostUrl")]
    [InlineData("ZUTHRANE_SETTINGS_DEFAULTASSETURL", "http://host/assets", "DefaultAssetUrl")]
    [InlineData("ZUTHRANE_SETTINGS_FEEDBACKURL", "file:///etc/passwd", "FeedBackUrl")]
    public void Invalid_values_fail_naming_the_setting_but_not_its_value(string variable, string value, string setting)
    {
        var error = Assert.Throws<InvalidOperationException>(() => ZuthraneSettings.Load(Env((variable, value))));

        Assert.Contains(setting, error.Message);
        // A rejected value may be a mistyped secret such as the client key, so the message names
        // the setting and leaves the value out.
        Assert.DoesNotContain(value, error.Message);
    }

    /// <summary>
    /// The rows are an unknown name, a number where text is needed, an array instead of an object,
    /// and malformed JSON. All must surface as InvalidOperationException, so a JsonException from
    /// the parser may not leak out.
    /// </summary>
    [Theory]
    [InlineData("""{ "Unknown": "x" }""")]
    [InlineData("""{ "ClientKey": 5 }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ not json""")]
    public void A_bad_settings_file_is_a_clear_error(string text)
    {
        var file = Path.Combine(_folder, "bad.json");
        File.WriteAllText(file, text);

        Assert.Throws<InvalidOperationException>(() => ZuthraneSettings.Load(Env((ZuthraneSettings.FileVariable, file))));
    }

    [Fact]
    public void The_text_of_the_settings_never_holds_the_client_key()
    {
        // The key has to be a valid one, or Load would throw before ToString could be checked.
        var key = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
        var settings = ZuthraneSettings.Load(Env(("ZUTHRANE_SETTINGS_CLIENTKEY", key)));

        Assert.DoesNotContain(key, settings.ToString());
        // Finding the host address shows that the text is not merely empty, which would pass the
        // check above.
        Assert.Contains(settings.DefaultApplicationHostUrl, settings.ToString());
    }
}
