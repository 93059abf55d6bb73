/*
 * Drives the game client's asset bundles and text table inside a headless engine host, against a
 * server started from the shared content fixture. The client code works in coroutines, so every
 * load goes through Run, which turns the host until the routine ends. Each test therefore starts
 * the server, creates the host, points the client at the server's address, and only then loads.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Assets;
namespace Zuthrane.Server.Tests;

/// <summary>The game's own asset system and text table against the content the local server built and serves.</summary>
[Collection(ContentServerCollection.Name)]
public class GameAssetTests(ContentServer content)
{
    private sealed class Runner : Component;

    /// <summary>
    /// The routine advances only while the host runs, so awaiting it would hang. It gets thirty
    /// seconds of real time before the test fails.
    /// </summary>
    private static void Run(HeadlessHost host, IEnumerator routine)
    {
        var running = new SceneObject("runner").AddComponent<Runner>().StartRoutine(routine);
        Assert.True(host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(30)), "the routine did not end");
    }

    [Fact]
    public async Task The_asset_system_sets_up_from_the_server_and_loads_a_verified_content_picture()
    {
        await using var server = await content.StartAsync();
        using var host = new HeadlessHost();

        Run(host, AssetBundleManager.Setup(new Setting { Host = server.Address + "assets/", Version = "0000" }));
        Assert.Equal(content.BundleCount, AssetBundleManager.GetAllAssetBundles().Count);
        // Without this check, the later one could pass on a bundle that was there before Load.
        Assert.False(AssetBundleManager.IsDownloaded("sprites/monsters/monster_001"));

        // Starts at an error value, so the check for None passes only if the callback really ran.
        ErrorCode code = ErrorCode.NotInitialized;
        Asset<ImageAsset>? picture = null;
        // The bundle name has capitals here and none in the checks, so both spellings must lead to
        // the same bundle.
        Run(host, AssetBundleManager.Load<ImageAsset>("Sprites/Monsters/monster_001", "monster_001.png", (c, a) => (code, picture) = (c, a)));

        Assert.Equal(ErrorCode.None, code);
        Assert.NotNull(picture?.CastedData);
        Assert.True(AssetBundleManager.IsDownloaded("sprites/monsters/monster_001")); // stored after its digest matched the list
        Assert.Equal(0ul, AssetBundleManager.GetDownloadSize("sprites/monsters/monster_001"));
        AssetBundleManager.Unload(picture!);
    }

    [Fact]
    public async Task The_text_table_downloads_and_answers_both_languages()
    {
        await using var server = await content.StartAsync();
        using var host = new HeadlessHost();
        var network = new NetworkManager(TestServer.Settings);
        network.SetAssetUrl(server.Address.ToString());
        // Load receives no address, so the network manager has to be registered, with its asset
        // URL set, beforehand.
        host.World.Services.Set(network);
        var texts = new TextStringManager();

        Run(host, texts.Load());

        Assert.True(texts.IsLoaded);
        Assert.Equal("No effect", texts.GetText("INGAME_LOG35", LanguageType.En));
        Assert.Equal("効果なし", texts.GetText("INGAME_LOG35", LanguageType.Ja));
        Assert.Equal("Long ago the world tree gave the land eggs of life.", texts.GetText("STORY_TEXT1", LanguageType.En));
        Assert.Contains("\n", texts.GetText("STORY_TEXT3", LanguageType.En));
        // The extra argument is filled into the text's placeholder.
        Assert.Equal("You got a gem, well done!", texts.GetText("COMMON_MESSAGE_VALUE", LanguageType.En, "a gem"));
    }
}
