using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Zuthrane.Content.Build;
using Zuthrane.Content.Texts;
using Zuthrane.Engine.Assets;
using Zuthrane.Protocol.Config;
using Zuthrane.Server.Assets;
using Zuthrane.Server.RemoteConfig;

namespace Zuthrane.Server.Tests;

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

        Assert.Equal(server.ApplicationHostUrl, root.GetProperty(RemoteConfigKeys.GameServer(version)).GetString());
        Assert.Equal(server.Address.ToString(), root.GetProperty(RemoteConfigKeys.AssetHost(version)).GetString());
        Assert.Equal("languageText/languageText.csv", root.GetProperty(RemoteConfigKeys.LanguageText(version)).GetString());
        Assert.Equal("0000", root.GetProperty(RemoteConfigKeys.AssetBundleVersion(version)).GetString());
        Assert.False(root.GetProperty(RemoteConfigKeys.AppleReview(version)).GetBoolean());
        Assert.Equal(2, root.GetProperty("season").GetInt64());
        Assert.False(root.GetProperty("disable_interactive_tutorial").GetBoolean());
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

        var hashes = AssetHashList.Parse(await http.GetByteArrayAsync(android + "Hash"));
        Assert.Equal(content.Build.BundleCount, hashes.Entries.Count);
        var entry = hashes.Find("sprites/monsters/monster_001") ?? throw new Xunit.Sdk.XunitException("monster_001 is not in the hash list");
        var bundle = await http.GetByteArrayAsync(android + entry.AssetBundleName);
        Assert.Equal(entry.Hash, Convert.ToHexString(SHA256.HashData(bundle)));
        Assert.Equal(entry.Size, (ulong)bundle.LongLength);
        Assert.NotNull(AssetBundleReader.Read(bundle, entry.AssetBundleName).LoadAsset<ImageAsset>("monster_001"));

        var manifest = AssetBundleManifest.Read(await http.GetByteArrayAsync(android + "Manifest"));
        Assert.Equal(hashes.Entries.Count, manifest.GetAllAssetBundles().Count);
        Assert.Contains(entry.AssetBundleName, manifest.GetAllAssetBundles());

        var table = await http.GetByteArrayAsync("languageText/languageText.csv");
        Assert.Equal(File.ReadAllBytes(Path.Combine(content.Content, "texts", "languageText.csv")), table);
        Assert.Contains(TextTable.Parse(table), r => r.Tag == "INGAME_LOG35");
    }

    [Theory]
    [InlineData("assets/0000/Android/..%2F..%2F..%2Fsecret.txt")]
    [InlineData("assets/0000/Android/%2e%2e/%2e%2e/%2e%2e/secret.txt")]
    [InlineData("assets/..%2fsecret.txt")]
    [InlineData("languageText/..%5Csecret.txt")]
    [InlineData("languageText/%2E%2E%2F%2E%2E%2Fsecret.txt")]
    [InlineData("assets/0000/Android/%252e%252e%252fsecret.txt")]
    public async Task A_name_that_leads_outside_the_asset_folder_is_refused(string path)
    {
        var outside = Path.Combine(content.Root, "secret.txt");
        File.WriteAllText(outside, "the secret next to the asset folder");
        await using var server = await content.StartAsync();
        using var http = new HttpClient();
        // sent as written: no client-side unescaping or dot-segment removal
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        using var response = await http.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();

        Assert.NotEqual(HttpStatusCode.OK, response.StatusCode);
        Assert.DoesNotContain("secret", body);
    }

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
        Directory.CreateDirectory(Path.Combine(root, "assets", "7", "Android"));
        File.WriteAllText(Path.Combine(root, "assets", "7", "Android", "Hash"), "{\"_datas\":[]}");
        await using var server = await content.StartAsync(new AssetHostOptions { AssetRoot = root, AssetBundleVersion = "7" });
        using var http = new HttpClient { BaseAddress = server.Address };

        Assert.Equal("{\"_datas\":[]}", await http.GetStringAsync("assets/7/Android/Hash"));
        using var missing = await http.GetAsync("assets/7/Android/Manifest");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        using var config = JsonDocument.Parse(await http.GetStringAsync("remote-config"));
        Assert.Equal("7", config.RootElement.GetProperty(RemoteConfigKeys.AssetBundleVersion(RemoteConfigEndpoint.BuildVersion)).GetString());
        Assert.False(File.Exists(Path.Combine(root, ContentBuilder.DigestFile))); // nothing was built into it
    }

    [Fact]
    public async Task The_game_content_options_take_the_contents_master_data_and_build_its_bundles()
    {
        var options = GameContent.Apply(new LocalServerOptions
        {
            Port = 0, DataRoot = Path.Combine(content.Root, "data-" + Guid.NewGuid().ToString("N")), Settings = TestServer.Settings,
            Assets = new AssetHostOptions { AssetRoot = content.AssetRoot }, LogSink = _ => { },
        }, content.Content);
        Assert.Equal(Path.Combine(content.Content, "master"), options.MasterDataFolder);
        Assert.Equal(content.Content, options.Assets.ContentFolder);

        await using var server = await LocalServer.StartAsync(options);
        Assert.Equal(Path.GetFullPath(Path.Combine(content.Content, "master")), server.MasterDataFolder);
        using var http = new HttpClient { BaseAddress = server.Address };
        Assert.Equal(content.Build.BundleCount, AssetHashList.Parse(await http.GetByteArrayAsync("assets/0000/Android/Hash")).Entries.Count);

        var own = GameContent.Apply(new LocalServerOptions { MasterDataFolder = "/elsewhere" }, content.Content);
        Assert.Equal("/elsewhere", own.MasterDataFolder); // a folder the caller named stays
    }
}
