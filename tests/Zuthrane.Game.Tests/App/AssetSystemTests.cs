/*
 * Runs bundle loading end to end against a host folder served by ShellTestBed: the set-up fetches
 * the hash list and the manifest, and a load fetches a bundle with its dependencies, checks
 * digests and fills the cache folder. Load drives a load to its callback, and the request helpers
 * count what was asked of the host from the log. AssetBundleManager is static, so its loader lives
 * on between the calls of a test. Bundles must be published before Setup reads the list, and Clear
 * stands for a restart that leaves the cache files in place.
 */
using Zuthrane.Engine.Assets;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework.Assets;
namespace Zuthrane.Game.Tests.App;

public class AssetSystemTests
{
    /// <summary>
    /// Builds a host with three bundles. monsters/m001 depends on common/base, so loading it
    /// touches two of them, while sounds/se/tap stands alone.
    /// </summary>
    private static ShellTestBed HostWithBundles(string version = "0001")
    {
        var bed = new ShellTestBed(version);
        bed.Folder.AddTextBundle("common/base", [("shared", "base text")]);
        bed.Folder.AddTextBundle("monsters/m001", [("m001", "monster one"), ("m001_name", "Ember")], "common/base");
        bed.Folder.AddTextBundle("sounds/se/tap", [("tap", "tap sound")]);
        // Publish comes last because it writes the list and the manifest from what was added so
        // far; a bundle added later would be missing from both.
        bed.Folder.Publish();
        return bed;
    }

    /// <summary>
    /// Runs a load to its end and returns what its callback was given. The done flag is needed
    /// because result starts as ErrorCode.None with no asset, so a load that never called back
    /// could otherwise pass for one that ended without an error.
    /// </summary>
    private static (ErrorCode Code, Asset<T>? Asset) Load<T>(ShellTestBed bed, string bundle, string asset)
        where T : class
    {
        (ErrorCode, Asset<T>?) result = (ErrorCode.None, null);
        var done = false;
        bed.Run(Wrap(AssetBundleManager.Load<T>(bundle, asset, (code, loaded) =>
        {
            result = (code, loaded);
            done = true;
        })));
        Assert.True(done, "the load never called back");
        return result;
    }

    /// <summary>
    /// Yields the load as a nested routine, so the scheduler has to step into it and finish it
    /// before the outer routine can end.
    /// </summary>
    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator inner)
    {
        yield return inner;
    }

    /// <summary>
    /// Slashes in a bundle name become folders, so "monsters/m001" lies in a monsters folder below
    /// AssetBundle. The path holds neither version nor digest, which is why a new build of a bundle
    /// lands on the same file.
    /// </summary>
    private static string CacheFile(ShellTestBed bed, string bundle) =>
        Path.Combine(bed.Host.Platform.TemporaryCachePath, "AssetBundle", bundle);

    private static int Requests(ShellTestBed bed, string bundle) => bed.AssetRequests(bundle);

    /// <summary>
    /// Counts the log lines that start with the logger's tag and the bed's asset address, whichever
    /// file was asked for. Callers compare the count before and after a step.
    /// </summary>
    private static int AnyRequests(ShellTestBed bed) =>
        bed.Log.Entries.Count(e => e.Message.StartsWith(AssetSystemLogger.Tag + " Request " + bed.AssetBaseUrl, StringComparison.Ordinal));

    [Fact]
    public void A_bundle_is_downloaded_verified_cached_with_its_digest_in_front_and_reused_by_the_next_set_up()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        Assert.Equal(new[] { "common/base", "monsters/m001", "sounds/se/tap" }, AssetBundleManager.GetAllAssetBundles());
        Assert.False(AssetBundleManager.IsDownloaded("monsters/m001"));
        // The download size includes dependencies that are not cached yet, so common/base counts
        // although only the monster bundle is named. Once both are cached, the same question
        // answers 0.
        var expectedSize = (ulong)(bed.Folder.Bundles["monsters/m001"].Length + bed.Folder.Bundles["common/base"].Length);
        Assert.Equal(expectedSize, AssetBundleManager.GetDownloadSize("monsters/m001"));

        // The bundle name is given in mixed case and the asset name with a folder and an
        // extension. The manager reduces them to "monsters/m001" and "m001_name", as the asset's
        // own names show below.
        var (code, asset) = Load<TextAsset>(bed, "Monsters/M001", "Assets/Monsters/m001_name.txt");

        Assert.Equal(ErrorCode.None, code);
        Assert.Equal("Ember", asset!.CastedData!.Text);
        Assert.Equal("monsters/m001", asset.AssetBundleName);
        Assert.Equal("m001_name", asset.AssetName);
        var file = File.ReadAllBytes(CacheFile(bed, "monsters/m001"));
        var bundleBytes = bed.Folder.Bundles["monsters/m001"];
        // A cache file is the 32 raw digest bytes followed by the bundle as served, so it is 32
        // bytes longer than the bundle itself.
        Assert.Equal(AssetBundleHash.GenerateHash(bundleBytes), file[..32]);
        Assert.Equal(bundleBytes, file[32..]);
        Assert.True(File.Exists(CacheFile(bed, "common/base")));
        Assert.Equal(0UL, AssetBundleManager.GetDownloadSize("monsters/m001"));
        // No temporary file may remain beside the finished cache file once the load has called
        // back.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(CacheFile(bed, "monsters/m001"))!, "*.tmp"));

        // A new run (same cache folder) takes the bundle from the cache: the host is not asked for it again.
        AssetBundleManager.Clear();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var (again, second) = Load<TextAsset>(bed, "monsters/m001", "m001");
        Assert.Equal(ErrorCode.None, again);
        Assert.Equal("monster one", second!.CastedData!.Text);
        Assert.Equal(1, Requests(bed, "monsters/m001"));
        Assert.Equal(1, Requests(bed, "common/base"));
        // Each set-up fetches the manifest anew, hence two requests, while the two bundles stay at
        // the one request of the first run.
        Assert.Equal(2, Requests(bed, "Manifest"));
    }

    [Fact]
    public void A_cached_copy_whose_digest_no_longer_matches_the_list_is_fetched_again_and_overwritten()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        Assert.Equal(ErrorCode.None, Load<TextAsset>(bed, "sounds/se/tap", "tap").Code);
        // Clear is needed here: Setup with an equal setting keeps the loader and its loaded
        // bundles, so the old text would still come from memory.
        AssetBundleManager.Clear();

        // The host publishes a new build of the bundle under the same name.
        var fresh = new AssetBundleWriter("sounds/se/tap").AddText("tap", "tap sound, remastered").ToBytes();
        bed.Folder.AddBundle("sounds/se/tap", fresh);
        bed.Folder.Publish();

        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        // The old file is still in the cache folder but no longer counts, so the full size of the
        // new build is due.
        Assert.Equal((ulong)fresh.Length, AssetBundleManager.GetDownloadSize("sounds/se/tap"));
        var (code, asset) = Load<TextAsset>(bed, "sounds/se/tap", "tap");

        Assert.Equal(ErrorCode.None, code);
        Assert.Equal("tap sound, remastered", asset!.CastedData!.Text);
        Assert.Equal(2, Requests(bed, "sounds/se/tap"));
        Assert.Equal(AssetBundleHash.GenerateHash(fresh), File.ReadAllBytes(CacheFile(bed, "sounds/se/tap"))[..32]);
    }

    /// <summary>
    /// The first row writes 10 zero bytes, too few even for the 32-byte digest. The second writes
    /// the right digest followed by half of the bundle, so looking at the digest in front alone
    /// would take the file for a good one.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(0, true)]
    public void A_short_or_truncated_cache_file_is_fetched_again(int bytesKept, bool keepDigest)
    {
        using var bed = HostWithBundles();
        var bundle = bed.Folder.Bundles["sounds/se/tap"];
        var path = CacheFile(bed, "sounds/se/tap");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var debris = keepDigest
            ? [.. AssetBundleHash.GenerateHash(bundle), .. bundle[..(bundle.Length / 2)]]
            : new byte[bytesKept];
        File.WriteAllBytes(path, debris);
        // Imitates the remains of a write that was broken off. It has to be gone at the end too,
        // since the last assert wants the cache file to be the only one in its folder.
        File.WriteAllBytes(path + ".0123456789abcdef0123456789abcdef.tmp", bundle[..5]);
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));

        var (code, asset) = Load<TextAsset>(bed, "sounds/se/tap", "tap");

        Assert.Equal(ErrorCode.None, code);
        Assert.Equal("tap sound", asset!.CastedData!.Text);
        Assert.Equal(1, Requests(bed, "sounds/se/tap"));
        Assert.Equal(bundle, File.ReadAllBytes(path)[32..]);
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// The names climb out at once, climb out after a valid first folder, start at the root, hold
    /// an empty segment, or use backslashes, which Windows takes as separators.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("monsters/../../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("monsters//m001")]
    [InlineData("monsters\\..\\..\\outside")]
    public void A_bundle_name_that_would_lead_outside_the_cache_folder_is_refused_without_a_request(string name)
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        // Counted after the set-up, whose own fetches would otherwise be blamed on the load.
        var before = AnyRequests(bed);

        var (code, asset) = Load<TextAsset>(bed, name, "x");

        Assert.Equal(ErrorCode.FileNotFound, code);
        Assert.Null(asset);
        Assert.Equal(before, AnyRequests(bed));
        Assert.False(AssetBundleManager.IsDownloaded(name));
        Assert.False(AssetBundleLoaderServer.IsSafeBundleName(name.ToLowerInvariant()));
    }

    [Fact]
    public void Downloaded_bytes_that_do_not_match_the_list_fail_validation_and_nothing_is_cached()
    {
        using var bed = new ShellTestBed();
        var served = new AssetBundleWriter("effects/fx").AddText("fx", "tampered").ToBytes();
        // The list gets the digest of other bytes but the true size of the served file, so only
        // the digest can give the mismatch away.
        bed.Folder.ListWithWrongDigest("effects/fx", served);
        bed.Folder.Publish();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));

        var (code, asset) = Load<TextAsset>(bed, "effects/fx", "fx");

        Assert.Equal(ErrorCode.ValidateFailed, code);
        Assert.Null(asset);
        Assert.False(File.Exists(CacheFile(bed, "effects/fx")));
        Assert.False(AssetBundleManager.IsLoaded("effects/fx", "fx"));
    }

    [Fact]
    public void A_lower_case_hash_list_never_validates_and_an_unlisted_bundle_fails_too()
    {
        using var bed = new ShellTestBed();
        var bytes = new AssetBundleWriter("a").AddText("a", "x").ToBytes();
        var hash = new AssetBundleHash();
        // Digests are compared as text with regard to case. The digest here is the right one, and
        // lower-casing it is enough to make Validate fail, so a list has to keep the case that
        // GenerateHashString writes.
        hash.Add("a", AssetBundleHash.GenerateHashString(bytes).ToLowerInvariant(), (ulong)bytes.Length);
        Assert.False(hash.Validate("a", AssetBundleHash.GenerateHash(bytes)));
        Assert.False(hash.Validate("b", AssetBundleHash.GenerateHash(bytes)));
        // An unlisted bundle has size 0 and raises no error here; it is Validate that turns it
        // down.
        Assert.Equal(0UL, hash.GetSize("b"));
        // Adds the right digest under a name that is already listed. Validate still answers false,
        // so the first entry for a name decides and a later one does not correct it.
        hash.Add("a", bytes, 5);
        Assert.False(hash.Validate("a", AssetBundleHash.GenerateHash(bytes)));
    }

    [Fact]
    public void Without_the_hash_list_the_set_up_ends_and_loads_answer_not_initialized()
    {
        using var bed = new ShellTestBed();
        // Nothing was published, so the request for the hash list finds no file. The set-up has to
        // end all the same, leaving a loader without a manifest.
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));

        Assert.Equal(ErrorCode.NotInitialized, Load<TextAsset>(bed, "anything", "x").Code);
        Assert.False(AssetBundleManager.Loader!.HasManifest);
    }

    [Fact]
    public void References_are_counted_and_the_last_unload_releases_the_bundle_but_keeps_its_dependencies()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var cache = AssetBundleManager.Loader!.Cache;

        var first = Load<TextAsset>(bed, "monsters/m001", "m001").Asset!;
        var second = Load<TextAsset>(bed, "monsters/m001", "m001").Asset!;
        // Both loads hand out the same object, so it has to be given back once per load: the first
        // Unload leaves one reference and the second takes the last.
        Assert.Same(first, second);
        // Two loads of the monster bundle raise this counter only once, so it does not follow the
        // number of loads.
        Assert.Equal(1, cache.GetHolder("common/base")!.DependencyCounter);

        AssetBundleManager.Unload(first);
        Assert.True(AssetBundleManager.IsLoaded("Monsters/M001", "m001"));

        AssetBundleManager.Unload(second);
        Assert.False(cache.HasCacheBundle("monsters/m001"));
        Assert.True(first.CastedData!.IsUnloaded);
        // The last Unload lowers the dependency's counter to 0 but leaves the bundle in memory.
        // Giving it back is left to the clean-up, as at a scene change.
        Assert.True(cache.HasCacheBundle("common/base"));
        Assert.Equal(0, cache.GetHolder("common/base")!.DependencyCounter);
    }

    [Fact]
    public void A_failing_dependency_fails_the_bundle_with_its_code_and_leaves_no_counter_raised()
    {
        using var bed = new ShellTestBed();
        bed.Folder.AddTextBundle("common/base", [("shared", "base text")]);
        var broken = new AssetBundleWriter("common/broken").AddText("b", "x").ToBytes();
        bed.Folder.ListWithWrongDigest("common/broken", broken);
        // common/base is named first and is sound, so its counter may already be raised when
        // common/broken fails. The load has to take that back, or common/base would look in use
        // for good.
        bed.Folder.AddTextBundle("monsters/m002", [("m002", "two")], "common/base", "common/broken");
        bed.Folder.Publish();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));

        var (code, asset) = Load<TextAsset>(bed, "monsters/m002", "m002");

        Assert.Equal(ErrorCode.ValidateFailed, code);
        Assert.Null(asset);
        var cache = AssetBundleManager.Loader!.Cache;
        Assert.False(cache.HasCacheBundle("monsters/m002"));
        Assert.Equal(0, cache.GetHolder("common/base")!.DependencyCounter);
    }

    [Fact]
    public void Giving_an_asset_back_twice_does_not_pull_the_bundle_from_under_its_other_users()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var tap = Load<TextAsset>(bed, "sounds/se/tap", "tap").Asset!;
        AssetBundleManager.Unload(tap);
        var cache = AssetBundleManager.Loader!.Cache;
        Assert.False(cache.HasCacheBundle("sounds/se/tap"));

        // Held again (as the login's download step holds bundles), then the old asset is given back once more.
        bed.Run(AssetBundleManager.Download("sounds/se/tap"));
        // This reference was already given back, so the call must change nothing. If it lowered a
        // count again, the bundle that Download has just taken hold of would be released.
        AssetBundleManager.Unload(tap);

        Assert.True(cache.HasCacheBundle("sounds/se/tap"));
        Assert.Equal("tap sound", Load<TextAsset>(bed, "sounds/se/tap", "tap").Asset!.CastedData!.Text);
    }

    [Fact]
    public void An_asset_handed_out_with_one_type_is_refused_with_another()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));

        Assert.Equal(ErrorCode.None, Load<TextAsset>(bed, "sounds/se/tap", "tap").Code);
        // The names match an asset that is already held as TextAsset, so asking for it as
        // JsonAsset is answered with TypeMissMatch and no asset.
        var (code, asset) = Load<JsonAsset>(bed, "sounds/se/tap", "tap");

        Assert.Equal(ErrorCode.TypeMissMatch, code);
        Assert.Null(asset);
        // The refused load leaves the first asset in place, and LoadCache finds it even when the
        // bundle name is written in another case.
        Assert.NotNull(AssetBundleManager.LoadCache<TextAsset>("Sounds/SE/Tap", "tap"));
    }

    [Fact]
    public void Two_routines_asking_for_one_uncached_bundle_in_the_same_frame_cause_one_download()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var results = new List<ErrorCode>();

        // Both routines are started before the host is run on, so the second asks while the bundle
        // is still uncached and has to share the first one's download.
        var a = bed.Start(AssetBundleManager.Load<TextAsset>("sounds/se/tap", "tap", (c, _) => results.Add(c)));
        var b = bed.Start(AssetBundleManager.Load<TextAsset>("sounds/se/tap", "tap", (c, _) => results.Add(c)));
        // The wait ends after ten seconds, so a routine that never finishes fails the assert and
        // does not hang the test.
        Assert.True(bed.Host.RunUntilReal(() => !a.IsRunning && !b.IsRunning, TimeSpan.FromSeconds(10)));

        Assert.Equal(new[] { ErrorCode.None, ErrorCode.None }, results);
        Assert.Equal(1, Requests(bed, "sounds/se/tap"));
    }

    [Fact]
    public void An_equal_setting_keeps_loaded_bundles_and_a_new_version_unloads_them()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var asset = Load<TextAsset>(bed, "sounds/se/tap", "tap").Asset!;
        var loader = AssetBundleManager.Loader;

        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        Assert.Same(loader, AssetBundleManager.Loader);
        Assert.True(AssetBundleManager.IsLoaded("sounds/se/tap", "tap"));

        var changed = bed.AssetSetting;
        changed.Version = "0002";
        // The host has no folder for version 0002, so this set-up finds no list. The bundles of
        // the old loader are unloaded nevertheless, which the asset taken earlier shows through
        // IsUnloaded.
        bed.Run(AssetBundleManager.Setup(changed));
        Assert.NotSame(loader, AssetBundleManager.Loader);
        Assert.False(AssetBundleManager.IsLoaded("sounds/se/tap", "tap"));
        Assert.True(asset.CastedData!.IsUnloaded);
    }

    [Fact]
    public void A_scene_change_gives_back_the_bundles_nothing_holds_and_keeps_those_in_use()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var held = Load<TextAsset>(bed, "sounds/se/tap", "tap");
        Assert.Equal(ErrorCode.None, held.Code);
        // Downloaded bundles are read in and held, though nothing has taken an asset of them.
        bed.Run(AssetBundleManager.Download("monsters/m001"));
        var cache = AssetBundleManager.Loader!.Cache;
        Assert.True(cache.HasCacheBundle("monsters/m001") && cache.HasCacheBundle("common/base"));

        bed.Host.World.Scenes.Register("Title", _ => new Zuthrane.Engine.SceneObject("TitleScene"));
        var loader = (SceneLoader)new Zuthrane.Engine.SceneObject("System").AddComponent(new SceneLoader { DontDestory = true });
        loader.LoadScene(SceneLoader.SceneType.Title, null, false);
        // The scene change and its clean-up need frames to run in, so the host is stepped before
        // the cache is looked at.
        bed.Host.Step(3);

        // The hold that Download puts on a bundle lasts only until the scene change. common/base
        // goes as well, since the one bundle that depends on it is released.
        Assert.False(cache.HasCacheBundle("monsters/m001"));
        Assert.False(cache.HasCacheBundle("common/base"));
        Assert.True(cache.HasCacheBundle("sounds/se/tap"));
        Assert.Equal("tap sound", held.Asset!.CastedData!.Text);
        AssetBundleManager.Unload(held.Asset);
        // Giving back the last reference has already released the tap bundle, so the clean-up
        // finds nothing more and answers 0.
        Assert.Equal(0, AssetBundleManager.UnloadUnusedAssets());
        Assert.False(cache.HasCacheBundle("sounds/se/tap"));
    }

    [Fact]
    public void Download_fetches_a_bundle_and_its_dependencies_for_later()
    {
        using var bed = HostWithBundles();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var missing = AssetBundleManager.GetAllAssetBundles().Where(b => !AssetBundleManager.IsDownloaded(b)).ToList();
        Assert.Equal(3, missing.Count);

        // Download follows the manifest, so naming the monster bundle fetches common/base too and
        // leaves the tap bundle alone.
        bed.Run(AssetBundleManager.Download("monsters/m001"));

        Assert.True(AssetBundleManager.IsDownloaded("monsters/m001"));
        Assert.True(AssetBundleManager.IsDownloaded("common/base"));
        Assert.False(AssetBundleManager.IsDownloaded("sounds/se/tap"));
    }

    [Fact]
    public void The_object_facade_always_starts_a_new_loader_and_takes_the_asset_name_as_given()
    {
        using var bed = HostWithBundles();
        var manager = new AssetManager();
        (ErrorCode, Asset<TextAsset>?) before = (ErrorCode.None, null);
        // Without a set-up the facade reports NotInitialized through the callback and does not
        // throw.
        bed.Run(manager.Load<TextAsset>("sounds/se/tap", "tap", (c, a) => before = (c, a)));
        Assert.Equal(ErrorCode.NotInitialized, before.Item1);

        bed.Run(manager.Setup(bed.AssetSetting));
        bed.Run(manager.Setup(bed.AssetSetting));
        // Two set-ups with the same setting fetch the manifest twice, where
        // AssetBundleManager.Setup would have kept its loader.
        Assert.Equal(2, Requests(bed, "Manifest"));

        (ErrorCode Code, Asset<TextAsset>? Asset) cut = (ErrorCode.None, null), bare = (ErrorCode.None, null);
        // The facade does not cut this name down to "tap" as AssetBundleManager would. The load
        // still hands out an asset object, but its CastedData is null because the bundle holds
        // nothing under the full name.
        bed.Run(manager.Load<TextAsset>("sounds/se/tap", "Sounds/SE/tap.wav", (c, a) => cut = (c, a)));
        bed.Run(manager.Load<TextAsset>("sounds/se/tap", "tap", (c, a) => bare = (c, a)));

        Assert.Null(cut.Asset!.CastedData);
        Assert.Equal("tap sound", bare.Asset!.CastedData!.Text);
        Assert.True(manager.IsLoaded("sounds/se/tap", "tap"));
        manager.Unload(bare.Asset);
        manager.Unload(cut.Asset);
        Assert.False(manager.IsLoaded("sounds/se/tap", "tap"));
    }

    /// <summary>
    /// An empty version drops its folder from the address and leaves no double slash behind.
    /// </summary>
    [Theory]
    [InlineData("0003", "http://h/assets/0003/Android/Hash")]
    [InlineData("", "http://h/assets/Android/Hash")]
    public void File_urls_follow_the_version_folder(string version, string url) =>
        Assert.Equal(url, new Setting { Host = "http://h/assets/", Version = version }.UrlOf("Hash"));

    [Fact]
    public void Settings_compare_by_all_four_texts()
    {
        var a = new Setting { Host = "h", Version = "1" };
        Assert.True(a == new Setting { Host = "h", Version = "1" });
        Assert.True(a != new Setting { Host = "h", Version = "1", HashName = "hash" });
        // Case counts in the comparison, so "h" and "H" are different hosts, and Setup would start
        // a new loader for the second.
        Assert.True(a != new Setting { Host = "H", Version = "1" });
    }
}
