/*
 * Runs ContentBuilder on a tiny content folder written for each test and inspects what lands in
 * the output folder. BuildIfChanged reports whether it built and how many bundles it took over
 * from the previous build, so the tests change or damage one thing between calls and compare those
 * numbers. The refusal tests check that bad input throws and, for names and tables, that the
 * output is left as it was.
 */
using Zuthrane.Content.Build;

namespace Zuthrane.Content.Tests;

/// <summary>The builder against small content folders of its own: what changes a build, and what it refuses.</summary>
public sealed class BuilderInputTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case works in a folder of its own,
    /// which Dispose deletes with all it holds.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("zuthrane-builder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Writes the least content used here, one text and one monster, and returns its folder. The
    /// asset name is the part the tests vary.
    /// </summary>
    private string Content(string monsterAsset)
    {
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "texts"));
        Directory.CreateDirectory(Path.Combine(content, "master"));
        File.WriteAllText(Path.Combine(content, "texts", "languageText.csv"), "id,tag,Japanese,English\n#\n1,YES,はい,Yes\n");
        // Backslashes are doubled to keep the JSON valid, so the builder reads the name exactly as
        // the test gave it.
        File.WriteAllText(Path.Combine(content, "master", "monsters.json"),
            $$"""[{ "id": 1, "elementType": 2, "rarity": 3, "modelAssetName": "{{monsterAsset.Replace("\\", "\\\\")}}", "iconAssetName": "icon_1" }]""");
        return content;
    }

    [Fact]
    public void A_changed_text_rebuilds_and_the_new_table_is_served()
    {
        var content = Content("monster_1");
        var assets = Path.Combine(_root, "out");
        Assert.True(ContentBuilder.BuildIfChanged(content, assets).Rebuilt);
        // A second call with the same input must do nothing, which shows that the later rebuild
        // comes from the added text.
        Assert.False(ContentBuilder.BuildIfChanged(content, assets).Rebuilt);

        File.AppendAllText(Path.Combine(content, "texts", "languageText.csv"), "2,NO,いいえ,No\n");
        var third = ContentBuilder.BuildIfChanged(content, assets);
        Assert.True(third.Rebuilt);
        Assert.EndsWith("2,NO,いいえ,No\n", File.ReadAllText(Path.Combine(assets, "languageText", "languageText.csv")));
        Assert.True(File.Exists(Path.Combine(ContentBuilder.AndroidFolder(assets, "0000"), "sprites", "monsters", "monster_1")));
        Assert.Equal(["content", "out"], Directory.GetDirectories(_root).Select(Path.GetFileName).Order()); // no building or old folder left
    }

    [Fact]
    public void A_rebuild_makes_again_only_the_bundles_whose_inputs_changed_or_that_were_damaged()
    {
        var content = Content("monster_1");
        var assets = Path.Combine(_root, "out");
        var first = ContentBuilder.BuildIfChanged(content, assets);
        // Nothing was built before, so there is nothing to take over; the bundle count of this
        // build is the measure for the later ones.
        Assert.Equal(0, first.Reused);
        var android = ContentBuilder.AndroidFolder(assets, "0000");
        var icon = File.ReadAllBytes(Path.Combine(android, "sprites", "icons", "monsters", "icon_1"));

        // A text changes no picture or sound.
        File.AppendAllText(Path.Combine(content, "texts", "languageText.csv"), "2,NO,いいえ,No\n");
        var texts = ContentBuilder.BuildIfChanged(content, assets);
        Assert.True(texts.Rebuilt);
        // The build runs again for the text table, yet all its bundles are taken over.
        Assert.Equal(first.BundleCount, texts.Reused);

        // Another element changes the monster's picture and its icon, nothing else.
        var monsters = Path.Combine(content, "master", "monsters.json");
        File.WriteAllText(monsters, File.ReadAllText(monsters).Replace("\"elementType\": 2", "\"elementType\": 3"));
        var element = ContentBuilder.BuildIfChanged(content, assets);
        // Two bundles are made again, the monster's picture and its icon.
        Assert.Equal(first.BundleCount - 2, element.Reused);
        Assert.NotEqual(icon, File.ReadAllBytes(Path.Combine(android, "sprites", "icons", "monsters", "icon_1")));

        // A bundle altered in place is not taken over, though its inputs are the same.
        var effect = Path.Combine(android, "sounds", "se", "tap");
        var good = File.ReadAllBytes(effect);
        // Flips the lowest bit of the last byte. The length stays the same, so a comparison of
        // sizes would not notice the damage.
        File.WriteAllBytes(effect, [.. good[..^1], (byte)(good[^1] ^ 1)]);
        // Another text changes the content itself, so this is an ordinary rebuild that has to
        // notice the damaged bundle while taking over the rest.
        File.AppendAllText(Path.Combine(content, "texts", "languageText.csv"), "3,OK,OK,OK\n");
        var damaged = ContentBuilder.BuildIfChanged(content, assets);
        // Only the altered sound is made again, and its bytes come out equal to the first build's.
        Assert.Equal(first.BundleCount - 1, damaged.Reused);
        Assert.Equal(good, File.ReadAllBytes(effect));
    }

    [Fact]
    public void An_unchanged_content_whose_built_folder_was_damaged_is_built_again()
    {
        var content = Content("monster_1");
        var assets = Path.Combine(_root, "out");
        ContentBuilder.BuildIfChanged(content, assets);
        var bundle = Path.Combine(ContentBuilder.AndroidFolder(assets, "0000"), "sprites", "monsters", "monster_1");
        var good = File.ReadAllBytes(bundle);
        // The file loses its last byte while the content stays as it was, so only a check of the
        // built folder can call for the rebuild.
        File.WriteAllBytes(bundle, good[..^1]);

        Assert.True(ContentBuilder.BuildIfChanged(content, assets).Rebuilt);
        Assert.Equal(good, File.ReadAllBytes(bundle));
        Assert.Null(Protocol.Assets.AssetFolder.Problem(assets, "0000"));
        // The repaired folder counts as unchanged again, so a repair does not lead to a rebuild on
        // every call.
        Assert.False(ContentBuilder.BuildIfChanged(content, assets).Rebuilt);
    }

    /// <summary>
    /// The names cover climbing up with slashes, an absolute path, climbing with backslashes and an
    /// empty path segment.
    /// </summary>
    [Theory]
    [InlineData("../../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("Sub\\..\\..\\escaped")]
    [InlineData("a//b")]
    public void An_asset_name_that_would_leave_the_asset_folder_is_refused_and_nothing_is_written(string name)
    {
        var content = Content(name);
        var assets = Path.Combine(_root, "out");
        var error = Assert.Throws<ArgumentException>(() => ContentBuilder.Build(content, assets));
        Assert.Contains("bundle name", error.Message);
        // The name must be refused before the output folder is created, so a failed build leaves
        // nothing half made.
        Assert.False(Directory.Exists(assets));
        Assert.Empty(Directory.GetFiles(_root, "escaped*", SearchOption.AllDirectories));
        Assert.Equal(["content"], Directory.GetDirectories(_root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_broken_text_table_fails_the_build_and_keeps_the_previous_content()
    {
        var content = Content("monster_1");
        var assets = Path.Combine(_root, "out");
        ContentBuilder.Build(content, assets);
        File.AppendAllText(Path.Combine(content, "texts", "languageText.csv"), "3,ONLY_THREE,columns\n");

        var error = Assert.Throws<FormatException>(() => ContentBuilder.BuildIfChanged(content, assets));
        Assert.Contains("line 4", error.Message);
        // The served table is still the one from the first build, without the broken row.
        Assert.Equal("id,tag,Japanese,English\n#\n1,YES,はい,Yes\n", File.ReadAllText(Path.Combine(assets, "languageText", "languageText.csv")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("0000/../x")]
    public void A_version_that_is_no_single_folder_name_is_refused(string version)
    {
        // The content itself is valid, so the exception can only come from the version.
        Assert.Throws<ArgumentException>(() => ContentBuilder.Build(Content("monster_1"), Path.Combine(_root, "out"), version));
    }
}
