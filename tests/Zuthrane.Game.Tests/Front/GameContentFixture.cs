using Zuthrane.Content.Build;

namespace Zuthrane.Game.Tests.Front;

/// <summary>The game's own content built once into a temporary asset folder, served by every server of the collection.</summary>
public sealed class GameContentFixture : IDisposable
{
    public GameContentFixture()
    {
        Root = Directory.CreateTempSubdirectory("zuthrane-front-content-").FullName;
        AssetRoot = Path.Combine(Root, "assets");
        Content = ContentBuilder.FindContentFolder() ?? throw new DirectoryNotFoundException("no content folder above the tests");
        ContentBuilder.BuildIfChanged(Content, AssetRoot);
    }

    public string Root { get; }

    public string AssetRoot { get; }

    public string Content { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>The front door's tests share one built content and run alone: a build and the servers take whole cores.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrontDoorCollection : ICollectionFixture<GameContentFixture>
{
    public const string Name = "front door";
}
