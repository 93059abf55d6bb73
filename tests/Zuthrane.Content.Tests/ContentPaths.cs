using Zuthrane.Protocol.Assets;

namespace Zuthrane.Content.Tests;

/// <summary>The content folder and sources of this tree, found upwards from the test's output folder.</summary>
internal static class ContentPaths
{
    public static string Content { get; } = ContentFolder.Find(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);

    public static string Repository => Path.GetDirectoryName(Content)!;

    public static string Master => Path.Combine(Content, "master");

    public static string TextTable => Path.Combine(Content, "texts", "languageText.csv");
}
