using Zuthrane.Engine;
using Zuthrane.Game.Scenes.MainMenu;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The home screen's start (the news of the day) and its exit (the last report), over the real local server.</summary>
public class StartAndLeaveTests
{
    [Fact]
    public void The_news_opens_on_the_first_visit_of_the_day_only_and_the_badge_stays_while_news_are_new()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        var news = bed.Manager.NewsDialog;
        Assert.True(news.IsOpen);
        Assert.Equal(bed.Text("NOTIFICATION_TITLE"), news.Context.NoticeText);
        Assert.True(manager.MainMenuContext.HasNewNotification);
        Assert.False(Prefs.HasKey(MainMenuStateInit.NoticeReadAtKey));

        // Reading each news marks it read on the server; the badge follows what is still new.
        foreach (var row in news.Context.NewsList.ToList())
        {
            row.OnSelectNewsListContent();
            row.OnSelectBack();
        }

        news.Context.OnSelectClose();
        Assert.Equal(bed.Host.Clock.UtcNow, MainMenuStateManager.ReadUtc(MainMenuStateInit.NoticeReadAtKey));
        bed.RunUntil(() => !manager.MainMenuContext.HasNewNotification, "the news stayed new");

        bed.Manager.CommonDialog.OnSelectOK();
        manager.MainMenuContext.OnSelectQuest();
        bed.RunUntil(() => bed.ActiveScene == GetSceneName(SceneType.Quest), "the quests did not open");
        var again = bed.EnterMainMenu();
        Assert.False(bed.Manager.NewsDialog.IsOpen);
        Assert.False(again.MainMenuContext.HasNewNotification);
    }

    [Fact]
    public void Leaving_waits_for_a_report_under_way_then_reports_the_last_taps()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var state = Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        // Eggs of gold keep the main state running (a new monster would leave for its performance).
        var gold = manager.MainMenuContext.Eggs.Skip(1)
            .Where(p => bed.Cache.Master.GetRewardItem(p.RewardItemId)?.gameObjectType == (int)Zuthrane.Protocol.Models.ResourceType.Gold)
            .Take(4).ToList();
        Assert.True(gold.Count >= 2, "the new tree holds fewer than two gold eggs");
        var places = gold.SkipLast(1).ToList();
        var last = gold[^1];
        foreach (var place in places)
        {
            place.OnTouchEgg(place);
        }
        bed.Host.Step();
        state.UpdateWorldTree(false);
        bed.Host.Step();
        Assert.True(manager.IsCallingWorldTreeUpdateStatusApi);
        last.OnTouchEgg(last);
        bed.Host.Step();

        manager.MainMenuContext.OnSelectMonsterBox();
        bed.RunUntil(() => bed.ActiveScene == GetSceneName(SceneType.MonsterBox), "the monster box did not open");

        // Every tap reached the server, the one after the running report too.
        Assert.Equal((long)gold.Count, bed.Sql("SELECT total_hatched_egg_count FROM users WHERE id = $id", ("$id", bed.UserId)));
        foreach (var id in places.Append(last).Select(p => p.UserEggId))
        {
            Assert.NotNull(bed.Sql("SELECT hatched_at FROM user_eggs WHERE id = $id", ("$id", id)));
        }
        Assert.False(bed.Manager.Header.IsMainMenuScene);
    }
}
