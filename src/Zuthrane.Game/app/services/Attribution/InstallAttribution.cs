using System.Text.Json;
using Zuthrane.Engine;

using Zuthrane.Game.App.Services.Analytics;
namespace Zuthrane.Game.App.Services.Attribution;

/// <summary>
/// Connects the game to the install-attribution service once the player's id is known, and copies the install's
/// attribution (organic or not, media source, campaign) into the analytics user properties. It lives on the
/// system manager's object; only the first <see cref="initialize"/> of a run does anything.
/// </summary>
public class InstallAttribution : Component, IConversionDataListener
{
    public const string StatusOrganic = "Organic";
    public const string StatusNonOrganic = "Non-organic";

    /// <summary>The service's standard purchase event and its keys.</summary>
    public const string PurchaseEvent = "purchase";
    public const string CurrencyKey = "currency";
    public const string RevenueKey = "revenue";
    public const string QuantityKey = "quantity";
    public const string ContentIdKey = "content_id";

    private bool _isInitialized;
    private IAttributionSdk? _sdk;

    public bool isInitialized => _isInitialized;

    /// <summary>The service; a recording stand-in under the world's data folder unless one is set before the first use.</summary>
    public IAttributionSdk Sdk
    {
        get => _sdk ??= new RecordingAttributionSdk(World.Platform.DataRoot);
        set => _sdk = value;
    }

    /// <summary>The key that identifies the game to the service; the build setting unless set before the first use.</summary>
    public string DevKey { get; set; } = ServiceSettings.Current.AttributionDevKey;

    public void initialize(ulong userId)
    {
        if (_isInitialized)
        {
            return;
        }
        _isInitialized = true;
        var sdk = Sdk;
        sdk.InitSdk(DevKey, this);
        sdk.SetCustomerUserId(userId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        sdk.StartSdk();
    }

    /// <summary>A verified purchase, attributed to the install; the purchase flow calls it after the server accepted the receipt.</summary>
    public void LogPurchase(string currency, string revenue, string quantity, string contentId) =>
        Sdk.SendEvent(PurchaseEvent, new Dictionary<string, string>
        {
            [CurrencyKey] = currency,
            [RevenueKey] = revenue,
            [QuantityKey] = quantity,
            [ContentIdKey] = contentId,
        });

    public void onConversionDataSuccess(string conversionData)
    {
        Sdk.Log($"onConversionDataSuccess {conversionData}");
        if (ReadFields(conversionData) is not { } fields)
        {
            return;
        }
        var status = Field(fields, RecordingAttributionSdk.StatusField);
        if (status == StatusNonOrganic)
        {
            AnalyticsEvents.SetUserPropertyAttributionStatus(status);
            AnalyticsEvents.SetUserPropertyAttributionMediaSource(Field(fields, RecordingAttributionSdk.MediaSourceField));
            AnalyticsEvents.SetUserPropertyAttributionCampaign(Field(fields, RecordingAttributionSdk.CampaignField));
        }
        else if (status == StatusOrganic)
        {
            AnalyticsEvents.SetUserPropertyAttributionStatus(status);
        }
    }

    public void onConversionDataFail(string error) => Sdk.Log($"onConversionDataFail {error}");

    public void onAppOpenAttribution(string attributionData)
    {
        Sdk.Log($"onAppOpenAttribution {attributionData}");
        // Read to notice malformed data in the log; nothing uses it.
        ReadFields(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => Sdk.Log($"onAppOpenAttributionFailure {error}");

    /// <summary>Data that is not a JSON object changes nothing and is only logged.</summary>
    private Dictionary<string, JsonElement>? ReadFields(string data)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(data);
        }
        catch (JsonException e)
        {
            Sdk.Log($"attribution data is not a JSON object: {e.Message}");
            return null;
        }
    }

    /// <summary>A field as text: a string as it is, any other value as its JSON text, a missing one empty.</summary>
    private static string Field(Dictionary<string, JsonElement> fields, string name) =>
        fields.TryGetValue(name, out var value)
            ? value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.ValueKind == JsonValueKind.Null ? "" : value.GetRawText()
            : "";
}
