/*
 * Checks battle presentation pieces one at a time, without a server: timeline and effect caches,
 * skill playback, log rows, result gauges, wave setup, hatch performances and the scrolling log
 * page. The constructor puts a small data cache and an English text table into a headless host,
 * and the expected strings are built from those rows. Coroutines handed over as values are driven
 * to their end by Run. Screens and states that keep their own time are moved on by stepping the
 * host, so an assertion on timed behaviour holds only after enough steps.
 */
using Zuthrane.Battle;
using System.Collections;
using System.Text;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.Ingame;

/// <summary>The battle's presentation and log on their own: what loads, what shows, what the log says.</summary>
public sealed class PresentationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// host, cache and texts start fresh and changes such as a switched language do not reach the
    /// next case through them.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ApiDataCache _cache = new();
    private readonly TextStringManager _texts = new();

    public PresentationTests()
    {
        // The log and cut-in helpers are called without a cache or a text table as argument, so
        // the objects they are to use are offered as world services here.
        _host.World.Services.Set(_cache);
        _host.World.Services.Set(_texts);
        // The columns are id, tag, Japanese, English. In the log lines {0} takes a monster's name
        // and {1} a skill, an effect or an amount. Own side and enemy have separate tags, so
        // INGAME_LOG13 with Goblin and 12 reads "Enemy Goblin takes 12". Tests compare whole
        // sentences, so a changed word here breaks them.
        const string table = "id,tag,ja,en\n-,-,-,-\n" +
            "1,MONSTER_NAME_1,スライム,Slime\n2,MONSTER_NAME_2,ゴブリン,Goblin\n3,SKILL_NAME_9,ダークフレア,Dark Flare\n4,SKILL_NAME_8,ひっかき,Scratch\n" +
            "5,INGAME_LOG10,{0}の{1},{0} uses {1}\n6,INGAME_LOG11,敵の{0}の{1},Enemy {0} uses {1}\n7,INGAME_LOG12,{0}に{1}のダメージ,{0} takes {1}\n" +
            "8,INGAME_LOG13,敵の{0}に{1}のダメージ,Enemy {0} takes {1}\n9,INGAME_LOG17,敵の{0}を倒した,Enemy {0} falls\n" +
            "10,INGAME_LOG33,{0}の{1},{0}: {1}\n11,INGAME_LOG5,の効果,acts\n12,PASSIVE_EFFECT_POISON,毒,Poison\n13,INGAME_LOG16,{0}は倒れた,{0} falls\n";
        _texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(table));
        // Picks the en column, which the expected log sentences quote.
        _cache.User.User.langType = (int)LanguageType.En;
        _cache.Master.UpdateMonsters([Monster(1, "MONSTER_NAME_1"), Monster(2, "MONSTER_NAME_2")]);
        _cache.Master.UpdateSkills([new SkillModel { id = 9, nameTag = "SKILL_NAME_9", iconAssetName = "skill_009" }, new SkillModel { id = 8, nameTag = "SKILL_NAME_8" }]);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The icon name gets a fixed "monster_00" before the id, so id 3 gives "monster_003"; the
    /// pattern keeps three digits only for ids below 10.
    /// </summary>
    private static MonsterModel Monster(int id, string name) => new()
    {
        id = id, nameTag = name, hp = 100, attack = 10, defense = 10, magicAttack = 10, magicDefense = 10, speed = 10, rarity = 5, iconAssetName = "monster_00" + id,
    };

    /// <summary>
    /// Drives a coroutine by stepping the host, at most 600 steps. The limit turns a routine that
    /// waits forever into a failed assertion instead of a hanging test run; a routine needing more
    /// steps fails the same way.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var running = runner.StartRoutine(routine);
        for (var i = 0; i < 600 && running.IsRunning; i++)
        {
            _host.Step();
        }

        Assert.False(running.IsRunning, "the routine did not end");
    }

    /// <summary>
    /// Adds nothing of its own: it only gives Run a concrete component on which to start a routine.
    /// </summary>
    private sealed class Runner : Component;

    [Fact]
    public void A_timeline_that_fails_to_load_is_tried_again_at_its_next_load()
    {
        // The loader is replaced by one that counts its calls and answers at once, so the test can
        // tell a real load from one served by the cache.
        var manager = SkillPlayableAssetManager.Instance;
        var calls = 0;
        manager.Loader = (bundle, asset, done) =>
        {
            calls++;
            Assert.Equal("Skills/slash", bundle);
            // The first call reports FileNotFound yet still hands over a timeline. The null cache
            // below therefore shows that the error code decides what is kept, not whether data
            // arrived.
            done(calls == 1 ? ErrorCode.FileNotFound : ErrorCode.None, new TimelineData { Name = asset });
            return Enumerable.Empty<object>().GetEnumerator();
        };
        var codes = new List<ErrorCode>();
        Run(manager.Load("slash", codes.Add));
        Assert.Null(manager.GetCache("slash"));
        Run(manager.Load("slash", codes.Add));
        Assert.Equal("slash", manager.GetCache("slash")!.Name);
        // The timeline is cached by now: the callback still gets ErrorCode.None, the third code in
        // the list, but the loader is not called, so the count stays at 2.
        Run(manager.Load("slash", codes.Add));
        Assert.Equal(2, calls);
        Assert.Equal(new[] { ErrorCode.FileNotFound, ErrorCode.None, ErrorCode.None }, codes);
    }

    [Fact]
    public void Numbers_shown_at_once_take_a_copy_each_and_free_copies_are_used_again()
    {
        var effects = VisualEffectManager.Instance;
        // ToList matters: the query is lazy, and without it each later use of the sequence would
        // ask for further copies. The three requests come before anything is played, and each must
        // still get its own copy.
        var shown = Enumerable.Range(0, 3).Select(_ => effects.GetCache(VisualEffectManager.SmallDamage)!).ToList();
        shown[0].Value = 1234;
        Assert.Equal(1234, shown[0].Value);
        shown.ForEach(e => e.PlayAutoRelease());
        Assert.Equal(3, effects.CopyCount(VisualEffectManager.SmallDamage));
        // Two seconds are enough for the numbers to end and release themselves. The next request
        // then gets the first copy back and the count stays at 3, so the pool grows only when no
        // copy is free.
        _host.StepSeconds(2);
        Assert.All(shown, e => Assert.True(e.IsEnd && !e.InUse));
        Assert.Same(shown[0], effects.GetCache(VisualEffectManager.SmallDamage));
        Assert.Equal(3, effects.CopyCount(VisualEffectManager.SmallDamage));
        Assert.Null(effects.GetCache("VFXNotLoaded"));
    }

    /// <summary>
    /// The rows stand on both sides of each limit: 9 is the last small number, 10 to 99 are medium,
    /// and 100 is the first large one.
    /// </summary>
    [Theory]
    [InlineData(9, VisualEffectManager.SmallDamage)]
    [InlineData(10, VisualEffectManager.MidiumDamage)]
    [InlineData(99, VisualEffectManager.MidiumDamage)]
    [InlineData(100, VisualEffectManager.LargeDamage)]
    public void A_damage_number_is_sized_by_its_value(int value, string effect) => Assert.Equal(effect, BattleVisualController.DamageEffectName(value));

    [Fact]
    public void A_skill_shows_its_effect_results_on_the_targets_with_the_health_following_and_the_bars_catching_up_later()
    {
        var context = new BattleContext(new BattleMasterData(_cache.Master));
        var controller = new BattleVisualController();
        var holder = new SceneObject("holder").AddComponent<BattleVisualHolder>();
        holder.PlayerFormationAnchor = new SceneObject("party");
        holder.EnemyFormationAnchor = new SceneObject("enemies");
        controller.Init(context, holder);
        // Two in front and three behind make five positions, so the enemy added at place 3 has
        // one, and its view is expected at the X of Positions[3].
        controller.SetSelfFormation(new FormationModel { vanguardNumber = 2, rearguardNumber = 3 });
        controller.SetOpponentFormation(new FormationModel { vanguardNumber = 2, rearguardNumber = 3 });
        var enemy = context.AddCharacter(BattleSide.Enemy, 0, 3, _cache.Master.GetMonster(2)!, 5, null);
        var view = new MonsterViewContext();
        var monsterView = controller.CreateMonster(view, enemy);
        view.UpdateStatus(enemy);
        // Taken after UpdateStatus has filled the view from the character; the later health checks
        // count down from this value.
        var health = view.StatusContext.CurrentHealth;
        Assert.True(view.IsOpponent);
        Assert.Equal(controller.Context.EnemyFormation!.Positions[3].X, monsterView.Owner.Box.AnchoredPosition.X);

        // A single TakeEffect signal at 0.1 seconds serves a list of three results, so playback
        // has to deal with results that have no clip of their own.
        var timeline = new TimelineData
        {
            Name = "slash",
            Tracks =
            [
                new TimelineTrackData
                {
                    Name = TimelineClips.Track, Kind = TimelineTrackKind.Signal,
                    Clips = [new TimelineClipData { Start = 0.1f, Duration = 0.1f, Signal = TimelineClips.TakeEffect }],
                },
            ],
        };
        timeline.Validate();
        var first = new EffectResult([new EffectTargetResult(enemy.BattleId, EffectResultType.Damage, 7)]);
        var second = new EffectResult([new EffectTargetResult(enemy.BattleId, EffectResultType.Damage, 5)]);
        // With NeedTakeTargetEffect off, its 50 must stay out of the shown health: 7 + 5 = 12 is
        // taken off, where counting it would give 62.
        var hidden = new EffectResult([new EffectTargetResult(enemy.BattleId, EffectResultType.Damage, 50) { NeedTakeTargetEffect = false }]);
        Run(controller.PlaySkill(timeline, 0, [first, second, hidden]));
        // One result at the clip, the other when the timeline ended; the hidden one never.
        Assert.Equal(health - 12, view.StatusContext.CurrentHealth);
        Assert.Equal(1, controller.PlayedTimelines);

        // Without a timeline every result is shown at once; more damage than health leaves 0.
        Run(controller.PlaySkill(null, 0, [new EffectResult([new EffectTargetResult(enemy.BattleId, EffectResultType.Damage, 9999)])]));
        Assert.Equal(0, view.StatusContext.CurrentHealth);
        // The trigger is the view's to read: it arrives through the bound property.
        Assert.Equal("trgDie", view.GetProperty("AnimatorTrigger")!.Value);
        // The view held 0 after the oversized hit. UpdateStatus overwrites that running figure
        // with the character's own Hp, which brings the display back in line with the battle.
        view.UpdateStatus(enemy);
        Assert.Equal(enemy.CurrentParameter.Hp, view.StatusContext.CurrentHealth);
    }

    [Fact]
    public void The_log_names_each_outcome_and_a_status_change_adds_no_line()
    {
        var context = new BattleContext(new BattleMasterData(_cache.Master));
        var me = context.AddCharacter(BattleSide.Player, 0, 0, _cache.Master.GetMonster(1)!, 5, null);
        var enemy = context.AddCharacter(BattleSide.Enemy, 0, 0, _cache.Master.GetMonster(2)!, 5, null);
        var skill = new SkillResult(new Skill(8, 0, []), me.BattleId);
        // Damage, a status change and a death in one effect: only the first and last may write a
        // line.
        skill.EffectResults.Add(new EffectResult([
            new EffectTargetResult(enemy.BattleId, EffectResultType.Damage, 12),
            new EffectTargetResult(enemy.BattleId, EffectResultType.Status, 0),
            new EffectTargetResult(enemy.BattleId, EffectResultType.Die, 0),
        ]));
        var row = (LogContentActionContext)BattleLogUtility.GetLogContentActionContext(context, skill);
        // Action rows carry index 1 and system rows, checked further down, index 0.
        Assert.Equal((1, true, "Slime uses Scratch"), (row.Index.Value, row.IsSkill.Value, row.Text.Value));
        // Each outcome ends with a line break, the last one too, so counting the breaks gives the
        // number of lines; the long log page test relies on this.
        Assert.Equal("Enemy Goblin takes 12\nEnemy Goblin falls\n", row.ResultText.Value);

        var poison = PassiveResult.Valued(me.BattleId, PassiveEffectType.Poison, PassiveResultTiming.Execute, EffectResultType.Damage, 4);
        var line = (LogContentActionContext)BattleLogUtility.GetLogContentActionContext(context, poison);
        // The words come from three table rows: INGAME_LOG33 for the "name: effect" form,
        // PASSIVE_EFFECT_POISON for the name and INGAME_LOG5 for "acts". The size and sprite tags
        // are not in the table; the log code adds them.
        Assert.Equal("<size=18>Slime: <sprite name=poison>Poison acts", line.Text.Value);
        Assert.False(line.IsSkill.Value);

        var system = (LogContentSystemContext)BattleLogUtility.GetLogContentSystemContext("WIN");
        Assert.Equal((0, "WIN"), (system.Index.Value, system.Text.Value));
        Assert.Equal(PassiveEffectUtility.GetAssetData(PassiveEffectType.HitRateUp).IconPath, PassiveEffectUtility.GetAssetData(PassiveEffectType.AddHitRate).IconPath);
        // Pins the number of distinct passive effect types that have an entry, so adding or
        // dropping one means changing this number too.
        Assert.Equal(56, PassiveEffectUtility.All.Select(a => a.Type).Distinct().Count());
        // A value outside the known types yields data without an icon rather than an exception.
        Assert.False(PassiveEffectUtility.GetAssetData((PassiveEffectType)999).HasIcon);
    }

    [Fact]
    public void The_special_cut_in_belongs_to_its_skill_in_every_language()
    {
        var special = _cache.Master.GetSkill(9)!;
        Assert.Equal("Dark Flare", _texts.GetText(special.nameTag!));
        Assert.True(IngameStateBattle.IsSpecialCutin(special));
        // In Japanese the skill's table text is no longer "Dark Flare", so a check that compared
        // the shown name with the English one would fail here.
        _cache.User.User.langType = (int)LanguageType.Ja;
        Assert.True(IngameStateBattle.IsSpecialCutin(special));
        Assert.False(IngameStateBattle.IsSpecialCutin(_cache.Master.GetSkill(8)!));
    }

    [Fact]
    public void Results_show_all_the_gold_and_gauges_at_the_last_rank_or_level_are_full_not_nan()
    {
        RewadItemModel Gold(int amount) => new() { gameObjectType = (int)ResourceType.Gold, gameObjectAmount = amount };
        // 100 + 50 = 150: both gold rewards are added up and the 20 gems are left out. A missing
        // reward list counts as 0.
        Assert.Equal(150, IngameStateLogResult.GoldOf([Gold(100), Gold(50), new RewadItemModel { gameObjectType = (int)ResourceType.Gem, gameObjectAmount = 20 }]));
        Assert.Equal(0, IngameStateLogResult.GoldOf(null));
        // At the last rank or level there is nothing left to gain, so 0 of 0 must give a full
        // gauge; a plain division would give NaN. Otherwise it is the simple share, 5 / 20 = 0.25.
        Assert.Equal(1f, ExpPlay.Rate(0, 0));
        Assert.Equal(0.25f, ExpPlay.Rate(5, 20));
        // The contexts guard their own values as well: NaN and infinity assigned from outside read
        // back as 1.
        var user = new IngameUserExpContext { ExpRate = float.NaN, StaminaGauge = float.PositiveInfinity };
        Assert.Equal((1f, 1f), (user.ExpRate, user.StaminaGauge));
        var card = new IngameMonsterExpContext { ExpRate = 0f / 0f };
        Assert.Equal(1f, card.ExpRate);
        var finished = false;
        // No host step lies between this call and the assertion, so the callback has to run inside
        // PlayExp when no view is there to animate; code waiting for it would otherwise hang.
        card.PlayExp(0.2f, 1.5f, () => finished = true);
        Assert.True(finished, "a gauge without a view ends at once");
    }

    [Fact]
    public void The_next_quest_follows_a_first_clear_and_a_missing_record_counts_as_one()
    {
        QuestModel Quest(int id, int priority) => new() { id = id, displayPriority = priority };
        // Quest 3 comes first in the array but has the lowest priority. Asking after it gives 3
        // itself, so array order does not decide what is next, and the last quest stays where it
        // is.
        var answer = new QuestListResponse { quests = [Quest(3, 1), Quest(1, 9), Quest(2, 9)], userQuests = [new UserQuestModel { questId = 1, clearCount = 0 }] };
        Assert.Equal(2, IngameStateLogResult.NextQuestId(1, answer));
        Assert.Equal(3, IngameStateLogResult.NextQuestId(3, answer));
        // Two clears mean a repeat, so the player stays on quest 1. An empty record list is
        // treated like the first clear and leads to 2, and without any answer the given id comes
        // back.
        answer.userQuests = [new UserQuestModel { questId = 1, clearCount = 2 }];
        Assert.Equal(1, IngameStateLogResult.NextQuestId(1, answer));
        answer.userQuests = [];
        Assert.Equal(2, IngameStateLogResult.NextQuestId(1, answer));
        Assert.Equal(5, IngameStateLogResult.NextQuestId(5, null));
    }

    [Fact]
    public void A_wave_with_more_enemies_than_places_fights_with_those_that_stand()
    {
        var manager = new IngameStateManager { IngameWaveContext = new IngameWaveContext() };
        var holder = new SceneObject("holder").AddComponent<BattleVisualHolder>();
        manager.Controller.Init(manager.BattleContext, holder);
        // Two places in front and two behind give four for the seven enemies below. The wave names
        // this formation by its id, so it has to be in the master data before the wave is set up.
        _cache.Master.UpdateFormations([new FormationModel { id = 3, vanguardNumber = 2, rearguardNumber = 2 }]);
        var response = new QuestStartBattleResponse
        {
            questWave = new QuestWaveModel { id = 1, formationId = 3, waveType = 1 },
            enemies = [.. Enumerable.Range(0, 7).Select(i => new EnemyModel { id = i + 1, monsterId = 1 + (i % 2), level = 3 })],
            userQuestProgress = new UserQuestProgressModel { currentWaveNum = 1 },
        };
        Run(new IngameStateWaveStart(manager).UpdateWaveinfo(1, response));
        // Battle characters, monster views and view contexts must all stop at four; a character
        // without a view, or the reverse, would put the fight and the screen out of step.
        Assert.Equal(4, manager.BattleContext.GetFriendCharacters(BattleSide.Enemy).Count());
        Assert.Equal(4, manager.Controller.Context.MonsterViews.Count);
        Assert.Equal(4, manager.MonsterViewContexts.Count);
    }

    [Fact]
    public void Hatched_monsters_new_to_the_book_get_a_performance_each_then_the_list_reveals_the_rest_in_turn()
    {
        new SceneObject("runner").AddComponent<Zuthrane.Game.App.GlobalRoutineRunner>();
        _cache.Master.UpdateMonsters([Monster(3, "MONSTER_NAME_1")]);
        _cache.Master.UpdateEggs([new EggModel { id = 1, name = "Rare egg", iconAssetName = "egg_01" }]);
        _cache.Master.UpdateItems([new ItemModel { id = 5, rarity = 2, iconAssetName = "item_05" }]);
        var manager = new IngameStateManager { HatchedMonsterContext = new HatchedMonsterContext() };
        // Marks monster 3 as already known: it gets no performance and its row is not flagged new.
        manager.NotNewMonsterIds.Add(3);
        RewadItemModel MonsterReward(int id) => new() { gameObjectType = (int)ResourceType.Monster, gameObjectId = id, gameObjectAmount = 1 };
        var response = new QuestEndQuestResponse
        {
            hatchResults = [.. new[] { 1, 3, 2 }.Select(id => new EggHatchResultModel { eggId = 1, rewardItem = MonsterReward(id), monster = new MonsterModel() })],
            rewardItems =
            [
                new RewadItemModel { gameObjectType = (int)ResourceType.Item, gameObjectId = 5, gameObjectAmount = 1 },
                new RewadItemModel { gameObjectType = (int)ResourceType.Gold, gameObjectAmount = 100 },
            ],
        };
        var state = new IngameStateResultMonster(manager);
        state.OnEnter(response);
        _host.Step();
        var hatched = manager.HatchedMonsterContext;
        // The performances keep the answer's order, 1, 3, 2, with the known 3 taken out. The
        // reward list stays empty until the last of them is confirmed.
        Assert.Equal(new[] { 1, 2 }, state.Performances.Select(p => p.rewardItem!.gameObjectId));
        Assert.Equal((1, true), (hatched.PerformanceMonsterId, hatched.IsNew));
        Assert.Empty(manager.IngameResultMonsterContext!.RewardEggMonsters);

        // Skip ends the performance's wait at once; OK is still needed to go on.
        hatched.OnSelectSkip();
        _host.Step(2);
        Assert.True(hatched.IsAfterAnimation);
        hatched.OnSelectOK();
        _host.Step();
        Assert.Equal(2, hatched.PerformanceMonsterId);
        // This time nothing is skipped: four seconds of stepping let the second performance run
        // out by itself.
        _host.StepSeconds(4);
        Assert.True(hatched.IsAfterAnimation, "the performance ends by itself");
        hatched.OnSelectOK();

        // The rows are there straight after the last OK, without a step in between.
        var rows = manager.IngameResultMonsterContext.RewardEggMonsters.OfType<IngameRewardEggMonsterContext>().ToList();
        // Four rows: the three monsters in the answer's order, then the item. The gold reward gets
        // no row in this list.
        Assert.Equal(new[] { true, true, true, false }, rows.Select(r => r.IsMonster.Value));
        Assert.Equal(new[] { true, false, true, false }, rows.Select(r => r.IsNew.Value));
        // Monsters 1 and 2 have had their performance and stand revealed from the start. Only
        // monster 3 and the item are still covered, and both are uncovered within the 2.1 seconds
        // stepped below.
        Assert.Equal(new[] { true, false, true, false }, rows.Select(r => r.IsAfterHatched.Value));
        Assert.Equal(("Rare egg", "items/item_05"), (rows[0].EggName.Value, rows[3].ItemAssetName.Value));
        _host.StepSeconds(2.1);
        Assert.All(rows, r => Assert.True(r.IsAfterHatched.Value, "revealed in turn"));
    }

    [Fact]
    public void Wave_numbers_show_two_digits_and_read_back()
    {
        // The number is stored with its text: 3 shows as "03" and still reads back as 3, while 12
        // needs no padding.
        var wave = new IngameWaveContext { WaveCurrent = 3 };
        Assert.Equal(("03", 3), (wave.WaveCurrentText.Value, wave.WaveCurrent));
        wave.WaveCurrent = 12;
        Assert.Equal("12", wave.WaveCurrentText.Value);
        wave.OnSelectClick();
        Assert.True(wave.IsClick.Value);
        Assert.Equal(5, FormationData.Of(2, 3).Count);
        // Four and four would make eight places, but a formation never holds more than five here.
        Assert.Equal(5, FormationData.Of(4, 4).Count);
    }

    /// <summary>A page's rows as the screen holds them, top first.</summary>
    private static List<SceneObject> Rows(SceneObject window) =>
        window.FindChild("Rows")!.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).ToList();

    /// <summary>
    /// Screen coordinates make boxes with different parents comparable, such as a row and the
    /// window around it.
    /// </summary>
    private static Rect Bounds(SceneObject o) => UIGeometry.ScreenBounds(o.Box, o.Box.Rect);

    /// <summary>
    /// Looks at height only and allows half a unit for rounding; a row that is partly cut off
    /// counts as outside.
    /// </summary>
    private static bool Inside(SceneObject row, SceneObject window) =>
        Bounds(row).YMin >= Bounds(window).YMin - 0.5f && Bounds(row).YMax <= Bounds(window).YMax + 0.5f;

    [Theory]
    [InlineData("quest")]
    [InlineData("pvp")]
    public void A_long_log_page_scrolls_to_its_end_and_back_and_rows_of_many_lines_push_the_next_down(string page)
    {
        _host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        var battle = new BattleContext(new BattleMasterData(_cache.Master));
        var me = battle.AddCharacter(BattleSide.Player, 0, 0, _cache.Master.GetMonster(1)!, 5, null);
        var enemies = Enumerable.Range(0, 3).Select(place => battle.AddCharacter(BattleSide.Enemy, 0, place, _cache.Master.GetMonster(2)!, 5, null)).ToList();
        // One hit on each of three enemies and one death make four outcome lines, the tallest row
        // of the page; the scratch below has a single line.
        var sweep = new SkillResult(new Skill(9, 0, []), me.BattleId);
        sweep.EffectResults.Add(new EffectResult([.. enemies.Select(e => new EffectTargetResult(e.BattleId, EffectResultType.Damage, 40)),
            new EffectTargetResult(enemies[0].BattleId, EffectResultType.Die, 0)]));
        var scratch = new SkillResult(new Skill(8, 0, []), me.BattleId);
        scratch.EffectResults.Add(new EffectResult([new EffectTargetResult(enemies[1].BattleId, EffectResultType.Damage, 7)]));
        var entries = new List<Game.Framework.Binding.IContext> { BattleLogUtility.GetLogContentSystemContext("Wave1 begins") };
        // Eight pairs between an opening and a closing system line make 18 entries.
        for (var i = 0; i < 8; i++)
        {
            entries.Add(BattleLogUtility.GetLogContentActionContext(battle, sweep));
            entries.Add(BattleLogUtility.GetLogContentActionContext(battle, scratch));
        }
        entries.Add(BattleLogUtility.GetLogContentSystemContext("WIN"));

        SceneObject window;
        if (page == "quest")
        {
            var view = IngameViews.LogResult().Instantiate();
            var log = new IngameLogResultContext();
            ViewBindingCheck.AssertBindsCleanly(view, log, _host);
            // The entries are added once view and context have been through the binding check, so
            // the rows must follow a list that changes later. The PvP branch does the same, but
            // its log is a page of its own that OnSelectLog has to open.
            entries.ForEach(log.LogContents.Add);
            log.Open();
            window = view.Owner.FindChild("Rows")!;
        }
        else
        {
            var view = Game.Scenes.Pvp.PvpBattleViews.Result().Instantiate();
            var result = new Game.Scenes.Pvp.PvpResultContext();
            ViewBindingCheck.AssertBindsCleanly(view, result, _host);
            entries.ForEach(result.LogContents.Add);
            result.Open();
            result.OnSelectLog();
            window = view.Owner.FindChild("LogPage/Page")!;
        }
        _host.StepSeconds(1);

        var rows = Rows(window);
        Assert.Equal(entries.Count, rows.Count);
        Assert.Equal(4, ((LogContentActionContext)entries[1]).ResultText.Value.Count(c => c == '\n'));
        for (var i = 0; i < rows.Count; i++)
        {
            var lines = (entries[i] as LogContentActionContext)?.ResultText.Value.Count(c => c == '\n') ?? 0;
            // A row is 56 high plus 26.65 for each outcome line: 56 for a system line, 82.65 for a
            // scratch and 162.6 for a sweep. Together that is 2074, against a screen height of
            // 1334, so the page has to scroll.
            Assert.Equal(56f + (26.65f * lines), rows[i].Box.Rect.Height, 1);
            // Every part of a row, its outcome lines too, is drawn on its own row and so never over its neighbour.
            // (Rows below the page's foot are cut away whole.)
            var parts = TestBeds.DrawnParts.Under(_host, rows[i]);
            // A row without drawn parts is passed over only if it does not lie wholly inside the
            // window; a visible row is checked in any case.
            if (parts.Count > 0 || Inside(rows[i], window))
            {
                TestBeds.DrawnParts.AssertInside(parts, Bounds(rows[i]), "row " + i);
            }
            if (i > 0)
            {
                // Neighbours may touch or overlap by half a unit at most. Growing one row without
                // moving the next would fail here.
                Assert.True(Bounds(rows[i - 1]).YMin >= Bounds(rows[i]).YMax - 0.5f || Bounds(rows[i - 1]).YMax <= Bounds(rows[i]).YMin + 0.5f,
                    "row " + i + " lies over the row before it");
            }
        }

        // The page opens at the oldest line; the wheel reaches the newest and brings the oldest back.
        Assert.True(Inside(rows[0], window), "the page did not open at its first row");
        // Without this the scroll checks would prove nothing, since a last row already in view
        // needs no wheel.
        Assert.False(Inside(rows[^1], window), "the log fits the page: nothing to scroll");
        // The event is sent to the middle of the window so that it lands on the page. A negative Y
        // moves towards the newest line and a positive one back, and the second of stepping lets
        // the movement finish.
        _host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(window.Box), new System.Numerics.Vector2(0f, -100f));
        _host.StepSeconds(1);
        Assert.True(Inside(rows[^1], window), "the wheel did not bring the last row in");
        Assert.False(Inside(rows[0], window));
        _host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(window.Box), new System.Numerics.Vector2(0f, 100f));
        _host.StepSeconds(1);
        Assert.True(Inside(rows[0], window), "the wheel did not bring the first row back");
    }
}
