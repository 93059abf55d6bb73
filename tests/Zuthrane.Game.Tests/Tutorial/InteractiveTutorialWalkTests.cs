using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Tutorial;

/// <summary>
/// A new player plays the interactive tutorial over the real local server, pressing its next button and tapping
/// through its holes as a finger would; the server's data is checked after each part.
/// </summary>
[Collection(QuestScenesCollection.Name)]
public sealed class InteractiveTutorialWalkTests
{
    [Fact]
    public void A_new_player_walks_the_whole_tutorial_through_hatching_a_quest_a_mission_and_the_free_draw()
    {
        using var bed = new TutorialTestBed();
        var tutorial = bed.Driver;
        WalkHome(bed);
        Assert.Equal(23, tutorial.Step);
        WalkQuest(bed);
        Assert.Equal(52, tutorial.Step);
        WalkMissionAndDraw(bed);

        // The closing texts; the last one ends the tutorial.
        for (var step = 63; step < 69; step++)
        {
            Assert.Equal(step + 1, tutorial.PressNext());
        }
        Assert.Equal(bed.Texts.GetText("INTERACTIVE_TUTORIAL_TEXT51", "Keeper"), tutorial.Text);
        tutorial.PressNext();
        Assert.False(tutorial.Controller.IsPlayingInteractiveTutorial);
        Assert.Equal(InteractiveTutorialSubType.None, tutorial.SubStep);
        Assert.False(tutorial.Controller.IsOpen);
        var finish = Assert.Single(bed.Analytics.Events, e => e.Name == Zuthrane.Game.App.Services.Analytics.AnalyticsEvents.EventFinishTutorial);
        Assert.Single(bed.Analytics.Events, e => e.Name == Zuthrane.Game.App.Services.Analytics.AnalyticsEvents.EventStartTutorial);

        // Outside the tutorial every button of the home screen leads where it says.
        // The home screen's own load may still be running (its calls answer in real time); a change asked for
        // meanwhile is dropped by the loader, as a tap under the fade is.
        bed.Until(() => !bed.Loader.IsProcessing && bed.Scene<MainMenuScene>()?.Manager.CurrentState is MainMenuStateMain, "the home screen at rest");
        bed.Scene<MainMenuScene>()!.Manager.MainMenuContext.Invoke("SelectFormation");
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Formation), "the formation screen after the tutorial");
    }

    [Fact]
    public void The_battle_leads_on_when_the_allies_end_the_last_wave_before_the_first_monster_has_acted()
    {
        using var bed = new TutorialTestBed();
        WalkHome(bed);
        WalkQuest(bed, afterParty: () =>
        {
            // The first monster as it hatched and as slow as it can be, beside allies grown to the top level: they
            // end every wave before its turn comes.
            const string firstOfParty = "SELECT user_monster_id1 FROM user_monster_parties WHERE user_id = $user AND party_number = 1 AND user_monster_id1 <> 0";
            bed.Sql($"UPDATE user_monsters SET level = 1, speed_unique = 0 WHERE user_id = $user AND id = ({firstOfParty})", ("$user", bed.UserId));
            bed.Sql("UPDATE user_monsters SET level = 70, hp_unique = 15, attack_unique = 15, magic_attack_unique = 15, defense_unique = 15, " +
                $"magic_defense_unique = 15, speed_unique = 15 WHERE user_id = $user AND id <> ({firstOfParty})", ("$user", bed.UserId));
        }, atFirstMonsterStep: battle =>
        {
            // The step came with the wave over, won, and the first monster's charged skill never used.
            Assert.True(battle.Logic!.IsGameEnd(), "the last wave is over when the step after the first monster's turn comes");
            Assert.True(battle.Logic.IsWin(), "the allies won the last wave");
            Assert.True(battle.BattleContext.GetCharacter(0)!.Skills[0]!.CanUsable(), "the first monster never used its charged skill");
        });
        Assert.Equal(52, bed.Driver.Step);
        WalkMissionAndDraw(bed);
        Assert.Equal(63, bed.Driver.Step);
    }

    [Fact]
    public void A_game_started_again_in_the_middle_plays_no_tutorial_and_every_button_works()
    {
        using var bed = new TutorialTestBed();
        var tutorial = bed.Driver;
        bed.Loader.LoadScene(SceneType.MainMenu, null, false);
        bed.UntilStep(0);
        for (var step = 0; step < 5; step++)
        {
            tutorial.PressNext();
        }
        var menu = bed.Scene<MainMenuScene>()!.Manager;
        // The connecting indicator takes taps while the home screen's calls are out.
        bed.Until(() => !bed.Network.IsCalling, "the home screen's calls");
        tutorial.TapThroughHole();
        bed.Until(() => menu.CurrentState is MainMenuStateHatch, "the first hatch");
        DismissHatch(bed, menu);
        bed.UntilStep(6);
        bed.Until(() => bed.Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user") == 1, "the first monster on the server");
        const long monsters = 1;

        // The game starts again: the tutorial kept nothing but the mark that it was offered.
        bed.Manager.InteractiveTutorialController = new Zuthrane.Game.Tutorial.InteractiveTutorialController();
        Assert.Equal(1, Prefs.GetInt(MainMenuStateInit.FirstTutorialKey));
        var before = menu;
        bed.Until(() => !bed.Loader.IsProcessing, "the loader at rest");
        bed.Loader.LoadScene(SceneType.MainMenu, null, false);
        // The home screen that stood before meets the state at once: wait for the new one.
        bed.Until(() => bed.Scene<MainMenuScene>()?.Manager is { CurrentState: MainMenuStateMain } again && !ReferenceEquals(again, before), "the home screen again");
        menu = bed.Scene<MainMenuScene>()!.Manager;
        bed.Host.StepSeconds(1);
        Assert.False(tutorial.Controller.IsPlayingInteractiveTutorial);
        Assert.False(tutorial.Controller.IsOpen);
        Assert.Equal(0, tutorial.Controller.StepCount);
        // As for any player: the login bonus, and the tree grows its eggs again.
        bed.Until(() => bed.Count("SELECT COUNT(*) FROM user_login_bonuses WHERE user_id = $user") > 0, "the login bonus on the server");
        Assert.Equal(monsters, bed.Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user"));
        Assert.Single(bed.Analytics.Events, e => e.Name == Zuthrane.Game.App.Services.Analytics.AnalyticsEvents.EventStartTutorial);
        bed.Until(() => !bed.Loader.IsProcessing, "the home screen's load to end");
        menu.MainMenuContext.Invoke("SelectParty");
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Party), "the party screen outside the tutorial");
    }

    /// <summary>Steps 52 to 62: the mission's reward, the gems, home, the free draw and home again.</summary>
    internal static void WalkMissionAndDraw(TutorialTestBed bed)
    {
        var tutorial = bed.Driver;
        var gems = bed.Count("SELECT free_gems FROM users WHERE id = $user");
        bed.Until(() => bed.Scene<MainMenuScene>()?.Manager.CurrentState is MainMenuStateMain, "the home screen's buttons");
        var hit = tutorial.TapThroughHole();
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Mission), "the mission scene (tap reached " + Hits.PathOf(hit) + ")");
        bed.UntilStep(53);
        var mission = bed.Scene<Zuthrane.Game.Scenes.Mission.MissionScene>()!.Manager;
        // A tab tapped while the first page loads is dropped, as the screen drops every tap meanwhile.
        bed.Until(() => mission.CurrentState is Zuthrane.Game.Scenes.Mission.MissionStateMain { IsUpdating: false }, "the mission list");
        TapThrough(bed, 54, "the main tab");
        bed.Until(() => mission.MissionSceneContext?.Missions.Count > 0, "the main missions");
        // Only the tutorial's mission is offered to receive, first in the list.
        var first = mission.MissionSceneContext!.Missions[0];
        Assert.Equal((Zuthrane.Game.Scenes.Mission.MissionStateMain.TutorialMissionId, true), (first.MissionId, first.IsComplete));
        Assert.Single(mission.MissionSceneContext.Missions, m => m.IsComplete);
        TapThrough(bed, 55, "the mission's receive button");
        TapThrough(bed, 56, "the receipt's OK");
        bed.Until(() => mission.CurrentState is Zuthrane.Game.Scenes.Mission.MissionStateMain { IsUpdating: false }, "the mission list again");
        Assert.Equal(3L, bed.Count($"SELECT status FROM user_missions WHERE user_id = $user AND mission_id = {Zuthrane.Game.Scenes.Mission.MissionStateMain.TutorialMissionId}"));
        Assert.Equal(gems + 100, bed.Count("SELECT free_gems FROM users WHERE id = $user"));
        Assert.Equal(57, tutorial.PressNext());
        Assert.Equal(58, tutorial.PressNext());
        hit = tutorial.TapThroughHole();
        Assert.Equal(InteractiveTutorialSubType.Gacha, tutorial.SubStep);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "home after the missions (tap reached " + Hits.PathOf(hit) + ")");
        bed.UntilStep(59);
        Assert.Equal(60, tutorial.PressNext());
        bed.Until(() => bed.Scene<MainMenuScene>()?.Manager.CurrentState is MainMenuStateMain, "the home screen's buttons");

        // The free draw: straight to its performance, then the result.
        var monsters = bed.Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user");
        hit = tutorial.TapThroughHole();
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Gacha), "the gacha scene (tap reached " + Hits.PathOf(hit) + ")");
        var gacha = bed.Scene<Zuthrane.Game.Scenes.Gacha.GachaScene>()!.StateManager;
        Assert.Null(gacha.GachaListContext);
        bed.Until(() =>
        {
            if (bed.Host.World.Find("UIGachaProduction/Start") is { } start && gacha.CurrentState is Zuthrane.Game.Scenes.Gacha.GachaStateProduction)
            {
                bed.Host.Click("UIGachaProduction/Start");
                if (bed.Host.World.Find("UIGachaProduction/Skip") is not null)
                {
                    bed.Host.Click("UIGachaProduction/Skip");
                }
            }
            if (gacha.HatchedMonsterContext is { } hatched && hatched.IsAfterAnimation && bed.Host.World.Find("UIGachaHatched/After/Ok") is not null)
            {
                bed.Host.Click("UIGachaHatched/After/Ok");
            }
            return tutorial.Step == 61 && tutorial.Controller.IsOpen;
        }, "the draw's result and step 61", 120);
        Assert.Equal(1L, bed.Count("SELECT draw_count FROM user_gacha_draws WHERE user_id = $user AND gacha_id = 10000"));
        Assert.Equal(monsters + 1, bed.Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user"));
        Assert.Equal(gems + 100, bed.Count("SELECT free_gems FROM users WHERE id = $user"));
        Assert.Equal(62, tutorial.PressNext());
        tutorial.PressNext();
        Assert.Equal(InteractiveTutorialSubType.Mission, tutorial.SubStep);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "home after the draw");
        bed.UntilStep(63);
    }

    /// <summary>Steps 23 to 51: quest button, dungeon, quest, detail, party, the battle's pauses, its log and result.</summary>
    /// <param name="afterParty">Runs once the tutorial's party is on the server, before any screen has read its monsters.</param>
    /// <param name="atFirstMonsterStep">Looks at the battle when the step after the first monster's turn has come.</param>
    internal static void WalkQuest(TutorialTestBed bed, Action? afterParty = null,
        Action<Zuthrane.Game.Scenes.Ingame.IngameStateManager>? atFirstMonsterStep = null)
    {
        var tutorial = bed.Driver;
        var hit = tutorial.TapThroughHole();
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Quest), "the quest scene (tap reached " + Hits.PathOf(hit) + ")");
        bed.UntilStep(24);
        // The tutorial party: the first five monsters of the box, as party 1.
        bed.Until(() => bed.Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $user AND party_number = 1 AND user_monster_id1 <> 0") == 1,
            "the tutorial party");
        afterParty?.Invoke();
        var quest = bed.Scene<Zuthrane.Game.Scenes.Quest.QuestScene>()!.Manager;
        bed.Until(() => quest.QuestDungeonListContext?.Dungeons.Count > 0, "the dungeon list");
        TapThrough(bed, 25, "the dungeon");
        bed.Until(() => quest.QuestSceneContext?.Quests.Count > 0, "the quest list");
        TapThrough(bed, 26, "the quest");
        bed.Until(() => quest.CurrentState is Zuthrane.Game.Scenes.Quest.QuestStateDetail, "the quest detail");
        hit = tutorial.TapThroughHole();
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Party), "the party scene (tap reached " + Hits.PathOf(hit) + ")");
        bed.UntilStep(27);
        var party = bed.Scene<Zuthrane.Game.Scenes.Party.PartyScene>()!.Manager;
        bed.Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the tutorial party on the party screen");
        Assert.True(party.PartySelectContext!.PartyExist.Value, $"party {party.CurrentPartyNumber} of {string.Join(",", party.UserMonsterParties.Select(p => p.partyNumber + ":" + p.userMonsterId1))}");
        Assert.Equal(28, tutorial.PressNext());
        Assert.Equal(29, tutorial.PressNext());
        Assert.Equal(30, tutorial.PressNext());
        var dialogText = "";
        bed.Manager.YesNoDialog.RegisterEvent("Open", () => dialogText = bed.Manager.YesNoDialog.Text ?? "");
        TapThrough(bed, 31, "the battle start", () => "dialog: " + dialogText + " stamina " + bed.Manager.Header.CurrentStamina);
        Assert.True(bed.Manager.YesNoDialog.IsClosed is false);
        hit = tutorial.TapThroughHole();
        Assert.Equal(InteractiveTutorialSubType.IngamePassive, tutorial.SubStep);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Ingame), "the battle (tap reached " + Hits.PathOf(hit) + ")");
        var battle = bed.Scene<Zuthrane.Game.Scenes.Ingame.IngameScene>()!.Manager;

        // The battle: automatic, not skipped; it stands still at each of the tutorial's moments.
        bed.UntilStep(32);
        Assert.Equal((0, 1, 0), (Prefs.GetInt("QUEST_IsSkip", -1), Prefs.GetInt("QUEST_IsAuto", -1), Prefs.GetInt("QUEST_Strategy", -1)));
        bed.Until(() => tutorial.SubStep == InteractiveTutorialSubType.IngameAfterPassive, "the opening passive skills");
        StandsStill(bed, battle);
        Assert.Equal(33, tutorial.PressNext());
        Assert.Equal(34, tutorial.PressNext());
        Assert.Equal(35, tutorial.PressNext());
        StandsStill(bed, battle);
        // The first wave's one weak foe can fall within the frames of the press: its end may already show step 37.
        int[] after36 = [36, 37];
        Assert.Contains(tutorial.PressNext(), after36);
        Assert.Equal(InteractiveTutorialSubType.IngameFirstWave, tutorial.SubStep);
        bed.UntilStep(37, 180);
        var sides = string.Join("; ", battle.BattleContext.GetFriendCharacters(Zuthrane.Battle.Context.BattleSide.Player).Concat(battle.BattleContext.GetFriendCharacters(Zuthrane.Battle.Context.BattleSide.Enemy))
            .Select(c => $"{c.BattleSide} {c.MonsterModel.id} L{c.Level} hp {c.CurrentParameter.Hp}/{c.OriginalParameter.Hp} atk {c.CurrentParameter.Attack}"));
        Assert.True(battle.Logic!.IsWin(), "the first wave was won: " + sides);
        StandsStill(bed, battle);
        Assert.Equal(38, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.IngameBossWave, tutorial.SubStep);
        bed.Until(() => tutorial.Step == 39 && tutorial.Controller.IsOpen,
            "step 39 at the last wave", 300, () => $"wave {battle.IngameWaveContext!.WaveCurrent}/{battle.IngameWaveContext.WaveTotal} state {battle.CurrentState} turn {battle.BattleContext.TeamTurn} replayed {battle.ReplayedResults}");
        Assert.Equal(battle.IngameWaveContext!.WaveTotal, battle.IngameWaveContext.WaveCurrent);
        Assert.True(battle.IngameWaveContext.WaveTotal >= 3, "the tutorial's quest has three waves");
        StandsStill(bed, battle);
        Assert.Equal(40, tutorial.PressNext());
        Assert.Equal(41, tutorial.PressNext());
        Assert.Equal(42, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.IngameActiveSkillCharge, tutorial.SubStep);
        StandsStill(bed, battle);
        var first = battle.BattleContext.GetCharacter(0)!;
        Assert.True(first.Skills[0]!.CanUsable(), "the first monster's first skill is charged in full");
        // The battle is not seeded: the first monster's turn, or the wave's end, can come within the frames of the
        // press that lets the battle go on, and its step may already show 44.
        int[] after43 = [43, 44];
        Assert.Contains(tutorial.PressNext(), after43);
        Assert.Equal(InteractiveTutorialSubType.IngameActiveSkill, tutorial.SubStep);
        bed.UntilStep(44, 180);
        atFirstMonsterStep?.Invoke(battle);
        StandsStill(bed, battle);
        Assert.Equal(45, tutorial.PressNext());
        Assert.Equal(46, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.IngameResult, tutorial.SubStep);

        // The log, the result, the hatched monsters, and home.
        bed.UntilStep(47, 300);
        Assert.True(battle.isWin, "the tutorial's battle was won");
        Assert.Equal(48, tutorial.PressNext());
        bed.Until(() =>
        {
            // A rank-up on the result: the overlay steps aside for the dialog's OK.
            if (!tutorial.Controller.IsOpen && battle.CurrentState is Zuthrane.Game.Scenes.Ingame.IngameStateResult && battle.RankUpContext is { } rank)
            {
                rank.OnSelectOK();
            }
            return tutorial.Controller.DelegateFunc is not null && tutorial.Controller.IsOpen;
        }, "the result's window");
        tutorial.PressNext();
        bed.Until(() =>
        {
            if (battle.HatchedMonsterContext is { IsAfterAnimation: true } hatched && !tutorial.Controller.IsOpen)
            {
                hatched.OnSelectOK();
            }
            return tutorial.Step == 49 && tutorial.Controller.IsOpen;
        }, "step 49 after the hatched monsters", 120);
        Assert.Equal(1, bed.Count("SELECT COUNT(*) FROM user_quests WHERE user_id = $user AND clear_count = 1"));
        Assert.Equal(50, tutorial.PressNext());
        Assert.Equal(51, tutorial.PressNext());
        tutorial.PressNext();
        Assert.Equal(InteractiveTutorialSubType.Mission, tutorial.SubStep);
        Assert.False(tutorial.Controller.IsOpen);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "home after the battle");
        bed.UntilStep(52);
    }

    /// <summary>Taps where the step points and waits for <paramref name="step"/>.</summary>
    private static void TapThrough(TutorialTestBed bed, int step, string what, Func<string>? more = null)
    {
        var hit = bed.Driver.TapThroughHole();
        bed.Until(() => bed.Driver.Step == step && bed.Driver.Controller.IsOpen,
            $"step {step} after tapping {what} (reached {Hits.PathOf(hit)}) {more?.Invoke()}");
    }

    /// <summary>The battle shows nothing new while the tutorial holds it.</summary>
    private static void StandsStill(TutorialTestBed bed, Zuthrane.Game.Scenes.Ingame.IngameStateManager battle)
    {
        var replayed = battle.ReplayedResults;
        var turn = battle.BattleContext.TeamTurn;
        bed.Host.StepSeconds(3);
        Assert.Equal((replayed, turn), (battle.ReplayedResults, battle.BattleContext.TeamTurn));
    }

    /// <summary>Steps 0 to 22: the texts, the first egg, the dummy egg, the eggs up to a rank-up and four more, the egg information.</summary>
    internal static void WalkHome(TutorialTestBed bed)
    {
        var tutorial = bed.Driver;
        bed.Loader.LoadScene(SceneType.MainMenu, null, false);
        bed.Until(() => bed.Scene<MainMenuScene>()?.Manager.CurrentState is MainMenuStateMain, "the home screen");
        bed.UntilStep(0);
        Assert.Equal(InteractiveTutorialType.CreateAcount, tutorial.Controller.CurrentPlayingType);
        Assert.Equal(bed.Text("INTERACTIVE_TUTORIAL_TEXT1"), tutorial.Text);
        for (var step = 0; step < 4; step++)
        {
            Assert.Equal(step + 1, tutorial.PressNext());
            if (step + 1 == 2)
            {
                // The player's name as the sequence was built.
                Assert.Equal(bed.Texts.GetText("INTERACTIVE_TUTORIAL_TEXT3", "Keeper"), tutorial.Text);
            }
        }
        var menu = bed.Scene<MainMenuScene>()!.Manager;
        var rankUp = new DialogWatch(menu.RankUpContext);
        Assert.Equal(5, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.HatchFirstEgg, tutorial.SubStep);
        Assert.False(tutorial.CanPressNext);

        // The first egg: the tree's monster egg, hatched in its own performance (tapped once the home screen's calls
        // are back, as the connecting indicator takes taps while they are out).
        bed.Until(() => !bed.Network.IsCalling, "the home screen's calls");
        var hit = tutorial.TapThroughHole();
        bed.Until(() => menu.CurrentState is MainMenuStateHatch, "the first hatch (tap reached " + Hits.PathOf(hit) + ")");
        Assert.False(tutorial.Controller.IsOpen);
        DismissHatch(bed, menu);
        bed.UntilStep(6);
        Assert.Equal(InteractiveTutorialSubType.None, tutorial.SubStep);
        bed.Until(() => bed.Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user") == 1, "the first monster on the server");

        // The egg beside it: whatever it holds, the tutorial moves on.
        Assert.Equal(7, tutorial.PressNext());
        Assert.Equal(8, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.HatchSecondEgg, tutorial.SubStep);
        hit = tutorial.TapThroughHole();
        Settle(bed, menu, rankUp, () => tutorial.Step == 9, "step 9 after the second egg (tap reached " + Hits.PathOf(hit) + ")");
        Assert.Equal(InteractiveTutorialSubType.None, tutorial.SubStep);

        // Eggs until the rank rises, then until the experience count is 4.
        Assert.Equal(10, tutorial.PressNext());
        Assert.Equal(11, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.HatchUntilRankUp, tutorial.SubStep);
        TapEggsUntil(bed, menu, rankUp, 12);
        Assert.Equal(1, rankUp.Opened);
        // The server raises the rank once the status reports carry the hatches.
        bed.Until(() => bed.Count("SELECT rank FROM users WHERE id = $user") == 2, "the rank on the server");
        // The report that raised it is answered before the next eggs: its answer sets the header's rank and experience
        // from the server's, and one that came in after them would set the experience back under their count.
        bed.Until(() => bed.Manager.Header.Rank == 2 && !menu.IsCallingWorldTreeUpdateStatusApi, "the server's rank-up in the header");
        Assert.Equal(13, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.HatchAllEggs, tutorial.SubStep);
        TapEggsUntil(bed, menu, rankUp, 14);
        Assert.Equal(4, bed.Manager.Header.CurrentExp);
        Assert.Equal(InteractiveTutorialSubType.None, tutorial.SubStep);

        // The world tree's egg information: closed buttons before it, then opened, read and closed.
        Assert.Equal(15, tutorial.PressNext());
        Assert.Equal(InteractiveTutorialSubType.HatchRaremonInfo, tutorial.SubStep);
        Assert.Equal(16, tutorial.PressNext());
        hit = tutorial.TapThroughHole();
        bed.UntilStep(17);
        for (var step = 17; step < 22; step++)
        {
            Assert.Equal(step + 1, tutorial.PressNext());
        }
        hit = tutorial.TapThroughHole();
        Assert.Equal((23, InteractiveTutorialSubType.Quest), (tutorial.Step, tutorial.SubStep));
        // Every tap went to the server as a hatch: the status reports carry them.
        bed.Until(() => bed.Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $user AND status <> 1") >= 14, "the hatches on the server");
    }

    /// <summary>Taps one tree egg after another through the hole until the tutorial shows <paramref name="step"/>.</summary>
    private static void TapEggsUntil(TutorialTestBed bed, MainMenuStateManager menu, DialogWatch rankUp, int step)
    {
        for (var taps = 0; bed.Driver.Step != step; taps++)
        {
            Assert.True(taps < 40, "still no step " + step + " after 40 eggs");
            bed.Until(() => NextEgg(menu) is not null, "an egg to tap before step " + step);
            var egg = NextEgg(menu)!;
            // A panel that closes fades out for a moment and takes the taps meanwhile, as on a device.
            SceneObject hit;
            var tries = 0;
            while (!Hits.IsWithin(hit = bed.Driver.TapAt(Zuthrane.Engine.UI.UIGeometry.ScreenCenter(egg.Box)), egg))
            {
                Assert.True(++tries < 30, $"the egg at {egg.Name} stays covered by {Hits.PathOf(hit)}");
                bed.Host.Step(3);
            }
            Settle(bed, menu, rankUp, () => bed.Driver.Step == step || (menu.CurrentState is MainMenuStateMain && bed.Driver.Controller.IsOpen && NextEgg(menu) != egg),
                $"the egg tap before step {step} (tap {taps} at {egg.Name} reached {Hits.PathOf(hit)})");
        }
        bed.UntilStep(step);
    }

    /// <summary>The view of the first egg on the tree that can be tapped.</summary>
    private static SceneObject? NextEgg(MainMenuStateManager menu)
    {
        var eggs = menu.MainMenu?.Owner.FindChild("Ground/BG/WorldTree/Eggs");
        return eggs?.Children.FirstOrDefault(c => c.ActiveInHierarchy && c.GetComponent<Zuthrane.Game.Framework.Binding.ContextBehaviour>()?.BindContext
            is EggPlaceContext { IsBlank: false, TouchEgg: not null });
    }

    /// <summary>Runs until <paramref name="done"/>, answering the hatch performance and the rank-up dialog as they come.</summary>
    private static void Settle(TutorialTestBed bed, MainMenuStateManager menu, DialogWatch rankUp, Func<bool> done, string what)
    {
        bed.Until(() =>
        {
            if (menu.CurrentState is MainMenuStateHatch && menu.HatchedMonsterContext is { } hatched)
            {
                if (hatched.IsAfterAnimation)
                {
                    hatched.OnSelectOK();
                }
                else
                {
                    hatched.OnSelectSkip();
                }
                return false;
            }
            if (rankUp.IsOpen)
            {
                menu.RankUpContext.OnSelectOK();
                return false;
            }
            return done();
        }, what);
    }

    /// <summary>Follows a dialog's "Open" and "Close".</summary>
    internal sealed class DialogWatch
    {
        public DialogWatch(Zuthrane.Game.Framework.Binding.Context dialog)
        {
            dialog.RegisterEvent("Open", () =>
            {
                IsOpen = true;
                Opened++;
            });
            dialog.RegisterEvent("Close", () => IsOpen = false);
        }

        public bool IsOpen { get; private set; }

        public int Opened { get; private set; }
    }

    private static void DismissHatch(TutorialTestBed bed, MainMenuStateManager menu)
    {
        var hatched = menu.HatchedMonsterContext!;
        hatched.OnSelectSkip();
        bed.Until(() => hatched.IsAfterAnimation, "the hatched monster");
        hatched.OnSelectOK();
        bed.Host.Step(2);
    }
}
