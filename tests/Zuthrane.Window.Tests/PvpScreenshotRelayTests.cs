/*
 * Plays a PvP match between two built sides through the battle scene's own states in a real
 * window, then its result and rewards. Build fills the manager with the battle context, both
 * parties and the relay, after which the manager starts at Setup. Ticker updates the manager as
 * frames run, while the test calls menu handlers and waits for banners, counters and contexts.
 * Before the match ends, the registered result state is exchanged for AnsweredResult, which shows
 * a prepared answer. From there each dialog's OK leads on to the next.
 */
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Content.Master;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// A PvP relay played by the battle scene's own states in the real window: the start banner, a skill on the field,
/// the player's switch to party 3 with its banner, the battle log, a beaten party's banner; then the result with the
/// rate counting, its log page, the rewards with the rank-up and hatch dialogs. The sides are built from the content's
/// master data as the start call would deliver them; the end call is not sent, its answer is handed to the result. Written to ZUTHRANE_SCREENSHOTS (else a temporary folder).
/// </summary>
public sealed class PvpScreenshotRelayTests
{
    /// <summary>
    /// The manager is no component itself, so this object in the scene passes the frame updates on
    /// to it.
    /// </summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// Set only after the component has been added; until then an update does nothing.
        /// </summary>
        public PvpStateManager? Manager { get; set; }

        protected override void OnUpdate() => Manager?.Update();
    }

    /// <summary>The result state with the answer given instead of sent for.</summary>
    private sealed class AnsweredResult(PvpStateManager owner, PvpBattleEndBattleResponse answer) : StateBase<PvpStateManager>(owner)
    {
        /// <summary>
        /// Wrapped and not registered. It works on the same owner, so what it fills in lands in the
        /// manager's own contexts.
        /// </summary>
        private readonly PvpStateResult _result = new(owner);

        public override void OnEnter(object? argument)
        {
            // Calls the inner state's steps one by one in place of its OnEnter. The answer is
            // stored on the owner before Show runs, so both hold the same object.
            _result.Fill();
            Owner.EndResponse = answer;
            _result.Show(answer);
        }

        /// <summary>
        /// Passed on because the inner state did the showing and so has to do the leaving too.
        /// </summary>
        public override void OnExit() => _result.OnExit();
    }

    [WindowFact]
    public void A_relay_with_a_switch_its_banners_log_and_result_are_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-pvp-battle-shots-");
        var world = new World();
        // The finally puts this world back even when an assertion fails halfway.
        var previous = World.SetCurrent(world);
        try
        {
            // An empty scene is enough: the objects below are made by hand, but they need a loaded
            // scene to live in.
            world.Scenes.Register("Shots", _ => { });
            world.Scenes.Load("Shots");
            var cache = UseBattleContent(world);
            // Set before the match starts, so that skills find their timelines from the first one
            // played.
            SkillPlayableAssetManager.Instance.Loader = BuiltBundles.Timeline;
            using var window = new WindowHost(world, Options());
            var system = new SceneObject("System");
            system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
            Pump(window, 2);

            var manager = new PvpStateManager();
            PvpScene.CreateViews(manager);
            new SceneObject("Ticker").AddComponent<Ticker>().Manager = manager;
            Pump(window, 2);
            // Must come before Init: entering Setup needs the context, parties and relay that
            // Build puts on the manager.
            Build(manager, cache);
            // Enters at Setup, since Build has already done the work of the states before it.
            manager.Init(PvpStateType.Setup);
            var menu = manager.PvpMenuContext;

            // Banners keeps the names of those shown, so a banner that has already gone by still
            // ends the wait.
            Assert.True(PumpUntil(window, () => manager.Banners.Contains("start"), 300), "no start banner");
            Shot(window, folder, "pvp-relay-start", 20);
            // Only chooses the party. The switch itself comes later in the relay, hence separate
            // waits for its banner and for the party number.
            menu.OnSelectPartyThree();
            Shot(window, folder, "pvp-relay-switch-chosen", 4);
            Assert.True(PumpUntil(window, () => manager.Banners.Contains("switch:3"), 6000), "no switch banner");
            Shot(window, folder, "pvp-relay-switch-banner", 6);
            Assert.True(PumpUntil(window, () => menu.MyPlayer.PartyNumber.Value == 3, 600), "party 3 never entered");
            Shot(window, folder, "pvp-relay-after-switch", 10);
            // The count so far is noted so that the wait ends on a new skill: with four already
            // played, it ends at the fifth.
            var played = manager.Controller.PlayedTimelines;
            Assert.True(PumpUntil(window, () => manager.Controller.PlayedTimelines > played, 3000), "no skill was played");
            Shot(window, folder, "pvp-relay-skill", 6);
            // A strong monster's own skill opens with the quest field's cut-in.
            Assert.True(PumpUntil(window, () => manager.BattleVisualHolder!.CutinAnchor!.Children.Any(c => c.Name is "ActiveSkill" or "ActiveSkillSpecial"), 6000),
                "no skill cut-in");
            Shot(window, folder, "pvp-relay-skill-cutin", 10);
            menu.OnSelectLog();
            Shot(window, folder, "pvp-relay-log", 10);
            menu.OnSelectLog();
            // The rest of the relay as log lines only, so that a beaten party comes soon.
            menu.OnSelectSkip();
            // Matches by prefix, as it does not matter here which party is beaten first.
            Assert.True(PumpUntil(window, () => manager.Banners.Any(b => b.StartsWith("progress:", StringComparison.Ordinal)), 6000), "no party was beaten");
            Shot(window, folder, "pvp-relay-progress", 6);
            // The result and the rewards as the end call's answer leaves them: a win worth 16 points, a rank up and a new monster.
            var master = ContentMaster.Load(Path.Combine(AppContext.BaseDirectory, "content", "master"));
            // The rate before the match. The answer below brings 1516, so the result counts up by
            // 16; the crown is 3 on both sides and stays as it is.
            cache.PvpDataCache.SetPlayerRate(1500);
            cache.PvpDataCache.SetPlayerCrownColor(3);
            // Rank 4 before and 5 afterwards is the difference that the rank-up dialog depends on.
            manager.BeforeUser.rank = 4;
            manager.BeforeUser.energy = 20;
            cache.User.User.rank = 5;
            var hatch = cache.Master.GetMonster(7)!;
            // Carries what the result and rewards read: the new season rate, the user with the
            // rank table, one reward and one hatched monster. The hatch names a monster of the
            // loaded content, so it can be drawn.
            var answer = new PvpBattleEndBattleResponse
            {
                userPvpBattleSeason = new UserPvpBattleSeasonModel { rate = 1516, color = 3 },
                user = new UserModel { rank = 5, playerRanks = master.PlayerRanks },
                rewardItems = [new RewadItemModel { gameObjectType = 1, gameObjectAmount = 100 }],
                hatchResults = [new EggHatchResultModel { eggId = 1, rewardItem = new RewadItemModel { gameObjectType = 2, gameObjectId = hatch.id, gameObjectAmount = 1 } }],
            };
            // Exchanged while the relay is still running. Once the manager had entered the
            // registered result state, it would be too late. The old state is taken out first
            // because both use the same key.
            manager.Unregister(PvpStateType.Result);
            manager.Register(PvpStateType.Result, new AnsweredResult(manager, answer));
            Assert.True(PumpUntil(window, () => manager.CurrentState is AnsweredResult, 12000), "the relay never ended");
            var result = manager.PvpResultContext;
            // Holds because the player's side is built with four times its base values and the
            // rival's with only twice.
            Assert.True(result.IsWin.Value, "the stronger side lost");
            Shot(window, folder, "pvp-relay-result", 10);
            // Not asserted: it tries to catch the count between 1 and 15, and missing it only
            // costs a less telling picture. The shot then adds no frames, so that the count does
            // not run on.
            PumpUntil(window, () => result.RateDiff.Value is > 0 and < 16, 300);
            Shot(window, folder, "pvp-relay-result-rate-counting", 0);
            Assert.True(PumpUntil(window, () => result.IsRateDiffAnimationFinished.Value, 300), "the rate never finished counting");
            Shot(window, folder, "pvp-relay-result-rate-counted", 2);
            result.OnSelectLog();
            Shot(window, folder, "pvp-relay-result-log", 10);
            // The page scrolls: its end holds the last lines of the match.
            var page = manager.PvpResult!.Owner.FindChild("LogPage/Page")!.GetComponent<Engine.UI.ScrollView>()!;
            page.VerticalNormalizedPosition = 0f;
            Shot(window, folder, "pvp-relay-result-log-end", 6);
            result.OnSelectResult();
            // Leaves the result for the rewards, after the line above has gone back from the log
            // page.
            result.OnSelectClick();

            // The dialogs come one after the other: rank-up, hatch, then the reward page with its
            // own count. Leaving out an OK would make the next wait run out.
            Assert.True(PumpUntil(window, () => manager.RankUpContext is not null, 300), "no rank-up dialog");
            Shot(window, folder, "pvp-relay-reward-rank-up", 20);
            manager.RankUpContext!.OnSelectOK();
            Assert.True(PumpUntil(window, () => manager.HatchedMonsterContext?.IsAfterAnimation == true, 600), "no hatch");
            Shot(window, folder, "pvp-relay-reward-hatch", 4);
            manager.HatchedMonsterContext!.OnSelectOK();
            var reward = manager.PvpRewardContext;
            Assert.True(PumpUntil(window, () => reward.IsRateDiffAnimationFinished.Value, 600), "the reward's rate never finished counting");
            Shot(window, folder, "pvp-relay-reward", 10);
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    /// <summary>Both sides as the start call would leave them: three parties of five a side, formations and levels apart.</summary>
    private static void Build(PvpStateManager manager, ApiDataCache cache)
    {
        // A fixed seed, so the random draws of the battle follow the same sequence from run to
        // run.
        var context = new BattleContext(new BattleMasterData(cache.Master), TextStringManager.Instance, new RandomSource(20261230));
        context.SetIsSkillRecastByTurn(true);
        manager.BattleContext = context;
        manager.Controller.Init(context, manager.BattleVisualHolder);
        // The sides take different kinds, 1 to 15 and 16 to 30, and differ in formation and
        // strength.
        Side(manager.MyParty, "Leader", 1, 1, 4);
        Side(manager.OpponentParty, "Rival", 16, 2, 2);
        // Follows the calls of Side, because it sets up the parties they describe. The relay below
        // is then given the battle parties of both sides.
        PvpStateInit.SetupParty(context, BattleSide.Player, manager.MyParty);
        PvpStateInit.SetupParty(context, BattleSide.Enemy, manager.OpponentParty);
        // The 30 is the same number the menu shows as limit and remaining turns, so change them
        // together.
        manager.Relay = new PvpRelay(context, manager.MyParty.PvpBattleParties, manager.OpponentParty.PvpBattleParties, 30) { KeepsResults = true };
        var menu = manager.PvpMenuContext;
        (menu.MyPlayer.Name.Value, menu.OpponentPlayer.Name.Value) = ("Leader", "Rival");
        (menu.MyPlayer.PLAYER_RATE_TEXT.Value, menu.OpponentPlayer.PLAYER_RATE_TEXT.Value) = ("1500", "1512");
        (menu.MyPlayer.CrownColor.Value, menu.OpponentPlayer.CrownColor.Value) = (2, 2);
        menu.MyPlayer.IsMyPlayer.Value = true;
        (menu.LimitTurn.Value, menu.RemainingTurn.Value) = (30, 30);

        // Fills one side with three parties of five. Monsters are gathered in one list for the
        // whole side, and the parties refer to them by id.
        void Side(PvpUserParty side, string name, int firstKind, int formation, int strength)
        {
            side.Name = name;
            var monsters = new List<UserMonsterModel>();
            var parties = new List<UserMonsterPartyModel>();
            for (var n = 1; n <= 3; n++)
            {
                var ids = new long[5];
                for (var place = 0; place < 5; place++)
                {
                    // Kinds run on without gaps from party to party: the rival's third party at
                    // place 4 gets 16 + 10 + 4 = 30. A kind missing from the master data throws in
                    // the lines below.
                    var kind = cache.Master.GetMonster(firstKind + ((n - 1) * 5) + place)!;
                    // Unique over both sides: party 2, place 3 gives 123 for the leader and 1623
                    // for the rival. This holds while places and party numbers stay below ten.
                    var id = (firstKind * 100) + (n * 10) + place;
                    // Level is 20 for all, so a side's advantage lies only in the multiplied
                    // values.
                    monsters.Add(new UserMonsterModel
                    {
                        id = id, monsterId = kind.id, level = 20, hp = kind.hp * strength, attack = kind.attack * strength, defense = kind.defense * strength,
                        magicAttack = kind.magicAttack * strength, magicDefense = kind.magicDefense * strength, speed = kind.speed * strength,
                    });
                    ids[place] = id;
                }

                parties.Add(new UserMonsterPartyModel
                {
                    partyType = (int)MonsterPartyType.Pvp, partyNumber = n, formationId = formation,
                    userMonsterId1 = ids[0], userMonsterId2 = ids[1], userMonsterId3 = ids[2], userMonsterId4 = ids[3], userMonsterId5 = ids[4],
                });
            }

            side.UserMonsterParties = [.. parties];
            side.UserMonsters = [.. monsters];
            // One formation entry for each party, at level 1, so the formation a party names can
            // be found.
            side.UserFormations = [.. parties.Select(p => new UserFormationModel { formationId = p.formationId, level = 1 })];
        }
    }

    /// <summary>
    /// Runs the given frames first, so that an animation can get to the wanted point; 0 takes the
    /// picture at once. It hides the imported method of the same name, which is why that one is
    /// called through its class.
    /// </summary>
    private static void Shot(WindowHost window, string folder, string name, int frames)
    {
        Pump(window, frames);
        GameWindow.Shot(window, Path.Combine(folder, name + ".png"));
    }
}
