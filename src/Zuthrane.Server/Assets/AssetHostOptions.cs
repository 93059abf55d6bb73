using Zuthrane.Protocol.Assets;

namespace Zuthrane.Server.Assets;

/// <summary>What the asset host serves and what the remote configuration tells the game.</summary>
public sealed record AssetHostOptions
{
    /// <summary>
    /// The folder served below the asset base: "assets/&lt;version&gt;/Android/…" and "languageText/…". Null takes the
    /// "assets" folder of the server's data folder.
    /// </summary>
    public string? AssetRoot { get; init; }

    /// <summary>
    /// A finished asset folder (made by the content builder) copied into <see cref="AssetRoot"/> at start when the
    /// asset root was built from other content, or is missing or damaged; null serves the asset root as it is (tests
    /// serve a folder of their own, and a server without content answers 404).
    /// </summary>
    public string? BuiltContentFolder { get; init; }

    /// <summary>The asset bundle version the remote configuration names and the bundles are served under.</summary>
    public string AssetBundleVersion { get; init; } = AssetFolder.DefaultVersion;

    /// <summary>The text table's path below the asset base.</summary>
    public string LanguageTextPath { get; init; } = AssetFolder.TextTableFile;

    public long Season { get; init; } = 2;

    public bool DisableInteractiveTutorial { get; init; }

    /// <summary>The app version whose keys the remote configuration serves; null takes this build's version.</summary>
    public string? AppVersion { get; init; }
}
