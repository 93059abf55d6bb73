/*
 * Runs skills that give, cure or reset passive effects in a small battle and reads the results
 * they return and the reservations they queue. Executing a skill changes no carried effect by
 * itself: it enqueues Enter or Exit entries in the context's PassiveEffectReserveQueue, and
 * BattleLogic.ProcessPassiveEffectReserve applies them later. Tests that need a starting state
 * call BattleLogic.Give, which puts an effect on its owner without that second step, and then
 * drain the results so that only later ones are compared. Skills draw from the shared GameRandom,
 * so each test that executes one calls Seeded.Start first.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

/// <summary>The effects that give, cure and reset passive effects: results, reservations and hit chances.</summary>
public class EffectGiverTests
{
    /// <summary>
    /// Rows for the giver theory below. The pairs are written out because the two enums do not
    /// share every name, as with Stan and Stun or BackwardAttackPassive and BackwardAttack. The
    /// last column is false for the Register types, which queue their reservation without reporting
    /// a target.
    /// </summary>
    public static TheoryData<EffectType, PassiveEffectType, bool> GiverCases => new()
    {
        // effect type, passive effect type given, returns a Status result
        { EffectType.Stan, PassiveEffectType.Stun, true },
        { EffectType.Mineralization, PassiveEffectType.Mineralization, true },
        { EffectType.Freezing, PassiveEffectType.Freezing, true },
        { EffectType.ElectricShock, PassiveEffectType.ElectricShock, true },
        { EffectType.Paralysis, PassiveEffectType.Paralysis, true },
        { EffectType.Death, PassiveEffectType.Death, true },
        { EffectType.Poison, PassiveEffectType.Poison, true },
        { EffectType.Bledding, PassiveEffectType.Bledding, true },
        { EffectType.Burn, PassiveEffectType.Burn, true },
        { EffectType.Blind, PassiveEffectType.Blind, true },
        { EffectType.Silence, PassiveEffectType.Silence, true },
        { EffectType.BackwardAttackPassive, PassiveEffectType.BackwardAttack, true },
        { EffectType.Confusion, PassiveEffectType.Confusion, true },
        { EffectType.Regeneration, PassiveEffectType.Regeneration, true },
        { EffectType.Guts, PassiveEffectType.Guts, true },
        { EffectType.SwapAttackParams, PassiveEffectType.SwapAttackParams, true },
        { EffectType.SwapDefenseParams, PassiveEffectType.SwapDefenseParams, true },
        { EffectType.Reflection, PassiveEffectType.Reflection, true },
        { EffectType.AttackUp, PassiveEffectType.AttackUp, true },
        { EffectType.BlockingRateUp, PassiveEffectType.BlockingRateUp, true },
        { EffectType.MagicDefenseDown, PassiveEffectType.MagicDefenseDown, true },
        { EffectType.SpeedDown, PassiveEffectType.SpeedDown, true },
        { EffectType.AddCriticalRate, PassiveEffectType.AddCriticalRate, true },
        { EffectType.SubHitRate, PassiveEffectType.SubHitRate, true },
        { EffectType.RegisterPoison, PassiveEffectType.RegisterPoison, false },
        { EffectType.RegisterPhysicalDamage, PassiveEffectType.RegisterPhysicalDamage, false },
        { EffectType.RegisterMagicDamage, PassiveEffectType.RegisterMagicDamage, false },
        { EffectType.RegisterConfusion, PassiveEffectType.RegisterConfusion, false },
        { EffectType.RegisterSwapAttackParams, PassiveEffectType.RegisterSwapAttackParams, false },
        { EffectType.RegisterSwapDefenseParams, PassiveEffectType.RegisterSwapDefenseParams, false },
        { EffectType.RegisterStun, PassiveEffectType.RegisterStun, false },
    };

    /// <summary>
    /// Every row uses the option 2_2_0.3: equal turn bounds leave 2 as the only turn count, checked
    /// at the end, and 0.3 is the strength for the types that read one. Types without a strength
    /// must accept the third part all the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(GiverCases))]
    public void A_giver_reserves_the_passive_effect_for_its_target(EffectType type, PassiveEffectType passiveType, bool hasResult)
    {
        // Hit and turn draws come from this seed, so each row runs on the same sequence of numbers
        // whatever ran before it.
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var skill = fixture.AddSkill(0, type, EffectTargetType.Opponent, option: "2_2_0.3");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var target = context.AddEnemy(fixture);

        // With null for the chosen targets the skill finds its own, and the single enemy is the
        // only opponent. The closing true marks the use as coming from a passive skill and has to
        // reach the created effect.
        var result = SkillFactory.Create(skill, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, true));

        var targetResults = result.EffectResults[0].TargetResults;
        if (hasResult)
        {
            // The value is 0 for a status: its strength and turns travel on the passive effect
            // instance in the queue, not in the result.
            Assert.Equal((target.BattleId, EffectResultType.Status, 0), (targetResults[0].TargetBattleId, targetResults[0].ResultType, targetResults[0].Value));
        }
        else
        {
            // The effect still has its own entry in EffectResults; only the list of targets inside
            // it is empty.
            Assert.Empty(targetResults);
        }

        Assert.Single(result.EffectResults);   // the reservation counts as an effect: no miss entry
        var reserve = Assert.Single(context.PassiveEffectReserveQueue);
        Assert.Equal(PassiveEffectReserve.ReserveType.Enter, reserve.Type);
        var effect = Assert.IsAssignableFrom<PassiveEffectBase>(reserve.PassiveEffect);
        // The effect's Owner is the character that will carry it, so the target is expected here
        // and not the caster.
        Assert.Equal((passiveType, target, 2, true), (effect.Type, effect.Owner, effect.ContinuousTurn, effect.IsByPassiveSkill));
        Assert.Empty(target.PassiveEffects);   // nothing is carried before the reservations are applied
    }

    /// <summary>
    /// Reads back what the factory made of the third option part for each kind of passive effect.
    /// Two kinds do not take it over: Blind given 0.9 still has 0.5, and the register given 0.15
    /// still has 1.
    /// </summary>
    [Fact]
    public void Values_handed_to_the_passive_effects()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var target = context.AddEnemy(fixture);

        // Returns the instance straight from the queue, before it enters anyone. Nothing applies
        // the reservations in this test, so the queue is cleared first; a leftover from the
        // previous call would make Single throw.
        PassiveEffectBase Given(EffectType type, string option)
        {
            context.PassiveEffectReserveQueue.Clear();
            var skill = fixture.AddSkill(0, type, option: option);
            SkillFactory.Create(skill, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
            return (PassiveEffectBase)context.PassiveEffectReserveQueue.Single().PassiveEffect;
        }

        Assert.Equal(0.5f, ((PassiveEffectBlind)Given(EffectType.Blind, "1_1_0.9")).Magnification);   // always 0.5
        Assert.Equal(0.25f, ((PassiveEffectRegeneration)Given(EffectType.Regeneration, "1_1_0.25")).HealRate);
        Assert.Equal(0.4f, ((PassiveEffectReflection)Given(EffectType.Reflection, "1_1_0.4")).Magnification);
        Assert.Equal(0.35f, ((PassiveEffectMagnificationChange)Given(EffectType.DefenseDown, "1_1_0.35")).AddMagnification);
        Assert.Equal(0.15f, ((PassiveEffectOffsetChange)Given(EffectType.SubBlockingRate, "1_1_0.15")).Offset);
        // The option says 0.15 but 1 comes back: a register's AddMagnification does not follow the
        // option.
        Assert.Equal(1f, ((PassiveEffectRegister)Given(EffectType.RegisterBurn, "1_1_0.15")).AddMagnification);
        // A poison needs only the two turn bounds. This also checks the false side of the passive
        // flag, which the theory above passes only as true.
        Assert.False(Given(EffectType.Poison, "1_1").IsByPassiveSkill);
    }

    /// <summary>
    /// The option reads as lower bound and exclusive upper bound, so 1_4 yields 1, 2 or 3. Equal
    /// bounds are no empty range: 3_3 yields 3. That is why other tests write equal bounds when
    /// they need a fixed turn count.
    /// </summary>
    [Theory]
    [InlineData("1_4", new[] { 1, 2, 3 })]
    [InlineData("3_3", new[] { 3 })]
    [InlineData("1_3", new[] { 1, 2 })]
    [InlineData("2_2", new[] { 2 })]
    public void Turns_are_drawn_below_the_upper_bound(string option, int[] possible)
    {
        var seen = new HashSet<int>();
        // A new battle for each seed keeps exactly one reservation in the queue, as Single needs.
        // Sixty seeds are there to let every possible count turn up; with only a few, a count
        // could stay undrawn and the final comparison would fail.
        for (var seed = 1; seed <= 60; seed++)
        {
            Seeded.Start(seed);
            var fixture = new BattleFixture();
            var skill = fixture.AddSkill(0, EffectType.Poison, option: option);
            var context = fixture.NewContext();
            var owner = context.AddPlayer(fixture);
            context.AddEnemy(fixture);
            SkillFactory.Create(skill, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
            seen.Add(((PassiveEffectBase)context.PassiveEffectReserveQueue.Single().PassiveEffect).ContinuousTurn);
        }

        // Equality works in both directions: a count outside the expected set fails, and so does
        // an expected count that was never drawn.
        Assert.Equal(possible.OrderBy(t => t), seen.OrderBy(t => t));
    }

    /// <summary>
    /// Poison and RegisterPoison are used on the same target, whose RegisterPoison correction is 0.
    /// The poison has to miss, while the register effect passes over that correction and is
    /// reserved.
    /// </summary>
    [Fact]
    public void A_resistance_of_zero_stops_a_status_but_never_a_register()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var poison = fixture.AddSkill(0, EffectType.Poison, option: "1_1");
        var register = fixture.AddSkill(0, EffectType.RegisterPoison, option: "1_1");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var target = context.AddEnemy(fixture);
        target.CorrectionParameter.RegisterPoison = 0f;

        // One miss could be luck, so the poison is tried ten times, each on the next draws of the
        // same random sequence.
        for (var i = 0; i < 10; i++)
        {
            var result = SkillFactory.Create(poison, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
            Assert.Equal(EffectResultType.Miss, result.EffectResults[0].TargetResults[0].ResultType);
        }

        // Checked before the register is used, so that the single reservation counted afterwards
        // can only be the register's.
        Assert.Empty(context.PassiveEffectReserveQueue);
        SkillFactory.Create(register, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Single(context.PassiveEffectReserveQueue);
    }

    /// <summary>
    /// Three friends are asked for and three stand on the team, the caster among them, so everyone
    /// is a target. Each target gets a reservation of its own although the result lists none.
    /// </summary>
    [Fact]
    public void A_register_on_three_targets_adds_three_reservations_and_no_result()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var register = fixture.AddSkill(0, EffectType.RegisterStun, EffectTargetType.Friend, minRange: 3, maxRange: 3, option: "2_2");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddPlayer(fixture);
        context.AddPlayer(fixture);

        var result = SkillFactory.Create(register, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));

        Assert.Empty(result.EffectResults[0].TargetResults);
        // Sorted first, so the order in which the targets were drawn does not matter. Id 0 is the
        // caster, who counts as a friend of itself.
        Assert.Equal(new[] { 0, 1, 2 }, context.PassiveEffectReserveQueue.Select(r => r.PassiveEffect.Owner.BattleId).Order());
    }

    /// <summary>
    /// Three targets are asked for and three enemies are present, so only the rule that excludes
    /// the frozen and the dead can bring the result down to one. With a smaller range a single
    /// target could come from the draw alone.
    /// </summary>
    [Fact]
    public void Frozen_or_dead_characters_are_never_given_anything()
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var down = fixture.AddSkill(0, EffectType.AttackDown, minRange: 3, maxRange: 3, option: "2_2_0.2");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var frozen = context.AddEnemy(fixture);
        var dead = context.AddEnemy(fixture);
        var alive = context.AddEnemy(fixture);
        // Give makes the enemy frozen at once; a freezing that was merely reserved would not yet
        // keep it from being chosen.
        new BattleLogic(context).Give(new PassiveEffectFreezing(frozen, 2, false));
        dead.CurrentParameter.Hp = 0;

        var result = SkillFactory.Create(down, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));

        Assert.Equal(alive.BattleId, Assert.Single(result.EffectResults[0].TargetResults).TargetBattleId);
    }

    /// <summary>
    /// Being frozen shuts a character out from the giving effects above, yet a cure has to reach
    /// it, or CureFreezing could never find a target. The caster is a friend too but carries no
    /// freezing, so the draw leaves only the frozen one.
    /// </summary>
    [Fact]
    public void A_cure_ends_the_first_matching_effect_and_even_a_frozen_character_can_be_cured()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var cureFreezing = fixture.AddSkill(0, EffectType.CureFreezing, EffectTargetType.Friend);
        var curePoison = fixture.AddSkill(0, EffectType.CurePoison, EffectTargetType.Self);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var frozen = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectFreezing(frozen, 3, false));
        // Drops the result of the freezing's entry, so that the single result read after the cure
        // is its exit.
        context.DrainResults();

        var result = SkillFactory.Create(cureFreezing, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Equal((frozen.BattleId, EffectResultType.Status), (result.EffectResults[0].TargetResults[0].TargetBattleId, result.EffectResults[0].TargetResults[0].ResultType));
        // The cure has only reserved an exit so far; the freezing leaves the list and the Exit
        // result appears in this call.
        logic.ProcessPassiveEffectReserve();
        Assert.Empty(frozen.PassiveEffects);
        Assert.Equal("P1 Exit Freezing Status:0", Assert.Single(context.DrainResults()).Describe());

        // A Self cure by an owner without the ailment draws the owner, who fails the check: nothing, then the miss entry.
        var none = SkillFactory.Create(curePoison, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Empty(none.EffectResults[0].TargetResults);
        Assert.Equal(EffectResultType.Miss, none.EffectResults[1].TargetResults[0].ResultType);
    }

    /// <summary>
    /// Three ups and two downs are carried at once. The group reset must take the ups and leave the
    /// downs, which the single reset then removes.
    /// </summary>
    [Fact]
    public void Resets_end_every_matching_effect_type_by_type_and_the_second_exit_does_nothing()
    {
        Seeded.Start(7);
        var fixture = new BattleFixture();
        var resetAll = fixture.AddSkill(0, EffectType.ResetAllParameterUps, EffectTargetType.Self, count: 2);
        var resetSpeedDown = fixture.AddSkill(0, EffectType.ResetSpeedDown, EffectTargetType.Self);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectSpeedUp(owner, 3, 0.2f, false));
        logic.Give(new PassiveEffectAttackUp(owner, 3, 0.2f, false));
        logic.Give(new PassiveEffectAttackUp(owner, 3, 0.1f, false));
        logic.Give(new PassiveEffectSpeedDown(owner, 3, 0.1f, false));
        logic.Give(new PassiveEffectSpeedDown(owner, 3, 0.3f, false));
        context.DrainResults();

        var result = SkillFactory.Create(resetAll, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Equal(2, result.EffectResults[0].TargetResults.Count);   // the second hit picks the owner again
        // Three ups times two hits make six: the second hit finds the ups still carried, because
        // the exits of the first are only queued, and reserves all three again.
        Assert.Equal(6, context.PassiveEffectReserveQueue.Count);
        // The first three exits remove the ups. The other three find their effects gone and have
        // to pass without a result, which is why three lines and not six are expected below.
        logic.ProcessPassiveEffectReserve();

        // The array order: both attack ups before the speed up, although the speed up entered first.
        Assert.Equal(new[] { "P0 Exit AttackUp Status:0", "P0 Exit AttackUp Status:0", "P0 Exit SpeedUp Status:0" }, context.DrainResults().Select(r => r.Describe()));
        // Magnifications add up from 1. Speed stood at 1 + 0.2 - 0.1 - 0.3 = 0.8 and loses its 0.2
        // with the up, leaving 0.6; attack is back at 1. Rounding hides the error that float sums
        // leave behind.
        Assert.Equal((1f, 0.6f), (MathF.Round(owner.CorrectionParameter.AttackMagnification, 4), MathF.Round(owner.CorrectionParameter.SpeedMagnification, 4)));

        SkillFactory.Create(resetSpeedDown, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Equal(2, context.PassiveEffectReserveQueue.Count);   // a single reset queues every matching effect
        logic.ProcessPassiveEffectReserve();
        Assert.Empty(owner.PassiveEffects);
        Assert.Equal(1f, owner.CorrectionParameter.SpeedMagnification, 5);
    }

    /// <summary>
    /// Each row gives the reset, the types carried, whether the target lives, and the expected
    /// answer. One carried type of the group is enough, whatever else is there: Poison with
    /// BlockingRateUp qualifies for the ups, Poison with SpeedDown does not.
    /// </summary>
    [Theory]
    [InlineData(EffectType.ResetAllParameterUps, new PassiveEffectType[0], true, false)]
    [InlineData(EffectType.ResetAllParameterUps, new[] { PassiveEffectType.SpeedDown, PassiveEffectType.Poison }, true, false)]
    [InlineData(EffectType.ResetAllParameterUps, new[] { PassiveEffectType.Poison, PassiveEffectType.BlockingRateUp }, true, true)]
    [InlineData(EffectType.ResetAllParameterUps, new[] { PassiveEffectType.AttackUp }, false, false)]   // a dead target is never one
    [InlineData(EffectType.ResetAllParameterDowns, new[] { PassiveEffectType.AttackUp, PassiveEffectType.HitRateUp }, true, false)]
    [InlineData(EffectType.ResetAllParameterDowns, new[] { PassiveEffectType.Stun, PassiveEffectType.HitRateDown }, true, true)]
    public void A_group_reset_targets_a_living_character_carrying_any_type_of_its_group(EffectType reset, PassiveEffectType[] carried, bool alive, bool expected)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var target = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        foreach (var type in carried)
        {
            logic.Give(Make(type, target));
        }

        // Set after the effects are given, so that the dead row gets its AttackUp while the target
        // still lives.
        target.CurrentParameter.Hp = alive ? 10 : 0;
        var effect = (EffectBase)EffectFactory.Create(reset, new EffectModel(), new ArgumentReader("", '_'))!;

        // Asked twice: the second answer comes from what the first worked out about the group.
        Assert.Equal((expected, expected), (effect.CanExecute(target), effect.CanExecute(target)));

        // And it follows the target's list as effects leave it.
        foreach (var carriedEffect in target.PassiveEffects.ToArray())
        {
            // A cure takes the effect out of the very list being read, so the loop walks an array
            // copy; changing a list under its own foreach would throw.
            target.CurePassiveEffect(context, carriedEffect);
        }

        // Holds for every row: with nothing left to reset, a kept answer from the earlier calls
        // must not linger.
        Assert.False(effect.CanExecute(target));
    }

    /// <summary>
    /// Covers just the types named in the rows above. A new row with another type needs an arm
    /// here, or the test stops with the exception.
    /// </summary>
    private static IPassiveEffect Make(PassiveEffectType type, BattleCharacter owner) => type switch
    {
        PassiveEffectType.SpeedDown => new PassiveEffectSpeedDown(owner, 3, 0.1f, false),
        PassiveEffectType.Poison => new PassiveEffectPoison(owner, 3, false),
        PassiveEffectType.BlockingRateUp => new PassiveEffectBlockingRateUp(owner, 3, 0.1f, false),
        PassiveEffectType.AttackUp => new PassiveEffectAttackUp(owner, 3, 0.1f, false),
        PassiveEffectType.HitRateUp => new PassiveEffectHitRateUp(owner, 3, 0.1f, false),
        PassiveEffectType.Stun => new PassiveEffectStun(owner, 3, false),
        PassiveEffectType.HitRateDown => new PassiveEffectHitRateDown(owner, 3, 0.1f, false),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Proves the absence of draws by counting them: a second random source starts from the game's
    /// state, makes the expected draws by hand, and must end in the same state.
    /// </summary>
    [Fact]
    public void Cures_and_resets_never_strike_critically_nor_are_blocked()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var cure = fixture.AddSkill(0, EffectType.CurePoison, EffectTargetType.Opponent);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, criticalRate: 500);
        var target = context.AddEnemy(fixture, blockRate: 500);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectPoison(target, 3, false));
        // Copied after the setup and directly before the skill runs, since a draw made in between
        // would set the two apart. The constructor's seed does not matter, as State replaces it.
        var twin = new Zuthrane.Engine.RandomSource(0) { State = Zuthrane.Engine.GameRandom.State };

        SkillFactory.Create(cure, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));

        // The drawn values are thrown away; only how far each call moves the state counts. The
        // calls therefore have to match the skill's draws in number, kind and order.
        twin.Range(1, 2);     // count
        twin.Range(0, 100);   // shuffle
        twin.Range(0f, 1f);   // order draw
        twin.Range(0f, 1f);   // hit; no critical and no block draw follow
        // A critical or block draw would carry the game's state past the twin's and fail here.
        Assert.Equal(twin.State, Zuthrane.Engine.GameRandom.State);
    }

    /// <summary>
    /// One poison instance goes through two lives: carried by the first enemy, freed by its death,
    /// then handed out for the second. The queue ends up holding an old Exit and a new Enter for
    /// the same object, and the old one must not touch the new entry.
    /// </summary>
    [Fact]
    public void A_passive_effect_that_left_is_given_again_by_its_maker_and_an_exit_reserved_before_it_left_passes_over_its_new_entry()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var poison = fixture.AddSkill(0, EffectType.Poison, EffectTargetType.Opponent, option: "3_3");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var first = context.AddEnemy(fixture, hp: 50);
        var logic = new BattleLogic(context);
        // The same skill object is executed both times, because the freed instance is expected
        // back from the maker that created it.
        var skill = SkillFactory.Create(poison, 1, 0, context.MasterData)!;
        skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
        logic.ProcessPassiveEffectReserve();
        var given = Assert.IsAssignableFrom<PassiveEffectBase>(Assert.Single(first.PassiveEffects));

        // An exit is reserved, then the carrier is killed by a hit before the reservations are applied: the effect
        // leaves with the death, and the next hit of its maker on another target hands the same instance out again.
        context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Exit(given));
        // The first enemy has 50 hit points, so 50 damage is exactly lethal and its poison goes at
        // once, without the reservations being processed.
        EffectBase.ApplyEffectResult(context, new EffectTargetResult(first.BattleId, EffectResultType.Damage, 50));
        Assert.Empty(first.PassiveEffects);
        // Joins only now, so the first use of the skill had one possible target; the second has
        // one as well, as the first enemy is dead.
        var second = context.AddEnemy(fixture);
        context.DrainResults();
        skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // The new Enter is the last entry; the outdated Exit still waits in front of it and will
        // be processed first.
        Assert.Same(given, context.PassiveEffectReserveQueue.Last().PassiveEffect);

        logic.ProcessPassiveEffectReserve();
        Assert.Same(given, Assert.Single(second.PassiveEffects));
        // The reused instance must read like a new one: the new carrier, the full 3 turns and no
        // elapsed turn left from its first life.
        Assert.Equal((second, 3, 0), (given.Owner, given.ContinuousTurn, given.ElapsedTurn));
        Assert.Empty(first.PassiveEffects);
        // The second enemy's id is rewritten to P1, so the expected text does not depend on the id
        // it was given. Only an Enter may appear: the outdated Exit has to pass without a result.
        Assert.Equal(new[] { "P1 Enter Poison Status:0" }, context.DrainResults().OfType<PassiveResult>().Select(r => r.Describe().Replace($"P{second.BattleId}", "P1")));
        Assert.Empty(context.PassiveEffectReserveQueue);
    }
}
