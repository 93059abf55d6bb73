using BenchmarkDotNet.Attributes;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Bench;

// What the local server spends on the content at start: checking an installed asset folder against its stamp and
// Hash list (every start), and installing the built folder into a fresh data root (the first start).
[MemoryDiagnoser]
public class ContentStartBench
{
    string built = null!;
    string root = null!;

    [GlobalSetup]
    public void Setup()
    {
        built = Path.Combine(AppContext.BaseDirectory, "content-assets");
        if (AssetFolder.Problem(built, AssetFolder.DefaultVersion) is { } problem)
            throw new InvalidOperationException($"No built content beside the benchmarks ({problem}); build the server first.");
        root = Path.Combine(Directory.CreateTempSubdirectory("zuthrane-bench-content-").FullName, "assets");
        AssetFolder.Install(built, root);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);

    [Benchmark]
    public string? CheckInstalledFolder() => AssetFolder.Problem(root, AssetFolder.DefaultVersion);

    [Benchmark]
    public void InstallIntoFreshDataRoot() => AssetFolder.Install(built, root);
}
