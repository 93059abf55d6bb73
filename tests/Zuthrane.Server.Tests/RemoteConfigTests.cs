/*
 * Checks how the game's remote configuration combines its defaults, the values it stored earlier
 * and the document it fetches from a local server. Each test sets defaults first and then drives a
 * fetch through Fetch, which runs the coroutine on a headless host until it ends. Activated values
 * are kept in the preferences, so a later configuration object on the same host can read them with
 * no server answering. The last test needs neither host nor server and checks how the document's
 * address and the key names are formed.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Config;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server.RemoteConfig;
using GameRemoteConfig = Zuthrane.Game.App.RemoteConfig;

namespace Zuthrane.Server.Tests;

/// <summary>The game's remote configuration stand-in against the local server's document, as the title sets it up.</summary>
[Collection(ContentServerCollection.Name)]
public class RemoteConfigTests(ContentServer content)
{
    /// <summary>
    /// The server's keys carry the build version, so they must be asked for under the same version
    /// the endpoint uses.
    /// </summary>
    private static readonly string Version = RemoteConfigEndpoint.BuildVersion;

    /// <summary>
    /// The text values under versioned keys are empty here, so any other text read from them must
    /// have been fetched or stored.
    /// </summary>
    private static Dictionary<string, object> Defaults() => new()
    {
        [RemoteConfigKeys.GameServer(Version)] = "",
        [RemoteConfigKeys.AssetHost(Version)] = "",
        [RemoteConfigKeys.LanguageText(Version)] = "",
        [RemoteConfigKeys.AssetBundleVersion(Version)] = "",
        [RemoteConfigKeys.AppleReview(Version)] = false,
        ["season"] = 2,
        ["disable_interactive_tutorial"] = false,
    };

    /// <summary>
    /// Adds nothing to Component; it exists because a routine has to be started on a component.
    /// </summary>
    private sealed class Runner : Component;

    /// <summary>
    /// The status starts as NoFetchYet, so a routine that ends without reporting cannot pass for
    /// any outcome the tests expect. The wait is bounded by 20 seconds of real time. The parameter
    /// type is an alias because plain RemoteConfig means the server's namespace here.
    /// </summary>
    private static RemoteConfigFetchStatus Fetch(HeadlessHost host, GameRemoteConfig config)
    {
        var status = RemoteConfigFetchStatus.NoFetchYet;
        var routine = new SceneObject("remote-config").AddComponent<Runner>().StartRoutine(config.FetchAndActivate(s => status = s));
        Assert.True(host.RunUntilReal(() => !routine.IsRunning, TimeSpan.FromSeconds(20)), "the fetch did not end");
        return status;
    }

    [Fact]
    public async Task The_fetched_document_replaces_the_defaults_and_a_second_fetch_within_the_interval_asks_nothing()
    {
        await using var server = await content.StartAsync();
        using var host = new HeadlessHost();
        var config = new GameRemoteConfig(server.Address + "remote-config");
        config.SetConfigSettings(720_000);
        config.SetDefaults(Defaults());
        Assert.Equal("", config.GetString(RemoteConfigKeys.GameServer(Version)));
        Assert.Equal(2, config.GetLong("season"));

        Assert.Equal(RemoteConfigFetchStatus.Success, Fetch(host, config));
        Assert.Equal(server.ApplicationHostUrl, config.GetString(RemoteConfigKeys.GameServer(Version)));
        Assert.Equal(server.Address.ToString(), config.GetString(RemoteConfigKeys.AssetHost(Version)));
        Assert.Equal("languageText/languageText.csv", config.GetString(RemoteConfigKeys.LanguageText(Version)));
        Assert.Equal("0000", config.GetString(RemoteConfigKeys.AssetBundleVersion(Version)));
        Assert.Equal(2, config.GetLong("season"));
        Assert.False(config.GetBool("disable_interactive_tutorial"));
        Assert.Equal("", config.GetString("no_such_key"));

        await server.DisposeAsync(); // nothing answers now, yet the values stay within the interval
        // A request to the stopped server would end in Failure, so Throttled shows that none was
        // made.
        Assert.Equal(RemoteConfigFetchStatus.Throttled, Fetch(host, config));
        Assert.Equal(server.ApplicationHostUrl, config.GetString(RemoteConfigKeys.GameServer(Version)));
    }

    [Theory]
    [InlineData("remote-config-missing")]   // 404
    [InlineData("assets/0000/Android/Hash")] // JSON, but not a flat object of values
    public async Task A_failed_fetch_keeps_the_defaults(string path)
    {
        await using var server = await content.StartAsync();
        using var host = new HeadlessHost();
        var config = new GameRemoteConfig(server.Address + path);
        config.SetDefaults(Defaults());

        Assert.Equal(RemoteConfigFetchStatus.Failure, Fetch(host, config));
        // The status handed to the callback and the one kept on the object must agree.
        Assert.Equal(RemoteConfigFetchStatus.Failure, config.LastFetchStatus);
        Assert.Equal("", config.GetString(RemoteConfigKeys.AssetHost(Version)));
        Assert.Equal(2, config.GetLong("season"));
    }

    [Fact]
    public async Task A_later_run_whose_fetch_fails_reads_the_values_activated_before()
    {
        // The host is created outside the server's block and outlives it, so both runs see the
        // same preferences.
        using var host = new HeadlessHost();
        string url;
        await using (var server = await content.StartAsync())
        {
            url = server.Address + "remote-config";
            var first = new GameRemoteConfig(url);
            first.SetDefaults(Defaults());
            Assert.Equal(RemoteConfigFetchStatus.Success, Fetch(host, first));
        }

        // the same device (stored preferences), a new run, and nothing answers at the address
        var later = new GameRemoteConfig(url);
        later.SetDefaults(Defaults());
        // Read before this run fetches anything, so the value can only come from the preferences.
        // The expected address is rebuilt from url because the server is already gone.
        Assert.Equal(url.Replace("remote-config", "api", StringComparison.Ordinal), later.GetString(RemoteConfigKeys.GameServer(Version)));
        Assert.Equal(RemoteConfigFetchStatus.Failure, Fetch(host, later));
        Assert.Equal("0000", later.GetString(RemoteConfigKeys.AssetBundleVersion(Version)));

        // Stored text that cannot be read as an object must not stop the start: the defaults
        // apply, and the bad entry is removed so the next run does not meet it again.
        Prefs.SetString(GameRemoteConfig.StoredPreference, "[not an object]");
        var broken = new GameRemoteConfig(url);
        broken.SetDefaults(Defaults());
        Assert.Equal("", broken.GetString(RemoteConfigKeys.GameServer(Version)));
        Assert.False(Prefs.HasKey(GameRemoteConfig.StoredPreference));
    }

    [Fact]
    public void The_default_document_lies_beside_the_game_server()
    {
        // The lookup that returns null keeps the machine's own environment out of the settings.
        // The document's address is the game server's with its last segment replaced, and a
        // version becomes a prefix with dots turned to underscores, so 1.2.3 gives v1_2_3.
        var settings = ZuthraneSettings.Load(_ => null) with { DefaultApplicationHostUrl = "http://127.0.0.1:47080/api" };
        Assert.Equal("http://127.0.0.1:47080/remote-config", GameRemoteConfig.DefaultUrl(settings));
        Assert.Equal("v2_0", RemoteConfigKeys.Prefix("2.0"));
        Assert.Equal("v7", RemoteConfigKeys.Prefix("7"));
        Assert.Equal("v1_2_3_game_server", RemoteConfigKeys.GameServer("1.2.3"));
    }
}
