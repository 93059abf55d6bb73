/*
 * Checks BPSimulationCommon, the shared ground of the simulation tools: loading the input tables
 * and master data, picking parties, building wave enemies and fighting one wave. Data goes in
 * through Load, or through ApplyMasterReply alone, and the battle tests then go from NewContext to
 * a BattleLogic, place the party and call FightWave. Most tests take a loaded instance from
 * ToolFixture, while the content test reads the real tables in the folder that ContentMasterFolder
 * finds. GameRandom is shared static state, so tests that depend on draws seed it first.
 */
using System.Text.Json;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests.Tools;

public class BPSimulationCommonTests
{
    [Fact]
    public void Loading_reads_both_files_copies_the_reply_and_fills_the_cache_the_battles_read()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();

        Assert.True(common.IS_LOADED);
        Assert.Equal([3000, 5000], common.SimulationPlayers.Select(p => p.bp));
        // The first enemy row has a wave count of 0, so a row without waves is valid input and
        // must survive loading.
        Assert.Equal([0, 2], common.SimulationEnemys.Select(e => e.waveCount));
        Assert.Equal(fixture.Reply.monsters!.Select(m => m.id), common.Monsters.Select(m => m.id));
        Assert.Equal(fixture.Reply.questWaves!.Length, common.QuestWaves.Count);
        Assert.Equal(fixture.Reply.enemyParameterAdjusts!.Length, common.EnemyParameterAdjusts.Count);
        Assert.Equal([BPSimulationCommon.BP_TYPE_ONE_DESCRIPTION], common.BPTypeDescriptions);
        // With the line above, this pins BPType to exactly one value. A new value fails here until
        // it has a description as well.
        Assert.Equal(Enum.GetValues<BPType>().Length, common.BPTypeDescriptions.Count);
        Assert.Equal("Pyrix", common.Cache.GetMonster(2)?.name);
        Assert.NotNull(common.Cache.GetSkill(101));
        // Only the collection is checked to be a separate one; nothing is said about the elements
        // in it.
        Assert.NotSame(fixture.Reply.dungeons, common.Dungeons);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_missing_or_broken_input_file_stops_loading_and_leaves_it_unloaded(bool playerFile, bool enemyFile)
    {
        // A false flag passes null as the player table, but gives the enemy table a row whose
        // waveCount is the non-number x. The three cases are therefore a bad enemy table, no
        // player table, and both at once.
        using var fixture = new ToolFixture(playerFile ? ToolFixture.PlayerCsv : null, enemyFile ? ToolFixture.EnemyCsv : "id,waveCount\n1,x\n");
        Assert.False(fixture.Common.Load(fixture.Directory, fixture.Reply));
        Assert.False(fixture.Common.IS_LOADED);
        // The reply handed to Load was usable, so an empty list shows that a failed load leaves no
        // master data behind.
        Assert.Empty(fixture.Common.Monsters);
    }

    [Fact]
    public void A_failed_master_call_leaves_the_lists_empty_but_loading_finishes()
    {
        using var fixture = new ToolFixture();
        // A null reply is how a failed master call reaches Load. It still returns true, because
        // the two player rows come from the input files and do not depend on the reply.
        Assert.True(fixture.Common.Load(fixture.Directory, null));
        Assert.True(fixture.Common.IS_LOADED);
        Assert.Empty(fixture.Common.Dungeons);
        Assert.Equal(2, fixture.Common.SimulationPlayers.Count);
    }

    [Fact]
    public void The_content_master_data_loads_whole_and_plays_a_tool_battle()
    {
        // This test works without ToolFixture, so it sets the current World itself before it
        // touches master data.
        World.SetCurrent(new World());
        var folder = ContentMasterFolder();
        var reply = SimulationMasterFiles.Read(folder);
        var common = new BPSimulationCommon(new MasterDataCache());
        // ApplyMasterReply fills the master lists directly, so no player or enemy input file is
        // needed here.
        common.ApplyMasterReply(reply);

        // The expected counts come from the raw JSON arrays, not from the parsed reply, so a row
        // lost while reading or applying the tables shows up.
        Assert.Equal(Count(folder, "monsters.json"), common.Monsters.Count);
        Assert.Equal(Count(folder, "quests.json"), common.Quests.Count);
        Assert.Equal(Count(folder, "questWaves.json"), common.QuestWaves.Count);
        Assert.Equal(Count(folder, "enemies.json"), common.Enemies.Count);
        // The comparison includes order: the pool follows the monster list. It also needs the
        // content to hold no monster above rarity 4 that the pool leaves out for another reason.
        Assert.Equal(common.Monsters.Where(m => m.rarity > 4).Select(m => m.id), common.CreateRarePool());
        foreach (var wave in common.QuestWaves)
        {
            // An id of 0 marks an empty place. GetEnemies skips ids it can't find, so a content
            // wave that names a missing enemy makes the two lists differ and fails here.
            var ids = new[] { wave.enemyId1, wave.enemyId2, wave.enemyId3, wave.enemyId4, wave.enemyId5 }.Where(id => id != 0).ToList();
            Assert.Equal(ids, common.GetEnemies(wave).Select(e => e.id));
        }

        GameRandom.InitState(5);
        var quest = common.Quests[0];
        var context = common.NewContext();
        var logic = new BattleLogic(context);
        foreach (var id in BPSimulationCommon.DrawRareParty(common.CreateRarePool(), 5))
        {
            var monster = common.GetMonster(id);
            // Each of the five members is levelled for a fifth of the quest's recommended BP, so
            // the party as a whole comes near that figure.
            BPSimulationCommon.PlacePartyMember(context, monster, BPSimulationCommon.LevelForBp(monster, quest.recommendedBp / 5));
        }

        var wave1 = common.GetQuestWaves(quest.id)[0];
        // Enemies are added by the callback, which leaves it to FightWave to decide when they
        // enter the context.
        var won = BPSimulationCommon.FightWave(context, logic, c => common.AddWaveEnemies(c, wave1, null));
        Assert.Equal(won, logic.IsWin());
        // The winner depends on the content data, so neither result is demanded, only that the
        // battle was decided and that the returned value agrees with the logic.
        Assert.True(won || logic.IsLose());
        Assert.True(context.TeamTurn > 0);
    }

    [Fact]
    public void A_wave_neither_side_can_win_stops_at_the_stalemate_limit_as_a_loss_with_its_results_drained()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        GameRandom.InitState(9);
        var context = common.NewContext();
        var logic = new BattleLogic(context);
        var player = BPSimulationCommon.PlacePartyMember(context, common.GetMonster(1), 10);
        // Current and original hit points are raised together so the member still counts as
        // unhurt. The amount is so large that nobody can fall before the turn limit, which leaves
        // the limit as the only way to end.
        player.OriginalParameter.Hp = player.CurrentParameter.Hp = 100_000_000;

        var won = BPSimulationCommon.FightWave(context, logic, c =>
        {
            var enemy = c.AddCharacter(BattleSide.Enemy, 1, 0, common.GetMonster(2), 10, null);
            enemy.OriginalParameter.Hp = enemy.CurrentParameter.Hp = 100_000_000;
        });

        Assert.False(won);
        // The logic itself must report the loss, not just the return value, although the party is
        // still alive.
        Assert.True(logic.IsLose());
        Assert.Equal(BPSimulationCommon.StalemateTeamTurns, context.TeamTurn);
        // Results pile up in the context's queue during a fight. FightWave must leave it empty
        // even when it stops early.
        Assert.Empty(context.ResultQueue);
        // Everyone still standing proves that the loss came from the limit and not from a defeat.
        Assert.All(context.GetCharacters(), c => Assert.True(c.CurrentParameter.Hp > 0));
    }

    [Fact]
    public void A_broken_master_table_is_an_error_naming_the_file()
    {
        using var fixture = new ToolFixture();
        var folder = Path.Combine(fixture.Directory, "master");
        Directory.CreateDirectory(folder);
        // This is valid JSON, but a table must be an array at its root, so the shape is refused
        // and not the syntax. No other table exists in the folder, yet the error must still name
        // this one.
        File.WriteAllText(Path.Combine(folder, "monsters.json"), "{\"id\": 1}");
        var error = Assert.Throws<InvalidDataException>(() => SimulationMasterFiles.Read(folder));
        Assert.Contains("monsters.json", error.Message);
        Assert.Throws<DirectoryNotFoundException>(() => SimulationMasterFiles.Read(Path.Combine(folder, "none")));
    }

    [Fact]
    public void A_wave_lists_its_enemies_in_place_order_skipping_ids_without_an_enemy()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        // The result is packed: once an id is skipped, an enemy's position in the list is no
        // longer its place in the wave.
        Assert.Equal([1, 2], common.GetEnemies(common.QuestWaves[0]).Select(e => e.id));
        // A new model has 0 in all five enemy ids, which gives an empty list and not an error.
        Assert.Empty(common.GetEnemies(new QuestWaveModel()));
    }

    /// <summary>
    /// The expected values fit 25 × (1 + … + wave) / (1 + … + waves). For wave 2 of 3 that is 25 ×
    /// 3 / 6 = 12.5, and for wave 1 of 4 it is 25 × 1 / 10 = 2.5. Wave 0 gives 0, and a wave past
    /// the last is held at 25: without that limit, wave 5 of 3 would give 62.5.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 25f / 6)]
    [InlineData(2, 3, 12.5f)]
    [InlineData(3, 3, 25f)]
    [InlineData(1, 2, 25f / 3)]
    [InlineData(1, 1, 25f)]
    [InlineData(1, 4, 2.5f)]
    [InlineData(0, 3, 0f)]
    [InlineData(5, 3, 25f)]
    public void The_ideal_damage_share_weighs_later_waves_more(int wave, int waves, float expected)
    {
        Assert.Equal(expected, BPSimulationCommon.GetIdealDamagePercentage(wave, waves), 4);
    }

    /// <summary>
    /// The digits are joined, not added: level 1 and monster 8 give 1 then 008, so 1008. The last
    /// case tells the two apart, since 3 × 1000 + 1234 would be 4234, while joining gives 31234.
    /// </summary>
    [Theory]
    [InlineData(23, 7, 23007)]
    [InlineData(5, 123, 5123)]
    [InlineData(10, 45, 10045)]
    [InlineData(1, 8, 1008)]
    [InlineData(3, 1234, 31234)]
    public void An_adjusted_enemy_id_is_the_level_followed_by_the_monster_id_in_three_digits(int level, int monster, int id)
    {
        Assert.Equal(id, BPSimulationCommon.AdjustedEnemyId(level, monster));
    }

    [Fact]
    public void Enemy_totals_use_master_levels_and_overrides_as_the_battle_builds_the_enemies()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var waves = common.GetQuestWaves(101);
        var quest = new QuestSimulationLogQuestBuffer();
        // The method fills buffers that the caller supplies, one per wave and in wave order.
        var buffers = waves.Select(_ => new QuestSimulationLogQuestWaveBuffer()).ToList();
        common.SetEnemyBpAndMonsterCountForBuffer(waves, quest, buffers);

        // Each enemy built on its own as the battle would, and its BP taken with the battle's calculator.
        int Bp(EnemyModel enemy, int formationId, int place)
        {
            // The place passed here is the index in the packed list from GetEnemies, so skipped
            // ids leave no gap.
            var character = new BattleCharacter(1, BattleSide.Enemy, formationId, place, common.GetMonster(enemy.monsterId), enemy.level,
                common.GetEnemyParameterAdjust(enemy.enemyParameterAdjustId), common.BattleMaster);
            var p = character.OriginalParameter;
            return ParameterCalculator.CalculateBp(p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed);
        }

        var expected = waves.Select(w => common.GetEnemies(w).Select((e, j) => Bp(e, w.formationId, j)).Sum()).ToList();
        Assert.Equal(expected, buffers.Select(b => b.enemyBp));
        Assert.Equal([2, 2], buffers.Select(b => b.enemyMonsterCount));
        Assert.Equal(expected.Sum(), quest.enemyBp);
        Assert.Equal(4, quest.enemyMonsterCount);
        // Without this check, the comparisons above would also pass if both sides came out as
        // zero.
        Assert.True(expected[1] > 0);
    }

    [Fact]
    public void The_adjusted_line_up_lists_master_and_adjusted_enemies_per_wave()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var waves = common.GetQuestWaves(101);
        var buffer = common.CreateQuestAdjustmentLogQuestBuffer(waves);
        Assert.Equal([2, 2], buffer.waves.Select(w => w.enemyAdjustments.Count));
        // Steps take turns among the wave's two enemies, so three of them lower the first by 2 and
        // the second by 1. The first goes from level 12 to 10, and its id becomes 10008.
        buffer.waves[0].downLevel();
        buffer.waves[0].downLevel();
        buffer.waves[0].downLevel();

        var log = common.CreateQuestAdjustmentLogQuest(waves, buffer);
        Assert.Equal(2, log.waves.Count);
        // The log refers to the master row itself, not to a copy of it.
        Assert.Same(common.Enemies[0], log.waves[0].originalEnemies[0]);
        Assert.Equal([(10, 8, 10008), (9, 2, 9002)], log.waves[0].adjustedEnemies.Select(e => (e.level, e.monsterId, e.id)));
        // Adjusted enemies carry no parameter override, whatever their master rows have.
        Assert.All(log.waves[0].adjustedEnemies, e => Assert.Equal(0, e.enemyParameterAdjustId));
        // Wave 2 had no steps, so its levels stay as they were, but its enemies still get ids
        // built from level and monster.
        Assert.Equal([(14, 3, 14003), (18, 5, 18005)], log.waves[1].adjustedEnemies.Select(e => (e.level, e.monsterId, e.id)));
    }

    [Fact]
    public void The_rare_pool_leaves_out_low_rarity_and_the_material_families_and_a_party_draws_distinct_members()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var pool = common.CreateRarePool();
        Assert.Equal([1, 2, 3, 4, 5, 6], pool);

        GameRandom.InitState(3);
        // Repeating the draw gives a duplicate member many chances to appear.
        for (var i = 0; i < 20; i++)
        {
            var party = BPSimulationCommon.DrawRareParty(pool, 5);
            Assert.Equal(5, party.Distinct().Count());
            Assert.All(party, id => Assert.Contains(id, pool));
        }

        // A pool of exactly five must be used up whole. The draw order is random, so the result is
        // sorted before comparing.
        Assert.Equal([2, 4, 6, 8, 10], BPSimulationCommon.DrawRareParty([2, 4, 6, 8, 10], 5).Order());
        Assert.Throws<InvalidOperationException>(() => BPSimulationCommon.DrawRareParty([1, 2, 3, 4], 5));
        // Five entries with only four different ids are refused too: what counts is the number of
        // distinct monsters, not the length of the pool.
        Assert.Throws<InvalidOperationException>(() => BPSimulationCommon.DrawRareParty([1, 1, 2, 3, 4], 5));
    }

    [Fact]
    public void Remaining_hit_points_count_only_the_party_and_negatives_as_zero()
    {
        using var fixture = new ToolFixture();
        var common = fixture.Loaded();
        var context = common.NewContext();
        var a = BPSimulationCommon.PlacePartyMember(context, common.GetMonster(1), 20);
        var b = BPSimulationCommon.PlacePartyMember(context, common.GetMonster(2), 20);
        context.AddCharacter(BattleSide.Enemy, 1, 0, common.GetMonster(3), 20, null);
        // If the -40 were added as it stands, the current sum would be 47 below the first member's
        // full hit points. Counted as 0, it leaves only the 7 taken off on the next line.
        b.CurrentParameter.Hp = -40;
        a.CurrentParameter.Hp = a.OriginalParameter.Hp - 7;

        var (current, original) = BPSimulationCommon.RemainingHp(context);
        Assert.Equal(a.OriginalParameter.Hp - 7, current);
        // The fallen member still counts in the full total, and the enemy counts in neither sum.
        Assert.Equal(a.OriginalParameter.Hp + b.OriginalParameter.Hp, original);
        Assert.Equal(1, a.FormationIndex);
    }

    /// <summary>
    /// GetArrayLength throws when the root is not an array, so a malformed table can't pass as an
    /// empty one.
    /// </summary>
    private static int Count(string folder, string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file))).RootElement.GetArrayLength();

    internal static string ContentMasterFolder()
    {
        // Walks up from the test binaries, so the folder is found whatever the depth of the build
        // output. The nearest match wins, and Parent is null above the root, which ends the loop
        // and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "master");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content/master above " + AppContext.BaseDirectory);
    }
}
