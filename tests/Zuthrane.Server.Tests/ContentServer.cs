using Zuthrane.Protocol.Assets;
using Zuthrane.Server.Assets;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The game's content as the server's build made it (the "content-assets" folder copied beside the tests); each test
/// starts its own server on port 0 with a temporary data root and the content's master data, installing that built
/// folder into an asset root of the fixture's (the first start copies it, later ones find it current).
/// </summary>
public sealed class ContentServer : IDisposable
{
    public ContentServer()
    {
        Root = Directory.CreateTempSubdirectory("zuthrane-asset-host-").FullName;
        AssetRoot = Path.Combine(Root, "assets");
        Content = TestServer.GameContentFolder();
        BuiltContent = Path.Combine(AppContext.BaseDirectory, GameContent.BuiltFolderName);
        BundleCount = AssetHashList.Parse(File.ReadAllBytes(Path.Combine(AssetFolder.AndroidFolder(BuiltContent, AssetFolder.DefaultVersion), AssetHashList.FileName))).Entries.Count;
    }

    public string Root { get; }

    public string AssetRoot { get; }

    public string Content { get; }

    /// <summary>The finished asset folder the build made from <see cref="Content"/>.</summary>
    public string BuiltContent { get; }

    public int BundleCount { get; }

    public Task<LocalServer> StartAsync(AssetHostOptions? assets = null, Action<string>? log = null, Action<string>? status = null) =>
        LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = Directory.CreateTempSubdirectory("zuthrane-asset-host-data-").FullName,
            // the game's own master data, not the fixtures: it must pass every check of the server's reader
            MasterDataFolder = Path.Combine(Content, "master"),
            Settings = TestServer.Settings,
            Assets = assets ?? new AssetHostOptions { AssetRoot = AssetRoot, BuiltContentFolder = BuiltContent },
            LogSink = log ?? (_ => { }),
            Status = status,
        });

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

/// <summary>
/// The asset host's tests share one asset folder, and run after the other tests, alone: the servers they start
/// copy and check the whole content, and the other tests step headless frames against real time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentServerCollection : ICollectionFixture<ContentServer>
{
    public const string Name = "content server";
}
