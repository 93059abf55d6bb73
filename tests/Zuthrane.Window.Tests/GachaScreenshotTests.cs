/*
 * Walks the game through its gacha and shop flow in a single test, taking a picture at each stop.
 * Until and Wait draw frames until a condition holds or a routine ends, and Shot saves a picture
 * and records its path. Most steps call the screens' contexts directly; the last two clicks use
 * the real mouse. Each step starts from the state left by the one before, so their order matters,
 * and the pictures are checked after the world is gone.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The gacha screens, the draw confirmation, the gem shop and the age dialog in a real window against a local server
/// with the game's master data: each is written as a PNG (to ZUTHRANE_SCREENSHOTS when set, else to a temporary
/// folder) and must show more than a flat colour.
/// </summary>
public sealed class GachaScreenshotTests
{
    [WindowFact]
    public void The_gacha_screens_the_gem_shop_and_the_age_dialog_are_drawn()
    {
        var folder = GameWindow.ShotFolder("zuthrane-gacha-shots-");
        var shots = new List<string>();
        // The game's master data and its built content, so the screens show their pictures.
        using (var served = new ServedWorld("window-gacha", (world, options) =>
                   GameContent.Apply(options with { StorePublicKeyPem = DesktopStore.PublicKeyPem(world.Platform) })))
        {
            var world = served.World;
            var cache = served.Services.Cache;
            GachaScene.Register(world.Scenes);
            world.Scenes.Register(GetSceneName(SceneType.MainMenu), _ => new SceneObject("MainMenuScene"));
            var (loader, manager, run) = served.AddSystem();
            // Declared inside the block of served, so the window is disposed before the world and
            // server it draws from.
            using var window = new WindowHost(world, GameWindow.Options());

            // Fails if the condition does not hold within the 30 seconds FramesUntil allows. The
            // 15 further frames let the new screen settle before the next step.
            void Until(Func<bool> condition)
            {
                GameWindow.FramesUntil(window, condition, "the next screen");
                GameWindow.Frames(window, 15);
            }

            void Wait(IEnumerator routine)
            {
                GameWindow.Run(window, run, routine);
                GameWindow.Frames(window, 15);
            }

            void Shot(string name)
            {
                GameWindow.Frames(window, 15);
                shots.Add(GameWindow.Shot(window, Path.Combine(folder, name)));
            }

            // A rainbow draw asks for a store review after a wait in real time, and the question would come over the
            // birth-date form; this player was asked this month already.
            world.Preferences.SetString(Zuthrane.Game.App.Services.Review.StoreReviewManager.LastStoreReviewTimeKey,
                WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            // The account comes first: the user info call after it fills the cache, and the
            // header's gem count is read from there.
            GameWindow.Register(window, run, deviceId: "window-gacha");
            Wait(new UserGetInfoApi().SendRequest((_, _) => { }));
            Wait(Zuthrane.Game.App.Assets.AssetBundleManager.Setup(new Zuthrane.Game.App.Assets.Setting { Host = served.Server.Address + "assets/", Version = "0000" }));
            manager.Header.Gem = cache.User.User.gem!.freeGemCount;
            ZuthranePurchase.Instance.Setup();
            Until(() => InAppPurchaseManager.Instance.IsInitialized);

            loader.LoadScene(SceneType.Gacha, null, true);
            // Looks the scene up afresh on each call and needs it to exist, so the wait below
            // tests world.Find first.
            GachaStateManager States() => world.Find(nameof(GachaScene))!.GetComponent<GachaScene>()!.StateManager;
            // The counts waited for are exact, so different served data, such as a third gacha,
            // would make the wait run out.
            Until(() => world.Find(nameof(GachaScene)) is not null && States().GachaListContext?.Gachas.Count == 2);
            Shot("gacha-list.png");

            var festival = States().GachaListContext!.Gachas[0];
            festival.OnSelectGachaInfo(festival);
            Until(() => States().GachaInfoContext?.PickUpContents.Count == 3);
            Shot("gacha-info.png");

            States().GachaInfoContext!.OnSelectTenTimesGacha();
            Until(() => manager.GachaPlayDetailContext.GachaPlayCount.Value == 10);
            Shot("gacha-confirmation.png");

            // The earlier call only opened the confirmation, with its count at 10; this one, on
            // the system's dialog, starts the draw.
            manager.GachaPlayDetailContext.OnSelectTenTimesGacha();
            Until(() => States().CurrentState is GachaStateProduction { IsWaitingForStart: true });
            States().GachaProductionContext!.OnStart();
            // All ten contents must be there and at least one shaking or hatched, so the picture
            // catches the performance under way.
            Until(() => States().GachaProductionContext!.Contents.Count == 10 && States().GachaProductionContext!.Contents.Any(c => c.IsShaking.Value || c.IsHatched.Value));
            Shot("gacha-performance.png");

            Until(() => States().HatchedMonsterContext?.IsAfterAnimation == true || States().CurrentState is GachaStateResult);
            // The result state may be reached without a finished reveal being seen, so the
            // reveal's picture is optional. Where it is shown, skipping leads on to the result.
            if (States().CurrentState is not GachaStateResult)
            {
                Shot("gacha-reveal.png");
                States().HatchedMonsterContext!.OnSelectGachaSkip();
            }
            Until(() => States().CurrentState is GachaStateResult);
            Shot("gacha-result.png");

            States().GachaResultContext!.OnSelectBack();
            Until(() => States().GachaListContext?.Gachas.Count == 2);
            var list = States().GachaListContext!.Gachas[0];
            list.OnSelectGachaProvisionRatio(list);
            Until(() => States().GachaProvidingRatioContext?.NotGuaranteedRarityContents.Count == 4);
            States().GachaProvidingRatioContext!.OnSelectNotGuaranteed();
            Shot("gacha-ratios.png");

            manager.OnSelectBilling();
            Until(() => manager.BillingDialogContext.Items.Count == 3);
            Shot("gem-shop.png");

            var pack = manager.BillingDialogContext.Items[0];
            pack.OnSelectItem(pack);
            // 13 is no month, so the picture shows the dialog with a date out of range; the 5 set
            // afterwards lets IsValidInput hold.
            manager.AgeConfirmDialogContext.Year = "1990";
            manager.AgeConfirmDialogContext.Month = "13";
            Shot("age-confirmation.png");

            // Registered with the X server's mouse: the confirmation is drawn over the shop and its OK takes the click.
            manager.AgeConfirmDialogContext.Month = "5";
            // The click waits for the enabled Register to be what lies under its centre (the greyed one shares its place).
            bool Reaches(string path)
            {
                // Starts at the object the raycast hits at the target's centre and climbs its
                // parents, so a hit on a text inside the button counts as the button. A missing
                // target or no hit gives false.
                var target = world.Find(path);
                for (var hit = target is null ? null : world.UI.Raycast(UIGeometry.ScreenCenter(target.Box))?.Owner; hit is not null; hit = hit.Parent)
                {
                    if (ReferenceEquals(hit, target))
                    {
                        return true;
                    }
                }
                return false;
            }
            Until(() => manager.AgeConfirmDialogContext.IsValidInput && Reaches("UIAgeConfirmDialog/Card/Register"));
            var confirmed = Zuthrane.Game.App.Text.TextStringManager.Instance.GetText("SYSTEM_MESSAGE53");
            GameWindow.ClickOnDisplay(window, world, "UIAgeConfirmDialog/Card/Register");
            Until(() => manager.CommonDialog.Text == confirmed);
            Shot("age-registered-over-gem-shop.png");
            Assert.True(Reaches("UICommonDialog/Ok"), "the confirmation's OK is covered");
            GameWindow.ClickOnDisplay(window, world, "UICommonDialog/Ok");
            Until(() => manager.CommonDialog.IsClosed);
            // Year 1990 and month 5 are kept as "1990-05", the month padded to two digits. The
            // shop must still be there under the closed dialogs.
            Assert.Equal("1990-05", cache.User.User.birthdate);
            Assert.NotNull(world.Find("UIBillingDialog/Card"));
        }

        // Nine pictures are taken on either path; the reveal makes a tenth.
        Assert.True(shots.Count >= 9, "not every screen was drawn");
        foreach (var shot in shots)
        {
            Assert.True(File.Exists(shot), shot + " was not written");
            // A flat picture compresses to very little, so the file size serves as the test for
            // content; 4000 bytes is stricter than the 1000 that GameWindow.Shot asks for.
            Assert.True(new FileInfo(shot).Length > 4000, shot + " looks empty");
        }
    }
}
