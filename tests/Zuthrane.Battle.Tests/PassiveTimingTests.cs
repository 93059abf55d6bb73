/*
 * Pins down when a passive effect enters, is counted, acts and leaves, within one turn, across a
 * wave change and at its owner's death. Effects reach a character at once through Give, or through
 * the context's queue of reservations, which a turn works off after its clean-up and
 * ProcessPassiveEffectReserve works off by hand. The outcome is read from the drained results, the
 * character's PassiveEffects list and its correction values, which have to agree. Outsider, an
 * effect written against the interface alone, records its calls in a log so that the hooks can be
 * checked without built-in behaviour.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>When passive effects enter, count, act and end, across turns and waves, and what death does to them.</summary>
public class PassiveTimingTests
{
    /// <summary>
    /// The count is checked at turn end, after the effect has acted. A count of 1 therefore gives
    /// one poisoning, and a count of 0 or −2, used up from the start, gives one as well.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]    // a count of 0 or less still acts in the next turn before it ends
    [InlineData(-2, 1)]
    public void An_effect_acts_in_the_owners_next_n_turns(int turns, int actedTurns)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, hp: 1000);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectPoison(owner, turns, false));
        context.DrainResults();
        logic.BattleStart();

        // Five rounds are more than the largest count, so the exit has time to come, and 1000 hit
        // points outlast three poisonings of 100.
        for (var i = 0; i < 5; i++)
        {
            logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));
            logic.ExecuteTurn(new BattleMessageNone(1));   // the enemy's turns do not count
        }

        var results = context.DrainResults().Select(r => r.Describe()).ToArray();
        Assert.Equal(actedTurns, results.Count(r => r.StartsWith("P0 Execute Poison", StringComparison.Ordinal)));
        Assert.Equal("P0 Exit Poison Status:0", results[^1]);
    }

    /// <summary>
    /// The skill only reserves the effect, and the reservation is worked off after the turn's count
    /// and clean-up. Entering any earlier, a one-turn effect would be used up in the turn that made
    /// it.
    /// </summary>
    [Fact]
    public void An_effect_given_during_the_owners_own_turn_counts_from_its_next_turn()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var selfUp = fixture.AddSkill(0, EffectType.AttackUp, EffectTargetType.Self, option: "1_1_0.2");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, activeSkillId1: selfUp);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForSkillPosition(0, owner.BattleId));
        Assert.Equal(new[] { "S0 " + selfUp, "P0 Enter AttackUp Status:0" }, context.DrainResults().Select(r => r.Describe()));
        // The 0.2 at the end of the option turns a magnification of 1 into 1.2, in force as soon
        // as the reservation has run.
        Assert.Equal(1.2f, owner.CorrectionParameter.AttackMagnification);
        logic.ExecuteTurn(new BattleMessageNone(1));

        logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));   // its first counted turn: it ends here
        Assert.Equal(new[] { "P0 Exit AttackUp Status:0" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(1f, owner.CorrectionParameter.AttackMagnification);
    }

    /// <summary>
    /// Regeneration is given for one turn, so it heals 1000 × 0.1 = 100 and leaves within the same
    /// turn, while the poison made by the skill enters only after that exit.
    /// </summary>
    [Fact]
    public void One_turn_queues_blockers_turn_start_skill_turn_end_exits_then_entries()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var poisonSkill = fixture.AddSkill(0, EffectType.Poison, option: "2_2");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, hp: 1000, activeSkillId1: poisonSkill);
        var enemy = context.AddEnemy(fixture, speed: 1, hp: 1000);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectRegeneration(owner, 1, false, 0.1f));
        // The reflection queues nothing, as the poison skill deals no damage. It takes place 0 in
        // the enemy's list, which is why the poison is looked up at index 1.
        logic.Give(new PassiveEffectReflection(enemy, 3, 0.5f, false));
        owner.CurrentParameter.Hp = 500;
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForSkillPosition(0, owner.BattleId));

        Assert.Equal(new[]
        {
            "P0 Execute Regeneration Heal:100",   // turn start
            "S0 " + poisonSkill,                 // the skill
            "P0 Exit Regeneration Status:0",     // clean-up of what ended
            "P1 Enter Poison Status:0",          // then the reservations
        }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(PassiveEffectType.Poison, enemy.PassiveEffects[1].Type);
    }

    /// <summary>
    /// Both effects are given for five turns, yet the defence rise has to come through BattleEnd
    /// and Reset with its count and correction intact, while the countdown goes at the wave's end.
    /// </summary>
    [Fact]
    public void The_players_effects_carry_into_the_next_wave_and_countdowns_do_not()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture, speed: 90, attack: 500);
        context.AddEnemy(fixture, speed: 1, hp: 10);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectDefenseUp(player, 5, 0.5f, false));
        logic.Give(new PassiveEffectDeath(player, 5, false));
        logic.BattleStart();
        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, player.BattleId));
        Assert.True(logic.IsWin());
        logic.BattleEnd();

        context.Reset();
        context.AddEnemy(fixture, speed: 1, hp: 1000);
        logic.StartPassiveSkill();

        var carried = Assert.Single(player.PassiveEffects);
        // The elapsed turn is the single one played in the first wave; the change of wave neither
        // clears nor advances it.
        Assert.Equal((PassiveEffectType.DefenseUp, 1), (carried.Type, ((PassiveEffectBase)carried).ElapsedTurn));
        // Still 1.5: starting the next wave must not apply the carried rise a second time.
        Assert.Equal(1.5f, player.CorrectionParameter.DefenseMagnification);
    }

    /// <summary>
    /// Effects given with false as their last argument go when a skill kills their owner, and those
    /// made by a passive skill stay. The revival at the end shows that no change of a removed
    /// effect comes back with the character.
    /// </summary>
    [Fact]
    public void Death_by_a_skill_removes_the_effects_without_exit_and_takes_their_changes_back()
    {
        // Removal on death queues no exit marker. Leaving the removed effects' changes in force would give a revived
        // character buffs, debuffs, swaps and a backward target order that nothing carries any more.
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var revive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Opponent, option: "1");
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, speed: 90, attack: 1000, activeSkillId1: revive);
        var victim = context.AddEnemy(fixture, speed: 1, hp: 50);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectAttackUp(victim, 5, 0.3f, false));
        logic.Give(new PassiveEffectBlind(victim, 5, 0.5f, false));
        logic.Give(new PassiveEffectSwapDefenseParams(victim, 5, false));
        logic.Give(new PassiveEffectBackwardAttack(victim, 5, false));
        logic.Give(new PassiveEffectRegisterPoison(victim, 5, 1f, true));   // made by a passive skill: it stays
        logic.Give(new PassiveEffectDefenseUp(victim, 5, 0.2f, true));
        context.DrainResults();

        // The skill runs outside a turn, so no turn end or clean-up can be what removes the
        // effects.
        var hit = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, attacker.BattleId, null, false));

        Assert.Equal(new[] { EffectResultType.Damage, EffectResultType.Die }, hit.EffectResults[0].TargetResults.Select(r => r.ResultType));
        Assert.Empty(context.DrainResults());
        Assert.Equal(new[] { PassiveEffectType.RegisterPoison, PassiveEffectType.DefenseUp }, victim.PassiveEffects.Select(e => e.Type));
        var c = victim.CorrectionParameter;
        // Rounding absorbs what may remain in a float after 0.3 is added and taken back. The
        // blindness uses 0.5, which is exact in binary, so the hit rate is compared as it is.
        Assert.Equal((1f, 1f, false, OrderType.Desc), (MathF.Round(c.AttackMagnification, 5), c.HitRateMagnification, c.SwapDefenseParams, victim.TargetOrderType));
        Assert.Equal((0f, 1.2f), (c.RegisterPoison, c.DefenseMagnification));   // the passive skill's effects keep theirs

        SkillFactory.Create(revive, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, attacker.BattleId, null, false));
        Assert.Equal(50, victim.CurrentParameter.Hp);
        Assert.Equal(1f, victim.CorrectionParameter.AttackMagnification, 5);
    }

    /// <summary>
    /// The countdown empties the hit points at turn start without a skill, so the removal on death
    /// does not happen. The attack rise keeps its 1.3, though one given the same way is removed
    /// when a skill kills its owner.
    /// </summary>
    [Fact]
    public void Hit_points_lost_to_passive_effects_keep_every_effect()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, hp: 100);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectAttackUp(owner, 5, 0.3f, false));
        logic.Give(new PassiveEffectDeath(owner, 1, false));
        logic.BattleStart();

        logic.ExecuteTurn(null);

        Assert.Equal(0, owner.CurrentParameter.Hp);
        Assert.Equal(1.3f, owner.CorrectionParameter.AttackMagnification);
        Assert.Equal(PassiveEffectType.AttackUp, Assert.Single(owner.PassiveEffects).Type);   // the countdown ended at turn end
    }

    /// <summary>
    /// A reservation can outlive its effect: the poison is cured first and its reserved exit runs
    /// afterwards. That late exit must stay silent, or the queue would announce the end of
    /// something no longer carried.
    /// </summary>
    [Fact]
    public void An_exit_for_an_effect_no_longer_carried_does_nothing()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        var poison = new PassiveEffectPoison(owner, 2, false);
        logic.Give(poison);
        owner.CurePassiveEffect(context, poison);
        context.DrainResults();

        context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Exit(poison));
        logic.ProcessPassiveEffectReserve();

        Assert.Empty(context.DrainResults());
    }

    /// <summary>
    /// The context lends reservation objects and takes them back through ReturnReserve. An object
    /// still out must not be lent again, and returned ones must be lent again before new ones are
    /// made, in whatever order they came back.
    /// </summary>
    [Fact]
    public void A_reservation_the_context_hands_out_is_none_still_pending_and_is_used_again_whatever_order_it_comes_back_in()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        // The effects only label the reservations: the queue is emptied without being processed,
        // so none of them ever enters.
        var effects = Enumerable.Range(0, 6).Select(_ => (IPassiveEffect)new PassiveEffectStun(owner, 2, false)).ToArray();
        var queue = context.PassiveEffectReserveQueue;

        // Reserves the first count effects and takes the reservations out of the queue
        // unprocessed, so they stay lent until the caller returns them.
        List<PassiveEffectReserve> Reserve(int count)
        {
            for (var i = 0; i < count; i++)
            {
                context.ReserveEnter(effects[i]);
            }

            var pending = queue.ToList();
            queue.Clear();
            return pending;
        }

        // More at once than the context had made, given back in the order made, then in the reverse order.
        var made = Reserve(6);
        Assert.Equal(effects, made.Select(r => r.PassiveEffect));
        Assert.Equal(6, made.Distinct().Count());
        made.ForEach(context.ReturnReserve);
        var again = Reserve(6);
        Assert.Equal(6, again.Distinct().Count());
        again.AsEnumerable().Reverse().ToList().ForEach(context.ReturnReserve);
        // Holds every object lent so far; the last assert measures later loans against it.
        var seen = made.Concat(again).ToHashSet();

        // One of three given back out of order: the next six are none of the two still pending, and all of them
        // were handed out before.
        var three = Reserve(3);
        context.ReturnReserve(three[1]);
        // Two objects still out and six new loans must make eight different ones. A context that
        // tracked only how many came back, and not which, could lend three[0] or three[2] a second
        // time.
        var pending = new[] { three[0], three[2] }.Concat(Reserve(6)).ToList();
        Assert.Equal(8, pending.Distinct().Count());
        // The first two entries are the old loans and are skipped. The other six must carry the
        // effects just reserved, so a reused object keeps nothing of its last use.
        Assert.Equal(effects, pending.Skip(2).Select(r => r.PassiveEffect));
        pending.ForEach(context.ReturnReserve);
        // The first argument is the allowed superset: these loans may contain nothing that is not
        // already in seen.
        Assert.Subset(seen, Reserve(6).Concat(three).ToHashSet());
    }

    /// <summary>
    /// The second stun merges into the one carried, while a hit rate rise may be carried twice.
    /// That leaves one stun and two rises, three effects in all.
    /// </summary>
    [Fact]
    public void A_merged_duplicate_queues_nothing_while_a_duplicable_one_enters_again()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectStun(owner, 2, false));
        logic.Give(new PassiveEffectHitRateUp(owner, 2, 0.1f, false));
        context.DrainResults();

        logic.Give(new PassiveEffectStun(owner, 2, false));
        logic.Give(new PassiveEffectHitRateUp(owner, 2, 0.1f, false));

        Assert.Equal(new[] { "P0 Enter HitRateUp Status:0" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(3, owner.PassiveEffects.Count);
    }

    /// <summary>
    /// The effects at places 0, 1 and 3 end together, so the clean-up has to remove two neighbours
    /// and one beyond a gap. An index that slipped after a removal would skip one or take a wrong
    /// one.
    /// </summary>
    [Fact]
    public void Effects_ending_in_one_turn_exit_in_list_order_and_leave_the_rest_in_place()
    {
        Seeded.Start(7);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, hp: 1000);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectFreezing(owner, 1, false));   // first: entering, it ends only what it finds
        logic.Give(new PassiveEffectAttackUp(owner, 1, 0.3f, false));
        logic.Give(new PassiveEffectPoison(owner, 5, false));
        logic.Give(new PassiveEffectDefenseUp(owner, 1, 0.2f, false));
        logic.Give(new PassiveEffectHitRateUp(owner, 5, 0.1f, false));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));

        // The turn also queues what the freezing and the poison do, so the results are narrowed to
        // the exits before their order is compared.
        Assert.Equal(new[] { "P0 Exit Freezing Status:0", "P0 Exit AttackUp Status:0", "P0 Exit DefenseUp Status:0" },
            context.DrainResults().Where(r => r is PassiveResult { Timing: PassiveResultTiming.Exit }).Select(r => r.Describe()));
        Assert.Equal(new[] { PassiveEffectType.Poison, PassiveEffectType.HitRateUp }, owner.PassiveEffects.Select(e => e.Type));
        var c = owner.CorrectionParameter;
        Assert.Equal((1f, 1f), (MathF.Round(c.AttackMagnification, 5), MathF.Round(c.DefenseMagnification, 5)));

        // What the character tells from its kept types and target state follows the list: no longer frozen, so a
        // usual target again, and a new freezing enters anew instead of merging into the one that left.
        Assert.Equal(0, owner.TargetStateBits);
        logic.Give(new PassiveEffectFreezing(owner, 1, false));
        Assert.Equal("P0 Enter Freezing Status:0", context.DrainResults()[0].Describe());
        Assert.NotEqual(0, owner.TargetStateBits);
    }

    // A kind of effect implemented outside the battle's own base, with only the interface to go by; it logs the hits it
    // sees when asked to.
    private sealed class Outsider(BattleCharacter owner, PassiveEffectType type, int turns, List<string> log, bool logsHits = false) : IPassiveEffect
    {
        /// <summary>
        /// Grows at each turn end of the owner. With turns at 1 the first turn end makes IsEnd
        /// true, and the clean-up of that same turn removes the effect.
        /// </summary>
        private int _elapsed;

        public BattleCharacter Owner => owner;

        public PassiveEffectType Type => type;

        public bool IsEnd => _elapsed >= turns;

        /// <summary>
        /// False makes a second effect of the same type go to Enhance on the carried one instead of
        /// entering.
        /// </summary>
        public bool CanDuplicated => false;

        public bool IsDeadRemove => true;

        public bool IsByPassiveSkill => false;

        /// <summary>
        /// Neither Enter nor Exit touches the owner, so whatever a test sees change there comes
        /// from the battle's own handling of the type.
        /// </summary>
        public void Enter(BattleContext context) => log.Add($"enter {type}");

        public void Exit(BattleContext context) => log.Add($"exit {type}");

        public void Enhance(BattleContext context, IPassiveEffect passiveEffect) => log.Add($"enhance {type}");

        public void BattleStart(BattleContext context)
        {
        }

        public void BattleEnd(BattleContext context) => log.Add($"battle end {type}");

        /// <summary>
        /// Handing the message back untouched keeps this effect from blocking, even when it bears
        /// the type of a blocker.
        /// </summary>
        public IBattleMessage Action(BattleContext context, IBattleMessage message) => message;

        public void TurnStart(BattleContext context) => log.Add($"turn start {type}");

        public void TurnEnd(BattleContext context) => _elapsed++;

        /// <summary>
        /// The value is left alone, so the log shows the hit passing through while the result stays
        /// as the effects listed before made it.
        /// </summary>
        public void TakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
        {
            if (logsHits)
            {
                log.Add($"take {type} {targetResult.ResultType}");
            }
        }

        public void GiveEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
        {
            if (logsHits)
            {
                log.Add($"give {type} {targetResult.ResultType}");
            }
        }

        /// <summary>
        /// No owner of an Outsider dies in these tests, so an entry from here would make the log
        /// comparisons fail.
        /// </summary>
        public void RemoveOnDeath(BattleContext context) => log.Add($"removed {type}");
    }

    /// <summary>
    /// The outsider bears the Freezing type without freezing's behaviour: the poison given before
    /// it survives its entry, yet the owner's target state bits follow the type all the same.
    /// </summary>
    [Fact]
    public void An_effect_of_an_outside_kind_enters_merges_and_ends_through_its_interface()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90, hp: 1000);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        var log = new List<string>();
        logic.Give(new PassiveEffectPoison(owner, 5, false));
        logic.Give(new Outsider(owner, PassiveEffectType.Freezing, 1, log));
        logic.Give(new Outsider(owner, PassiveEffectType.Freezing, 1, log));   // merged into the first
        // Both instances write to one list, so a single enter followed by an enhance shows that
        // the second was merged and never entered.
        Assert.Equal(new[] { "enter Freezing", "enhance Freezing" }, log);
        Assert.NotEqual(0, owner.TargetStateBits);
        logic.BattleStart();
        log.Clear();

        logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));

        Assert.Equal(new[] { "turn start Freezing", "exit Freezing" }, log);
        Assert.Equal(PassiveEffectType.Poison, Assert.Single(owner.PassiveEffects).Type);
        Assert.Equal(0, owner.TargetStateBits);
    }

    /// <summary>
    /// Each side carries a built-in effect followed by an outsider, so one hit has to pass through
    /// both kinds in the same list. The attacker's hooks run before the target's.
    /// </summary>
    [Fact]
    public void A_hit_reaches_an_outside_kinds_hooks_and_the_own_kinds_carried_beside_it_on_either_side()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, speed: 90, hp: 1000);
        // With 1 hit point, guts can keep the target standing only by cutting the damage all the
        // way to 0.
        var target = context.AddEnemy(fixture, speed: 1, hp: 1);
        var logic = new BattleLogic(context);
        var log = new List<string>();
        logic.Give(new PassiveEffectAttackUp(attacker, 5, 0.3f, false));
        logic.Give(new Outsider(attacker, PassiveEffectType.Blind, 5, log, logsHits: true));
        logic.Give(new PassiveEffectGuts(target, 5, false));
        logic.Give(new Outsider(target, PassiveEffectType.Silence, 5, log, logsHits: true));
        logic.BattleStart();
        context.DrainResults();
        log.Clear();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, attacker.BattleId));

        // The guts, listed before the outsider, holds the target at 1 hit point, and the outsider sees the damage
        // it lowered to 0.
        Assert.Equal(new[] { "turn start Blind", "give Blind Damage", "take Silence Damage" }, log);
        Assert.Equal(1, target.CurrentParameter.Hp);
        var skill = Assert.IsType<SkillResult>(context.DrainResults()[0]);
        Assert.Equal(0, skill.EffectResults[0].TargetResults[0].Value);
    }

    /// <summary>
    /// The three lists differ on purpose: one has nothing to do at the wave's end, one has a
    /// countdown in second place and one an outsider in second place. A pass that looked only at
    /// the first effect, or stopped at the first character, would miss them.
    /// </summary>
    [Fact]
    public void A_waves_end_reaches_the_countdown_and_an_outside_kind_whatever_else_is_carried_before_them()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var plain = context.AddPlayer(fixture, speed: 90, hp: 1000);
        var counting = context.AddPlayer(fixture, speed: 80, hp: 1000);
        var outside = context.AddPlayer(fixture, speed: 70, hp: 1000);
        context.AddEnemy(fixture, speed: 1, hp: 1000);
        var logic = new BattleLogic(context);
        var log = new List<string>();
        logic.Give(new PassiveEffectAttackUp(plain, 5, 0.3f, false));
        logic.Give(new PassiveEffectDefenseUp(counting, 5, 0.2f, false));
        logic.Give(new PassiveEffectDeath(counting, 5, false));
        logic.Give(new PassiveEffectPoison(outside, 5, false));
        logic.Give(new Outsider(outside, PassiveEffectType.Freezing, 5, log));
        context.DrainResults();
        log.Clear();

        logic.BattleEnd();

        // The outsider is told of the wave's end once and is not ended by it: no exit is logged,
        // and its owner still carries both effects.
        Assert.Equal(new[] { "battle end Freezing" }, log);
        Assert.Equal(PassiveEffectType.AttackUp, Assert.Single(plain.PassiveEffects).Type);
        Assert.Equal(PassiveEffectType.DefenseUp, Assert.Single(counting.PassiveEffects).Type);
        Assert.Equal(2, outside.PassiveEffects.Count);
    }
}
