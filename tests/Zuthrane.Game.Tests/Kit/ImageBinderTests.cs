/*
 * Checks the picture binders against asset bundles and files published in a test folder. Bed
 * writes and publishes the bundles and then sets up the asset manager; Bind creates a RawImage
 * with the binder under test and binds a PictureContext whose Picture value starts a load. Loading
 * takes real time, so Settle runs the host until the picture shows, and tests that expect no
 * picture run it for a fixed real time instead. Pictures are told apart by their pixel width.
 * Several tests also ask AssetBundleManager whether a picture was released.
 */
using System.Numerics;
using Zuthrane.Content.Art;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Tests.App;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.App.Assets;
namespace Zuthrane.Game.Tests.Kit;

public class ImageBinderTests
{
    private sealed class PictureContext : Context
    {
        [PropertyName] public Property<string> Picture { get; } = new("");
    }

    private static byte[] Png(int width, int height) => PngEncoder.Encode(new Raster(width, height));

    /// <summary>
    /// The order matters: bundles are added, then published, and only then does Setup run against
    /// the folder. Each bundle holds one image, 8 pixels high and as wide as the caller asks. With
    /// no arguments the folder has no bundles, which suits the tests of failing loads.
    /// </summary>
    private static ShellTestBed Bed(params (string Bundle, string Asset, int Width)[] pictures)
    {
        var bed = new ShellTestBed();
        foreach (var (bundle, asset, width) in pictures)
        {
            bed.Folder.AddBundle(bundle, new AssetBundleWriter(bundle).AddImage(asset, Png(width, 8)).ToBytes());
        }
        bed.Folder.Publish();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        return bed;
    }

    /// <summary>
    /// The RawImage is added before the binder that drives it. Passing active as false makes the
    /// object inactive before the view is instantiated, so the binder is bound without ever having
    /// been shown.
    /// </summary>
    private static (PictureContext Context, RawImage Image, T Binder) Bind<T>(ShellTestBed bed, bool active = true)
        where T : Binder, new()
    {
        var view = ViewBuilder.Create("Screen").Add<Canvas>().Fill()
            .Child("Picture", p =>
            {
                p.At(0, 0, 100, 100).Add<RawImage>().Bind<T>("Picture");
                if (!active)
                {
                    p.Inactive();
                }
            }).Instantiate();
        var context = new PictureContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, bed.Host);
        var picture = view.Owner.FindChild("Picture")!;
        return (context, picture.GetComponent<RawImage>()!, picture.GetComponent<T>()!);
    }

    /// <summary>
    /// Ten seconds is an upper limit and not a delay: the run stops as soon as the condition holds,
    /// and the assertion fails if it never does.
    /// </summary>
    private static void Settle(ShellTestBed bed, Func<bool> done) =>
        Assert.True(bed.Host.RunUntilReal(done, TimeSpan.FromSeconds(10)), "the picture did not arrive");

    [Fact]
    public void An_egg_picture_loads_from_its_bundle_and_shows_only_once_it_has_arrived()
    {
        using var bed = Bed(("sprites/eggs/egg_0001", "egg_0001", 16));
        var (context, image, binder) = Bind<UIEggBinder>(bed);
        // Nothing has been named yet, so the image must be hidden instead of drawn as an empty
        // rectangle.
        Assert.False(image.Enabled);
        context.Picture.Value = "egg_0001.png";
        Assert.Equal("sprites/eggs/egg_0001", binder.BundleNameOf("egg_0001.png"));
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.Equal(16, image.Texture!.Width);
        Assert.True(AssetBundleManager.IsLoaded("sprites/eggs/egg_0001", "egg_0001"));

        // The same name again loads again (from the bundle now in memory) and shows the picture.
        image.Texture = null;
        // The texture was cleared just before, so the wait can succeed only if the binder puts one
        // back.
        binder.OnValueChanged("egg_0001.png");
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.NotNull(binder.LoadedAsset);
    }

    /// <summary>
    /// Both names are set with no frame between them, so the potion is outdated before it can be
    /// shown.
    /// </summary>
    [Fact]
    public void The_latest_value_wins_and_a_destroyed_binder_gives_its_picture_back()
    {
        using var bed = Bed(("sprites/items/potion", "potion", 10), ("sprites/items/sword", "sword", 20));
        var (context, image, binder) = Bind<UIItemBinder>(bed);
        context.Picture.Value = "potion.png";
        context.Picture.Value = "sword.png";
        Settle(bed, () => image.Enabled && image.Texture is not null);
        // These extra frames give a late potion result the chance to replace the sword, and time
        // for its bundle to be released.
        bed.Host.Step(5);
        Assert.Equal(20, image.Texture!.Width);
        Assert.False(AssetBundleManager.IsLoaded("sprites/items/potion", "potion"));
        // An empty name leaves the current picture visible with this binder, unlike the address
        // and field binders tested below.
        context.Picture.Value = "";
        Assert.True(image.Enabled);
        binder.Owner.Destroy();
        bed.Host.Step();
        Assert.False(AssetBundleManager.IsLoaded("sprites/items/sword", "sword"));
    }

    [Fact]
    public void A_picture_that_cannot_be_loaded_stays_hidden()
    {
        using var bed = Bed();
        var (context, image, binder) = Bind<UIMonsterIconBinder>(bed);
        context.Picture.Value = "m_9999.png";
        // The condition is expected never to hold, so this normally uses up the full second; the
        // result is judged by the checks that follow.
        bed.Host.RunUntilReal(() => binder.LoadedAsset is not null, TimeSpan.FromSeconds(1));
        Assert.False(image.Enabled);
        Assert.Null(binder.LoadedAsset);
    }

    /// <summary>
    /// The file extension is dropped and the folder goes between "sprites" and the file name. A
    /// path without a folder leaves that part empty, hence the double slash in the second case.
    /// </summary>
    [Theory]
    [InlineData("items/potion_01.png", "sprites/items/potion_01")]
    [InlineData("gem.png", "sprites//gem")]
    public void A_present_icon_path_names_its_bundle_by_folder_and_file(string path, string bundle)
    {
        using var host = new HeadlessHost();
        var binder = new SceneObject("P").AddComponent<UIPresentBinder>();
        Assert.Equal(bundle, binder.BundleNameOf(path));
    }

    /// <summary>
    /// The bundle name is rewritten but the asset keeps the plain file name. In the second case
    /// "monster" becomes "monsters" even inside the file part of the bundle name, so bundle and
    /// asset end differently.
    /// </summary>
    [Theory]
    [InlineData("monster/256/m_0001.png", "sprites/icons/monsters/m_0001", "m_0001")]
    [InlineData("items/monster_food.png", "sprites/items/icons/monsters_food", "monster_food")]
    public void An_address_names_its_bundle_and_asset(string path, string bundle, string asset)
    {
        using var bed = new ShellTestBed();
        Assert.Equal((bundle, asset), UIUrlImageBinder.Names(bed.Network.Asset + path));
    }

    [Fact]
    public void An_address_given_while_inactive_loads_when_the_object_shows_and_an_empty_one_hides_it()
    {
        using var bed = Bed(("sprites/icons/monsters/m_0001", "m_0001", 12));
        var (context, image, binder) = Bind<UIUrlImageBinder>(bed, active: false);
        context.Picture.Value = bed.Network.Asset + "monster/256/m_0001.png";
        // The condition is always false, so this simply runs the host for 300 ms, time in which a
        // wrongly started load could arrive.
        bed.Host.RunUntilReal(() => false, TimeSpan.FromMilliseconds(300));
        Assert.Null(binder.LoadedAsset);
        image.Owner.SetActive(true);
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.Equal(12, image.Texture!.Width);
        // Clearing the address must hide the image and release its bundle at once, with no step in
        // between. Setting the same address again then has to load it anew, so the binder may not
        // treat it as unchanged.
        context.Picture.Value = "";
        Assert.False(image.Enabled);
        Assert.Null(binder.LoadedAsset);
        Assert.False(AssetBundleManager.IsLoaded("sprites/icons/monsters/m_0001", "m_0001"));
        context.Picture.Value = bed.Network.Asset + "monster/256/m_0001.png";
        Settle(bed, () => image.Enabled && image.Texture is not null);
    }

    /// <summary>
    /// Folder and extension are dropped and the side is appended, in lower case for the bundle
    /// (forest_r) and in upper case for the asset (forest_R). Width 30 marks the right side and 31
    /// the left. FieldSide is set before the name because the name starts the load.
    /// </summary>
    [Fact]
    public void A_field_shows_its_side_and_the_same_name_twice_changes_nothing()
    {
        using var bed = Bed(("sprites/background/forest_r", "forest_R", 30), ("sprites/background/forest_l", "forest_L", 31));
        var (context, image, binder) = Bind<FieldImageBinder>(bed);
        binder.FieldSide = FieldImageBinder.Side.Right;
        context.Picture.Value = "fields/forest.png";
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.Equal(30, image.Texture!.Width);
        var asset = binder.LoadedAsset;
        // Checked without waiting: a reload would hide the image or replace the asset, and neither
        // may happen for a repeated name.
        binder.OnValueChanged("fields/forest.png");
        Assert.True(image.Enabled);
        Assert.Same(asset, binder.LoadedAsset);
        context.Picture.Value = "";
        Assert.False(image.Enabled);
    }

    /// <summary>
    /// Here the object is bound while active and hidden afterwards. FieldSide is left alone, and
    /// the one bundle available is the left one, so the test also relies on Left being the default.
    /// The name has no folder or extension, which must work too.
    /// </summary>
    [Fact]
    public void A_field_named_while_hidden_loads_when_it_shows()
    {
        using var bed = Bed(("sprites/background/sea_l", "sea_L", 33));
        var (context, image, binder) = Bind<FieldImageBinder>(bed);
        image.Owner.SetActive(false);
        context.Picture.Value = "sea";
        bed.Host.RunUntilReal(() => false, TimeSpan.FromMilliseconds(200));
        Assert.Null(binder.LoadedAsset);
        image.Owner.SetActive(true);
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.Equal(33, image.Texture!.Width);
    }

    [Fact]
    public void A_news_picture_sizes_its_card_to_the_picture_and_a_failed_download_stays_hidden()
    {
        using var bed = Bed();
        // A plain PNG and not a bundle: this binder is given a full address and downloads the file
        // itself.
        bed.Folder.AddBundle("news.png", Png(1200, 600));
        bed.Folder.Publish();
        var view = ViewBuilder.Create("Screen").Add<Canvas>().Fill()
            .Child("Card", c => c.At(0, 0, 800, 100)
                .Child("Frame", f => f.Fill().Child("Holder", h => h.Fill()
                    .Child("Image", i => i.Fill().Add<RawImage>().Bind<UINewsImageBinder>("Picture")))))
            .Instantiate();
        var context = new PictureContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, bed.Host);
        var image = view.Owner.FindChild("Card/Frame/Holder/Image")!.GetComponent<RawImage>()!;
        // The failing address comes first, so the test also shows that a failed download does not
        // block the next one.
        context.Picture.Value = bed.AssetSetting.UrlOf("missing.png");
        bed.Host.RunUntilReal(() => false, TimeSpan.FromMilliseconds(500));
        Assert.False(image.Enabled);
        context.Picture.Value = bed.AssetSetting.UrlOf("news.png");
        Settle(bed, () => image.Enabled && image.Texture is not null);
        Assert.Equal(1200, image.Texture!.Width);
        // The card keeps its width of 800 and takes the picture's proportions: 800 × 600 / 1200 =
        // 400. The card is three levels above the image, so the binder has to resize that ancestor
        // and not its own parent.
        Assert.Equal(new Vector2(800, 400), view.Owner.FindChild("Card")!.Box.SizeDelta);
    }
}
