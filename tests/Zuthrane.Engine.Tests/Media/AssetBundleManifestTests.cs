/*
 * Checks the manifest that lists asset bundles and their dependencies, from the writer through
 * bytes or JSON to the reader. The writer takes bundles in any order and checks cycles and missing
 * names in ToBytes. The reader checks the same rules again, since JSON can reach it without having
 * passed through the writer.
 */
using Zuthrane.Engine.Assets;

namespace Zuthrane.Engine.Tests.Media;

public class AssetBundleManifestTests
{
    [Fact]
    public void Round_trip_keeps_every_bundle_with_its_full_dependency_list()
    {
        // "skills/attack" names "sounds/se/hit" before that bundle is added, which is allowed
        // because names are resolved in ToBytes.
        var bytes = new AssetBundleManifestWriter()
            .AddBundle("shaders")
            .AddBundle("vfx/common", "shaders")
            .AddBundle("skills/attack", "vfx/common", "sounds/se/hit")
            .AddBundle("sounds/se/hit")
            .ToBytes();

        var manifest = AssetBundleManifest.Read(bytes, "Manifest");

        Assert.Equal(["shaders", "vfx/common", "skills/attack", "sounds/se/hit"], manifest.GetAllAssetBundles());
        // Dependencies of dependencies first, each once.
        Assert.Equal(["shaders", "vfx/common", "sounds/se/hit"], manifest.GetAllDependencies("skills/attack"));
        Assert.Equal(["shaders"], manifest.GetAllDependencies("vfx/common"));
        Assert.Empty(manifest.GetAllDependencies("shaders"));
        // An unknown bundle gives an empty list, the same as one without dependencies, and no
        // exception.
        Assert.Empty(manifest.GetAllDependencies("unknown"));
        // The manifest's bytes are themselves an asset bundle, which carries the manifest's name.
        Assert.Equal("Manifest", AssetBundle.LoadFromMemory(bytes).Name);
    }

    [Fact]
    public void Writer_refuses_cycles_and_unknown_dependencies()
    {
        // Adding the bundles succeeds; ToBytes finds the cycle and spells out its path. A repeated
        // name, further down, is refused by AddBundle itself.
        var cycle = new AssetBundleManifestWriter().AddBundle("a", "b").AddBundle("b", "c").AddBundle("c", "a");
        Assert.Contains("a -> b -> c -> a", Assert.Throws<InvalidOperationException>(() => cycle.ToBytes()).Message);

        var dangling = new AssetBundleManifestWriter().AddBundle("a", "ghost");
        Assert.Contains("'ghost'", Assert.Throws<InvalidOperationException>(() => dangling.ToBytes()).Message);

        Assert.Throws<ArgumentException>(() => new AssetBundleManifestWriter().AddBundle("a").AddBundle("a"));
    }

    /// <summary>
    /// The rows cover broken rules, a bundle depending on itself among them, and JSON of the wrong
    /// shape. Text after the closing brace and a null dependency count as malformed too, while a
    /// bare null is reported as having no bundle list.
    /// </summary>
    [Theory]
    [InlineData("""{"bundles":[{"name":"a","dependencies":["b"]},{"name":"b","dependencies":["a"]}]}""", "cycle")]
    [InlineData("""{"bundles":[{"name":"a","dependencies":["a"]}]}""", "cycle")]
    [InlineData("""{"bundles":[{"name":"a","dependencies":["x"]}]}""", "not in the manifest")]
    [InlineData("""{"bundles":[{"name":"a"},{"name":"a"}]}""", "twice")]
    [InlineData("""{"other":1}""", "no bundle list")]
    [InlineData("""[1,""", "malformed")]
    [InlineData("""null""", "no bundle list")]
    [InlineData("""{"bundles":{}}""", "malformed")]
    [InlineData("""{"bundles":[1]}""", "malformed")]
    [InlineData("""{"bundles":[{"name":"a","dependencies":[null]}]}""", "malformed")]
    [InlineData("""{"bundles":[{"name":"a"}]} []""", "malformed")]
    [InlineData("""{"bundles":[{"name":{"a":[[[[[[[[1]]]]]]]]}}]}""", "malformed")]
    public void Reader_refuses_an_inconsistent_manifest(string json, string message)
    {
        Assert.Contains(message, Assert.Throws<FormatException>(() => AssetBundleManifest.FromJson(json)).Message);
    }

    [Fact]
    public void Members_it_does_not_know_are_passed_over_and_names_match_exactly()
    {
        // "Name" differs from "name" in case and so counts as an unknown member: the second bundle
        // stays "b" although "c" comes later.
        var manifest = AssetBundleManifest.FromJson("""{"version":2,"bundles":[{"name":"a","size":[1,{"x":2}]},{"name":"b","Name":"c","dependencies":["a"]}]}""");
        Assert.Equal(["a", "b"], manifest.GetAllAssetBundles());
        Assert.Equal(["a"], manifest.GetAllDependencies("b"));
    }

    [Fact]
    public void A_bundle_without_a_manifest_entry_is_not_a_manifest()
    {
        // Being called "Manifest" is not enough: this is a valid bundle, but it holds only a text.
        var bytes = new AssetBundleWriter("Manifest").AddText("x", "y").ToBytes();
        Assert.Contains("holds no manifest", Assert.Throws<AssetBundleFormatException>(() => AssetBundleManifest.Read(bytes)).Message);
    }
}
