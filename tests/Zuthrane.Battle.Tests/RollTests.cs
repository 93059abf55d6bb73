/*
 * Predicts the outcome of battle rolls by making the same draws from a second generator.
 * Seeded.Start sets the engine's generator and returns the twin, so it must run before the code
 * under test draws anything. A test then runs the skill, check or shuffle, repeats its draws on
 * the twin in the same order and compares outcomes, in places also the generator states. One draw
 * too many, too few or out of order shifts what follows, so the twin's calls document the draw
 * order that battle code has to keep. Other tests check the step counts that stand for a rate,
 * without drawing.
 */
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Battle.Tests;

/// <summary>The hit, critical and block rolls, predicted draw by draw with a twin of the seeded generator.</summary>
public class RollTests
{
    /// <summary>
    /// Many seeds are run so that hits, misses and the mixes of critical and block come up. The
    /// fixture is new for each seed, so the defender always starts from 1000 hit points.
    /// </summary>
    [Theory]
    [InlineData(70, 30, 40)]
    [InlineData(100, 100, 0)]
    [InlineData(100, 0, 100)]
    [InlineData(100, 100, 100)]
    [InlineData(0, 50, 50)]
    public void One_attack_draws_count_shuffle_order_hit_critical_block_in_that_order(int hitRate, int criticalRate, int blockRate)
    {
        for (var seed = 1; seed <= 150; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var skillId = fixture.AddSkill(0, EffectType.CommonAttack, hitRate: hitRate);
            var context = fixture.NewContext();
            var attacker = context.AddPlayer(fixture, attack: 100, criticalRate: criticalRate);
            var defender = context.AddEnemy(fixture, defense: 100, blockRate: blockRate, hp: 1000);
            var skill = SkillFactory.Create(skillId, 1, 0, context.MasterData)!;

            var result = skill.Execute(new EffectArgument(context, attacker.BattleId, null, false));

            // These three results are thrown away, but the draws must be made: without them the
            // twin's next value would not be the one the hit roll used.
            twin.Range(1, 2);      // number of targets
            twin.Range(0, 100);    // shuffle key of the only candidate
            twin.Range(0f, 1f);    // weak-target draw
            var hit = twin.Value < hitRate / 100f;
            var first = result.EffectResults[0].TargetResults[0];
            if (!hit)
            {
                Assert.Equal(EffectResultType.Miss, first.ResultType);
                // A miss ends the attack's draws. Equal states here show that no critical or block
                // roll was made.
                Assert.Equal(twin.State, GameRandom.State);
                continue;
            }

            var critical = twin.Value < criticalRate / 100f;
            var block = twin.Value < blockRate / 100f;
            // With attack and defense both 100 the plain damage is 20. A critical alone makes it
            // 26 and a block alone 10; when both occur they cancel and it stays 20.
            var expected = critical && !block ? 26 : block && !critical ? 10 : 20;
            Assert.Equal((EffectResultType.Damage, expected), (first.ResultType, first.Value));
            Assert.Equal(1000 - expected, defender.CurrentParameter.Hp);
            Assert.Equal(twin.State, GameRandom.State);
        }
    }

    /// <summary>
    /// Attack 10 against defense 500 brings the damage down to 1. The rate of 200 stands for 2.0,
    /// above any value drawn, so a chosen critical or block is certain whatever the seed.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]   // a damage of 1 struck critically stays 1
    [InlineData(false, true, 0)]   // a damage of 1 blocked becomes 0
    [InlineData(true, true, 1)]
    public void Critical_and_block_on_the_smallest_damage(bool critical, bool block, int expected)
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var skillId = fixture.AddSkill(0, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, attack: 10, criticalRate: critical ? 200 : 0);
        context.AddEnemy(fixture, defense: 500, blockRate: block ? 200 : 0);

        var result = SkillFactory.Create(skillId, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, attacker.BattleId, null, false));

        Assert.Equal(expected, result.EffectResults[0].TargetResults[0].Value);
    }

    /// <summary>
    /// The check is strict and drawn values run from 0 to 1 with both ends possible. A rate of 0
    /// therefore never passes, and only a rate above 1 passes every time; exactly 1 can still fail.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1.5f, true)]
    public void Probability_edges_never_or_always_pass(float rate, bool expected)
    {
        Seeded.Start(9);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(expected, BattleCalculator.CheckProbability01(rate));
        }
    }

    /// <summary>
    /// ValueStepsBelow turns a rate into the number of generator steps whose value, step /
    /// 0x7FFFFF, is below it. For 0.35 that is 2936013, steps 0 to 2936012. A count is right when
    /// its last step is below the rate and the next one is not, so two comparisons settle each
    /// rate.
    /// </summary>
    [Fact]
    public void The_steps_below_a_rate_are_those_whose_value_is_below_it()
    {
        const float steps = 0x7FFFFF;
        // NaN is below nothing and nothing is below it, so it must count 0 steps like 0 and the
        // negative rate. Epsilon counts 1, as only step 0 has a smaller value.
        var rates = new List<float> { 0f, -0.5f, float.NaN, 1f, 1.5f, float.Epsilon, 0.35f, 1f / 3f };
        for (var percent = 1; percent <= 100; percent++)
        {
            rates.Add(percent / 100f);
        }

        // Rates a value lands on exactly, and their neighbours, where the rounding of the value decides.
        foreach (var step in new uint[] { 1, 2, 3, 1000, 0x3FFFFF, 0x400000, 0x555555, 0x7FFFFE, 0x7FFFFF })
        {
            var value = step / steps;
            rates.AddRange(new[] { value, MathF.BitDecrement(value), MathF.BitIncrement(value) });
        }

        foreach (var rate in rates)
        {
            var below = RandomSource.ValueStepsBelow(rate);
            // There are 0x800000 steps, numbered from 0, so the count can be one more than the
            // highest step.
            Assert.InRange(below, 0u, 0x800000u);
            // The count is unsigned: at 0 there is no last step to test, and below - 1 would wrap
            // to a huge number.
            if (below > 0)
            {
                Assert.True((below - 1) / steps < rate, $"step {below - 1} of rate {rate}");
            }

            // When each step is below the rate there is no next step to test, as with 1.5.
            if (below <= 0x7FFFFF)
            {
                Assert.False(below / steps < rate, $"step {below} of rate {rate}");
            }
        }

        // Every step of two rates, so that a count only right at its edge would show.
        foreach (var rate in new[] { 0.35f, 1f / 3f })
        {
            var below = RandomSource.ValueStepsBelow(rate);
            for (var step = 0u; step <= 0x7FFFFF; step++)
            {
                if ((step / steps < rate) != (step < below))
                {
                    Assert.Fail($"step {step} of rate {rate}");
                }
            }
        }
    }

    /// <summary>
    /// WeekTargetSteps is held beside WeekTargetRate and must change with it on each path that
    /// writes the rate. A path that misses it would leave rolls using the steps of an earlier rate.
    /// </summary>
    [Fact]
    public void The_weak_point_steps_follow_the_rate_through_set_copy_and_clear()
    {
        var parameter = new CharacterParameter { WeekTargetRate = 0.35f };
        // The cast to float loses nothing, since counts up to 0x800000 are whole numbers that a
        // float holds exactly.
        Assert.Equal((float)RandomSource.ValueStepsBelow(0.35f), parameter.WeekTargetSteps);

        // The copy starts from another rate, so steps left over from 0.9 would be noticed after
        // CopyFrom.
        var copy = new CharacterParameter { WeekTargetRate = 0.9f };
        copy.CopyFrom(parameter);
        Assert.Equal(0.35f, copy.WeekTargetRate);
        Assert.Equal(parameter.WeekTargetSteps, copy.WeekTargetSteps);

        copy.Clear();
        Assert.Equal(0f, copy.WeekTargetRate);
        Assert.Equal(0f, copy.WeekTargetSteps);
        copy.WeekTargetRate = 0.35f;
        Assert.Equal(parameter.WeekTargetSteps, copy.WeekTargetSteps);

        // A rate of 1 misses only the top step, whose value is 1; one above 1 takes every step.
        parameter.WeekTargetRate = 1f;
        Assert.Equal(0x7FFFFF, (int)parameter.WeekTargetSteps);
        parameter.WeekTargetRate = 1.5f;
        Assert.Equal(0x800000, (int)parameter.WeekTargetSteps);
    }

    /// <summary>
    /// Each check is paired with one draw of the same kind on the twin. A check that drew twice or
    /// not at all would put the two sequences out of step and make later comparisons fail.
    /// </summary>
    [Fact]
    public void Probability_checks_draw_once_each_from_the_engine_generator()
    {
        var twin = Seeded.Start(11);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(twin.Value < 0.35f, BattleCalculator.CheckProbability01(0.35f));
            Assert.Equal(twin.Range(0, 100) < 35, BattleCalculator.CheckProbability100(35));
            Assert.Equal(twin.Range(0, 1000) < 350, BattleCalculator.CheckProbability1000(350));
        }
    }

    /// <summary>
    /// The magnification is one over the number of targets, 0.25 for 4. For 0 targets it falls back
    /// to 1 and logs an error, so the first assertion also checks that a normal call logs none.
    /// </summary>
    [Fact]
    public void Attack_range_magnification_logs_when_there_is_no_target()
    {
        using var log = Log.Capture();
        Assert.Equal(0.25f, BattleCalculator.AttackRangeMagnification(4));
        Assert.DoesNotContain(log.Entries, e => e.Message == BattleCalculator.NoTargetError);
        Assert.Equal(1f, BattleCalculator.AttackRangeMagnification(0));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == BattleCalculator.NoTargetError);
    }

    [Fact]
    public void The_battle_shuffle_draws_like_the_framework_randomizer()
    {
        var items = Enumerable.Range(0, 12).ToList();
        Seeded.Start(21);
        // ToList makes the framework's draws happen here, before the generator is seeded again.
        // Left for later, they could come from the second sequence, and the comparison would mean
        // nothing.
        var expected = items.Randamize().ToList();
        Seeded.Start(21);
        var shuffled = new List<int>(items);
        BattleRandom.Shuffle(shuffled);

        Assert.Equal(expected, shuffled);
    }

    /// <summary>
    /// Both a list of characters and a list of numbers are shuffled from one source in a row, so
    /// the second result is right only if the first shuffle drew exactly nine keys.
    /// </summary>
    [Fact]
    public void A_shuffle_from_a_source_draws_one_key_per_entry_in_order_and_sorts_stably()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var characters = Enumerable.Range(0, 9)
            .Select(i => i % 2 == 0 ? context.AddPlayer(fixture) : context.AddEnemy(fixture))
            .ToList();
        for (var seed = 1; seed <= 20; seed++)
        {
            var random = new RandomSource(seed);
            var twin = new RandomSource(seed);
            var shuffled = new List<BattleCharacter>(characters);
            BattleRandom.Shuffle(random, shuffled);
            var numbers = Enumerable.Range(0, 12).ToList();
            BattleRandom.Shuffle(random, numbers);

            // One key per entry drawn in list order, the entries ordered by key with ties in list order.
            var characterKeys = characters.Select(_ => twin.Range(0, 100)).ToArray();
            Assert.Equal(characters.Select((c, i) => (c, i)).OrderBy(e => characterKeys[e.i]).Select(e => e.c), shuffled);
            var numberKeys = Enumerable.Range(0, 12).Select(_ => twin.Range(0, 100)).ToArray();
            Assert.Equal(Enumerable.Range(0, 12).OrderBy(i => numberKeys[i]), numbers);
            // The next raw number matches only if both shuffles together made 21 draws and no
            // more.
            Assert.Equal(twin.NextUInt(), random.NextUInt());
        }
    }

    /// <summary>
    /// The chance is (0.8 + 0.1) * 0.5 * 0.8 = 0.36: skill rate plus the attacker's offset, times
    /// the attacker's magnification, times the defender's register.
    /// </summary>
    [Fact]
    public void Hit_chance_uses_offset_magnification_and_the_defender_register()
    {
        for (var seed = 1; seed <= 60; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var skillId = fixture.AddSkill(0, EffectType.CommonAttack, hitRate: 80);
            var context = fixture.NewContext();
            var attacker = context.AddPlayer(fixture);
            var defender = context.AddEnemy(fixture, hp: 1000);
            attacker.AddParameter.HitRateOffset = 0.1f;
            attacker.CorrectionParameter.HitRateMagnification = 0.5f;
            defender.CorrectionParameter.RegisterPhysicalDamage = 0.8f;

            var result = SkillFactory.Create(skillId, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, attacker.BattleId, null, false));

            twin.Range(1, 2);
            twin.Range(0, 100);
            twin.Range(0f, 1f);
            // The casts round to single precision after each step, so the product is not carried
            // in higher precision to a threshold slightly different from a float calculation.
            var p = (float)((float)((float)(0.8f + 0.1f) * 0.5f) * 0.8f);
            var hit = twin.Value < p;
            Assert.Equal(hit ? EffectResultType.Damage : EffectResultType.Miss, result.EffectResults[0].TargetResults[0].ResultType);
        }
    }

    // The heal, the revive, the registers, the timed parameters and the removers share the usual roll: the owner's
    // hit chance alone, no defender register, drawn after the target's own draws.
    [Fact]
    public void A_heal_hits_by_the_owners_chance_alone()
    {
        var outcomes = new HashSet<EffectResultType>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var skillId = fixture.AddSkill(0, EffectType.CommonHeal, EffectTargetType.Self, hitRate: 80, option: "0.1");
            var context = fixture.NewContext();
            var healer = context.AddPlayer(fixture, hp: 1000);
            context.AddEnemy(fixture);
            healer.AddParameter.HitRateOffset = 0.1f;
            healer.CorrectionParameter.HitRateMagnification = 0.5f;
            // The healer is its own target, so its register is the one that could wrongly enter
            // the roll. Counting it would cut the chance from 0.45 to 0.045.
            healer.CorrectionParameter.RegisterPhysicalDamage = 0.1f;
            healer.CurrentParameter.Hp = 500;

            var result = SkillFactory.Create(skillId, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, healer.BattleId, null, false));

            // Two draws come before the hit roll here, where the attack above makes three.
            twin.Range(1, 2);
            _ = twin.Value;
            var hit = twin.Value < (float)((float)(0.8f + 0.1f) * 0.5f);
            var type = result.EffectResults[0].TargetResults[0].ResultType;
            Assert.Equal(hit ? EffectResultType.Heal : EffectResultType.Miss, type);
            outcomes.Add(type);
        }

        // Both outcomes must have occurred over the 60 seeds; otherwise the loop could pass
        // without ever showing a heal or a miss.
        Assert.Equal(2, outcomes.Count);
    }
}
