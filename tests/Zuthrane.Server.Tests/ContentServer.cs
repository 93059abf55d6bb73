using Zuthrane.Content.Build;
using Zuthrane.Server.Assets;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The game's content built once into a temporary asset folder; each test starts its own server on port 0 with a
/// temporary data root, serving that folder (the build is skipped because the digest matches).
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
            Settings = TestServer.Settings,
            Assets = assets ?? new AssetHostOptions { AssetRoot = AssetRoot, ContentFolder = Content },
            LogSink = _ => { },
        });

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
