using Zuthrane.Content.Build;

namespace Zuthrane.Content.Tests;

/// <summary>The real content built once into a temporary asset folder, shared by the tests of one class.</summary>
public sealed class BuiltContent : IDisposable
{
    public BuiltContent()
    {
        Root = Directory.CreateTempSubdirectory("zuthrane-built-").FullName;
        AssetRoot = Path.Combine(Root, "assets-root");
        Result = ContentBuilder.BuildIfChanged(ContentPaths.Content, AssetRoot);
    }

    public string Root { get; }

    public string AssetRoot { get; }

    public ContentBuildResult Result { get; }

    public string Android => ContentBuilder.AndroidFolder(AssetRoot, Result.Version);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
