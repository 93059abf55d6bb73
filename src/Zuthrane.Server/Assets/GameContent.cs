using Zuthrane.Content.Build;

namespace Zuthrane.Server.Assets;

/// <summary>
/// The local server as the game plays against it: the game's content/master as master data and the bundles built
/// from content/ (into the data folder's "assets" unless an asset root is named), when a content folder is found
/// beside the server or above it. Options the caller set stay as they are.
/// </summary>
public static class GameContent
{
    public static LocalServerOptions Apply(LocalServerOptions options, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var content = contentFolder ?? ContentBuilder.FindContentFolder();
        if (content == null)
        {
            return options;
        }

        return options with
        {
            MasterDataFolder = options.MasterDataFolder ?? Path.Combine(content, "master"),
            Assets = options.Assets.ContentFolder == null ? options.Assets with { ContentFolder = content } : options.Assets,
        };
    }
}
