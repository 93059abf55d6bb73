/*
 * Checks the asset bundles that ContentBuilder writes from the real content: the hash list and
 * manifest against the files on disk, the names the master data asks for, and what a bundle holds
 * when read back. The tests share one BuiltContent, which xUnit creates once for the class and
 * disposes after its tests, so they read the same output folder and must leave it unchanged.
 * Expected names are put together from ContentCache.Master or taken from the game's own binders,
 * then looked up below built.Android. One test calls the builder again on that folder and needs it
 * to find nothing to do.
 */
using System.Security.Cryptography;
using System.Text;
using Zuthrane.Content.Build;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Content.Tests;

public class BuilderTests(BuiltContent built) : IClassFixture<BuiltContent>
{
    [Fact]
    public void The_hash_list_matches_every_bundle_file_and_the_manifest_lists_the_same_bundles()
    {
        // The fixture builds into a fresh temporary folder, so anything but a rebuild would mean
        // the builder took an empty folder for up to date.
        Assert.True(built.Result.Rebuilt);
        var json = File.ReadAllBytes(Path.Combine(built.Android, "Hash"));
        var hashes = AssetHashList.Parse(json);
        // The loop below passes on an empty or shortened list, so the number of entries is pinned
        // to the number of bundles first.
        Assert.Equal(built.Result.BundleCount, hashes.Entries.Count);
        foreach (var entry in hashes.Entries)
        {
            var bytes = File.ReadAllBytes(Path.Combine(built.Android, entry.AssetBundleName));
            // ToHexString writes upper case and the comparison minds case, so a lower-case hash
            // fails even when its bytes are right. SHA-256 gives 32 bytes, hence the 64 digits
            // below.
            Assert.Equal(Convert.ToHexString(SHA256.HashData(bytes)), entry.Hash);
            Assert.Matches("^[0-9A-F]{64}$", entry.Hash);
            Assert.Equal((ulong)bytes.LongLength, entry.Size);
        }

        var manifest = AssetBundleManifest.Read(File.ReadAllBytes(Path.Combine(built.Android, "Manifest")));
        // Both lists are sorted the same way, so their order may differ but a missing, extra or
        // doubled name fails.
        Assert.Equal(hashes.Entries.Select(e => e.AssetBundleName).Order(StringComparer.Ordinal), manifest.GetAllAssetBundles().Order(StringComparer.Ordinal));
        // the exact member names the game's hash list reader takes
        Assert.StartsWith("{\"_datas\":[{\"AssetBundleName\":", Encoding.UTF8.GetString(json));
    }

    [Fact]
    public void Every_picture_the_master_data_names_has_a_bundle_in_its_binders_folder()
    {
        var master = ContentCache.Master;
        // A row without an asset name leaves only a folder path such as "sprites/eggs/", which
        // File.Exists denies, so it counts as missing. Quest backgrounds and foregrounds are the
        // exception: empty ones are skipped, and a name such as "bg_Woods" asks for two halves,
        // "bg_woods_l" and "bg_woods_r".
        var expected = master.Monsters.SelectMany(m => new[] { "sprites/monsters/" + m.modelAssetName, "sprites/icons/monsters/" + m.iconAssetName })
            .Concat(master.Eggs.Select(e => "sprites/eggs/" + e.iconAssetName))
            .Concat(master.Items.Select(i => "sprites/items/" + i.iconAssetName))
            .Concat(master.Skills.Select(s => "sprites/skill/" + s.iconAssetName))
            .Concat(master.Dungeons.Select(d => "sprites/dungeons/" + d.iconAssetName))
            .Concat(master.Quests.Select(q => "sprites/quests/" + q.iconAssetName))
            .Concat(master.Stories.Select(s => "sprites/stories/" + s.iconAssetName))
            .Concat(master.Quests.SelectMany(q => new[] { q.backgroundAssetName, q.foregroundAssetName })
                .Where(n => !string.IsNullOrEmpty(n))
                .SelectMany(n => new[] { "sprites/background/" + n!.ToLowerInvariant() + "_l", "sprites/background/" + n!.ToLowerInvariant() + "_r" }))
            .Concat(master.LoginBonuses.Select(b => "sprites/loginbonus/" + b.bannerAssetName))
            // the home screen's login bonus dialog asks for the banner in the player's language
            .Concat(master.LoginBonuses.SelectMany(b => new[] { "_en", "_jp" }.Select(l => "sprites/loginbonus/" + b.bannerAssetName + l)))
            .Concat(ContentCatalogue.EffectTypes.Select(t => "sounds/se/" + t.ToLowerInvariant()))
            .Concat(ContentCatalogue.MusicTypes.Select(t => "sounds/bgm/" + t.ToLowerInvariant()));
        // Gathering the missing names before asserting puts them in one failure message instead of
        // stopping at the first.
        var missing = expected.Where(b => !File.Exists(Path.Combine(built.Android, b))).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Each gacha's and each PvP season's banner and each mission reward's icon, named as its screen's binder loads
    /// it (the PvP lobby's in the player's language, the ranking's plain), is built; a row that names none fails too.
    /// </summary>
    [Fact]
    public void Every_banner_and_mission_reward_icon_the_master_data_names_is_built_where_its_screen_loads_it()
    {
        var master = ContentCache.Master;
        var cache = ContentCache.Fill(master);
        var gacha = new UIGachaBannerImageBinder();
        var pvp = new UIPvPBannerImageBinder();
        var present = new UIPresentBinder();
        // Row is the label for the failure message, Name the asset name as the data gives it,
        // Bundle the path to look for. Name is kept apart because a path built from an empty name
        // is not itself empty.
        var wanted = new List<(string Row, string? Name, string Bundle)>();
        // The fallback to an empty string only lets the binder be called; Name stays null and is
        // reported below.
        wanted.AddRange(master.Gachas.Select(g => ($"gacha {g.id}", g.bannerAssetName, gacha.BundleNameOf(g.bannerAssetName ?? ""))));
        // Three entries a season. Name is the bare banner name without the language, since a null
        // name plus "_en" would give "_en" and pass the empty check.
        wanted.AddRange(master.PvpSeasons.SelectMany(s => new[] { "", "_en", "_jp" }
                .Select(language => ($"PvP season {s.id}", s.bannerAssetName, pvp.BundleNameOf(s.bannerAssetName + language)))));
        wanted.AddRange(master.Missions.Select(m =>
            {
                // A reward is three parts joined by underscores: "1_20_5" gives resource type 1
                // and the number 20 for IconOf, and the third part is not needed here. Any other
                // number of parts yields an empty icon, which is reported as missing; a first or
                // second part that is no number throws.
                var reward = (m.achieveRewardObjects ?? "").Split('_');
                var icon = reward.Length == 3 ? MissionStateMain.IconOf(cache, (ResourceType)int.Parse(reward[0]), int.Parse(reward[1])) : "";
                return ($"mission {m.id} ({m.achieveRewardObjects})", (string?)icon, present.BundleNameOf(icon));
            }));
        // Empty tables would leave nothing to look for and let the test pass, so each must have
        // rows.
        Assert.NotEmpty(master.Gachas);
        Assert.NotEmpty(master.PvpSeasons);
        Assert.NotEmpty(master.Missions);

        var missing = wanted.Where(w => string.IsNullOrEmpty(w.Name) || !File.Exists(Path.Combine(built.Android, w.Bundle)))
            .Select(w => $"{w.Row}: {w.Bundle}").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_banner_with_words_differs_by_language_and_from_the_one_without()
    {
        // The bytes become hex strings because Distinct compares arrays by reference and would
        // find three different ones even with equal content.
        var banners = new[] { "", "_en", "_jp" }.Select(l => File.ReadAllBytes(Path.Combine(built.Android, "sprites/pvp/" + ContentCache.Master.PvpSeasons[0].bannerAssetName + l)))
            .Select(Convert.ToHexString).ToList();
        Assert.Equal(3, banners.Distinct().Count());
    }

    /// <summary>
    /// Bundle paths are lower case while the asset inside keeps its own case, as "bg_woods_l" with
    /// "bg_woods_L" and "attack" with "Attack" show.
    /// </summary>
    [Theory]
    [InlineData("sprites/monsters/monster_001", "monster_001", AssetKind.Image)]
    [InlineData("sprites/icons/monsters/monster_035", "monster_035", AssetKind.Image)]
    [InlineData("sprites/background/bg_woods_l", "bg_woods_L", AssetKind.Image)]
    [InlineData("sprites/pvp/pvp_season_free_jp", "pvp_season_free_jp", AssetKind.Image)]
    [InlineData("sprites/gacha/gacha_banner_premium", "gacha_banner_premium", AssetKind.Image)]
    [InlineData("sounds/se/attack", "Attack", AssetKind.Audio)]
    [InlineData("sounds/bgm/title", "Title", AssetKind.Audio)]
    public void A_bundle_holds_its_one_asset_under_its_file_name(string bundle, string asset, AssetKind kind)
    {
        var loaded = AssetBundleReader.Read(File.ReadAllBytes(Path.Combine(built.Android, bundle)), bundle);
        Assert.Equal(bundle, loaded.Name);
        var entry = Assert.Single(loaded.Entries);
        Assert.Equal((asset, kind), (entry.Name, entry.Kind));
        if (kind == AssetKind.Audio)
        {
            // A clip with no sound would still have the right name and kind, so audio is also
            // loaded and its length checked.
            Assert.True(loaded.LoadAsset<AudioClip>(asset)!.Length > 0);
        }
    }

    [Fact]
    public void The_text_table_is_served_as_committed_and_an_unchanged_content_is_not_built_again()
    {
        Assert.Equal(File.ReadAllBytes(ContentPaths.TextTable), File.ReadAllBytes(Path.Combine(built.AssetRoot, "languageText", "languageText.csv")));
        var bundle = Path.Combine(built.Android, "sprites/monsters/monster_001");
        // Taken before the second call, because a rebuild that wrote identical bytes would leave
        // digest and count equal and show only in the write time.
        var before = File.GetLastWriteTimeUtc(bundle);
        var again = ContentBuilder.BuildIfChanged(ContentPaths.Content, built.AssetRoot);
        Assert.False(again.Rebuilt);
        Assert.Equal(built.Result.Digest, again.Digest);
        Assert.Equal(built.Result.BundleCount, again.BundleCount);
        Assert.Equal(before, File.GetLastWriteTimeUtc(bundle));
    }
}
