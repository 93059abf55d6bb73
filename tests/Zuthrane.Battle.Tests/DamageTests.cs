/*
 * Checks the numbers a battle action produces: damage from DamageFormula, and the hit points given
 * back by heal and revive skills. The damage tests set parameters and multipliers directly on
 * characters in a context and call the formula without running a skill. The heal and revive tests
 * go the whole way, from a skill record through SkillFactory and Execute to the reported target
 * results, then compare the report with the character's hit points. Results must match to the last
 * rounding step, so the order of the floating-point operations is part of what is being tested.
 */
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Effects.Attack;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

public class DamageTests
{
    /// <summary>
    /// Damage is (attack × its two magnifications − half the magnified defence) × 0.4 × the element
    /// factor, floored, and at least 1. The fifth row gives (150 − 40) × 0.4 = 44. Against plain
    /// 20, a favourable element gives 26 (× 1.3) and an unfavourable one 14 (× 0.7).
    /// </summary>
    public static TheoryData<int, float, float, int, float, ElementType, ElementType, int> DamageCases => new()
    {
        // attack, attack magnification, skill magnification, defence, defence magnification, attacker element, defender element, damage
        { 100, 1f, 1f, 100, 1f, ElementType.None, ElementType.None, 20 },
        { 100, 1f, 1f, 100, 1f, ElementType.Water, ElementType.Fire, 26 },   // 25 if computed in double precision
        { 100, 1f, 1f, 100, 1f, ElementType.Water, ElementType.Grass, 14 },
        { 100, 1.2f, 1f, 100, 1f, ElementType.None, ElementType.None, 28 },
        { 100, 1f, 1.5f, 100, 0.8f, ElementType.None, ElementType.None, 44 },
        { 77, 1f, 1f, 33, 1f, ElementType.Light, ElementType.Dark, 31 },     // (77 - 16.5) × 0.4 × 1.3 = 31.46
        { 50, 1f, 1f, 100, 1f, ElementType.None, ElementType.None, 1 },      // zero is raised to 1
        { 10, 1f, 1f, 500, 1f, ElementType.Fire, ElementType.Grass, 1 },     // negative is raised to 1
    };

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void Damage_formula_in_single_precision(int attack, float attackMagnification, float magnification, int defense, float defenseMagnification,
        ElementType attackerElement, ElementType defenderElement, int expected)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, attack: attack, element: attackerElement);
        var defender = context.AddEnemy(fixture, defense: defense, element: defenderElement);
        // Set directly on the characters, so the formula is tested without any passive effect or
        // formation having to produce the multiplier.
        attacker.CorrectionParameter.AttackMagnification = attackMagnification;
        defender.CorrectionParameter.DefenseMagnification = defenseMagnification;

        Assert.Equal(expected, DamageFormula.Calculate(attacker, defender, EffectDamageType.Physical, magnification));
    }

    [Fact]
    public void Damage_formula_rounds_twice_the_sum_over_five_at_every_step()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        // The attack and defence of 1 given here are only starting values; the loop overwrites
        // them before every calculation.
        var attacker = context.AddPlayer(fixture, attack: 1, element: ElementType.Water);
        var strong = context.AddEnemy(fixture, defense: 1, element: ElementType.Fire);
        var plain = context.AddEnemy(fixture, defense: 1, element: ElementType.None);
        strong.CorrectionParameter.DefenseMagnification = 1f;
        plain.CorrectionParameter.DefenseMagnification = 1f;
        // The fixed seed makes each run draw the same sequence, so a failing round can be
        // reproduced.
        var random = new Random(23);
        // Whole multipliers against an element-less side, whose quotients are often whole numbers that one rounding
        // more or less would floor to the one below; drawn ones; and magnifications large enough that doubling the
        // sum overflows single precision.
        float[] huge = [1e30f, 1e38f, 3e38f];
        for (var i = 0; i < 6000; i++)
        {
            var defender = i % 2 == 0 ? plain : strong;
            var attack = random.Next(0, 20000);
            var defense = random.Next(0, 20000);
            // There are three stretches: 2000 rounds with whole multipliers, 3000 with drawn ones
            // from 0 up to 3, and 1000 with huge ones.
            var attackMagnification = i < 2000 ? 1f : i < 5000 ? (float)(random.NextDouble() * 3) : huge[i % huge.Length];
            var magnification = i < 2000 ? 1f : (float)(random.NextDouble() * 4);
            // The formula reads the current values, so changing them between calls is enough and
            // no new characters are needed.
            attacker.CurrentParameter.Attack = attack;
            defender.CurrentParameter.Defense = defense;
            attacker.CorrectionParameter.AttackMagnification = attackMagnification;

            // The casts matter: C# may keep an intermediate result in higher precision, and an
            // explicit cast to float forces the rounding at that step. Removing one could shift a
            // result across a whole number, which the floor would turn into a difference of 1.
            var v = (float)((float)((float)(attackMagnification * attack) * magnification) + (float)((float)(1f * defense) * -0.5f));
            // Doubling and then dividing by 5 is not the same as multiplying by 0.4f, which is
            // itself a rounded number. The doubling also reaches infinity once the sum passes half
            // the largest float, and the formula has to follow it there.
            v = (float)(v + v);
            v = (float)(v / 5f);
            // The element factor comes after the division, as a rounding step of its own. Water
            // against Fire gives 1.3, and an opponent without an element gives 1.
            v = (float)(v * (defender == strong ? 1.3f : 1f));
            var expected = Math.Max(1, (int)MathF.Floor(v));

            Assert.Equal(expected, DamageFormula.Calculate(attacker, defender, EffectDamageType.Physical, magnification));
        }
    }

    /// <summary>
    /// The attack flag picks which attack value is used and the defence flag which defence value,
    /// each without regard to the other. Physical with only the attack flag takes magic attack 60
    /// but keeps defence 20, giving (60 − 10) × 0.4 = 20.
    /// </summary>
    public static TheoryData<EffectDamageType, bool, bool, int> SwapCases => new()
    {
        // physical uses attack 100 / defense 20; magic uses magic attack 60 / magic defense 40
        { EffectDamageType.Physical, false, false, 36 }, // (100 - 10) × 0.4
        { EffectDamageType.Physical, true, false, 20 },  // (60 - 10) × 0.4
        { EffectDamageType.Physical, false, true, 32 },  // (100 - 20) × 0.4
        { EffectDamageType.Magic, false, false, 16 },    // (60 - 20) × 0.4
        { EffectDamageType.Magic, true, false, 32 },     // (100 - 20) × 0.4
        { EffectDamageType.Magic, true, true, 36 },      // (100 - 10) × 0.4
    };

    [Theory]
    [MemberData(nameof(SwapCases))]
    public void Swap_flags_choose_the_other_value_independently(EffectDamageType damageType, bool swapAttack, bool swapDefense, int expected)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, attack: 100, magicAttack: 60);
        var defender = context.AddEnemy(fixture, defense: 20, magicDefense: 40);
        // Each flag sits on the character whose value it changes: the attack swap on the attacker,
        // the defence swap on the defender.
        attacker.CorrectionParameter.SwapAttackParams = swapAttack;
        defender.CorrectionParameter.SwapDefenseParams = swapDefense;

        Assert.Equal(expected, DamageFormula.Calculate(attacker, defender, damageType, 1f));
    }

    [Theory]
    [InlineData(EffectDamageType.Physical, EffectDamageType.Magic)]
    [InlineData(EffectDamageType.Magic, EffectDamageType.Physical)]
    [InlineData(EffectDamageType.Unknown, EffectDamageType.Physical)]
    [InlineData(EffectDamageType.Physical, EffectDamageType.Unknown)]
    public void The_kept_physical_answer_follows_the_damage_type_each_time_it_is_set(EffectDamageType first, EffectDamageType second)
    {
        var effect = new EffectCommonAttack();
        // Before any damage type is set, the kept answer is false.
        Assert.False(effect.PhysicalDamage);

        effect.DamageType = first;
        Assert.Equal(first == EffectDamageType.Physical, effect.PhysicalDamage);
        // Setting the type a second time catches an answer that is worked out once and then goes
        // stale, in both directions: from physical to another type and back.
        effect.DamageType = second;
        Assert.Equal(second == EffectDamageType.Physical, effect.PhysicalDamage);
    }

    [Theory]
    [InlineData(0.3f, 100, 90, 10)]   // capped at the missing hit points
    [InlineData(0.3f, 100, 100, 0)]   // full: still a heal of 0
    [InlineData(0.3f, 100, 20, 30)]
    [InlineData(0.33f, 101, 10, 33)]  // 33.33 floored
    public void Heal_restores_a_share_of_full_hit_points(float magnification, int fullHp, int currentHp, int expected)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        // The option is text that the skill parses. The invariant culture keeps the point in "0.3"
        // on machines whose culture would write a comma.
        var heal = fixture.AddSkill(0, EffectType.CommonHeal, EffectTargetType.Friend, option: magnification.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var context = fixture.NewContext();
        var healer = context.AddPlayer(fixture, hp: fullHp);
        // Only the current hit points are lowered; the share is taken from the full value in the
        // original parameters. With 20 of 100 left, 0.3 gives 30, while with 90 left only 10 are
        // missing and the heal stops there.
        healer.CurrentParameter.Hp = currentHp;
        context.AddEnemy(fixture);

        var result = SkillFactory.Create(heal, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, healer.BattleId, null, false));

        // The healer is the only character on the player side, so a friend-targeting heal can only
        // land on the healer. A target at full hit points is still reported, with a value of 0.
        var target = Assert.Single(result.EffectResults[0].TargetResults);
        Assert.Equal(EffectResultType.Heal, target.ResultType);
        Assert.Equal(expected, target.Value);
        Assert.Equal(currentHp + expected, healer.CurrentParameter.Hp);
    }

    [Theory]
    [InlineData(0.5f, 101, 50)]
    [InlineData(0f, 100, 0)]  // stays dead at 0
    [InlineData(1f, 80, 80)]
    public void Revive_sets_a_share_of_full_hit_points_on_the_dead(float magnification, int fullHp, int expectedHp)
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var revive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Friend, option: magnification.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var context = fixture.NewContext();
        var reviver = context.AddPlayer(fixture);
        var fallen = context.AddPlayer(fixture, hp: fullHp);
        // Below zero on purpose: revive sets the hit points and does not add to them. Half of 101
        // is 50.5, floored to 50, where adding would have left 43.
        fallen.CurrentParameter.Hp = -7;
        context.AddEnemy(fixture);

        var result = SkillFactory.Create(revive, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, reviver.BattleId, null, false));

        // A single target shows that the living reviver is passed over although it is on the same
        // side.
        var target = Assert.Single(result.EffectResults[0].TargetResults);
        Assert.Equal((fallen.BattleId, EffectResultType.Revive, expectedHp), (target.TargetBattleId, target.ResultType, target.Value));
        Assert.Equal(expectedHp, fallen.CurrentParameter.Hp);
    }

    [Fact]
    public void Revive_has_no_candidate_while_nobody_is_dead_and_the_skill_then_misses()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var revive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Friend);
        var context = fixture.NewContext();
        var reviver = context.AddPlayer(fixture);
        context.AddPlayer(fixture);
        context.AddEnemy(fixture);
        var skill = SkillFactory.Create(revive, 1, 0, context.MasterData)!;

        Assert.False(skill.CanExecute(context, reviver.BattleId));
        // CanExecute only gives advice. Execute still runs when it says no, and must return a
        // result instead of throwing.
        var result = skill.Execute(new EffectArgument(context, reviver.BattleId, null, false));

        // The skill's own effect keeps its place in the list with no targets, and the miss follows
        // as a second entry. Code reading the results can therefore not assume that the first
        // entry has a target.
        Assert.Empty(result.EffectResults[0].TargetResults);
        var miss = Assert.Single(result.EffectResults[1].TargetResults);
        // The miss belongs to no character: its target id is 0, and the flag tells the reader not
        // to play an effect on a target.
        Assert.Equal((0, EffectResultType.Miss, BattleFixture.MissText, false), (miss.TargetBattleId, miss.ResultType, miss.MissText, miss.NeedTakeTargetEffect));
    }
}
