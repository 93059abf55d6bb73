using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Front;

/// <summary>
/// The game's own content as its build made it ("content-assets" beside the tests), installed into one asset folder
/// of the fixture that every server of the collection serves (the first start copies it, later ones find it current).
/// </summary>
public sealed class GameContentFixture : IDisposable
{
    public GameContentFixture()
    {
        Root = Directory.CreateTempSubdirectory("zuthrane-front-content-").FullName;
        AssetRoot = Path.Combine(Root, "assets");
        Content = GameBed.ContentFolder();
        BuiltContent = Path.Combine(AppContext.BaseDirectory, GameContent.BuiltFolderName);
    }

    /// <summary>The finished asset folder the build made from <see cref="Content"/>.</summary>
    public string BuiltContent { get; }

    public string Root { get; }

    public string AssetRoot { get; }

    public string Content { get; }

    /// <summary>
    /// A server on a free loopback port in <paramref name="dataRoot"/> that serves this content: its master data, the
    /// fixture's asset folder and the built content, the default settings, its log lines dropped.
    /// </summary>
    public LocalServerOptions ServerOptions(string dataRoot) => new()
    {
        Port = 0,
        DataRoot = dataRoot,
        MasterDataFolder = Path.Combine(Content, "master"),
        Settings = ZuthraneSettings.Load(_ => null),
        Assets = new AssetHostOptions { AssetRoot = AssetRoot, BuiltContentFolder = BuiltContent },
        LogSink = _ => { },
    };

    public void Dispose()
    {
        GameBed.DeleteFolders(Root);
    }
}

/// <summary>The front door's tests share one asset folder and run alone: they step frames against real servers.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrontDoorCollection : ICollectionFixture<GameContentFixture>
{
    public const string Name = "front door";
}
