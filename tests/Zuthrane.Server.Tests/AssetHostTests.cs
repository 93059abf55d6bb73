/*
 * Starts servers on game content that is already built and checks what they publish: the remote
 * configuration, the hash list, bundles, the manifest and the text table. A second group damages
 * an asset folder between two starts and expects the next start to find the damage, install the
 * built content again and log the reason. The ContentServer fixture supplies the paths and starts
 * the servers, while AssetFolder.Problem serves as an independent check of a folder. Tests that
 * alter files first make a folder of their own below the fixture's root.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Zuthrane.Content.Texts;
using Zuthrane.Engine.Assets;
using Zuthrane.Protocol.Assets;
using Zuthrane.Protocol.Config;
using Zuthrane.Server.Assets;
using Zuthrane.Server.RemoteConfig;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The fixture is shared by the tests of the collection, so its asset folder and built content must
/// stay intact. This is why the damaging tests add a new GUID to their folder names.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class AssetHostTests(ContentServer content)
{
    [Fact]
    public async Task The_remote_configuration_names_this_server_as_game_server_and_asset_host()
    {
        await using var server = await content.StartAsync();
        using var http = new HttpClient();
        var json = await http.GetStringAsync(server.Address + "remote-config");
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var version = RemoteConfigEndpoint.BuildVersion;

        // The key names contain the build version, so the test asks RemoteConfigKeys for them and
        // does not spell them out.
        Assert.Equal(server.ApplicationHostUrl, root.GetProperty(RemoteConfigKeys.GameServer(version)).GetString());
        Assert.Equal(server.Address.ToString(), root.GetProperty(RemoteConfigKeys.AssetHost(version)).GetString());
        Assert.Equal("languageText/languageText.csv", root.GetProperty(RemoteConfigKeys.LanguageText(version)).GetString());
        Assert.Equal("0000", root.GetProperty(RemoteConfigKeys.AssetBundleVersion(version)).GetString());
        Assert.False(root.GetProperty(RemoteConfigKeys.AppleReview(version)).GetBoolean());
        Assert.Equal(2, root.GetProperty("season").GetInt64());
        Assert.False(root.GetProperty("disable_interactive_tutorial").GetBoolean());
        // Dots in the version become underscores: a version 1.2.3 would give keys that start with
        // v1_2_3_.
        Assert.StartsWith("v" + version.Replace('.', '_') + "_", RemoteConfigKeys.GameServer(version));
        // flat: every value is a text, a number or yes/no
        Assert.All(root.EnumerateObject(), p => Assert.Contains(p.Value.ValueKind, new[] { JsonValueKind.String, JsonValueKind.Number, JsonValueKind.True, JsonValueKind.False }));
    }

    [Fact]
    public async Task The_hash_list_a_bundle_verified_by_its_digest_the_manifest_and_the_text_table_download()
    {
        await using var server = await content.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Address };
        var android = "assets/0000/Android/";

        // Follows the path of a client: read the hash list, find a bundle in it, download it by
        // the listed name and compare digest and size before loading it.
        var hashes = AssetHashList.Parse(await http.GetByteArrayAsync(android + "Hash"));
        Assert.Equal(content.BundleCount, hashes.Entries.Count);
        var entry = hashes.Find("sprites/monsters/monster_001") ?? throw new Xunit.Sdk.XunitException("monster_001 is not in the hash list");
        var bundle = await http.GetByteArrayAsync(android + entry.AssetBundleName);
        // ToHexString writes upper-case letters and the comparison is exact, so the list has to
        // hold its digests in upper case.
        Assert.Equal(entry.Hash, Convert.ToHexString(SHA256.HashData(bundle)));
        Assert.Equal(entry.Size, (ulong)bundle.LongLength);
        // A matching digest only shows that the bytes arrived as listed. Loading the image shows
        // that they also form a readable bundle.
        Assert.NotNull(AssetBundleReader.Read(bundle, entry.AssetBundleName).LoadAsset<ImageAsset>("monster_001"));

        var manifest = AssetBundleManifest.Read(await http.GetByteArrayAsync(android + "Manifest"));
        // The manifest and the hash list are separate files about the same bundles, so their
        // counts must agree.
        Assert.Equal(hashes.Entries.Count, manifest.GetAllAssetBundles().Count);
        Assert.Contains(entry.AssetBundleName, manifest.GetAllAssetBundles());

        var table = await http.GetByteArrayAsync("languageText/languageText.csv");
        // Compared byte for byte with the source table, so even a changed line ending or byte
        // order mark would fail.
        Assert.Equal(File.ReadAllBytes(Path.Combine(content.Content, "texts", "languageText.csv")), table);
        Assert.Contains(TextTable.Parse(table), r => r.Tag == "INGAME_LOG35");
    }

    /// <summary>
    /// The rows write the parent folder in different ways: encoded slashes, encoded dots, an
    /// encoded backslash and double encoding, where %252e becomes %2e after one decoding and a dot
    /// only after a second.
    /// </summary>
    [Theory]
    [InlineData("assets/0000/Android/..%2F..%2F..%2Fsecret.txt")]
    [InlineData("assets/0000/Android/%2e%2e/%2e%2e/%2e%2e/secret.txt")]
    [InlineData("assets/..%2fsecret.txt")]
    [InlineData("languageText/..%5Csecret.txt")]
    [InlineData("languageText/%2E%2E%2F%2E%2E%2Fsecret.txt")]
    [InlineData("assets/0000/Android/%252e%252e%252fsecret.txt")]
    public async Task A_name_that_leads_outside_the_asset_folder_is_refused(string path)
    {
        // The file really exists outside the asset folder. Without it, a path that did lead out
        // would also end in not found and the test would pass for the wrong reason.
        var outside = Path.Combine(content.Root, "secret.txt");
        File.WriteAllText(outside, "the secret next to the asset folder");
        await using var server = await content.StartAsync();
        using var http = new HttpClient();
        // sent as written: no client-side unescaping or dot-segment removal
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        using var response = await http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();

        Assert.NotEqual(HttpStatusCode.OK, response.StatusCode);
        // The requested path contains the word as well, so an error page that repeats the path
        // fails here too.
        Assert.DoesNotContain("secret", body);
    }

    /// <summary>
    /// Calls the path rule directly, without a server. Nested names pass; an empty segment, a dot
    /// segment, a backslash, a colon or a percent sign left in the name makes the whole path fail.
    /// </summary>
    [Theory]
    [InlineData("assets/0000/Android/sprites/monsters/monster_001", true)]
    [InlineData("assets/0000/Android/Hash", true)]
    [InlineData("assets/0000/Android/../Hash", false)]
    [InlineData("assets/0000/Android/./Hash", false)]
    [InlineData("assets//0000", false)]
    [InlineData("assets/0000/Android/a%2Fb", false)]
    [InlineData("assets/0000\\Android", false)]
    [InlineData("assets/C:/x", false)]
    public void Only_plain_names_reach_the_file_system(string path, bool plain)
    {
        Assert.Equal(plain, AssetHost.IsPlainPath(path));
    }

    [Fact]
    public async Task A_folder_of_the_tests_own_is_served_as_it_is_and_a_missing_asset_is_not_found()
    {
        var root = Path.Combine(content.Root, "own-" + Guid.NewGuid().ToString("N"));
        // The folder name 7 must equal the bundle version in the options below, since the version
        // is a segment of the requested path.
        Directory.CreateDirectory(Path.Combine(root, "assets", "7", "Android"));
        File.WriteAllText(Path.Combine(root, "assets", "7", "Android", "Hash"), "{\"_datas\":[]}");
        // No built content folder is given, so the server has nothing to install and must serve
        // the folder with its single, empty hash list.
        await using var server = await content.StartAsync(new AssetHostOptions { AssetRoot = root, AssetBundleVersion = "7" });
        using var http = new HttpClient { BaseAddress = server.Address };

        Assert.Equal("{\"_datas\":[]}", await http.GetStringAsync("assets/7/Android/Hash"));
        // Only the hash list was written, so the manifest is the missing asset.
        using var missing = await http.GetAsync("assets/7/Android/Manifest");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        using var config = JsonDocument.Parse(await http.GetStringAsync("remote-config"));
        Assert.Equal("7", config.RootElement.GetProperty(RemoteConfigKeys.AssetBundleVersion(RemoteConfigEndpoint.BuildVersion)).GetString());
        Assert.False(File.Exists(Path.Combine(root, AssetFolder.DigestFile))); // nothing was installed into it
    }

    [Fact]
    public async Task The_game_content_options_take_the_contents_master_data_and_install_its_built_bundles()
    {
        // Only the asset root is named here; Apply adds the master data and built content folders
        // found below the content folder. Port 0 lets the system choose a free port.
        var options = GameContent.Apply(new LocalServerOptions
        {
            Port = 0, DataRoot = Path.Combine(content.Root, "data-" + Guid.NewGuid().ToString("N")), Settings = TestServer.Settings,
            Assets = new AssetHostOptions { AssetRoot = content.AssetRoot }, LogSink = _ => { },
        }, content.Content);
        Assert.Equal(Path.Combine(content.Content, "master"), options.MasterDataFolder);
        Assert.Equal(content.BuiltContent, options.Assets.BuiltContentFolder);

        await using var server = await LocalServer.StartAsync(options);
        Assert.Equal(Path.GetFullPath(Path.Combine(content.Content, "master")), server.MasterDataFolder);
        using var http = new HttpClient { BaseAddress = server.Address };
        // The count equals the fixture's only if the bundles found through Apply are the ones
        // being served.
        Assert.Equal(content.BundleCount, AssetHashList.Parse(await http.GetByteArrayAsync("assets/0000/Android/Hash")).Entries.Count);

        var own = GameContent.Apply(new LocalServerOptions { MasterDataFolder = "/elsewhere" }, content.Content);
        Assert.Equal("/elsewhere", own.MasterDataFolder); // a folder the caller named stays
    }

    /// <summary>
    /// Pairs each damage with the words the log must contain as the reason. An altered and a
    /// truncated bundle share one text, since the digest exposes both, while a missing file has a
    /// text of its own.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "missing bundle", "bundle sprites/monsters/monster_001 is missing" },
        { "altered bundle", "bundle sprites/monsters/monster_001 differs from its digest" },
        { "truncated bundle", "bundle sprites/monsters/monster_001 differs from its digest" },
        { "damaged manifest", "assets/0000/Android/Manifest is damaged" },
        { "missing manifest", "assets/0000/Android/Manifest is missing" },
        { "damaged hash list", "assets/0000/Android/Hash is damaged" },
        { "damaged text table", "languageText/languageText.csv is damaged" },
        { "stale stamp", "it holds other content" },
    };

    /// <summary>
    /// Installs a sound folder, applies one damage, starts again and checks the repair three ways:
    /// by AssetFolder.Problem, by the log and by what the server delivers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_asset_folder_is_made_again_from_the_built_content_at_start(string damage, string reason)
    {
        var root = Path.Combine(content.Root, "damaged-" + Guid.NewGuid().ToString("N"));
        var assets = new AssetHostOptions { AssetRoot = root, BuiltContentFolder = content.BuiltContent };
        await (await content.StartAsync(assets)).DisposeAsync(); // a sound folder first
        Assert.Null(AssetFolder.Problem(root, "0000"));

        var android = AssetFolder.AndroidFolder(root, "0000");
        var bundle = Path.Combine(android, "sprites", "monsters", "monster_001");
        // Flip keeps the length of a file, so its damage shows only in the content, while the
        // truncated bundle loses its last ten bytes. The hash list is cut to JSON that does not
        // parse. The stale stamp leaves all assets sound and changes only the digest file.
        switch (damage)
        {
            case "missing bundle": File.Delete(bundle); break;
            case "altered bundle": Flip(bundle); break;
            case "truncated bundle": File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^10]); break;
            case "damaged manifest": Flip(Path.Combine(android, "Manifest")); break;
            case "missing manifest": File.Delete(Path.Combine(android, "Manifest")); break;
            case "damaged hash list": File.WriteAllText(Path.Combine(android, "Hash"), "{\"_datas\":["); break;
            case "damaged text table": Flip(Path.Combine(root, AssetFolder.TextTableFile)); break;
            case "stale stamp": File.WriteAllText(Path.Combine(root, AssetFolder.DigestFile), "0123\n"); break;
        }

        // Confirms that the damage took effect before the restart. A stale stamp is a difference
        // from the built content and not a fault within the folder, so the check need not report
        // it and a substitute text keeps the assertion from failing in that case.
        Assert.NotNull(AssetFolder.Problem(root, "0000") ?? (damage == "stale stamp" ? "stale" : null));
        var log = new List<string>();
        // The lines may arrive from several threads of the server and a List does not support
        // concurrent adds, hence the lock.
        await using var server = await content.StartAsync(assets, line => { lock (log) log.Add(line); });

        Assert.Null(AssetFolder.Problem(root, "0000"));
        Assert.Contains(log, l => l.Contains("content installed into", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        using var http = new HttpClient { BaseAddress = server.Address };
        var served = await http.GetByteArrayAsync("assets/0000/Android/sprites/monsters/monster_001");
        // Compared with the built content and not with the repaired folder, so a wrong copy would
        // be noticed.
        Assert.Equal(File.ReadAllBytes(Path.Combine(AssetFolder.AndroidFolder(content.BuiltContent, "0000"), "sprites", "monsters", "monster_001")), served);
        Assert.Equal(content.BundleCount, AssetBundleManifest.Read(await http.GetByteArrayAsync("assets/0000/Android/Manifest")).GetAllAssetBundles().Count);
    }

    [Fact]
    public async Task A_sound_asset_folder_is_left_as_it_is_and_a_damaged_one_without_built_content_is_reported()
    {
        var root = Path.Combine(content.Root, "kept-" + Guid.NewGuid().ToString("N"));
        await (await content.StartAsync(new AssetHostOptions { AssetRoot = root, BuiltContentFolder = content.BuiltContent })).DisposeAsync();
        var stamp = Path.Combine(root, AssetFolder.DigestFile);
        // The write time of the digest file serves as evidence: an install would write the file
        // again and move the time.
        var written = File.GetLastWriteTimeUtc(stamp);

        var log = new List<string>();
        // The same options as before, on a folder that is now complete, so this start should only
        // report that it is current.
        await (await content.StartAsync(new AssetHostOptions { AssetRoot = root, BuiltContentFolder = content.BuiltContent }, log.Add)).DisposeAsync();
        Assert.Contains(log, l => l.Contains("is current", StringComparison.Ordinal));
        Assert.Equal(written, File.GetLastWriteTimeUtc(stamp));

        File.Delete(Path.Combine(AssetFolder.AndroidFolder(root, "0000"), "Manifest"));
        // Drops the lines of the earlier start, so the warning found below must come from the next
        // one.
        log.Clear();
        // Without built content there is nothing to repair from. The start still succeeds and
        // leaves a warning that names the missing file.
        await (await content.StartAsync(new AssetHostOptions { AssetRoot = root }, log.Add)).DisposeAsync();
        Assert.Contains(log, l => l.Contains("[server] warn:", StringComparison.Ordinal) && l.Contains("Manifest is missing", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_start_tells_its_steps_and_installs_only_into_a_folder_that_needs_it()
    {
        // The folder does not exist yet, which makes the first start install and the second find
        // it ready.
        var assets = new AssetHostOptions { AssetRoot = Path.Combine(content.Root, "steps-" + Guid.NewGuid().ToString("N")), BuiltContentFolder = content.BuiltContent };
        var first = new List<string>();
        await (await content.StartAsync(assets, status: first.Add)).DisposeAsync();
        var second = new List<string>();
        await (await content.StartAsync(assets, status: second.Add)).DisposeAsync();

        // The lists are compared whole, so a new, renamed or reordered step changes this test too.
        Assert.Equal(["Checking the content", "Installing the content", "Opening the database", "Starting the server"], first);
        Assert.Equal(["Checking the content", "Opening the database", "Starting the server"], second);
    }

    [Fact]
    public async Task Built_content_that_is_itself_incomplete_stops_the_start_and_names_the_remedy()
    {
        var broken = Path.Combine(content.Root, "broken-built-" + Guid.NewGuid().ToString("N"));
        // Damages a copy, because the fixture's built content is used by the other tests.
        AssetFolder.Install(content.BuiltContent, broken);
        File.Delete(Path.Combine(AssetFolder.AndroidFolder(broken, "0000"), "sprites", "monsters", "monster_001"));
        var root = Path.Combine(content.Root, "from-broken-" + Guid.NewGuid().ToString("N"));

        // The source of the install is itself incomplete, so the start has to fail and not serve a
        // partial folder.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => content.StartAsync(new AssetHostOptions { AssetRoot = root, BuiltContentFolder = broken }));

        // The message must name the broken folder, the missing bundle and the command that builds
        // the content again.
        Assert.Contains(broken, error.Message);
        Assert.Contains("monster_001 is missing", error.Message);
        Assert.Contains("dotnet build", error.Message);
        Assert.False(Directory.Exists(root)); // nothing half-made was put in place
    }

    /// <summary>
    /// Changes one byte in the middle of the file and keeps its length. XOR with a value other than
    /// zero always alters the byte, for example 0x00 becomes 0x5A, and a second call would restore
    /// it. The file must not be empty, since there would be no byte to index.
    /// </summary>
    private static void Flip(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
