using Zuthrane.Game;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Server.Master;

namespace Zuthrane;

/// <summary>
/// Where the game's server calls go. By default the executable starts the bundled local server on a free loopback
/// port, with its database under the game's data root; "--server URL" plays against another server instead
/// (its application host, for example http://127.0.0.1:47080/api).
/// </summary>
public sealed class GameServerConnection : IDisposable
{
    private readonly LocalServer? _local;

    private GameServerConnection(string applicationHostUrl, LocalServer? local, bool debug)
    {
        ApplicationHostUrl = applicationHostUrl;
        _local = local;
        Debug = debug;
    }

    /// <summary>Started with "--debug": the debug console is there and the local server serves its developer calls.</summary>
    public bool Debug { get; }

    public string ApplicationHostUrl { get; }

    /// <summary>The game's addresses: the server's calls, and its assets and remote configuration beside them.</summary>
    public GameOptions GameOptions(Action<string>? announce) =>
        Game.GameOptions.ForServer(new Uri(ApplicationHostUrl), announce) with { ApplicationHostUrl = ApplicationHostUrl, Debug = Debug };

    /// <summary>Null (after saying why on the error output) when the server can't be reached or started.</summary>
    /// <param name="status">Told each step of the local server's start (see <see cref="LocalServerOptions.Status"/>), for a window to show.</param>
    public static GameServerConnection? Open(IReadOnlyList<string> args, Engine.DataRoot dataRoot, Action<string>? status = null)
    {
        string? url = OptionValue(args, "--server");
        var debug = DebugOption(args);
        GameServerConnection connection;
        if (url is not null)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Console.Error.WriteLine($"--server takes an http or https address, not '{url}'.");
                return null;
            }
            connection = new GameServerConnection(url.TrimEnd('/'), null, debug);
        }
        else
        {
            try
            {
                // The game's own master data and the bundles built from content/ (rebuilt when content changed).
                // The server holds only the public key of the desktop's stand-in store, made once for this data root.
                var options = GameContent.Apply(new LocalServerOptions
                {
                    Port = 0,
                    DataRoot = dataRoot.DataFolder,
                    Status = status,
                    DebugCalls = debug,
                    StorePublicKeyPem = Game.App.Purchase.DesktopStore.PublicKeyPem(dataRoot),
                });
                var server = LocalServer.StartAsync(options).GetAwaiter().GetResult();
                connection = new GameServerConnection(server.ApplicationHostUrl, server, debug);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or InvalidDataException or MasterDataException
                                           or UnauthorizedAccessException or FormatException or ArgumentException
                                           or System.Security.Cryptography.CryptographicException)
            {
                Console.Error.WriteLine($"The local game server could not start: {e.Message}");
                return null;
            }
        }
        return connection;
    }

    /// <summary>"--debug" on the command line.</summary>
    public static bool DebugOption(IReadOnlyList<string> args) => args.Contains("--debug");

    private static string? OptionValue(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }

    /// <summary>
    /// The embedded server's feedback endpoint, which keeps the error reports of failed calls (its port is its own
    /// choice, so the settings' default can't name it); null against another server, where the settings' address holds.
    /// </summary>
    public string? FeedBackUrl => _local is null ? null : _local.Address + "feedback";

    public void Dispose() => _local?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
