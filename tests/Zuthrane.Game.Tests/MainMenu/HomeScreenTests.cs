using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The home screen headless over the real local server: a fresh account's start, its eggs, hatches and reports.</summary>
public class HomeScreenTests
{
    [Fact]
    public void A_fresh_account_hatches_its_first_eggs_and_its_gold_box_and_rank_grow()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var header = bed.Manager.Header;
        var startGold = bed.Cache.User.User.gold;
        Assert.Equal(startGold, header.Gold);
        // The day's login bonus was received after the player's data came in.
        var serverGold = Convert.ToInt32(bed.Sql("SELECT gold FROM users WHERE id = $id", ("$id", bed.UserId)));
        // Its gold shows in the header at once, before any later answer brings the player's record.
        Assert.Equal(serverGold, header.Gold);
        Assert.Equal((1, 0, 10), (header.Rank, header.EggCount, header.NextExp));
        Assert.Equal(bed.Text("MAINMENU_TITLE"), header.Title);
        Assert.Equal(("home", true, true), (header.IconAssetName, header.IsMainMenuScene, header.IsTitle));

        // Every place of a new tree is due at once: the normal egg on place 0, the server's eggs on places 1 to 14.
        var context = manager.MainMenuContext;
        Assert.Equal(15, context.Eggs.Count);
        Assert.All(context.Eggs, place => Assert.False(place.IsBlank));
        Assert.All(context.Eggs, place => Assert.False(place.IsDummy));
        var rewards = manager.UserEggs.ToDictionary(e => e.id, e => bed.Cache.Master.GetRewardItem(e.rewardItemId)!);
        var gold = rewards.Values.Where(r => r.gameObjectType == (int)ResourceType.Gold).Sum(r => r.gameObjectAmount);
        var monsters = rewards.Values.Count(r => r.gameObjectType == (int)ResourceType.Monster);

        // A stamina reminder from an earlier quest start: the rank the taps reach refills stamina and drops it.
        LocalNotificationWrapper.ReserveStaminaNotification(3600);
        Assert.Contains("stamina", Reminders.ScheduledTypes());
        var rankUpShown = false;
        for (var i = 0; i < 15; i++)
        {
            // A return from the hatch performance rebuilds the places; each tap takes the place as it is now.
            var place = context.Eggs[i];
            Assert.False(place.IsBlank);
            place.OnTouchEgg(place);
            // A second tap of the same frame finds the egg already taken.
            place.OnTouchEgg(place);
            bed.Host.Step();
            if (manager.RankUpContext.AfterRank == 2 && !rankUpShown)
            {
                rankUpShown = true;
                Assert.Equal((1, 0), (manager.RankUpContext.BeforeRank, header.CurrentExp));
                Assert.True(manager.RankUpContext.AfterCurrentStamina <= manager.RankUpContext.AfterMaxStamina * 2);
                // The dialog stands on screen with what it was given; its own OK lets the tap go on.
                bed.Host.StepSeconds(0.5);
                var shown = bed.Host.World.Find("UIRankUp") ?? throw new Xunit.Sdk.XunitException("the rank-up dialog is not on screen");
                string Shown(string part) => shown.FindChild(part)!.GetComponent<Zuthrane.Engine.UI.Label>()!.Text;
                Assert.Equal(("1", "▶ 2", bed.Text("STAMINA_MAX")), (Shown("Rank/Before"), Shown("Rank/After"), Shown("Stamina/Label")));
                Assert.Equal("▶ " + manager.RankUpContext.AfterCurrentStamina, Shown("Stamina/After"));
                // A token monster's hatch asks for a store review over it; the player answers that first.
                if (bed.Manager.YesNoDialog.Text == bed.Text("SYSTEM_MESSAGE57"))
                {
                    bed.Manager.YesNoDialog.OnSelectCancel();
                    bed.Host.StepSeconds(0.5);
                }
                var hit = Zuthrane.Engine.UI.HeadlessHostUIExtensions.Click(bed.Host, "UIRankUp/Ok");
                Assert.True(hit is { Name: "Ok" or "Label" }, "the rank-up's OK was covered by " + hit?.Name + " under " + hit?.Parent?.Name + ": " + bed.Manager.YesNoDialog.Text);
                bed.Host.Step();
                bed.Host.StepSeconds(0.5);
                // The tap goes on with a server call; on a loaded machine its answer may come after those frames.
                Assert.True(bed.Host.RunUntilReal(() => bed.Host.World.Find("UIRankUp") is null, TimeSpan.FromSeconds(20)), "the rank-up dialog stayed");
            }
            FinishPerformance(bed, manager);
        }

        Assert.True(rankUpShown, "the tenth tap did not show the rank-up");
        Assert.Equal(15, header.EggCount);
        Assert.All(context.Eggs, place => Assert.True(place.IsBlank));
        // Reports went out meanwhile (the normal egg's at once, the rank-up's, the periodic ones); none named an egg twice.
        Assert.Equal(15, manager.HatchedUserEggId.Count);
        Assert.Equal(manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Distinct().Count(), manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count);

        // The next periodic report hands the taps to the server, which grants each egg once.
        bed.RunUntil(() => manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count == 0 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the report did not acknowledge the eggs", 40);
        var user = bed.Cache.User.User;
        Assert.Equal(serverGold + gold, user.gold);
        Assert.Equal(monsters, user.monsterCountInMonsterBox);
        Assert.Equal((2, 15), (user.rank, user.totalHatchedEggCount));
        Assert.Equal(2, header.Rank);
        Assert.DoesNotContain("stamina", Reminders.ScheduledTypes());
        Assert.Contains(bed.Analytics.Events, e => e.Name == "player_level_up");
        bed.RunUntil(() => header.Gold == startGold + gold, "the header's gold did not count up");

        // The emptied timed places stay empty for the birth interval, measured from their taps.
        Assert.All(context.Eggs.Skip(1), place => Assert.True(place.IsBlank));
        Assert.All(Enumerable.Range(1, 14), i => Assert.InRange(
            (MainMenuStateMain.LoadNextHatchAt(i) - MainMenuTestBed.StartUtc).TotalSeconds, 179, 181 + 60));
    }

    /// <summary>Plays a hatch performance that a tap started through to its OK.</summary>
    private static void FinishPerformance(MainMenuTestBed bed, MainMenuStateManager manager)
    {
        if (manager.CurrentState is not MainMenuStateHatch)
        {
            return;
        }
        var hatched = manager.HatchedMonsterContext!;
        bed.RunUntil(() => hatched.IsAfterAnimation, "the reveal did not end");
        Assert.Equal("Got " + hatched.PerformanceMonsterName, hatched.HATCH_TEXT);
        hatched.OnSelectOK();
        bed.Host.Step();
        Assert.IsType<MainMenuStateMain>(manager.CurrentState);
    }

    [Fact]
    public void The_home_views_bind_cleanly_to_their_view_models()
    {
        using var host = new HeadlessHost();
        (ViewBuilder View, Zuthrane.Game.Framework.Binding.IContext Context)[] views =
        [
            (MainMenuViews.MainMenu(), MainMenuContextWithEggs()),
            (MonsterBoxViews.Monster(), new MonsterContext()),
            (MainMenuViews.MonsterChildView(), new EggMonsterContext()),
            (MonsterBoxViews.HatchedMonster("UIMonsterHatch"), new HatchedMonsterContext()),
            (MainMenuViews.HatchingBanner(), new HatchingBannerContext()),
            (MonsterBoxViews.RankUp(), new RankUpContext()),
            (MainMenuViews.WorldTreeEggData(), WorldTreeWithRow()),
            (MainMenuViews.LoginBonus(), LoginBonusWithDialog()),
            (IncubateView.Build(), new IncubateContext()),
        ];
        foreach (var (view, context) in views)
        {
            ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, host);
        }
    }

    [Fact]
    public void The_view_gives_every_egg_place_and_the_five_ground_anchors()
    {
        using var host = new HeadlessHost();
        var context = MainMenuContextWithEggs();
        ViewBindingCheck.AssertBindsCleanly(MainMenuViews.MainMenu().Instantiate(), context, host);
        var anchors = context.MonsterAnchorFront!.Owner.Children.Count + context.MonsterAnchorBack!.Owner.Children.Count;
        Assert.True(anchors >= MainMenuStateInit.GroundAnchorCount, $"{anchors} ground anchors");
        Assert.All(context.Eggs, place => Assert.NotNull(place.FXAnchor));
        Assert.NotNull(context.BoxAnchor);
        Assert.NotNull(context.MonsterChildAnchor);
    }

    private static MainMenuContext MainMenuContextWithEggs()
    {
        // The egg layer shows while the main state runs.
        var context = new MainMenuContext { IsEggPlace = true };
        for (var i = 0; i < 15; i++)
        {
            context.Eggs.Add(new EggPlaceContext { UserEggPlaceIndex = i });
        }
        return context;
    }

    private static WorldTreeEggDataContext WorldTreeWithRow()
    {
        var context = new WorldTreeEggDataContext();
        context.EggData.Add(new WorldTreeEggContext { Name = "Sprout", IsMonster = true });
        return context;
    }

    private static LoginBonusContext LoginBonusWithDialog()
    {
        var context = new LoginBonusContext();
        var dialog = new LoginBonusDialogContext { IsShow = true };
        dialog.LoginBonusContents.Add(new LoginBonusContentContext { IsCurrentReceive = true });
        context.LoginBonusDialogs.Add(dialog);
        return context;
    }
}
