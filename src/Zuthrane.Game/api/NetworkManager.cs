using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Web;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Api;

/// <summary>What every server call shares: the base URL of each host type, the asset host, the login token, the
/// device facts sent as headers, and the one handler that failures go to.</summary>
public sealed class NetworkManager
{
    public enum ServerType
    {
        Local = 0,
        Dev = 1,
        Stg = 2,
        Prod = 3,
    }

    private readonly Dictionary<HostType, string> _hosts = new();
    private string _asset;
    private string _token = "";
    private IApiErrorHandler _errorHandler = new DefaultApiErrorHandler();
    private readonly List<HttpExchange> _sent = new();

    public NetworkManager()
        : this(ZuthraneSettings.Current)
    {
    }

    public NetworkManager(ZuthraneSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _hosts[HostType.Application] = settings.DefaultApplicationHostUrl;
        _asset = settings.DefaultAssetUrl;
        FeedBackUrl = settings.FeedBackUrl;
        AppVersion = AppInfo.Version;
    }

    /// <summary>The manager of the current world; each world keeps its own hosts and token.</summary>
    public static NetworkManager Instance => Of(World.Current);

    public static NetworkManager Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Services.Get(static () => new NetworkManager());
    }

    public IReadOnlyDictionary<HostType, string> Hosts => _hosts;

    public string Asset => _asset;

    /// <summary>The bearer token of authorised calls. Memory only; the saved copy lives in the user record.</summary>
    public string Token => _token;

    /// <summary>The "App-Version" header.</summary>
    public string AppVersion { get; set; }

    /// <summary>The "Device-Unique-Id" header; null sends the device id that the platform reports.</summary>
    public string? DeviceUniqueId { get; set; }

    /// <summary>Where failures of every call go; the system manager replaces the default with its dialogs.</summary>
    public IApiErrorHandler ErrorHandler
    {
        get => _errorHandler;
        set => _errorHandler = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void SetApplicationHostUrl(string url) => _hosts[HostType.Application] = url;

    public void SetAssetUrl(string url) => _asset = url;

    /// <summary>
    /// Where the error report of a failed call goes: the settings' address, or the embedded local server's, which
    /// listens on a port of its own choosing.
    /// </summary>
    public string FeedBackUrl { get; private set; }

    public void SetFeedBackUrl(string url) => FeedBackUrl = url ?? throw new ArgumentNullException(nameof(url));

    public void SetToken(string? token) => _token = token ?? "";

    /// <summary>True while a call's request is out and its answer has not come in.</summary>
    public bool IsCalling
    {
        get
        {
            // An exchange ends by itself (answer, error, time-out or abort), so a call whose routine was stopped
            // does not stay counted.
            _sent.RemoveAll(static exchange => exchange.IsDone);
            return _sent.Count > 0;
        }
    }

    internal void Track(HttpExchange exchange)
    {
        _sent.RemoveAll(static sent => sent.IsDone);
        _sent.Add(exchange);
    }

    /// <summary>The server type of this build; the save data's storage key is formed from its name.</summary>
    public static ServerType GetServer() => ServerType.Prod;
}
