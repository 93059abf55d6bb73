/*
 * Plays quests through the battle scene and compares three views of the outcome: the battle log,
 * the result screens and the server's database rows. Each test sets the skip preference, seeds the
 * random generator and starts the quest before loading the scene, because the battle depends on
 * all three. It then waits for the log result, checks it, and steps through the following screens
 * by calling their contexts' handlers or clicking. The cases cover a full win, a rejoin at the
 * last wave and a defeat.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.Ingame;

/// <summary>A started quest played in the battle scene from the briefing to its result, over the real local server.</summary>
[Collection(QuestScenesCollection.Name)]
public sealed class IngameFlowTests
{
    private const int Quest = 1;

    /// <summary>The tutorial's quest is won by any party of level 1; the next quest of its dungeon is not.</summary>
    private const int LostQuest = 2;

    /// <summary>
    /// Runs the same seeded quest with and without skipping; both must give the same rewards and
    /// log, as skipping may change the presentation but not the outcome.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_three_wave_quest_is_won_and_its_rewards_and_experience_reach_the_server_once(bool skip)
    {
        // Monsters of level 1, as the first quest expects: each foe takes several hits, so the log outgrows its page.
        using var bed = new IngameSceneTestBed(1, 7, 14, 21);
        bed.Host.World.Preferences.SetInt(IngamePrefs.IsSkip, skip ? 1 : 0);
        // A fixed seed makes the fight repeatable. Another seed can change the number of log
        // lines, which the paging checks below depend on.
        GameRandom.InitState(20261230);
        bed.StartQuest(Quest, dungeonId: 1);
        // Read after the quest has started, so whatever starting it changes is not mixed into the
        // rewards compared later.
        var goldBefore = bed.Scalar("SELECT gold FROM users WHERE id = $user");
        var gemsBefore = bed.Scalar("SELECT free_gems FROM users WHERE id = $user");
        var rankBefore = bed.Scalar("SELECT rank FROM users WHERE id = $user");
        var monsterExpBefore = bed.Scalar("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $user");

        bed.Loader.LoadScene(SceneType.Ingame, null, false);
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
        var manager = bed.Scene<IngameScene>().Manager;
        bed.Until(() => manager.IngameWaveContext is not null, "the battle setup");
        var wave = manager.IngameWaveContext!;
        Assert.Equal(skip, wave.IsSkip.Value);
        Assert.Equal(3, wave.WaveTotal);
        bed.Until(() => manager.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 120);

        // Every wave was fought and won, in order, each ended with its WIN line.
        Assert.True(manager.isWin);
        var lines = manager.LogContents.OfType<LogContentSystemContext>().Select(l => l.Text.Value).ToList();
        // Comparing the whole filtered sequence rules out a LOSE line and a fourth result as well
        // as a missing WIN.
        Assert.Equal(new[] { "WIN", "WIN", "WIN" }, lines.Where(l => l is "WIN" or "LOSE"));
        // The wave lines carry more text after a space, so just the first word is compared.
        Assert.Equal(new[] { "Wave1", "Wave2", "Wave3" }, lines.Where(l => l.StartsWith("Wave", StringComparison.Ordinal)).Select(l => l.Split(' ')[0]));
        Assert.Contains(manager.LogContents.OfType<LogContentActionContext>(), a => a.IsSkill.Value && a.ResultText.Value.Length > 0);
        // Ties the log to the playback: as many results were replayed as there are action lines.
        Assert.Equal(manager.LogContents.OfType<LogContentActionContext>().Count(), manager.ReplayedResults);
        // The log page holds more lines than it shows: none is drawn past its area onto the buttons below.
        bed.Host.Step(3);
        var rows = bed.Host.World.Find("LogResultMenu/Rows")!;
        // A precondition for the next checks: with a log that fits the page, neither clipping nor
        // scrolling would be put to the test.
        Assert.True(manager.LogContents.Count > 11, "a log of " + manager.LogContents.Count + " lines fits the page");
        Zuthrane.Game.Tests.TestBeds.DrawnParts.AssertInside(Zuthrane.Game.Tests.TestBeds.DrawnParts.Under(bed.Host, rows),
            Zuthrane.Game.Tests.TestBeds.DrawnParts.Area(rows), "a log line");
        // The page scrolls: the wheel brings the newest line in and the oldest back.
        var logRows = rows.FindChild("Rows")!.Children.Where(c => c.ActiveSelf).ToList();
        // Both edges must lie within the page, with half a unit of tolerance for rounding. On a
        // page from 100 to 500, a row starting at 99.6 is in and one starting at 99.4 is out.
        bool InPage(SceneObject row) => UIGeometry.ScreenBounds(row.Box, row.Box.Rect).YMin >= DrawnParts.Area(rows).YMin - 0.5f
            && UIGeometry.ScreenBounds(row.Box, row.Box.Rect).YMax <= DrawnParts.Area(rows).YMax + 0.5f;
        Assert.Equal((true, false), (InPage(logRows[0]), InPage(logRows[^1])));
        // A negative wheel delta moves towards the newest line, a positive one back to the oldest.
        // The second of stepping after each lets the scroll come to rest before positions are
        // read.
        bed.Host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(rows.Box), new System.Numerics.Vector2(0f, -100f));
        bed.Host.StepSeconds(1);
        Assert.Equal((false, true), (InPage(logRows[0]), InPage(logRows[^1])));
        bed.Host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(rows.Box), new System.Numerics.Vector2(0f, 100f));
        bed.Host.StepSeconds(1);
        Assert.True(InPage(logRows[0]), "the oldest line did not come back");
        // The bars follow the logic once the last results are in.
        foreach (var character in manager.BattleContext.GetCharacters())
        {
            // The logic may take health below zero while a bar stops at empty: -12 in the logic
            // must show as 0.
            Assert.Equal(Math.Max(0, character.CurrentParameter.Hp), manager.GetMonsterViewContext(character.BattleId)!.StatusContext.CurrentHealth);
        }

        var head = manager.IngameResultHeadContext!;
        Assert.True(head.IsWin.Value);
        Assert.Equal(100, head.Gold.Value);
        Assert.Equal(2, bed.Cache.Quest.NextQuestId);

        // Granted on the server, once.
        Assert.Equal(goldBefore + 100, bed.Scalar("SELECT gold FROM users WHERE id = $user"));
        Assert.Equal(gemsBefore + 20, bed.Scalar("SELECT free_gems FROM users WHERE id = $user"));
        // The rise is also needed further down, where the rank-up dialog is expected.
        Assert.True(bed.Scalar("SELECT rank FROM users WHERE id = $user") > rankBefore, "the rank rose");
        Assert.True(bed.Scalar("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $user") > monsterExpBefore, "the party gained experience");
        Assert.Equal(1, bed.Scalar("SELECT clear_count FROM user_quests WHERE user_id = $user AND quest_id = 1"));
        // The progress row is gone once the quest has ended, so there is no battle left to rejoin.
        Assert.Equal(0, bed.Scalar("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $user"));

        // Both reminders must exist before the rank-up screen runs, or the later check could not
        // tell a dropped one from one never scheduled.
        Reminders.ScheduleEggAndStamina();
        manager.IngameLogResultContext!.OnSelectNext();
        // The rank is 0 until the context has been filled, so this waits for its data and not just
        // for the object.
        bed.Until(() => manager.RankUpContext!.AfterRank > 0, "the rank-up dialog");
        Assert.Equal((int)rankBefore, manager.RankUpContext!.BeforeRank);
        // The rise refilled stamina: its reminder is dropped, the egg's stays.
        Assert.Equal(["egg"], Reminders.ScheduledTypes());
        // The dialog stands on screen with the ranks and stamina it was given, and its own OK goes on.
        bed.Host.StepSeconds(0.5);
        var shown = bed.Host.World.Find("UIRankUp") ?? throw new Xunit.Sdk.XunitException("the rank-up dialog is not on screen");
        string Shown(string part) => shown.FindChild(part)!.GetComponent<Zuthrane.Engine.UI.Label>()!.Text;
        Assert.Equal((rankBefore.ToString(), "▶ " + manager.RankUpContext.AfterRank), (Shown("Rank/Before"), Shown("Rank/After")));
        Assert.Equal(("/" + manager.RankUpContext.AfterMaxStamina, bed.Texts.GetText("RANK")), (Shown("Stamina/AfterMax"), Shown("Rank/Label")));
        // A null result would mean that the click found no button; the dialog must then leave the
        // world through its own OK.
        Assert.NotNull(bed.Host.Click("UIRankUp/Ok"));
        bed.Host.StepSeconds(0.5);
        Assert.Null(bed.Host.World.Find("UIRankUp"));
        var result = manager.IngameResultContext!;
        // The cards and the handler are awaited together, because OnSelectNext below needs the
        // handler to be set.
        bed.Until(() => result.Monsters.Count == 3 && result.SelectNext is not null, "the result cards");
        Assert.Equal(100, result.Gold.Value);
        var cards = result.Monsters.OfType<IngameMonsterExpContext>().ToList();
        // Compared as sequences, so the cards must also follow the party's order.
        Assert.Equal(bed.UserMonsterIds, cards.Select(c => c.UserMonsterId.Value));
        // A division by zero would give NaN or infinity, which no gauge can show; the rate must be
        // a share from 0 to 1.
        Assert.All(cards, c => Assert.True(float.IsFinite(c.ExpRate) && c.ExpRate is >= 0 and <= 1, "a finite gauge"));
        Assert.True(float.IsFinite(result.UserExp.Value!.ExpRate));

        result.OnSelectNext();
        var rewards = manager.IngameResultMonsterContext!;
        // The first clear offers the next quest of the dungeon.
        Assert.Equal(bed.Texts.GetText("INGAME_TEXT10"), rewards.INGAME_TEXT8.Value);
        rewards.OnSelectQuest();
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
        Assert.Equal(Game.Api.QuestFromType.IngameResult, bed.Cache.Quest.QuestSelect);
        // Playing the quest must leave the player's skip setting as it was.
        Assert.Equal(skip ? 1 : 0, bed.Host.World.Preferences.GetInt(IngamePrefs.IsSkip));

        // Pairs each of these views with a context of its type and checks the bindings on a fresh
        // instance. The wave and header contexts come from the played battle; the others are new,
        // so their views must also bind to contexts that hold no data yet.
        foreach (var (view, context) in new (ViewBuilder, Game.Framework.Binding.Context)[]
        {
            (IngameViews.Wave(), wave), (IngameViews.LogResult(), new IngameLogResultContext()), (IngameViews.ResultHeader(), head),
            (IngameViews.Result(), new IngameResultContext()), (IngameViews.ResultMonster(), new IngameResultMonsterContext()),
            (IngameViews.LostResult(), new IngameLostResultContext()), (MonsterBoxViews.RankUp(), new RankUpContext()),
            (MonsterBoxViews.HatchedMonster("HatchedMonster", withShare: false), new HatchedMonsterContext()), (IngameViews.WaveCutin(), new IngameWaveCutinContext()),
            (IngameViews.SkillCutin(false), new SkillCutinContext()), (IngameViews.Monster(), new MonsterViewContext()),
        })
        {
            ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, bed.Host);
        }
    }

    [Fact]
    public void A_rejoin_fights_the_wave_the_server_reports_as_its_boss_wave()
    {
        // Monsters of level 1, as the first quest expects: each foe takes several hits, so the log outgrows its page.
        using var bed = new IngameSceneTestBed(1, 7, 14, 21);
        bed.Host.World.Preferences.SetInt(IngamePrefs.IsSkip, 1);
        GameRandom.InitState(3);
        bed.StartQuest(Quest, dungeonId: 1);
        // The first two waves were fought before the game was closed.
        for (var i = 0; i < 2; i++)
        {
            var start = new Game.Api.QuestStartBattleApi();
            start.Request.questId = Quest;
            bed.Run(start.SendRequest((status, _) => Assert.Equal(Protocol.Api.StatusCode.Success, status)));
            var end = new Game.Api.QuestEndBattleApi();
            end.Request.questId = Quest;
            bed.Run(end.SendRequest((status, _) => Assert.Equal(Protocol.Api.StatusCode.Success, status)));
        }

        bed.Loader.LoadScene(SceneType.Ingame, null, false);
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
        var manager = bed.Scene<IngameScene>().Manager;
        bed.Until(() => manager.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 120);
        Assert.Equal(3, manager.IngameWaveContext!.WaveCurrent);
        Assert.True(manager.BattleContext.IsBoss, "the last wave is the boss wave");
        // The log must begin at the rejoined wave: a line for Wave1 or Wave2 would mean that
        // finished waves were fought again.
        Assert.Equal(new[] { "Wave3" }, manager.LogContents.OfType<LogContentSystemContext>()
            .Select(l => l.Text.Value.Split(' ')[0]).Where(t => t.StartsWith("Wave", StringComparison.Ordinal)));
        Assert.True(manager.isWin);
        Assert.Single(manager.LogContents.OfType<LogContentSystemContext>(), l => l.Text.Value == "WIN");
        Assert.Equal(1, bed.Scalar("SELECT clear_count FROM user_quests WHERE user_id = $user AND quest_id = 1"));
    }

    [Fact]
    public void A_lost_battle_reaches_the_lose_result_grants_nothing_and_frees_the_player()
    {
        // One monster of level 1 is the whole party, too weak for this quest.
        using var bed = new IngameSceneTestBed(1, 1);
        bed.Host.World.Preferences.SetInt(IngamePrefs.IsSkip, 1);
        GameRandom.InitState(7);
        // The quest before it was cleared, which opens it.
        bed.Sql("INSERT INTO user_quests (user_id, quest_id, clear_count) VALUES ($user, $quest, 1)", ("$user", bed.UserId), ("$quest", Quest));
        bed.StartQuest(LostQuest, dungeonId: 1);
        // Taken after the start, so the comparison at the end covers the battle and its result
        // alone.
        var gold = bed.Scalar("SELECT gold FROM users WHERE id = $user");
        var exp = bed.Scalar("SELECT total_exp FROM user_monsters WHERE user_id = $user");
        bed.Loader.LoadScene(SceneType.Ingame, null, false);
        bed.Until(() => bed.ActiveScene == "Ingame", "the battle scene");
        var manager = bed.Scene<IngameScene>().Manager;
        bed.Until(() => manager.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 120);

        Assert.False(manager.isWin);
        Assert.Equal("LOSE", manager.LogContents.OfType<LogContentSystemContext>().Last().Text.Value);
        Assert.False(manager.IngameResultHeadContext!.IsWin.Value);
        Assert.Equal(0, manager.IngameResultHeadContext.Gold.Value);
        // Without a progress row the player is no longer bound to the lost quest.
        Assert.Equal(0, bed.Scalar("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $user"));
        Assert.Equal((gold, exp), (bed.Scalar("SELECT gold FROM users WHERE id = $user"), bed.Scalar("SELECT total_exp FROM user_monsters WHERE user_id = $user")));

        manager.IngameLogResultContext!.OnSelectNext();
        // Waits for the state and its context, since the lines below use the context at once.
        bed.Until(() => manager.CurrentState is IngameStateLostResult && manager.IngameLostResultContext is not null, "the lost result");
        Assert.Equal(bed.Texts.GetText("INGAME_TIPS1_TITLE"), manager.IngameLostResultContext!.INGAME_TIPS1_TITLE.Value);
        // Retry does not restart the battle directly: it leads to the quest scene, and QuestSelect
        // tells that scene the player came from a defeat.
        manager.IngameLostResultContext.OnSelectRetry();
        bed.Until(() => bed.ActiveScene == "Quest", "the quest scene");
        Assert.Equal(Game.Api.QuestFromType.IngameLose, bed.Cache.Quest.QuestSelect);
    }
}
