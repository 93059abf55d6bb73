using Zuthrane.Protocol.Assets;

namespace Zuthrane.Server.Assets;

/// <summary>
/// The local server as the game plays against it: the game's content/master as master data, and the asset folder its
/// build made from content/ ("content-assets" beside the server) installed into the data folder's "assets" unless an
/// asset root is named, when a content folder is found beside the server or above it. Options the caller set stay.
/// </summary>
public static class GameContent
{
    /// <summary>The folder the server's build leaves the built content in, beside the program.</summary>
    public const string BuiltFolderName = Zuthrane.Protocol.Assets.AssetFolder.BuiltFolderName;

    public static LocalServerOptions Apply(LocalServerOptions options, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var content = contentFolder ?? ContentFolder.Find();
        if (content == null)
        {
            return options;
        }

        var built = Path.Combine(AppContext.BaseDirectory, BuiltFolderName);
        return options with
        {
            MasterDataFolder = options.MasterDataFolder ?? Path.Combine(content, "master"),
            Assets = options.Assets.BuiltContentFolder == null && Directory.Exists(built) ? options.Assets with { BuiltContentFolder = built } : options.Assets,
        };
    }
}
