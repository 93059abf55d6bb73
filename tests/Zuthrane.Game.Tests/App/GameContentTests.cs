using Zuthrane.Content.Build;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Assets;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework.Assets;
namespace Zuthrane.Game.Tests.App;

/// <summary>
/// Building the game's content takes the machine for many seconds; run alone, so the tests that wait on real time
/// around it are not starved.
/// </summary>
[CollectionDefinition(nameof(ContentBuildCollection), DisableParallelization = true)]
public sealed class ContentBuildCollection;

/// <summary>The game's own content, as the build made it and the local server installs it, read the way the game reads it.</summary>
[Collection(nameof(ContentBuildCollection))]
public class GameContentTests
{
    [Fact]
    public void The_built_text_table_and_bundles_are_downloaded_verified_and_cached()
    {
        var content = Path.Combine(AppContext.BaseDirectory, GameContent.BuiltFolderName);
        using var built = new AssetHostFolder();
        using var bed = new ShellTestBed(ContentBuilder.DefaultVersion, new AssetHostOptions { AssetRoot = built.Root, BuiltContentFolder = content });

        bed.Run(bed.Texts.Load(), seconds: 30);
        Assert.Equal("Yes", bed.Texts.GetText("YES", LanguageType.En));
        Assert.Equal("はい", bed.Texts.GetText("YES", LanguageType.Ja));
        Assert.Equal("You got Gold, well done!", bed.Texts.GetText("COMMON_MESSAGE_VALUE", LanguageType.En, "Gold"));
        Assert.Contains("\n", bed.Texts.GetText("SYSTEM_MESSAGE46", LanguageType.En));
        Assert.DoesNotContain("<NewLine>", string.Concat(bed.Texts.Datas.Select(d => d.en + d.ja)));

        var setting = new Setting { Host = bed.AssetBaseUrl + "assets/", Version = ContentBuilder.DefaultVersion };
        bed.Run(AssetBundleManager.Setup(setting), seconds: 30);
        var bundles = AssetBundleManager.GetAllAssetBundles();
        Assert.NotEmpty(bundles);
        var bundle = bundles[0];
        Assert.True(AssetBundleManager.GetDownloadSize(bundle) > 0);

        bed.Run(AssetBundleManager.Download(bundle), seconds: 30);
        Assert.True(AssetBundleManager.IsDownloaded(bundle));
        var assetName = AssetBundleManager.Loader!.Cache.GetAssetBundle(bundle)!.GetAllAssetNames().Single();
        ErrorCode? code = null;
        Asset<object>? asset = null;
        bed.Run(AssetBundleManager.Load<object>(bundle, assetName, (c, a) => (code, asset) = (c, a)), seconds: 30);

        Assert.Equal(ErrorCode.None, code);
        Assert.NotNull(asset!.CastedData);
        Assert.Equal(1, bed.AssetRequests(bundle, setting));
        Assert.Equal(0UL, AssetBundleManager.GetDownloadSize(bundle));
    }
}
