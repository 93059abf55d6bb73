using Zuthrane.Content.Build;
using Zuthrane.Server.Assets;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The game's content built once into a temporary asset folder; each test starts its own server on port 0 with a
/// temporary data root and the content's master data, serving that folder (the build is skipped because the digest
/// matches).
/// </summary>
public sealed class ContentServer : IDisposable
{
    public ContentServer()
    {
        Root = Directory.CreateTempSubdirectory("zuthrane-asset-host-").FullName;
        AssetRoot = Path.Combine(Root, "assets");
        Content = ContentBuilder.FindContentFolder() ?? throw new DirectoryNotFoundException("no content folder beside the tests");
        Build = ContentBuilder.BuildIfChanged(Content, AssetRoot);
    }

    public string Root { get; }

    public string AssetRoot { get; }

    public string Content { get; }

    public ContentBuildResult Build { get; }

    public Task<LocalServer> StartAsync(AssetHostOptions? assets = null) =>
        LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = Directory.CreateTempSubdirectory("zuthrane-asset-host-data-").FullName,
            // the game's own master data, not the fixtures: it must pass every check of the server's reader
            MasterDataFolder = Path.Combine(Content, "master"),
            Settings = TestServer.Settings,
            Assets = assets ?? new AssetHostOptions { AssetRoot = AssetRoot, ContentFolder = Content },
            LogSink = _ => { },
        });

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

/// <summary>
/// The asset host's tests share one built content, and run after the other tests, alone: a content build and the
/// servers they start take whole cores, and the other tests step headless frames against real time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentServerCollection : ICollectionFixture<ContentServer>
{
    public const string Name = "content server";
}
