using Zuthrane.Game;

namespace Zuthrane;

/// <summary>
/// Where the game's server calls go. By default the executable starts the bundled local server as a process of its
/// own (<see cref="LocalServerProcess"/>) on a free loopback port, with its database under the game's data root;
/// "--server URL" plays against another server instead (its application host, for example http://127.0.0.1:47080/api).
/// </summary>
public sealed class GameServerConnection : IDisposable
{
    private readonly LocalServerProcess? _local;

    private string? _debugScreen;

    private GameServerConnection(string applicationHostUrl, LocalServerProcess? local, bool debug)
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
        Game.GameOptions.ForServer(new Uri(ApplicationHostUrl), announce) with { ApplicationHostUrl = ApplicationHostUrl, Debug = Debug, DebugScreen = _debugScreen };

    /// <summary>Null (after saying why on the error output) when the server can't be reached or started.</summary>
    /// <param name="status">Told each step of the local server's start ("Opening the database", …), for a window to show.</param>
    public static GameServerConnection? Open(IReadOnlyList<string> args, Engine.DataRoot dataRoot, Action<string>? status = null)
    {
        string? url = OptionValue(args, "--server");
        var debug = DebugOption(args);
        var screen = OptionValue(args, "--debug-screen");
        if (screen is not null && (!debug || !Game.Tools.Screens.DebugScreens.All.ContainsKey(screen)))
        {
            Console.Error.WriteLine(debug
                ? $"--debug-screen takes one of {string.Join(", ", Game.Tools.Screens.DebugScreens.All.Keys)}, not '{screen}'."
                : "--debug-screen opens a developer screen, which only a game started with --debug has.");
            return null;
        }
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
                // The server holds only the public key of the desktop's stand-in store, made once for this data root;
                // it reads the game's own master data and the bundles built from content/ beside this executable.
                var server = LocalServerProcess.Start(dataRoot.DataFolder, debug, () => Game.App.Purchase.DesktopStore.PublicKeyPem(dataRoot), status);
                connection = new GameServerConnection(server.ApplicationHostUrl, server, debug);
            }
            catch (Exception e) when (e is LocalServerStartException or IOException or InvalidOperationException or UnauthorizedAccessException
                                           or System.ComponentModel.Win32Exception or System.Security.Cryptography.CryptographicException)
            {
                Console.Error.WriteLine($"The local game server could not start: {e.Message}");
                return null;
            }
        }
        connection._debugScreen = screen;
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
    /// The local server's feedback endpoint, which keeps the error reports of failed calls (its port is its own
    /// choice, so the settings' default can't name it); null against another server, where the settings' address holds.
    /// </summary>
    public string? FeedBackUrl => _local is null ? null : _local.Address + "feedback";

    public void Dispose() => _local?.Dispose();
}
