/*
 * Checks how a battle character gets its numbers: stats, rates, skills, limit-over counts,
 * formation bonuses and hate, and the correction multipliers that effects change during a battle.
 * Each test fills a fresh BattleFixture with master records, builds a BattleCharacter through the
 * player or the enemy constructor, and compares the result with values worked out by hand. The
 * remaining tests exercise CharacterCorrectionParameter itself: its defaults, indexer, copy
 * constructor, status lookup, and its reset when a restarted context reuses a character. No test
 * depends on another, because fixtures and contexts are local to each test.
 */
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

public class CharacterTests
{
    [Fact]
    public void A_player_character_takes_the_stored_parameters_and_the_monster_rates()
    {
        var fixture = new BattleFixture();
        // Both skills have the same base recast of 5, so a difference between the two slots later
        // can only come from the level each was made at.
        var first = fixture.AddSkill(5, EffectType.CommonAttack);
        var second = fixture.AddSkill(5, EffectType.CommonAttack);
        var passive = fixture.AddSkill(0, EffectType.CommonHeal);
        // One step needs 2 monsters and the cap is 9. With the 5 monsters given below,
        // whole-number division gives 5 / 2 = 2 steps reached and 9 / 2 = 4 steps at most.
        fixture.AddLimitOver(3, needMonsterCount: 2, maxMonsterCount: 9);
        var monster = fixture.Monster(element: ElementType.Fire, criticalRate: 15, blockRate: 20, weakPointAttackRate: 35,
            passiveSkillId: passive, activeSkillId1: first, activeSkillId2: second, limitOverId: 3);
        // These stats differ from one another so that a swapped pair, such as attack and magic
        // attack, fails the comparison.
        var userMonster = BattleFixture.UserMonster(monster, hp: 321, attack: 123, defense: 45, magicAttack: 67, magicDefense: 89, speed: 12,
            level: 33, skillLevel: 3, limitOverMonsterCount: 5);

        var character = new BattleCharacter(4, BattleSide.Player, null, 2, monster, userMonster, fixture.Master);

        var p = character.OriginalParameter;
        // Player stats come from the user's monster as stored, with no growth worked out for level
        // 33. Hate is 0 because it belongs to the current values only.
        Assert.Equal((321, 123, 45, 67, 89, 12, 0), (p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed, p.Hate));
        // The monster record holds rates as whole percentages and the character holds them as
        // fractions, so 15 becomes 0.15.
        Assert.Equal((ElementType.Fire, 0.15f, 0.2f, 0.35f), (p.ElementType, p.CriticalRate, p.BlockingRate, p.WeekTargetRate));
        // The two parameter sets must be separate objects. If they were shared, losing hit points
        // in battle would also lower the full value that heals and revives are measured against.
        Assert.NotSame(p, character.CurrentParameter);
        Assert.Equal(p.Bp, character.CurrentParameter.Bp);
        Assert.Equal((4, 2, 33, BattleSide.Player), (character.BattleId, character.FormationIndex, character.Level, character.BattleSide));
        Assert.Equal(3, character.Skills[0]!.RecastTurn);   // first skill at the monster's skill level
        Assert.Equal(5, character.Skills[1]!.RecastTurn);   // second skill always at level 1
        Assert.Equal(passive, character.PassiveSkill!.SkillId);
        Assert.Equal((2, 4), (character.LimitOverCount, character.LimitOverMaxCount));
        Assert.Equal((BattleAIType.Aggressive, OrderType.Desc, false), (character.AIType, character.TargetOrderType, character.IsPassiveActivated));
    }

    [Fact]
    public void Unknown_skill_ids_leave_empty_entries_and_no_limit_over_record_gives_zero()
    {
        var fixture = new BattleFixture();
        // The limit-over record does exist here, but it needs 0 monsters per step. The counts must
        // come out as 0 instead of failing on a division by zero.
        fixture.AddLimitOver(3, needMonsterCount: 0, maxMonsterCount: 9);
        var monster = fixture.Monster(passiveSkillId: 999, activeSkillId1: 998, activeSkillId2: 1, limitOverId: 3);

        var character = new BattleCharacter(0, BattleSide.Player, null, 0, monster, BattleFixture.UserMonster(monster), fixture.Master);

        Assert.Null(character.PassiveSkill);
        // An unknown skill keeps its slot as null, so the index still tells first skill from
        // second. Code that walks the list has to expect null entries.
        Assert.Equal(2, character.Skills.Count);
        Assert.Null(character.Skills[0]);
        Assert.Equal((0, 0), (character.LimitOverCount, character.LimitOverMaxCount));
    }

    [Fact]
    public void An_enemy_is_computed_at_its_level_and_the_adjustment_replaces_non_zero_values()
    {
        var fixture = new BattleFixture();
        var masterFirst = fixture.AddSkill(4, EffectType.CommonAttack);
        var masterSecond = fixture.AddSkill(4, EffectType.CommonAttack);
        var replaced = fixture.AddSkill(4, EffectType.CommonAttack);
        var monster = fixture.Monster(hp: 50, attack: 40, defense: 30, magicAttack: 20, magicDefense: 10, speed: 25, activeSkillId1: masterFirst, activeSkillId2: masterSecond);

        var plain = new BattleCharacter(1, BattleSide.Enemy, 0, 0, monster, 50, null, fixture.Master);
        var o = plain.OriginalParameter;
        // Unlike a player's, an enemy's stats are grown from the monster record. At level 50 each
        // of these six is 10 above its base, for example hp 50 to 60 and speed 25 to 35.
        Assert.Equal((60, 50, 40, 30, 20, 35), (o.Hp, o.Attack, o.Defense, o.MagicAttack, o.MagicDefense, o.Speed));
        Assert.Equal((4, 4), (plain.Skills[0]!.RecastTurn, plain.Skills[1]!.RecastTurn));

        // Zero in an adjustment means "keep the computed value". Attack therefore stays at the
        // grown 50 and the first skill stays the monster's own, while hp, speed and the second
        // skill are replaced.
        var adjust = new EnemyParameterAdjustModel { hp = 999, attack = 0, speed = 7, activeSkillId1 = 0, activeSkillId2 = replaced, castTurn = 2 };
        var adjusted = new BattleCharacter(2, BattleSide.Enemy, 0, 0, monster, 50, adjust, fixture.Master);
        var a = adjusted.OriginalParameter;
        Assert.Equal((999, 50, 7), (a.Hp, a.Attack, a.Speed));
        // The adjustment has to be applied before the current values are taken from the original
        // ones, or the enemy would enter battle with its unadjusted hit points.
        Assert.Equal(999, adjusted.CurrentParameter.Hp);
        Assert.Equal((masterFirst, 2), (adjusted.Skills[0]!.SkillId, adjusted.Skills[0]!.RecastTurn)); // the cast turn fixes the first skill only
        Assert.Equal((replaced, 4), (adjusted.Skills[1]!.SkillId, adjusted.Skills[1]!.RecastTurn));
        Assert.Equal((0, 0), (adjusted.LimitOverCount, adjusted.LimitOverMaxCount));
    }

    /// <summary>
    /// An effect entry is a kind and a percentage joined by an underscore, with commas between
    /// entries. Kind 1 raises both attack multipliers, kind 2 both defence multipliers, and kind 3
    /// touches none of the four. Only the character's own row counts: position 4 reads "2_20,1_5"
    /// and gets 1.2 defence and 1.05 attack, ignoring the vanguard's "1_10".
    /// </summary>
    public static TheoryData<int, string?, string?, float, float, int> PlayerFormationCases => new()
    {
        // position, vanguard effect, rearguard effect, attack magnification, defence magnification, hate
        { 0, "1_10", "2_20", 1.1f, 1f, 30 },
        { 1, "1_10,1_10", null, 1.2f, 1f, 30 },     // two entries add up
        { 2, "1_10", "2_20", 1f, 1.2f, 5 },         // positions from vanguardNumber on are rearguard
        { 4, "1_10", "2_20,1_5", 1.05f, 1.2f, 5 },
        { 0, "3_50", null, 1f, 1f, 30 },
    };

    [Theory]
    [MemberData(nameof(PlayerFormationCases))]
    public void A_player_formation_gives_its_side_multipliers_and_hate(int position, string? vanguard, string? rearguard, float attack, float defense, int hate)
    {
        var fixture = new BattleFixture();
        // The record is added at level 2, the level the user formation below also names. Positions
        // 0 and 1 are vanguard because vanguardNumber is 2.
        fixture.AddFormation(8, vanguardNumber: 2, vanguardHate: 30, rearguardHate: 5, level: 2, vanguardEffect: vanguard, rearguardEffect: rearguard);
        var monster = fixture.Monster();

        var character = new BattleCharacter(0, BattleSide.Player, new UserFormationModel { formationId = 8, level = 2 }, position, monster, BattleFixture.UserMonster(monster), fixture.Master);

        var c = character.CorrectionParameter;
        Assert.Equal((attack, attack, defense, defense), (c.AttackMagnification, c.MagicAttackMagnification, c.DefenseMagnification, c.MagicDefenseMagnification));
        Assert.Equal(hate, character.CurrentParameter.Hate);
        // Formation hate is written to the current values alone, so the original parameters stay
        // free of formation influence.
        Assert.Equal(0, character.OriginalParameter.Hate);
    }

    [Fact]
    public void Without_a_formation_record_a_player_gets_nothing_and_an_enemy_gets_hate_only()
    {
        var fixture = new BattleFixture();
        // The 50 percent attack effect is there to be ignored. If enemies took formation effects,
        // the vanguard enemy below would show 1.5 instead of 1.
        fixture.AddFormation(8, vanguardNumber: 1, vanguardHate: 30, rearguardHate: 5, vanguardEffect: "1_50");
        var monster = fixture.Monster();

        var player = new BattleCharacter(0, BattleSide.Player, null, 0, monster, BattleFixture.UserMonster(monster), fixture.Master);
        var vanguard = new BattleCharacter(1, BattleSide.Enemy, 8, 0, monster, 10, null, fixture.Master);
        var rearguard = new BattleCharacter(2, BattleSide.Enemy, 8, 3, monster, 10, null, fixture.Master);

        Assert.Equal((0, 1f), (player.CurrentParameter.Hate, player.CorrectionParameter.AttackMagnification));
        Assert.Equal((30, 1f), (vanguard.CurrentParameter.Hate, vanguard.CorrectionParameter.AttackMagnification));
        Assert.Equal(5, rearguard.CurrentParameter.Hate);
    }

    [Fact]
    public void Correction_parameters_start_neutral_and_the_indexer_sets_physical_and_magic_together()
    {
        var c = new CharacterCorrectionParameter();
        Assert.Equal(1f, c.RegisterStun);
        Assert.False(c.SwapAttackParams);

        c[ParameterType.Attack] = 1.5f;
        c.SetValue(ParameterType.Defense, 0.5f);
        // No multiplier pair stands behind this value: the write is dropped without an exception,
        // and reading it back gives 0, not the neutral 1.
        c[(ParameterType)3] = 9f;

        Assert.Equal((1.5f, 1.5f, 0.5f, 0.5f), (c.AttackMagnification, c.MagicAttackMagnification, c.DefenseMagnification, c.MagicDefenseMagnification));
        Assert.Equal((1.5f, 0.5f, 0f), (c[ParameterType.Attack], c.GetValue(ParameterType.Defense), c[(ParameterType)3]));
        // The initializer runs after the copy constructor, so it changes the copy only. The source
        // keeping its 1 shows that the two objects share no state.
        var copy = new CharacterCorrectionParameter(c) { RegisterPoison = 0f };
        Assert.Equal((1.5f, 1f), (copy.MagicAttackMagnification, c.RegisterPoison));
    }

    [Fact]
    public void Every_multiplier_is_copied_and_a_restarted_character_gets_every_one_back_to_a_new_ones()
    {
        // Every value the multipliers have, each set to a value of its own, as effects of a battle leave them.
        var properties = typeof(CharacterCorrectionParameter).GetProperties()
            .Where(p => p.CanWrite && p.GetIndexParameters().Length == 0)
            .ToArray();
        // The properties are found by reflection, so a new writable one is covered by the checks
        // below without further work. The fixed count makes such a change fail here first,
        // prompting a look at the copy and reset code.
        Assert.Equal(27, properties.Length);
        // Numbers run 2, 2.125, 2.25 and so on. Eighths are exact in single precision, none equals
        // the neutral 1, and no two are alike, so a value that is skipped or copied into the wrong
        // number property shows up.
        static object Odd(Type type, int i) => type == typeof(bool) ? true : 2f + i / 8f;
        static object[] Values(CharacterCorrectionParameter c, System.Reflection.PropertyInfo[] properties) =>
            properties.Select(p => p.GetValue(c)!).ToArray();

        var changed = new CharacterCorrectionParameter();
        for (var i = 0; i < properties.Length; i++)
        {
            properties[i].SetValue(changed, Odd(properties[i].PropertyType, i));
        }

        Assert.Equal(properties.Select((p, i) => Odd(p.PropertyType, i)), Values(new CharacterCorrectionParameter(changed), properties));

        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var enemy = context.AddEnemy(fixture, hp: 500, speed: 70);
        for (var i = 0; i < properties.Length; i++)
        {
            properties[i].SetValue(enemy.CorrectionParameter, Odd(properties[i].PropertyType, i));
        }

        context.Restart();
        // The same arguments as before the restart, so the context can hand back the enemy it
        // already made.
        var again = context.AddEnemy(fixture, hp: 500, speed: 70);
        var fresh = fixture.NewContext().AddEnemy(fixture, hp: 500, speed: 70);

        // Without this check the next ones could pass on a newly built object and prove nothing
        // about the reset.
        Assert.Same(enemy, again);
        Assert.Equal(Values(fresh.CorrectionParameter, properties), Values(again.CorrectionParameter, properties));
        // Comparing with a fresh character is not enough, since both could share a wrong default.
        // This pins the neutral state itself: false for flags and 1 for numbers.
        Assert.All(Values(again.CorrectionParameter, properties), v => Assert.Equal(v is bool ? false : 1f, v));
    }

    [Theory]
    [InlineData(PassiveEffectType.Stun, 0.1f)]
    [InlineData(PassiveEffectType.Poison, 0.7f)]
    [InlineData(PassiveEffectType.Silence, 1.1f)]
    [InlineData(PassiveEffectType.Confusion, 0.2f)]
    [InlineData(PassiveEffectType.SwapAttackParams, 0.3f)]
    [InlineData(PassiveEffectType.SwapDefenseParams, 0.4f)]
    [InlineData(PassiveEffectType.AttackUp, 1f)]
    [InlineData(PassiveEffectType.Reflection, 1f)]
    [InlineData(PassiveEffectType.RegisterStun, 1f)]
    public void Resistance_lookup_by_status(PassiveEffectType type, float expected)
    {
        var c = new CharacterCorrectionParameter
        {
            RegisterStun = 0.1f,
            RegisterPoison = 0.7f,
            RegisterSilence = 1.1f,
            RegisterConfusion = 0.2f,
            RegisterSwapAttackParamas = 0.3f,
            RegisterSwapDefenseParamas = 0.4f,
        };

        // Each status reads its own property, and 1.1 comes back without being capped at 1. Types
        // without a resistance give the neutral 1. That includes PassiveEffectType.RegisterStun,
        // which must not be mistaken for Stun and return 0.1.
        Assert.Equal(expected, c.GetRegisterPassive(type));
    }
}
