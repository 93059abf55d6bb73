using System.Collections;
using System.Globalization;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.Web;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.App;

/// <summary>
/// The game's remote configuration: defaults set by the game, values fetched from the configuration document (one
/// flat JSON object of key to value, which the local server serves at "/remote-config") and activated, and typed reads
/// that fall back to the default and then to the type's empty value. A failed fetch changes nothing: the values
/// active before (or the defaults) stand. A fetch within the minimum fetch interval of the last successful one asks
/// nothing and keeps the values it brought. The activated document is kept in the stored preferences, so a later run
/// whose fetch fails starts from the values activated before rather than from the defaults.
/// </summary>
public sealed class RemoteConfig
{
    public const string DocumentPath = "remote-config";
    public const double FetchTimeoutSeconds = 30;

    /// <summary>The stored preference that keeps the last activated document.</summary>
    public const string StoredPreference = "RemoteConfigActivated";

    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private DateTime? _lastSuccessUtc;
    private bool _restored;

    public RemoteConfig(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        Url = url;
    }

    /// <summary>The game's configuration (one per world), read from the game server's machine.</summary>
    public static RemoteConfig Instance => World.Current.Services.Get(static () => new RemoteConfig(DefaultUrl(ZuthraneSettings.Current)));

    /// <summary>The document beside the game server: its scheme, host and port followed by "/remote-config".</summary>
    public static string DefaultUrl(ZuthraneSettings settings) =>
        new Uri(settings.DefaultApplicationHostUrl).GetLeftPart(UriPartial.Authority) + "/" + DocumentPath;

    public string Url { get; }

    public TimeSpan MinimumFetchInterval { get; private set; } = TimeSpan.Zero;

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.NoFetchYet;

    /// <summary>The minimum time between two fetches that reach the network, in milliseconds.</summary>
    public void SetConfigSettings(long minimumFetchIntervalMilliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minimumFetchIntervalMilliseconds);
        MinimumFetchInterval = TimeSpan.FromMilliseconds(minimumFetchIntervalMilliseconds);
    }

    /// <summary>Replaces the defaults; values are strings, yes/no values or integers.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _defaults.Clear();
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = ToText(value) ?? throw new ArgumentException($"The default of {key} is neither text, yes/no nor a number.", nameof(defaults));
        }
    }

    /// <summary>A routine: fetches the document, then activates what it brought. <paramref name="completed"/> gets the status.</summary>
    public IEnumerator FetchAndActivate(Action<RemoteConfigFetchStatus>? completed = null)
    {
        Restore();
        if (_lastSuccessUtc is { } last && MinimumFetchInterval > TimeSpan.Zero && WallClock.UtcNow - last < MinimumFetchInterval)
        {
            LastFetchStatus = RemoteConfigFetchStatus.Throttled;
            Activate();
            completed?.Invoke(LastFetchStatus);
            yield break;
        }

        var request = HttpExchange.Get(Url);
        request.TimeoutSeconds = FetchTimeoutSeconds;
        yield return request.Send();

        var values = request.Result == WebResult.Success ? Parse(request.Data) : null;
        if (values != null)
        {
            Prefs.SetString(StoredPreference, request.Text);
            Prefs.Save();
        }

        if (values == null)
        {
            Log.Warning($"remote configuration: fetch of {Url} failed ({request.Error ?? "not a flat JSON object"})");
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
        }
        else
        {
            _fetched = values;
            _lastSuccessUtc = WallClock.UtcNow;
            LastFetchStatus = RemoteConfigFetchStatus.Success;
            Activate();
        }

        completed?.Invoke(LastFetchStatus);
    }

    /// <summary>Makes the fetched values the ones read.</summary>
    public void Activate()
    {
        Restore();
        _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
    }

    public string GetString(string key) => Lookup(key) ?? "";

    public bool GetBool(string key) => Lookup(key) is { } text && (text == "true" || text == "1");

    public long GetLong(string key) =>
        long.TryParse(Lookup(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private string? Lookup(string key)
    {
        Restore();
        return _active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);
    }

    // The document activated in an earlier run, read once; a stored text that is no longer readable is dropped.
    private void Restore()
    {
        if (_restored)
        {
            return;
        }

        _restored = true;
        if (!Prefs.HasKey(StoredPreference))
        {
            return;
        }

        var stored = Parse(System.Text.Encoding.UTF8.GetBytes(Prefs.GetString(StoredPreference)));
        if (stored == null)
        {
            Prefs.DeleteKey(StoredPreference);
            return;
        }

        _fetched = stored;
        _active = new Dictionary<string, string>(stored, StringComparer.Ordinal);
    }

    private static Dictionary<string, string>? Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var text = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => member.Value.GetRawText(),
                    _ => null,
                };
                if (text == null)
                {
                    return null; // a nested value: not this document
                }

                values[member.Name] = text;
            }

            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? ToText(object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };
}
