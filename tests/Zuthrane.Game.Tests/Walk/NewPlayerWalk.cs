/*
 * Plays one new account through the game client and checks what happened in the server's SQLite
 * file. Run calls the stages in a fixed order, and each stage leaves the game on the screen where
 * the next one starts, so they can't be reordered freely. A stage waits with Until, taps through
 * Tap, TryTap or the tutorial driver, and compares Count readings taken before and after. The user
 * id found in NewAccount is bound into the queries that follow. The server must begin with no
 * accounts.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Server;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>
/// A new player's first session, from the title to the home screen after a PvP match, driven by taps only and
/// checked against the server's own database at every stage. The same walk runs headless and in the real window.
/// With <paramref name="tutorialPlays"/> the player is led by the interactive tutorial through the hatching, the
/// first quest, a mission's reward and the free draw (every tap on its next button or through its hole); without it
/// (the remote configuration turning the tutorial off) the player hatches, fights and draws on their own.
/// </summary>
public sealed class NewPlayerWalk(IWalkHand hand, LocalServer server, bool tutorialPlays)
{
    public const string PlayerName = "Walker";

    /// <summary>The seed of the server's draws and of the battles: the walk meets the same eggs and fights the same fights every run.</summary>
    public const int Seed = 20261230;

    /// <summary>The first-steps gacha, whose one draw the tutorial makes for free.</summary>
    public const int TutorialGachaId = 10000;

    /// <summary>
    /// The driver gets a function, not the manager itself, so it can ask for the current one when
    /// it needs it. Restart closes and reopens the game in the middle of the walk, and a manager
    /// read here would be one taken before the walk began.
    /// </summary>
    private readonly TutorialDriver _tutorial = new(hand, () => hand.System.Manager);
    /// <summary>
    /// Zero until NewAccount reads it from the only row of users. Scalar binds it as $u, so a
    /// per-user query run before that would look for user 0.
    /// </summary>
    private long _userId;
    /// <summary>
    /// Raised before it is printed, so the first picture is 01-title and the second 02-login. Both
    /// paths share the counter, and a stage added early shifts the numbers of the pictures after
    /// it.
    /// </summary>
    private int _stage;

    public World World => hand.World;

    public void Run()
    {
        Title();
        NewAccount();
        OpeningStory();
        // Both branches have to end on the home screen with quest party 1 saved and, for Growth, a
        // monster left outside that party. The tutorial's branch has no call of Draw because
        // TutorialMissionAndDraw makes its draw before the restart.
        if (tutorialPlays)
        {
            TutorialHatching();
            TutorialQuest();
            TutorialMissionAndDraw();
            TutorialEnd();
            Restart();
            Growth();
        }
        else
        {
            FirstHomeVisit();
            Hatch();
            Quest();
            Restart();
            Growth();
            Draw();
        }
        Pvp();
        BackHome();
    }

    /// <summary>A picture of the stage, numbered in the order the walk reaches it.</summary>
    private void Stage(string name) => hand.Stage((++_stage).ToString("00", CultureInfo.InvariantCulture) + "-" + name);

    private void Title()
    {
        Until(() => hand.System.Title is { IsStarted: true }, "the title's start-up", 60);
        // A notice object that cannot be found counts as gone, so the wait ends both when the
        // notice is switched off and when it does not exist.
        Until(() => !(World.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false), "the first visit's notice to fade");
        Stage("title");
        // NewAccount later expects exactly one row in users and takes its id for the player's,
        // which holds only if the table is empty here.
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM users"));
        Tap("TitleScene/Start");
    }

    private void NewAccount()
    {
        // While the login scene is missing, Login gives null and the wait goes on. The event is
        // non-null only once a handler is attached, so an earlier tap would find nothing
        // listening.
        Until(() => Login()?.LoginContext.OnSelectNewAccountEvent is not null, "the login screen");
        Stage("login");
        Tap("LoginMenu/NewAccount");
        Tap("LoginMenu/Agreement/Card/Terms/Tick");
        Tap("LoginMenu/Agreement/Card/Privacy/Tick");
        Tap("LoginMenu/Agreement/Card/Agree");
        Until(() => Login()!.CurrentState is LoginStateCreateAccount, "the new-account screen");
        Tap("LoginNewAccountMenu/Name");
        hand.Type(PlayerName);
        // The typed name has to arrive in the bound context before Next is tapped; otherwise the
        // tap could overtake the input.
        Until(() => Login()!.LoginNewAccountContext.UserName == PlayerName, "the typed name");
        Stage("new-account");
        Tap("LoginNewAccountMenu/Next");
        Until(() => Login()!.CurrentState is LoginStateWelcome, "the welcome screen");
        hand.Frames(20);
        Stage("welcome");

        // One account, under the typed name, its token stored on the device.
        var record = SaveData.Instance.UserData!;
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM users"));
        // The count above has shown a single row, so this query needs no filter. The id has to be
        // set before the name is checked, since that query's $u is bound from it.
        _userId = Count("SELECT id FROM users");
        Assert.Equal(PlayerName, Scalar("SELECT name FROM users WHERE id = $u"));
        Assert.Equal(_userId, record.UserId);
        Assert.False(string.IsNullOrEmpty(record.Token));
        Tap("LoginWelcomeMenu/Done");
    }

    private void OpeningStory()
    {
        Until(() => ActiveScene == "Story", "the opening story");
        var story = Scene<StoryScene>().Manager;
        Until(() => story.CurrentState is StoryStateMain && story.StoryContext is not null, "the story's first page");
        // The page's context exists before the page can be touched. Control finds the skip button
        // bound to it, and Reachable stays false while a fade lies over it.
        Until(() => Control(story.StoryContext!, "SelectSkip") is { } skip && Reachable(skip), "the story's page to fade in");
        hand.Frames(30);
        Stage("story");
        Tap(story.StoryContext!, "SelectSkip");
    }

    // --- the interactive tutorial's path ---

    /// <summary>Steps 0 to 23 on the home screen: the texts, the first egg, the one beside it, eggs up to a rank-up and four more, the egg information.</summary>
    private void TutorialHatching()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        Assert.True(World.Preferences.HasKey(MainMenuStateInit.FirstTutorialKey), "the first visit was not kept");
        UntilStep(0);
        Assert.Equal(InteractiveTutorialType.CreateAcount, _tutorial.Controller.CurrentPlayingType);
        var eggs = Home().MainMenuContext.Eggs;
        // Fifteen is checked on both sides, as filled places on the tree and as unhatched rows on
        // the server, so an egg known to one side alone fails one of the two checks.
        Assert.Equal(15, eggs.Count(e => !e.IsBlank));
        Assert.Equal(15L, Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NULL"));
        Picture("tutorial-welcome");
        // Five presses lead from step 0 to step 5. Next waits for each step in turn, so a press
        // that does not advance the tutorial is reported with the step it missed.
        for (var step = 1; step <= 5; step++)
        {
            Next(step);
        }
        // Step 5 has to be answered by tapping the egg; with a usable next button the player could
        // pass it without hatching anything.
        Assert.False(_tutorial.CanPressNext, "the first egg's step has a next button");
        Picture("tutorial-first-egg");

        // The tree's rare egg, through the hole: its own hatch performance.
        TapEggThroughHole();
        // Both halves matter: the hatch state must have begun, and the overlay must be closed, or
        // it could still take the tap meant for the OK button.
        Until(() => Home().CurrentState is MainMenuStateHatch && !_tutorial.Controller.IsOpen, "the first hatch");
        var hatched = Home().HatchedMonsterContext!;
        Until(() => hatched.IsAfterAnimation, "the first hatch performance", 60);
        hand.Frames(15);
        Stage("tutorial-hatch");
        Tap(hatched, "SelectOK");
        UntilStep(6);

        Next(7);
        Next(8);
        TapEggThroughHole();
        // The first egg is known to bring a hatch performance. This one is left to SettleHome,
        // which answers a performance or a rank-up if one comes and carries on if neither does.
        SettleHome(() => _tutorial.Step == 9 && _tutorial.Controller.IsOpen, "step 9 after the second egg");
        Next(10);
        Next(11);
        Picture("tutorial-eggs");
        // The number of taps is not fixed here: eggs are tapped until step 12 shows, and after one
        // press of next again until step 14 shows.
        TapEggsUntil(12);
        Next(13);
        TapEggsUntil(14);
        // Agrees with the four eggs that follow the rank-up: the header stands at 4 experience
        // when step 14 opens.
        Assert.Equal(4, hand.System.Manager.Header.CurrentExp);

        Next(15);
        Next(16);
        _tutorial.TapThroughHole();
        UntilStep(17);
        Picture("tutorial-egg-information");
        for (var step = 18; step <= 22; step++)
        {
            Next(step);
        }
        _tutorial.TapThroughHole();
        UntilStep(23);
        Assert.Equal(InteractiveTutorialSubType.Quest, _tutorial.SubStep);

        // The taps reach the server with the periodic report: each real egg hatched once, the rank rose once.
        var manager = Home();
        // An empty queue alone is not enough, because a report may still be on its way. With no
        // call running either, the client has nothing left to send; the database is then polled as
        // well before exact totals are asserted.
        Until(() => manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count == 0 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the hatch report", 60);
        Until(() => Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL") == _tappedEggs.Count, "the hatches on the server");
        // Compares the server's running total with the distinct ids gathered by Remember, so an
        // egg credited twice would make the total larger than the set.
        Assert.Equal(_tappedEggs.Count, Count("SELECT total_hatched_egg_count FROM users WHERE id = $u"));
        Assert.Equal(2L, Count("SELECT rank FROM users WHERE id = $u"));
        // The tutorial fills the quest party from the first five monsters of the box, so a
        // shortage is reported here, close to its cause, and not later in the quest.
        Assert.True(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") >= 5, "fewer monsters than a party holds");
        Picture("tutorial-quest-button");
    }

    /// <summary>
    /// Server ids of the real eggs tapped during the tutorial. Remember fills it and
    /// TutorialHatching compares its size with the server's hatched rows, so dummy eggs and eggs
    /// with id 0 must stay out of it.
    /// </summary>
    private readonly HashSet<long> _tappedEggs = [];

    /// <summary>Taps the egg the step's hole lies over, where the finger points.</summary>
    private void TapEggThroughHole()
    {
        _tutorial.WaitOpened();
        // The point is read once and used for both the lookup and the tap, so the egg remembered
        // is the egg tapped. Remembering comes first because a tap can leave the egg's context
        // blank.
        var point = _tutorial.TapPoint();
        var egg = EggAt(_tutorial.HitAt(point)) ?? throw new InvalidOperationException($"step {_tutorial.Step} points at no egg");
        Remember(egg);
        _tutorial.TapAt(point);
    }

    private void Remember(EggPlaceContext egg)
    {
        if (!egg.IsDummy && egg.UserEggId != 0)
        {
            // Add gives false for an id already in the set, so the walk fails if the tree offers
            // the same server egg a second time.
            Assert.True(_tappedEggs.Add(egg.UserEggId), "egg " + egg.UserEggId + " was offered twice");
        }
    }

    /// <summary>
    /// Climbs from the object hit to the nearest context GetComponentInParent finds, inactive ones
    /// included, and accepts it only if it is a ContextBehaviour bound to an egg place. A null hit
    /// or a nearest context of another kind gives null.
    /// </summary>
    private static EggPlaceContext? EggAt(SceneObject? hit) =>
        hit?.GetComponentInParent<IContext>(includeInactive: true) is ContextBehaviour { BindContext: EggPlaceContext egg } ? egg : null;

    /// <summary>Taps one egg of the tree after another, each one the hole leaves reachable, until the tutorial shows <paramref name="step"/>.</summary>
    private void TapEggsUntil(int step)
    {
        var manager = Home();
        // The step is tested before each tap, so nothing is tapped if it already shows. The limit
        // of 40 rounds stops a tutorial that does not advance, and a round that ends in continue
        // uses one up as well.
        for (var taps = 0; !(_tutorial.Step == step && _tutorial.Controller.IsOpen); taps++)
        {
            Assert.True(taps < 40, "still no step " + step + " after 40 eggs");
            SceneObject? view = null;
            // The condition also does the search. Each poll sets view to the first filled egg
            // whose control is reachable; if the overlay covers them all, FirstOrDefault gives
            // null and the wait goes on.
            Until(() => manager.CurrentState is MainMenuStateMain && _tutorial.Controller.IsOpen
                        && (view = manager.MainMenuContext.Eggs.Where(e => !e.IsBlank && e.TouchEgg is not null).Select(e => Control(e, "TouchEgg"))
                            .FirstOrDefault(v => v is not null && Reachable(v))) is not null,
                "an egg to tap before step " + step);
            _tutorial.WaitOpened();
            // The egg was found before WaitOpened returned and may have been covered since.
            // Tapping it now could hit the overlay, so the search starts again in the next round.
            if (!Reachable(view!))
            {
                continue;
            }
            var egg = EggAt(view)!;
            Remember(egg);
            _tutorial.TapAt(Engine.UI.UIGeometry.ScreenCenter(view!.Box));
            // Ends when the wanted step shows, or when home is ready for another tap and this egg
            // is out of the running: blank, a dummy, or no longer reachable. Without that last
            // part the loop could pick the same egg again, and Remember would fail it as offered
            // twice.
            SettleHome(() => (_tutorial.Step == step && _tutorial.Controller.IsOpen)
                             || (manager.CurrentState is MainMenuStateMain && _tutorial.Controller.IsOpen && (egg.IsBlank || egg.IsDummy || !Reachable(view))),
                $"the egg tap before step {step}");
        }
    }

    /// <summary>Runs until <paramref name="done"/>, answering the hatch performance and the rank-up dialog by their buttons as they come.</summary>
    private void SettleHome(Func<bool> done, string what)
    {
        var manager = Home();
        // The condition acts as well as tests. After trying to answer something it returns false,
        // so done is asked only on a later poll, once the screen has had time to react. It looks
        // for a hatch first, then a rank-up, and asks done only when neither has a reachable
        // button.
        Until(() =>
        {
            if (manager.CurrentState is MainMenuStateHatch && manager.HatchedMonsterContext is { IsAfterAnimation: true } hatched
                && Control(hatched, "SelectOK") is { } ok && Reachable(ok))
            {
                TryTap(ok);
                return false;
            }
            if (manager.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } rankOk && Reachable(rankOk))
            {
                if (!_rankUpShown)
                {
                    Stage("tutorial-rank-up");
                    _rankUpShown = true;
                }
                TryTap(rankOk);
                return false;
            }
            return done();
        }, what, 60);
    }

    /// <summary>
    /// A field, not a local, because SettleHome runs again for one egg after another while the
    /// rank-up picture is taken once in the whole walk.
    /// </summary>
    private bool _rankUpShown;

    /// <summary>Steps 23 to 52: the quest button, the dungeon, the quest, the party, the battle's pauses, its log, result and rewards, and home.</summary>
    private void TutorialQuest()
    {
        // Taken before the quest for the comparisons that follow: gold and the monsters' summed
        // experience must rise, and energy must fall by exactly the quest's cost.
        var goldBefore = Count("SELECT gold FROM users WHERE id = $u");
        var expBefore = Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u");
        var energyBefore = Count("SELECT energy FROM users WHERE id = $u");
        AtRest();
        _tutorial.TapThroughHole();
        Until(() => ActiveScene == "Quest", "the quest scene");
        UntilStep(24);
        // The tutorial makes the party: the first five monsters of the box, as the first quest party.
        Until(() => Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 0 AND party_number = 1 AND user_monster_id1 <> 0") == 1,
            "the tutorial's party");
        var quest = Scene<QuestScene>().Manager;
        Until(() => quest.QuestDungeonListContext?.Dungeons.Count > 0, "the dungeon list");
        Picture("tutorial-dungeons");
        TapThroughTo(25);
        Until(() => quest.QuestSceneContext?.Quests.Count > 0, "the quests of the first dungeon");
        Picture("tutorial-quests");
        TapThroughTo(26);
        Until(() => quest.QuestDetailContext?.Enemies.Count > 0, "the quest detail");
        var detail = quest.QuestDetailContext!;
        // Copied now, because the party and battle scenes come in between before the quest's clear
        // is looked up by this id.
        var questId = detail.QuestId.Value;
        Picture("tutorial-quest-detail");
        _tutorial.TapThroughHole();
        Until(() => ActiveScene == "Party", "the party scene");
        UntilStep(27);
        var party = Scene<PartyScene>().Manager;
        Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        Assert.True(party.PartySelectContext!.PartyExist.Value, "the tutorial's party is not shown");
        Picture("tutorial-party");
        Next(28);
        Next(29);
        Next(30);
        TapThroughTo(31);
        Picture("tutorial-battle-question");
        // Seeding right before the tap that starts the battle gives it the same random state in
        // every run, however many random numbers the earlier screens used up.
        World.Random.InitState(Seed);
        _tutorial.TapThroughHole();
        // Checked without a wait: the sub-step must have changed by the time the tap returns,
        // before the battle scene is waited for.
        Assert.Equal(InteractiveTutorialSubType.IngamePassive, _tutorial.SubStep);

        Until(() => ActiveScene == "Ingame", "the battle scene");
        var battle = Scene<Zuthrane.Game.Scenes.Ingame.IngameScene>().Manager;
        UntilStep(32);
        Assert.Equal(3, battle.IngameWaveContext!.WaveTotal);
        // One progress row means that the server holds the battle as started. After the win the
        // row must be gone, and clear_count must stand at 1 instead.
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        // Energy is charged at the start, not at the win: from 20 with a need of 5, for example,
        // the server must already hold 15 here.
        Assert.Equal(energyBefore - detail.NeedEnergy.Value, Count("SELECT energy FROM users WHERE id = $u"));
        // The battle plays itself, effects shown, and stands still where the tutorial speaks.
        Until(() => _tutorial.SubStep == InteractiveTutorialSubType.IngameAfterPassive, "the opening passive skills", 120);
        Picture("tutorial-battle");
        for (var step = 33; step <= 36; step++)
        {
            Next(step);
        }
        // Steps 37, 39, 44 and 47 are reached by the fight going on, not by a press of next alone,
        // so they are given 240 or 300 seconds in place of the default 60.
        UntilStep(37, 240);
        Picture("tutorial-first-wave");
        Next(38);
        UntilStep(39, 300);
        // Ties step 39 to the last wave: with the three waves checked above, WaveCurrent has to be
        // 3 when the step opens.
        Assert.Equal(battle.IngameWaveContext.WaveTotal, battle.IngameWaveContext.WaveCurrent);
        Picture("tutorial-last-wave");
        Next(40);
        Next(41);
        Next(42);
        // The following steps have the monster use its skill, so character 0's first skill must be
        // ready at this point.
        Assert.True(battle.BattleContext.GetCharacter(0)!.Skills[0]!.CanUsable(), "the first monster's skill was not charged");
        Picture("tutorial-skill-charged");
        Next(43);
        UntilStep(44, 240);
        Picture("tutorial-skill-used");
        Next(45);
        Next(46);
        UntilStep(47, 300);
        Assert.True(battle.isWin, "the tutorial's battle was lost");
        Picture("tutorial-battle-log");
        Assert.Equal(1L, Count($"SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = {questId}"));
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        Assert.True(Count("SELECT gold FROM users WHERE id = $u") > goldBefore, "the quest's gold was not granted");
        Assert.True(Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u") > expBefore, "the party gained no experience");

        // The log's next leads to the result; its next waits for the window to open; a rank-up and new monsters come between.
        _tutorial.PressNext();
        // A rank-up dialog is answered while polling, but only while the overlay is closed. Step
        // 48 counts as ready when its delegate is set and next can be pressed; the step number
        // alone would let the walk press before the result's window is open.
        Until(() =>
        {
            if (!_tutorial.Controller.IsOpen && battle.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } ok && Reachable(ok))
            {
                Stage("tutorial-battle-rank-up");
                TryTap(ok);
            }
            return _tutorial.Step == 48 && _tutorial.Controller.DelegateFunc is not null && _tutorial.CanPressNext;
        }, "the result's window", 60);
        Picture("tutorial-battle-result");
        _tutorial.PressNext();
        // More than one monster may hatch, each with its own OK button to tap; the flag keeps the
        // picture to the first.
        var rewardsShown = false;
        Until(() =>
        {
            if (!_tutorial.Controller.IsOpen && battle.HatchedMonsterContext is { IsAfterAnimation: true } hatched
                && Control(hatched, "SelectOK") is { } ok && Reachable(ok))
            {
                if (!rewardsShown)
                {
                    Stage("tutorial-battle-hatched");
                    rewardsShown = true;
                }
                TryTap(ok);
            }
            return _tutorial.Step == 49 && _tutorial.Controller.IsOpen;
        }, "step 49 after the rewards", 120);
        Picture("tutorial-battle-rewards");
        Next(50);
        Next(51);
        // PressNext is used here and not Next because this press leaves the battle: home has to
        // load before step 52 is waited for.
        _tutorial.PressNext();
        Until(() => ActiveScene == "MainMenu", "home after the battle");
        UntilStep(52);
        Assert.Equal(InteractiveTutorialSubType.Mission, _tutorial.SubStep);
    }

    /// <summary>Steps 52 to 63: the mission's reward with its gems, home, the free draw of the first-steps gacha, and home again.</summary>
    private void TutorialMissionAndDraw()
    {
        // Read once and used twice: the mission must bring the gems to this value plus 100, and
        // after the draw they must still stand there, which shows that the draw cost nothing. From
        // 50, for example, both readings have to be 150.
        var gems = Count("SELECT free_gems FROM users WHERE id = $u");
        Until(() => Home().CurrentState is MainMenuStateMain, "the home screen's buttons");
        Picture("tutorial-mission-button");
        AtRest();
        _tutorial.TapThroughHole();
        Until(() => ActiveScene == "Mission", "the mission scene");
        UntilStep(53);
        var mission = Scene<Zuthrane.Game.Scenes.Mission.MissionScene>().Manager;
        // The list state alone would not do: while IsUpdating is true the list is still being
        // refreshed and a tap could meet rows about to change.
        Until(() => mission.CurrentState is Zuthrane.Game.Scenes.Mission.MissionStateMain { IsUpdating: false }, "the mission list");
        Picture("tutorial-missions");
        TapThroughTo(54);
        Until(() => mission.MissionSceneContext?.Missions.Count > 0, "the main missions");
        var first = mission.MissionSceneContext!.Missions[0];
        // The first row has to be the tutorial's own mission and already complete, because the
        // next tap goes through the hole to collect its reward.
        Assert.Equal((Zuthrane.Game.Scenes.Mission.MissionStateMain.TutorialMissionId, true), (first.MissionId, first.IsComplete));
        Picture("tutorial-main-missions");
        TapThroughTo(55);
        Picture("tutorial-mission-receipt");
        TapThroughTo(56);
        Until(() => mission.CurrentState is Zuthrane.Game.Scenes.Mission.MissionStateMain { IsUpdating: false }, "the mission list again");
        // Received once, its hundred gems with it.
        Assert.Equal(1L, Count($"SELECT COUNT(*) FROM user_missions WHERE user_id = $u AND mission_id = {Zuthrane.Game.Scenes.Mission.MissionStateMain.TutorialMissionId} AND status = 3"));
        // Counts received missions of any id. As the tutorial's mission alone already gives 1, a
        // total of 1 leaves no room for another.
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_missions WHERE user_id = $u AND status = 3"));
        Assert.Equal(gems + 100, Count("SELECT free_gems FROM users WHERE id = $u"));
        Next(57);
        Next(58);
        AtRest();
        _tutorial.TapThroughHole();
        Until(() => ActiveScene == "MainMenu", "home after the missions");
        UntilStep(59);
        Assert.Equal(InteractiveTutorialSubType.Gacha, _tutorial.SubStep);
        Next(60);
        Until(() => Home().CurrentState is MainMenuStateMain, "the home screen's buttons");
        Picture("tutorial-gacha-button");

        // The free draw: no list, no question, straight to its performance.
        var monsters = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        // Monsters and eggs are counted apart but compared as a sum, because a draw may give
        // either. With 6 monsters and 15 eggs before, the sum must go from 21 to 22 whichever kind
        // comes.
        var eggs = Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u");
        AtRest();
        _tutorial.TapThroughHole();
        Until(() => ActiveScene == "Gacha", "the gacha scene");
        var gacha = Scene<Zuthrane.Game.Scenes.Gacha.GachaScene>().StateManager;
        Assert.Null(gacha.GachaListContext);
        Until(() => gacha.CurrentState is Zuthrane.Game.Scenes.Gacha.GachaStateProduction { IsWaitingForStart: true }, "the draw's performance", 60);
        hand.Frames(10);
        Stage("tutorial-draw");
        Tap("UIGachaProduction/Start");
        var hatchedShown = false;
        Until(() =>
        {
            if (gacha.HatchedMonsterContext is { IsAfterAnimation: true } && World.Find("UIGachaHatched/After/Ok") is { } ok && Reachable(ok))
            {
                if (!hatchedShown)
                {
                    hand.Frames(15);
                    Stage("tutorial-draw-hatched");
                    hatchedShown = true;
                }
                TryTap(ok);
            }
            return _tutorial.Step == 61 && _tutorial.Controller.IsOpen;
        }, "the draw's result and step 61", 120);
        Picture("tutorial-draw-result");
        // A single entry in the result matches the single draw that the database checks below look
        // for.
        Assert.Single(gacha.GachaResultContext!.ResultContents);
        // One free draw of the first-steps gacha, and nothing else drawn or paid.
        Assert.Equal(1L, Count($"SELECT draw_count FROM user_gacha_draws WHERE user_id = $u AND gacha_id = {TutorialGachaId}"));
        Assert.Equal(1L, Count("SELECT COALESCE(SUM(draw_count), 0) FROM user_gacha_draws WHERE user_id = $u"));
        Assert.Equal(gems + 100, Count("SELECT free_gems FROM users WHERE id = $u"));
        Assert.Equal(monsters + eggs + 1, Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") + Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u"));
        Next(62);
        _tutorial.PressNext();
        Until(() => ActiveScene == "MainMenu", "home after the draw");
        UntilStep(63);
    }

    /// <summary>Steps 63 to 69: the closing texts over the home screen; the last one ends the tutorial.</summary>
    private void TutorialEnd()
    {
        Picture("tutorial-closing");
        // Six presses lead from step 63 to step 69. Step 69 is the last, so it is closed with
        // PressNext below; Next would wait for a step that does not come.
        for (var step = 64; step <= 69; step++)
        {
            Next(step);
            if (step == 68)
            {
                Picture("tutorial-monster-box");
            }
        }
        _tutorial.PressNext();
        Until(() => !_tutorial.Controller.IsPlayingInteractiveTutorial && !_tutorial.Controller.IsOpen, "the tutorial's end");
        Assert.Equal(InteractiveTutorialSubType.None, _tutorial.SubStep);
        hand.Frames(20);
        Stage("tutorial-end");
    }

    /// <summary>Waits until the tutorial shows <paramref name="step"/> with its overlay open.</summary>
    private void UntilStep(int step, double seconds = 60) =>
        Until(() => _tutorial.Step == step && _tutorial.Controller.IsOpen,
            $"tutorial step {step} (at step {_tutorial.Step}, sub-step {_tutorial.SubStep}, overlay open {_tutorial.Controller.IsOpen})", seconds);

    /// <summary>Presses the overlay's next button and waits for <paramref name="step"/>.</summary>
    private void Next(int step)
    {
        _tutorial.PressNext();
        UntilStep(step);
    }

    /// <summary>Taps where the step points, through the hole, and waits for <paramref name="step"/>.</summary>
    private void TapThroughTo(int step)
    {
        // The step is waited for before the hit is checked, so a tap that changed nothing is
        // reported as the step it failed to reach.
        var hit = _tutorial.TapThroughHole();
        UntilStep(step);
        Assert.NotNull(hit);
    }

    /// <summary>A picture of a tutorial step once its board has typed its text (the board types for some seconds; only a picture waits for it).</summary>
    private void Picture(string name)
    {
        // The wait's result is not checked: if the text is still being typed after 12 seconds, the
        // picture is taken all the same. A hand that keeps no pictures skips the wait, which saves
        // those seconds at each picture.
        if (hand.KeepsPictures)
        {
            hand.Until(() => _tutorial.TextTyped, 12);
        }
        hand.Frames(10);
        Stage(name);
    }

    private void FirstHomeVisit()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        Stage("home-first-visit");
        Assert.True(World.Preferences.HasKey(MainMenuStateInit.FirstTutorialKey), "the first visit was not kept");
        AnswerHomeDialogs();
        Assert.Equal("Gacha", Home().MainMenuContext.MAINMENU_TEXT22.Value);
        // A new tree: fifteen eggs due at once; the server has every one of them.
        var eggs = Home().MainMenuContext.Eggs;
        Assert.Equal(15, eggs.Count(e => !e.IsBlank));
        // Eggs with id 0 are left out on the client's side, so both counts cover only eggs that
        // have a row on the server.
        Assert.Equal(Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NULL"), Home().UserEggs.Count(e => e.id != 0));
    }

    private void Hatch()
    {
        var manager = Home();
        var monstersBefore = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        var performances = 0;
        // Goes by place and reads the context at each place when its turn comes, so an egg that
        // changed after an earlier tap is seen as it is now. Blank places are passed over.
        for (var place = 0; place < manager.MainMenuContext.Eggs.Count; place++)
        {
            var egg = manager.MainMenuContext.Eggs[place];
            if (egg.IsBlank)
            {
                continue;
            }
            Tap(egg, "TouchEgg");
            // A tap may raise the rank (its dialog first) and may hatch a new monster (its performance after).
            for (var settle = 0; settle < 10; settle++)
            {
                // Up to ten short rounds follow each tap. A round answers a rank-up first and
                // otherwise a hatch; the loop ends once home is in its main state with no rank-up
                // control left, so the next egg is not tapped under a dialog.
                hand.Frames(5);
                if (manager.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } ok)
                {
                    // The control is found before it can be touched, hence the wait. If TryTap
                    // still misses, its false result is dropped and the next round finds the
                    // dialog again.
                    Until(() => Reachable(ok), "the rank-up dialog to settle");
                    Stage("rank-up");
                    TryTap(ok);
                }
                else if (manager.CurrentState is MainMenuStateHatch)
                {
                    var hatched = manager.HatchedMonsterContext!;
                    Until(() => hatched.IsAfterAnimation, "the hatch performance");
                    // The count is tested before it is raised, so the first performance alone sees
                    // 0 and gets a picture.
                    if (performances++ == 0)
                    {
                        Stage("hatch");
                    }
                    Tap(hatched, "SelectOK");
                    Until(() => manager.CurrentState is MainMenuStateMain, "the home screen after the hatch");
                }
                else if (manager.CurrentState is MainMenuStateMain)
                {
                    break;
                }
            }
        }

        // The periodic report hands the taps to the server, which grants each egg once.
        Until(() => manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count == 0 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the hatch report", 60);
        // Every egg of the tree hatched once; the monsters among them are in the box.
        Assert.Equal(15L, Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL"));
        // The fifteen hatched rows show that no egg was missed; a total of 15 shows that none was
        // counted twice.
        Assert.Equal(15L, Count("SELECT total_hatched_egg_count FROM users WHERE id = $u"));
        Assert.Equal(2L, Count("SELECT rank FROM users WHERE id = $u"));
        Assert.True(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") > monstersBefore, "no monster hatched");
        Stage("home-after-hatching");
    }

    private void Quest()
    {
        // The same readings as in the tutorial's quest: gold and experience must rise by the time
        // the battle log shows.
        var goldBefore = Count("SELECT gold FROM users WHERE id = $u");
        var expBefore = Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u");
        AtRest();
        Tap(Home().MainMenuContext, "SelectQuest");
        Until(() => ActiveScene == "Quest", "the quest scene");
        var quest = Scene<QuestScene>().Manager;
        Until(() => quest.QuestDungeonListContext?.Dungeons.Count > 0, "the dungeon list");
        Stage("dungeons");
        Tap(quest.QuestDungeonListContext!.Dungeons[0], "SelectDungeon");
        Until(() => quest.QuestSceneContext?.Quests.Count > 0, "the quests of the first dungeon");
        Stage("quests");
        Tap(quest.QuestSceneContext!.Quests[0], "SelectQuest");
        Until(() => quest.QuestDetailContext?.Enemies.Count > 0, "the quest detail");
        var detail = quest.QuestDetailContext!;
        var questId = detail.QuestId.Value;
        Stage("quest-detail");
        Tap(detail, "SelectNext");

        Until(() => ActiveScene == "Party", "the party scene");
        var party = Scene<PartyScene>().Manager;
        Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        if (!party.PartySelectContext!.PartyExist.Value)
        {
            // No party yet: the player fills the first one with the monsters just hatched.
            Tap(party.PartySelectContext, "SelectEdit");
            Until(() => party.PartyEditContext?.IsReady.Value == true, "the party edit");
            var edit = party.PartyEditContext!;
            // One monster stays out of the party: the growth later feeds it to another.
            foreach (var entry in edit.Monsters.Take(Math.Min(5, edit.Monsters.Count - 1)).ToList())
            {
                // With 4 monsters, Min(5, 4 - 1) picks 3; with 6 or more it picks 5. ToList fixes
                // the choice before the first tap, so a list that changes while being tapped does
                // not disturb the loop.
                Tap(entry, "SelectMonster");
            }
            Stage("party-edit");
            Tap(edit, "SelectSave");
            Until(() => party.PartySelectContext is { PartyExist.Value: true }, "the saved party");
            // One row of party type 0 shows that saving made a single quest party; Growth later
            // reads its members from party number 1.
            Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 0"));
        }
        var select = party.PartySelectContext!;
        hand.Frames(30);
        Stage("party-select");
        var energyBefore = Count("SELECT energy FROM users WHERE id = $u");
        // Seeded after the last picture and before the two taps that start the battle, so the
        // random numbers used on earlier screens do not shift the fight.
        World.Random.InitState(Seed);
        Tap(select, "SelectOK");
        // The first OK only brings up the question; the battle starts from the dialog's own OK.
        Tap(hand.System.Manager.YesNoDialog, "SelectOK");

        Until(() => ActiveScene == "Ingame", "the battle scene");
        var battle = Scene<Zuthrane.Game.Scenes.Ingame.IngameScene>().Manager;
        Until(() => battle.IngameWaveContext is not null, "the battle set-up");
        Assert.Equal(3, battle.IngameWaveContext!.WaveTotal);
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        Assert.Equal(energyBefore - detail.NeedEnergy.Value, Count("SELECT energy FROM users WHERE id = $u"));
        Until(() => battle.IngameWaveContext.WaveCurrent >= 1, "the first wave", 60);
        hand.Frames(45);
        Stage("battle-wave");
        // The player skips the effects; the waves are fought to the end all the same.
        Tap(battle.IngameWaveContext, "SelectSkip");
        Until(() => battle.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 180);
        // The message carries the party's size and BP, because a lost first quest may come from a
        // weak party and not from a broken battle.
        Assert.True(battle.isWin, $"the first quest was lost with a party of {select.Monsters.Count(m => m.IsExist.Value)} at {select.TotalBP.Value} BP");
        Stage("battle-log");
        Assert.Equal(1L, Count($"SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = {questId}"));
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        Assert.True(Count("SELECT gold FROM users WHERE id = $u") > goldBefore, "the quest's gold was not granted");
        Assert.True(Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u") > expBefore, "the party gained no experience");

        Tap(battle.IngameLogResultContext!, "SelectNext");
        var resultShown = false;
        // Up to 60 rounds of 15 frames, ending when the rewards have a control for SelectQuest.
        // Until then a round answers a rank-up dialog if one is reachable, and otherwise presses
        // the result's next. If the rounds run out with no rewards context, the throw below lists
        // the controls then on the screen.
        for (var i = 0; i < 60 && (battle.IngameResultMonsterContext is null || Control(battle.IngameResultMonsterContext, "SelectQuest") is null); i++)
        {
            // A rank-up dialog and the experience cards come before the rewards.
            hand.Frames(15);
            if (battle.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } ok && Reachable(ok))
            {
                Stage("battle-rank-up");
                TryTap(ok);
            }
            else if (battle.IngameResultContext is { SelectNext: not null } result && Control(result, "SelectNext") is { } next && Reachable(next))
            {
                if (!resultShown)
                {
                    hand.Frames(30);
                    Stage("battle-result");
                    resultShown = true;
                }
                TryTap(next);
            }
        }
        var rewards = battle.IngameResultMonsterContext ?? throw new InvalidOperationException("the rewards did not come: " + Controls());
        Stage("battle-rewards");
        AtRest();
        Tap(rewards, "SelectQuest");
        Until(() => ActiveScene == "Quest", "the quest scene after the battle");
        var back = Scene<QuestScene>().Manager;
        // The scene may come back on the quests or on the dungeons. Either will do, since
        // GoHomeFromQuest steps back from whichever is shown.
        Until(() => back.QuestSceneContext is not null || back.QuestDungeonListContext is not null, "the quest lists");
        GoHomeFromQuest(back);
    }

    private void GoHomeFromQuest(QuestStateManager quest)
    {
        // Goes back one level a round, five rounds at most. The back buttons are tried from the
        // innermost view outwards, detail, quests, dungeons, and the first reachable one is
        // pressed. A round with none reachable only lets 20 frames pass, which gives a closing
        // view time to go.
        for (var i = 0; i < 5 && ActiveScene != "MainMenu"; i++)
        {
            var candidates = new IContext?[] { quest.QuestDetailContext, quest.QuestSceneContext, quest.QuestDungeonListContext }
                .Where(c => c is not null).Select(c => Control(c!, "SelectBack"));
            if (candidates.FirstOrDefault(c => c is not null && Reachable(c)) is { } backButton)
            {
                AtRest();
                TryTap(backButton);
            }
            hand.Frames(20);
        }
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        AnswerHomeDialogs();
    }

    /// <summary>
    /// The game is closed and opened again on the same device: the stored key logs the player in at once, home opens
    /// without a tutorial or a second first visit, and the server holds the same account with nothing granted again.
    /// The one grant a restart may bring is the day's login bonus, when the first session never reached an ordinary
    /// home visit (the tutorial holds the bonus back): it comes once, and the ledgers move by its reward alone.
    /// </summary>
    private void Restart()
    {
        (string Name, string Sql)[] ledgers =
        [
            ("accounts", "SELECT COUNT(*) FROM users"),
            ("gold", "SELECT gold FROM users WHERE id = $u"),
            ("gems", "SELECT free_gems FROM users WHERE id = $u"),
            ("paid gems", "SELECT paid_android_gems + paid_ios_gems FROM users WHERE id = $u"),
            ("experience", "SELECT exp FROM users WHERE id = $u"),
            ("rank", "SELECT rank FROM users WHERE id = $u"),
            ("hatch count", "SELECT total_hatched_egg_count FROM users WHERE id = $u"),
            ("monsters", "SELECT COUNT(*) FROM user_monsters WHERE user_id = $u"),
            ("monster experience", "SELECT COALESCE(SUM(total_exp), 0) FROM user_monsters WHERE user_id = $u"),
            ("hatched eggs", "SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL"),
            ("eggs", "SELECT COUNT(*) FROM user_eggs WHERE user_id = $u"),
            ("presents", "SELECT COUNT(*) FROM user_presents WHERE user_id = $u"),
            ("received presents", "SELECT COUNT(*) FROM user_presents WHERE user_id = $u AND received_at IS NOT NULL"),
            ("login bonuses", "SELECT COALESCE(SUM(receive_count), 0) FROM user_login_bonuses WHERE user_id = $u"),
            ("item kinds", "SELECT COUNT(*) FROM user_items WHERE user_id = $u"),
            ("items", "SELECT COALESCE(SUM(amount), 0) FROM user_items WHERE user_id = $u"),
            ("clears", "SELECT COALESCE(SUM(clear_count), 0) FROM user_quests WHERE user_id = $u"),
            ("received missions", "SELECT COUNT(*) FROM user_missions WHERE user_id = $u AND status = 3"),
            ("draws", "SELECT COALESCE(SUM(draw_count), 0) FROM user_gacha_draws WHERE user_id = $u"),
        ];
        // Every ledger is read here and once more at the end. The expected values start as a copy
        // of these readings and move only by login bonuses, so a new ledger needs no more than its
        // own row in the list above.
        var before = ledgers.ToDictionary(l => l.Name, l => Count(l.Sql));
        var bonusesBefore = LoginBonusCounts();
        if (tutorialPlays)
        {
            // The tutorial holds the bonus back, so none may have been received yet; the matching
            // check near the end of this method requires one after the restart.
            Assert.Empty(bonusesBefore);
        }
        // Kept to show later that the login after the restart has put a different token into the
        // stored record.
        var token = SaveData.Instance.UserData!.Token;

        // Managers read before this call belong to the closed game. What follows goes through
        // hand.System, Home and Scene again and so meets the reopened one.
        hand.Restart();
        Until(() => hand.System.Title is { IsStarted: true }, "the title after the restart", 60);
        Tap("TitleScene/Start");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the restart", 60);
        AnswerHomeDialogs();
        Stage("home-after-restart");

        // The tutorial does not come back: nothing plays, no overlay, and the first visit is not made again.
        var controller = hand.System.Manager.InteractiveTutorialController;
        Assert.Equal((InteractiveTutorialType.None, false, 0), (controller.CurrentPlayingType, controller.IsOpen, controller.StepCount));
        var record = SaveData.Instance.UserData!;
        Assert.Equal((_userId, PlayerName), ((long)record.UserId, record.UserName));
        Assert.NotEqual(token, record.Token);
        // The client's cached user must be the same account, not merely one of the same name.
        Assert.Equal(_userId, ApiDataCache.Instance.User.User.id);

        // The day's bonus at most once per campaign; what it gave is all that moved.
        var bonusesAfter = LoginBonusCounts();
        var expected = new Dictionary<string, long>(before);
        foreach (var (bonus, count) in bonusesAfter)
        {
            // A campaign with no row before the restart gives 0. An unchanged count is passed
            // over; any other must be exactly one higher, so going from 0 to 1 passes and from 0
            // to 2 fails.
            var was = bonusesBefore.GetValueOrDefault(bonus);
            if (count == was)
            {
                continue;
            }
            Assert.Equal(was + 1, count);
            // The day recorded is compared with the machine's own UTC date, so this walk needs a
            // server that runs on real time and not on a stepped clock.
            Assert.Equal(DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                Scalar($"SELECT last_received_on FROM user_login_bonuses WHERE user_id = $u AND login_bonus_id = {bonus}"));
            // The count before this bonus picks out the reward just given: with 0 received earlier
            // it is the campaign's first.
            var (type, amount) = LoginBonusReward(bonus, was);
            // Gold and gem rewards are mapped to the ledger they move. Another type stops the walk
            // here with a clear message, where it would otherwise turn up as an unexplained
            // difference in the last comparison.
            var ledger = type switch
            {
                Zuthrane.Protocol.Models.ResourceType.Gold => "gold",
                Zuthrane.Protocol.Models.ResourceType.Gem => "gems",
                _ => throw new InvalidOperationException($"the walk does not count a login bonus of {type}"),
            };
            expected[ledger] += amount;
            expected["login bonuses"] += 1;
        }
        if (tutorialPlays)
        {
            Assert.NotEmpty(bonusesAfter);
        }
        // Compares the ledgers as one dictionary. An amount that moved with no bonus to explain it
        // fails, and so does a bonus that was recorded but not paid out.
        Assert.Equal(expected, ledgers.ToDictionary(l => l.Name, l => Count(l.Sql)));
        Assert.Equal(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u"), ApiDataCache.Instance.User.User.monsterCountInMonsterBox);
    }

    /// <summary>
    /// Maps a campaign's id to how often its bonus was received. A player with no rows gets an
    /// empty dictionary, which Restart tests for on the tutorial's path.
    /// </summary>
    private Dictionary<long, long> LoginBonusCounts()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT login_bonus_id, receive_count FROM user_login_bonuses WHERE user_id = $u";
        command.Parameters.AddWithValue("$u", _userId);
        using var reader = command.ExecuteReader();
        var counts = new Dictionary<long, long>();
        while (reader.Read())
        {
            counts[reader.GetInt64(0)] = reader.GetInt64(1);
        }
        return counts;
    }

    /// <summary>The reward a campaign gives the time after <paramref name="received"/> rewards, as the master data serving the server say.</summary>
    private (Zuthrane.Protocol.Models.ResourceType Type, long Amount) LoginBonusReward(long bonus, long received)
    {
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(server.MasterDataFolder, "loginBonusContents.json")));
        // Sorted by the order field, because the index below counts in that order, whatever order
        // the file has.
        var contents = file.RootElement.EnumerateArray().Where(c => c.GetProperty("loginBonusId").GetInt64() == bonus)
            .OrderBy(c => c.GetProperty("order").GetInt32()).ToArray();
        // The remainder starts the campaign over once its rewards are used up: with 7 entries, 0
        // received gives the first, 6 the last and 7 the first again. The campaign must therefore
        // have at least one entry.
        var reward = contents[(int)(received % contents.Length)];
        return ((Zuthrane.Protocol.Models.ResourceType)reward.GetProperty("gameObjectType").GetInt32(), reward.GetProperty("gameObjectAmount").GetInt64());
    }

    private void Growth()
    {
        AtRest();
        Tap(Home().MainMenuContext, "SelectMonsterBox");
        Until(() => ActiveScene == "MonsterBox", "the monster box");
        var box = Scene<Zuthrane.Game.Scenes.MonsterBox.MonsterBoxScene>().Manager;
        // More than one monster is needed: one to grow and one to feed to it.
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList && box.MonsterBoxListContext?.Monsters.Count > 1, "the monster list");
        hand.Frames(20);
        Stage("monster-box");
        // Reads the five member columns of quest party 1 one by one, user_monster_id1 to
        // user_monster_id5. The set makes the membership tests below simple, and empty places with
        // the same value fall together.
        var partyIds = Enumerable.Range(1, 5).Select(i => Count($"SELECT user_monster_id{i} FROM user_monster_parties WHERE user_id = $u AND party_type = 0 AND party_number = 1")).ToHashSet();
        // The target is a party member on purpose of the check below: party members can't be fed,
        // so target and material are sure to be different monsters.
        var target = box.MonsterBoxListContext!.Monsters.First(m => partyIds.Contains(m.UserMonsterId));
        var targetId = target.UserMonsterId;
        var expBefore = Count($"SELECT total_exp FROM user_monsters WHERE id = {targetId}");
        var goldBefore = Count("SELECT gold FROM users WHERE id = $u");
        Tap(target, "SelectMosnter");
        Until(() => box.MonsterDetailContext is { IsResult: true }, "the monster's detail");
        hand.Frames(20);
        Stage("monster-detail");
        Tap("MonsterDetailMenu/Grow");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateGrow && box.MonsterGrowContext?.Materials.Count > 0, "the growth");
        hand.Frames(20);
        // The party's monsters can't be fed; the one kept out of the party can.
        Assert.All(box.MonsterGrowContext!.Materials.Where(m => partyIds.Contains(m.UserMonsterId)), m => Assert.True(m.IsInvalid));
        // Control is asked as well, since a material that may be fed but has no active view could
        // not be tapped.
        var material = box.MonsterGrowContext.Materials.First(m => !m.IsInvalid && Control(m, "SelectMaterial") is not null);
        var materialId = material.UserMonsterId;
        Tap(material, "SelectMaterial");
        Until(() => box.MonsterGrowContext.SelectedDatas.Count == 1, "the chosen material");
        hand.Frames(10);
        Stage("growth");
        Tap("MonsterGrowMenu/Decide");
        Tap(hand.System.Manager.YesNoDialog, "SelectOK");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateGrowPerformance, "the growth show");
        hand.Frames(12);
        Stage("growth-show");
        var resultShown = false;
        string[] results = ["MonsterLimitOverResultMenu/Ok", "MonsterResultMenu/Ok", "MonsterSkillResultMenu/Ok"];
        // The growth can show more than one result window in turn, so up to 20 presses are allowed
        // and the loop ends when the list is back.
        for (var i = 0; i < 20 && box.CurrentState is not Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList; i++)
        {
            // The growth's answer comes in real time: wait for a result (or the list) rather than spinning frames,
            // which would run the call's deadline out on the test's clock.
            SceneObject? ok = null;
            // The condition also sets ok to the first reachable result button. If the list came
            // first, ok stays null and there is nothing left to press.
            Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList
                        || (ok = results.Select(World.Find).FirstOrDefault(o => o is not null && Reachable(o))) is not null, "a growth result", 60);
            if (ok is null)
            {
                break;
            }
            if (!resultShown)
            {
                // The result counts the level and then the parameters up before its button shows.
                hand.Frames(90);
                Stage("growth-result");
                resultShown = true;
            }
            TryTap(ok);
            hand.Frames(10);
        }
        // The message tells, for each result button, whether it is active and what a raycast at
        // its centre meets, then the controls on screen, whether the material's row still exists,
        // and the texts of the dialogs. It is put together on success too, as arguments are
        // evaluated before the call.
        Assert.True(resultShown, "no growth result was shown: " + box.CurrentState?.GetType().Name + " " + string.Join(";", new[] { "MonsterLimitOverResultMenu/Ok", "MonsterResultMenu/Ok", "MonsterSkillResultMenu/Ok" }
            .Select(p => p + "=" + (World.Find(p) is { } o ? o.ActiveInHierarchy + "/" + World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(o.Box))?.Owner.Name + "<" + World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(o.Box))?.Owner.Parent?.Name : "none"))) + " " + Controls() + " material rows: " + Count($"SELECT COUNT(*) FROM user_monsters WHERE id = {materialId}") + " dialogs: " + hand.System.Manager.CommonDialog.Text + " | " + hand.System.Manager.ErrorDialog.Text + " | " + hand.System.Manager.YesNoDialog.Text);
        // The material is gone, the target grew, the gold was paid: once.
        Assert.Equal(0L, Count($"SELECT COUNT(*) FROM user_monsters WHERE id = {materialId}"));
        // The walk does not know the exact gain or price, so only the direction is checked here;
        // the material's missing row above is the exact part.
        Assert.True(Count($"SELECT total_exp FROM user_monsters WHERE id = {targetId}") > expBefore, "the target did not grow");
        Assert.True(Count("SELECT gold FROM users WHERE id = $u") < goldBefore, "the growth cost nothing");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList, "the list after the growth");
        AtRest();
        Tap(box.MonsterBoxContext!, "SelectBack");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the growth");
        AnswerHomeDialogs();
    }

    /// <summary>A single draw of the first gacha with the gems a new player holds; the server spends and grants once.</summary>
    private void Draw()
    {
        // The base for the exact checks after the draw: gems must fall by the price shown, and
        // monsters and eggs together must rise by one.
        var gemsBefore = Count("SELECT free_gems FROM users WHERE id = $u");
        var monstersBefore = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        var eggsBefore = Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u");
        AtRest();
        Tap(Home().MainMenuContext, "SelectGacha");
        Until(() => ActiveScene == "Gacha", "the gacha scene");
        var gacha = Scene<Zuthrane.Game.Scenes.Gacha.GachaScene>().StateManager;
        Until(() => gacha.GachaListContext?.Gachas.Count > 0, "the gacha list");
        hand.Frames(20);
        Stage("gacha-list");
        Tap(gacha.GachaListContext!.Gachas[0], "SelectGachaInfo");
        Until(() => gacha.GachaInfoContext?.SelectOneTimeGachaEvent is not null, "the gacha's information");
        hand.Frames(20);
        Stage("gacha-info");
        Tap("UIGachaInfo/One");
        var detail = hand.System.Manager.GachaPlayDetailContext;
        // The price is read only once it is above zero, that is, once the question has been filled
        // in. The later check subtracts this figure: a player holding 300 and shown 50 must end
        // with 250.
        Until(() => detail.NeedGem.Value > 0, "the draw's question");
        var price = detail.NeedGem.Value;
        hand.Frames(10);
        Stage("gacha-question");
        Tap("UIGachaPlayDetail/Card/Play/Enough/One");
        Until(() => gacha.CurrentState is Zuthrane.Game.Scenes.Gacha.GachaStateProduction { IsWaitingForStart: true }, "the draw's performance");
        hand.Frames(10);
        Stage("gacha-performance");
        Tap("UIGachaProduction/Start");
        var hatchedShown = false;
        Until(() =>
        {
            if (gacha.HatchedMonsterContext is { } hatched && hatched.IsAfterAnimation && World.Find("UIGachaHatched/After/Ok") is { } ok && Reachable(ok))
            {
                if (!hatchedShown)
                {
                    Stage("gacha-hatched");
                    hatchedShown = true;
                }
                TryTap(ok);
            }
            // Being loaded is not enough: the result's back event must have a handler and its
            // Return button must be uncovered, which holds only after the hatch windows tapped
            // away above are gone.
            return gacha.GachaResultContext?.SelectBackEvent is not null && World.Find("UIGachaResult/Return") is { } back && Reachable(back);
        }, "the draw's result", 90);
        hand.Frames(20);
        Stage("gacha-result");
        Assert.Single(gacha.GachaResultContext!.ResultContents);
        Assert.Equal(gemsBefore - price, Count("SELECT free_gems FROM users WHERE id = $u"));
        Assert.Equal(1L, Count("SELECT COALESCE(SUM(draw_count), 0) FROM user_gacha_draws WHERE user_id = $u"));
        Assert.Equal(monstersBefore + eggsBefore + 1, Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") + Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u"));
        Tap("UIGachaResult/Return");
        Until(() => gacha.GachaListContext?.Gachas.Count > 0 && World.Find("UIGachaList/Return") is { } r && Reachable(r), "the gacha list again");
        AtRest();
        Tap("UIGachaList/Return");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the draw");
        AnswerHomeDialogs();
    }

    /// <summary>
    /// The PvP lobby, the three PvP parties filled from the box, a free battle against the opponent the server
    /// matches, its result, and back to the lobby; energy is spent and the match rated once.
    /// </summary>
    private void Pvp()
    {
        AtRest();
        Tap(Home().MainMenuContext, "SelectPvP");
        Until(() => ActiveScene == "PvPMainMenu", "the PvP lobby");
        var lobby = Scene<Zuthrane.Game.Scenes.Pvp.PvPMainMenuScene>().Manager;
        // The starting rate of 1500 is also the base of the check after the match, where the rate
        // must lie above it exactly when the player won.
        Until(() => lobby.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        hand.Frames(20);
        // The first visit opens the PvP pages of the paged tutorial; a press a page closes them.
        var pages = hand.System.Manager.TutorialContext;
        // The control is looked up again for each page and the loop ends when there is none left,
        // so the number of pages need not be known; ten is the limit.
        for (var page = 0; page < 10 && Control(pages, "SelectNext") is { } next; page++)
        {
            if (page == 0)
            {
                Stage("pvp-tutorial");
            }
            Settle(next, "SelectNext");
            hand.Frames(15);
        }
        Stage("pvp-lobby");
        AtRest();
        Tap(lobby.PvPMainMenuContext!, "SelectFreeBattle");
        Until(() => ActiveScene == "Party", "the PvP parties over the lobby");
        var party = Scene<PartyScene>().Manager;
        Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");

        // A new player's three PvP parties are empty: each gets monsters of its own from the box.
        var used = new HashSet<long>();
        foreach (var (number, tab) in new[] { (1, "SelectPartyOne"), (2, "SelectPartyTwo"), (3, "SelectPartyThree") })
        {
            // Kept so that the save can be recognised below: the edit is over once a different
            // select context, no longer this object, shows an existing party.
            var select = party.PartySelectContext!;
            // The first party's tab is open on arrival, so only parties 2 and 3 need theirs
            // tapped.
            if (number > 1)
            {
                Tap(select, tab);
                hand.Frames(10);
            }
            Tap(party.PartySelectContext!, "SelectEdit");
            Until(() => party.PartyEditContext?.IsReady.Value == true, "the PvP party edit");
            var edit = party.PartyEditContext!;
            // The share is 2 from 6 monsters up and 1 below that. With 2, Skip and Take give the
            // parties entries 0 and 1, 2 and 3, then 4 and 5, so no monster serves twice as long
            // as each edit lists the box in the same order. Three parties need at least three
            // monsters.
            var share = Math.Max(1, Math.Min(2, edit.Monsters.Count / 3));
            foreach (var entry in edit.Monsters.Skip((number - 1) * share).Take(share).ToList())
            {
                Tap(entry, "SelectMonster");
            }
            if (number == 1)
            {
                Stage("pvp-party-edit");
            }
            Tap(edit, "SelectSave");
            Until(() => party.PartySelectContext is { PartyExist.Value: true, IsPartyEditActive.Value: true } s && !ReferenceEquals(s, select),
                "PvP party " + number + " saved");
        }
        // Party type 1 sets the PvP parties apart from the quest party of type 0, and a first
        // member other than 0 shows that each was really filled.
        Assert.Equal(3L, Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 1 AND user_monster_id1 <> 0"));
        hand.Frames(30);
        Stage("pvp-parties");

        Tap(party.PartySelectContext!, "SelectOK");
        // Seeded before the wait for an opponent, so the frames up to and through the battle start
        // from a fixed random state.
        World.Random.InitState(Seed);
        Until(() => party.PvpMatchingContext?.IsMatched.Value == true, "an opponent");
        Stage("pvp-matching");
        Until(() => ActiveScene == "PVP", "the PvP battle", 60);
        var pvp = Scene<Zuthrane.Game.Scenes.Pvp.PvpScene>().Manager;
        Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateBattle, "the PvP battle's start", 60);
        hand.Frames(30);
        Stage("pvp-battle");
        // The result state begins before its window is finished; IsEnded is waited for too,
        // because the window is tapped next.
        Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateResult && pvp.PvpResultContext.IsEnded.Value, "the PvP result", 180);
        hand.Frames(20);
        Stage("pvp-result");
        // Either outcome is accepted. What is checked is that the server agrees with the screen: a
        // win gives one win and a rate above 1500, anything else no win and a rate of 1500 or
        // less.
        var won = pvp.PvpResultContext.IsWin.Value;
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM pvp_matches WHERE user_id = $u"));
        Assert.Equal(1L, Count("SELECT battle_count FROM user_pvp_seasons WHERE user_id = $u"));
        Assert.Equal(won ? 1L : 0L, Count("SELECT win_count FROM user_pvp_seasons WHERE user_id = $u"));
        Assert.Equal(won, Count("SELECT rate FROM user_pvp_seasons WHERE user_id = $u") > 1500);
        Tap(pvp.PvpResultContext, "SelectClick");
        // The rewards screen is expected only after a win; otherwise the click on the result leads
        // on towards the lobby.
        if (won)
        {
            Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateReward, "the PvP rewards");
            hand.Frames(20);
            Stage("pvp-rewards");
            Tap(pvp.PvpRewardContext, "SelectClick");
        }
        Until(() => ActiveScene == "PvPMainMenu", "the lobby after the match", 60);
        var again = Scene<Zuthrane.Game.Scenes.Pvp.PvPMainMenuScene>().Manager;
        // The lobby shows the rate as text, so the server's number is formatted the same way and
        // waited for. This proves that the lobby loaded the new standing and not the 1500 from
        // before.
        var rate = Count("SELECT rate FROM user_pvp_seasons WHERE user_id = $u").ToString(CultureInfo.InvariantCulture);
        Until(() => again.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == rate, "the lobby's new rate");
        AtRest();
        Tap(again.PvPMainMenuContext!, "SelectHome");
    }

    /// <summary>Home at the end of the session: the header shows what the server holds.</summary>
    private void BackHome()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen at the end");
        AnswerHomeDialogs();
        hand.Frames(20);
        Stage("home-at-the-end");
        var header = hand.System.Manager.Header;
        Assert.Equal((int)Count("SELECT rank FROM users WHERE id = $u"), header.Rank);
        // Still a single account: neither the restart nor the stages after it registered a second
        // one.
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM users"));
    }

    /// <summary>Answers the dialogs a home visit opens (login bonus, news, notices), topmost first, until none is left.</summary>
    private void AnswerHomeDialogs()
    {
        var manager = hand.System.Manager;
        var shown = false;
        // The paged tutorial of the first visit (with the interactive one switched off) takes a press a page.
        for (var round = 0; round < 40; round++)
        {
            // The 15 frames give a dialog time to open or close before the controls are gathered.
            // Login bonuses are taken last first and stand before the other dialogs; a missing
            // bonus context adds nothing.
            hand.Frames(15);
            var candidates = (Home().LoginBonusContext?.LoginBonusDialogs.Reverse().Select(d => Control(d, "SelectOK")) ?? [])
                .Append(Control(manager.TutorialContext, "SelectNext"))
                .Append(Control(manager.ScrollDialog, "SelectOK"))
                .Append(Control(manager.NewsDialogContext, "SelectClose"))
                .Append(Control(manager.CommonDialog, "SelectOK"));
            if (candidates.FirstOrDefault(c => c is not null && Reachable(c)) is not { } answer)
            {
                // A control that exists but can't be reached belongs to a dialog that is still
                // moving or covered, so this round only waits. The visit is settled when no
                // control is found at all. The query is lazy, so this test looks at the screen
                // anew.
                if (candidates.Any(c => c is not null))
                {
                    continue;
                }
                return;
            }
            if (!shown)
            {
                Stage("home-dialog");
                shown = true;
            }
            TryTap(answer);
        }
        // Reached only after 40 rounds, for example when a dialog stays covered or keeps coming
        // back; the message lists the controls then on the screen.
        Assert.Fail("the home screen's dialogs did not end: " + Controls());
    }

    // --- the pieces the stages share ---

    /// <summary>
    /// Waits for the scene loader to finish the change under way: a change asked for meanwhile is dropped (as a tap
    /// under a fade is), so a tap that leaves the screen waits for the screen's own load to end.
    /// </summary>
    private void AtRest() => Until(() => !hand.System.SceneLoader.IsProcessing, "the scene's load to end", 60);

    private string ActiveScene => World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Any missing link gives null, so callers can poll while the scene is still loading; Scene
    /// throws in the same case.
    /// </summary>
    private LoginStateManager? Login() => World.Find(nameof(LoginScene))?.GetComponent<LoginScene>()?.StateManager;

    private MainMenuStateManager Home() => Scene<MainMenuScene>().Manager;

    /// <summary>
    /// Looks for an object named after the type, such as QuestScene for a T of QuestScene, so the
    /// object's name and the class name have to stay the same. Callers wait for the scene to be
    /// active first, since a missing one throws.
    /// </summary>
    private T Scene<T>() where T : Component =>
        World.Find(typeof(T).Name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " is loaded");

    /// <summary>
    /// hand.Until tells whether the condition came true in time, and false fails the test. The
    /// scene in the message is read after the wait, so it is the one the walk was stuck on.
    /// </summary>
    private void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(hand.Until(condition, seconds), "the walk waited in vain for " + what + " (scene " + ActiveScene + ")");

    private void Tap(string path)
    {
        SceneObject? target = null;
        // The path is looked up again at every poll, so an object that appears or is replaced
        // while waiting is still found.
        Until(() => (target = World.Find(path)) is not null && Reachable(target), path);
        Settle(target!, path);
    }

    /// <summary>Taps the control of the view bound to <paramref name="context"/> that raises <paramref name="eventName"/>.</summary>
    private void Tap(IContext context, string eventName)
    {
        SceneObject? target = null;
        Until(() => (target = Control(context, eventName)) is not null && Reachable(target), eventName + " of " + context.GetType().Name + " among " + Controls());
        Settle(target!, eventName);
    }

    /// <summary>
    /// Finds the active object whose Command raises the event and whose nearest context is bound to
    /// this very context object. The match is by reference, so two eggs with equal contents are
    /// told apart. Null means that no such control is active now, which the waits take as not yet.
    /// </summary>
    private SceneObject? Control(IContext context, string eventName)
    {
        // The persistent scene is searched along with the loaded ones; Distinct keeps it from
        // being searched twice should it be among them already.
        var scenes = World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct();
        foreach (var root in scenes.SelectMany(s => s.RootObjects))
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var command in root.GetComponentsInChildren<Command>())
            {
                if (command.Path == eventName && command.Owner.ActiveInHierarchy
                    && command.Owner.GetComponentInParent<IContext>(includeInactive: true) is ContextBehaviour behaviour && ReferenceEquals(behaviour.BindContext, context))
                {
                    return command.Owner;
                }
            }
        }
        return null;
    }

    /// <summary>Panels slide in and fades lift: the finger waits for the target to stand still and be uncovered, then taps.</summary>
    private void Settle(SceneObject target, string what)
    {
        // A panel can be reachable while it is still sliding, and a tap would then miss. The
        // frames let it come to rest before the check below.
        hand.Frames(12);
        Until(() => target.ActiveInHierarchy && Reachable(target), what + " to settle");
        hand.Tap(target);
    }

    /// <summary>Taps the object once it has settled, if it is still there to be tapped.</summary>
    private bool TryTap(SceneObject target)
    {
        hand.Frames(12);
        // Checked after the frames, as the target may have closed meanwhile. Settle would wait and
        // then fail; here false only says that nothing was tapped, and the polling loops come
        // round again.
        if (!target.ActiveInHierarchy || !Reachable(target))
        {
            return false;
        }
        hand.Tap(target);
        return true;
    }

    /// <summary>Whether a finger on the object's centre reaches it, no fade or dialog lying over it.</summary>
    private bool Reachable(SceneObject target)
    {
        // Takes what a ray at the target's centre meets and climbs through its parents. A label
        // inside a button thus counts as the button, while an overlay that is not the target's
        // child gives false, and so does a ray that meets nothing.
        for (var hit = World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(target.Box))?.Owner; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The controls shown now, for a walk that finds no control it wants.</summary>
    private string Controls() => string.Join(",", World.Scenes.LoadedScenes.Select(s => s.Name + "/" + s.RootObjects.Count + "/" + string.Join("+", s.RootObjects.Select(r => r.Name + (r.ActiveInHierarchy ? "" : "(off)") + r.GetComponentsInChildren<Command>(true).Count)))) + " " + string.Join(", ", World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct()
        .SelectMany(s => s.RootObjects).Where(r => r.ActiveInHierarchy)
        .SelectMany(r => r.GetComponentsInChildren<Command>()).Where(c => c.Owner.ActiveInHierarchy)
        .Select(c => c.Path + ":" + ((c.Owner.GetComponentInParent<IContext>(includeInactive: true) as ContextBehaviour)?.BindContext?.GetType().Name ?? c.Owner.GetComponentInParent<IContext>(includeInactive: true)?.GetType().Name)));

    private SqliteConnection Open()
    {
        // Read-only mode keeps the checks from changing the server's data and from creating a
        // missing file. Without pooling, disposing the connection releases the file, and the
        // timeout lets a query wait for a lock held by the running server.
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Mode=ReadOnly;Default Timeout=30");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Opens a connection of its own for every query and so reads what the server has committed by
    /// then. $u is bound even for statements that do not name it, which leave it unused.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", _userId);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// A query with no row gives 0. An SQL NULL, such as a SUM over no rows, comes as DBNull and
    /// makes the conversion throw, so a sum that may meet no rows needs COALESCE in its query.
    /// </summary>
    private long Count(string sql) => Convert.ToInt64(Scalar(sql) ?? 0L, CultureInfo.InvariantCulture);
}
