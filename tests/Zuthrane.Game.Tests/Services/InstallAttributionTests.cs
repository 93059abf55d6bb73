/*
 * Checks how InstallAttribution drives its SDK and turns the SDK's callbacks into analytics user
 * properties. A test bed supplies the world, the system manager and a memory analytics sink, and a
 * RecordingAttributionSdk takes the place of the real service and notes the calls it gets. Tests
 * either go through initialize, which starts the SDK, or invoke a callback such as
 * onConversionDataSuccess directly, and then look at the SDK's calls, log lines or events and at
 * the bed's user properties.
 */
using System.Text.Json.Nodes;
using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Services.Attribution;
using Zuthrane.Game.App.Services;
namespace Zuthrane.Game.Tests.Services;

public class InstallAttributionTests
{
    /// <summary>
    /// Swaps a recording SDK into the bed's attribution wrapper. It has to run before initialize,
    /// or the init and start calls would go to another SDK. Passing the data root gives the
    /// recorder a file as well, which the purchase test reads back.
    /// </summary>
    private static (InstallAttribution Attribution, RecordingAttributionSdk Sdk) Make(ServicesTestBed bed, string? conversionData = null)
    {
        var sdk = new RecordingAttributionSdk(bed.Host.DataRoot) { ConversionData = conversionData };
        var attribution = bed.System.Attribution;
        attribution.Sdk = sdk;
        return (attribution, sdk);
    }

    /// <summary>
    /// Taken from the current settings, so the expected property names follow the configured prefix
    /// instead of repeating it.
    /// </summary>
    private static string Prefix => ServiceSettings.Current.AttributionKeyPrefix;

    [Fact]
    public void Only_the_first_initialize_starts_the_service_with_the_players_id()
    {
        using var bed = new ServicesTestBed();
        var (attribution, sdk) = Make(bed);
        Assert.False(attribution.isInitialized);

        attribution.initialize(1234);
        // The second id must leave no trace: the customer id stays 1234 and the call list below
        // holds one init, one id and one start.
        attribution.initialize(999);

        Assert.True(attribution.isInitialized);
        Assert.True(sdk.IsStarted);
        Assert.Equal("1234", sdk.CustomerUserId);
        // The order counts: the player's id is handed over after init but before start, so the
        // service already knows it when it starts.
        Assert.Equal(["init", "customer_user_id", "start"], sdk.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void The_stand_in_answers_a_started_desktop_install_as_organic()
    {
        using var bed = new ServicesTestBed();
        // Neither a data root nor conversion data is given, so the answer is the recorder's own
        // default. It arrives within initialize, as no frame is stepped before the check.
        var sdk = new RecordingAttributionSdk();
        bed.System.Attribution.Sdk = sdk;

        bed.System.Attribution.initialize(7);

        Assert.Equal([new KeyValuePair<string, string>(Prefix + "_status", "Organic")], bed.Analytics.UserProperties);
    }

    /// <summary>
    /// The status decides what is set. Organic sets the status alone, even when a media source is
    /// present. Non-organic sets status, media source and campaign in that order, where a missing
    /// source becomes an empty text and the number 12 becomes "12". Another status, no status, text
    /// that is not JSON, and JSON that is not an object set nothing and must not throw.
    /// </summary>
    public static TheoryData<string, KeyValuePair<string, string>[]> Conversions => new()
    {
        { "{\"install_status\":\"Organic\",\"media_source\":\"ignored\"}", [new(Prefix + "_status", "Organic")] },
        {
            "{\"install_status\":\"Non-organic\",\"media_source\":\"social\",\"campaign\":\"spring\"}",
            [new(Prefix + "_status", "Non-organic"), new(Prefix + "_media_source", "social"), new(Prefix + "_campaign", "spring")]
        },
        { "{\"install_status\":\"Non-organic\",\"campaign\":12}", [new(Prefix + "_status", "Non-organic"), new(Prefix + "_media_source", ""), new(Prefix + "_campaign", "12")] },
        { "{\"install_status\":\"unknown\",\"media_source\":\"social\"}", [] },
        { "{\"media_source\":\"social\"}", [] },
        { "not json at all", [] },
        { "[1,2]", [] },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Conversion_data_sets_the_attribution_user_properties_by_install_status(string data, KeyValuePair<string, string>[] expected)
    {
        using var bed = new ServicesTestBed();
        var (attribution, sdk) = Make(bed);

        // The callback is invoked without initialize, so the properties can come only from this
        // data and not from the recorder's default answer.
        attribution.onConversionDataSuccess(data);

        Assert.Equal(expected, bed.Analytics.UserProperties);
        // The log line is expected for malformed data too, so logging does not depend on the
        // parsing.
        Assert.StartsWith("onConversionDataSuccess ", sdk.LogLines[0]);
    }

    [Fact]
    public void Failures_and_app_open_data_are_only_written_to_the_services_log()
    {
        using var bed = new ServicesTestBed();
        var (attribution, sdk) = Make(bed);

        attribution.onConversionDataFail("timeout");
        attribution.onAppOpenAttribution("{\"link\":\"x\"}");
        attribution.onAppOpenAttributionFailure("no data");

        // Each line is the callback's name, a blank and the unchanged payload, and the full list
        // is compared, so an extra line fails.
        Assert.Equal(["onConversionDataFail timeout", "onAppOpenAttribution {\"link\":\"x\"}", "onAppOpenAttributionFailure no data"], sdk.LogLines);
        Assert.Empty(bed.Analytics.UserProperties);
    }

    [Fact]
    public void A_purchase_is_recorded_as_the_services_purchase_event_and_the_developer_key_is_never_recorded()
    {
        using var bed = new ServicesTestBed();
        var (attribution, sdk) = Make(bed);
        attribution.initialize(5);

        attribution.LogPurchase("JPY", "120", "1", "gem_120");

        var purchase = Assert.Single(sdk.Events);
        Assert.Equal("purchase", purchase.Name);
        // Shows which argument goes under which key: currency, revenue, quantity, content id. The
        // amounts stay texts.
        Assert.Equal(new Dictionary<string, string> { ["currency"] = "JPY", ["revenue"] = "120", ["quantity"] = "1", ["content_id"] = "gem_120" }, purchase.Values);

        var file = File.ReadAllText(sdk.FilePath!);
        // The search covers the raw file and not a single field, so the key would be found in the
        // init line or anywhere else.
        Assert.DoesNotContain(attribution.DevKey, file);
        var lines = file.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToArray();
        Assert.Equal(["init", "customer_user_id", "start", "event"], lines.Select(l => (string?)l["kind"]));
        // Index 3 is the purchase, because initialize has already written three lines.
        Assert.Equal("gem_120", (string?)lines[3]["values"]!["content_id"]);
    }

    [Fact]
    public void The_default_system_manager_keeps_one_attribution_wrapper_per_world_across_scenes()
    {
        using var host = new HeadlessHost();
        var manager = new DefaultServiceSystemManager();

        var attribution = manager.Attribution;

        Assert.Same(attribution, manager.Attribution);
        Assert.Same(host.World, attribution.World);
        // The owner's scene is what ties the wrapper to the world's lifetime and not to that of a
        // single scene.
        Assert.Equal(host.World.Scenes.PersistentScene, attribution.Owner.Scene);
    }
}
