using System.Diagnostics;
using Zuthrane.Content.Build;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Content;

/// <summary>
/// The content tool, run by the build of the local server:
/// <c>Zuthrane.Content build --content DIR --out DIR [--version V]</c> packs the content folder into a finished asset
/// folder, and does nothing when that folder already holds this content intact.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null, output = null;
        var version = ContentBuilder.DefaultVersion;
        if (args.Length == 0 || args[0] != "build")
        {
            Console.Error.WriteLine("Usage: Zuthrane.Content build --content DIR --out DIR [--version V]");
            return 2;
        }

        for (var i = 1; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--content" when value != null:
                    content = value;
                    break;
                case "--out" when value != null:
                    output = value;
                    break;
                case "--version" when value != null:
                    version = value;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option or missing value: {args[i]}");
                    return 2;
            }

            i++;
        }

        if (content == null || output == null || !ContentFolder.IsContentFolder(content))
        {
            Console.Error.WriteLine($"--content must name a content folder (texts/languageText.csv and master/), and --out the asset folder to build.");
            return 2;
        }

        try
        {
            var watch = Stopwatch.StartNew();
            // The build of the program is the one thing running: every core may generate.
            var result = ContentBuilder.BuildIfChanged(content, output, version, Environment.ProcessorCount);
            Console.WriteLine(result.Rebuilt
                ? $"content built into {result.AssetRoot}: {result.BundleCount} bundles in {watch.Elapsed.TotalSeconds:0.0} s"
                : $"content in {result.AssetRoot} is current ({result.BundleCount} bundles)");
            return 0;
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The content could not be built: {e.Message}");
            return 1;
        }
    }
}
