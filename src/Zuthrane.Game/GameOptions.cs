using Zuthrane.Game.App.Tutorial;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Game;

/// <summary>What the game is started with: where its server, assets and remote configuration are.</summary>
public sealed record GameOptions
{
    /// <summary>The game server's application host, e.g. http://127.0.0.1:47080/api.</summary>
    public required string ApplicationHostUrl { get; init; }

    /// <summary>The asset host's base address, ending with a slash.</summary>
    public required string AssetUrl { get; init; }

    /// <summary>The remote configuration document.</summary>
    public required string RemoteConfigUrl { get; init; }

    /// <summary>Lines the game says outside its log (whose output the system manager switches off).</summary>
    public Action<string>? Announce { get; init; }

    /// <summary>Started with the debug option: the debug console (F12) is there, and the server is asked for its developer calls.</summary>
    public bool Debug { get; init; }

    /// <summary>The tutorial controller; by default the game's own.</summary>
    public IInteractiveTutorialController? Tutorial { get; init; }

    /// <summary>
    /// Folders of built-in resources (pictures loaded by path, such as the header's screen icons); by default the
    /// built content's beside the program. A folder that does not exist is left out.
    /// </summary>
    public IReadOnlyList<string> ResourceFolders { get; init; } = DefaultResourceFolders;

    /// <summary>The built content's resources beside the program.</summary>
    public static IReadOnlyList<string> DefaultResourceFolders { get; } =
        [Path.Combine(AppContext.BaseDirectory, AssetFolder.BuiltFolderName, AssetFolder.ResourcesFolder)];

    /// <summary>The addresses of the game server <paramref name="serverAddress"/> (its root, e.g. http://127.0.0.1:47080/).</summary>
    public static GameOptions ForServer(Uri serverAddress, Action<string>? announce = null)
    {
        ArgumentNullException.ThrowIfNull(serverAddress);
        var root = serverAddress.GetLeftPart(UriPartial.Authority) + "/";
        return new GameOptions
        {
            ApplicationHostUrl = root + "api",
            AssetUrl = root,
            RemoteConfigUrl = root + App.RemoteConfig.DocumentPath,
            Announce = announce,
        };
    }
}
