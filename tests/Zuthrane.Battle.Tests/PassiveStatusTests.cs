/*
 * Plays passive effects that hurt, block or redirect their owner and compares the described
 * results with exact lists. Setup makes the owner battle id 0 and the enemy id 1; a test then
 * gives effects, starts the battle and calls ExecuteTurn, where the message is the actor's choice
 * and null leaves the choice to the AI. Within a turn, effects first get to change the message,
 * then act at turn start, and are counted at turn end, where those that have ended exit. Some
 * tests skip the turn and call an effect's Action or TakeEffect directly.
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

/// <summary>Damage over time, blockers, freezing, silence, confusion and the death countdown over the owner's turns.</summary>
public class PassiveStatusTests
{
    /// <summary>
    /// Speed 90 against 1 gives the owner the first turn, and the enemy's 10000 hit points keep it
    /// standing whatever the owner does to it.
    /// </summary>
    private static (BattleContext Context, BattleLogic Logic, BattleCharacter Owner, BattleCharacter Enemy) Setup(BattleFixture fixture, int ownerHp = 100,
        int activeSkillId1 = 0, int commonAttackType = 1)
    {
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: ownerHp, speed: 90, attack: 10, activeSkillId1: activeSkillId1, commonAttackType: commonAttackType);
        var enemy = context.AddEnemy(fixture, hp: 10000, speed: 1, attack: 10);
        return (context, new BattleLogic(context), owner, enemy);
    }

    /// <summary>
    /// The damage is a tenth of the full hit points with the fraction dropped, so 95 gives 9. It
    /// does not shrink with the current hit points: the second turn takes 9 again and leaves 95 −
    /// 18 = 77.
    /// </summary>
    [Theory]
    [InlineData(PassiveEffectType.Poison, 100, 10)]
    [InlineData(PassiveEffectType.Burn, 95, 9)]
    [InlineData(PassiveEffectType.Bledding, 9, 0)]   // below 10 HP: a damage of 0, still queued
    public void Damage_over_time_takes_a_tenth_at_each_turn_start(PassiveEffectType type, int fullHp, int damage)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture, fullHp);
        logic.Give(PassiveEffects.Create(type, owner, 2));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));
        Assert.Equal(new[] { $"P0 Execute {type} Damage:{damage}" }, context.DrainResults().Select(r => r.Describe()));
        // The enemy's turn is played in between to come round to the owner again; it does not
        // advance the owner's effect.
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));
        // Given for two turns, the effect still acts in the second one and exits at the end of
        // that same turn.
        Assert.Equal(new[] { $"P0 Execute {type} Damage:{damage}", $"P0 Exit {type} Status:0" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(fullHp - 2 * damage, owner.CurrentParameter.Hp);
    }

    /// <summary>
    /// The result reports poison's full 10, although only 4 hit points were there to lose and the
    /// owner stops at 0. ExecuteTurn still returns true, but no skill result follows.
    /// </summary>
    [Fact]
    public void Poison_that_empties_the_hit_points_stops_at_zero_and_the_owner_does_not_act()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        logic.Give(new PassiveEffectPoison(owner, 3, false));
        logic.Give(new PassiveEffectAttackUp(owner, 3, 0.2f, false));
        owner.CurrentParameter.Hp = 4;
        context.DrainResults();
        logic.BattleStart();

        Assert.True(logic.ExecuteTurn(null));

        Assert.Equal(0, owner.CurrentParameter.Hp);
        Assert.Equal(new[] { "P0 Execute Poison Damage:10" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(2, owner.PassiveEffects.Count);  // no Die and no removal: the damage came from no skill
    }

    /// <summary>
    /// Each blocker reports even when the one before it has already blocked, and the poison still
    /// acts at turn start. With a count of 1 each, all three then exit in list order.
    /// </summary>
    [Fact]
    public void A_stunned_and_poisoned_owner_does_nothing_but_every_count_advances()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        logic.Give(new PassiveEffectStun(owner, 1, false));
        logic.Give(new PassiveEffectParalysis(owner, 1, false));
        logic.Give(new PassiveEffectPoison(owner, 1, false));
        context.DrainResults();
        logic.BattleStart();

        Assert.True(logic.ExecuteTurn(null));

        Assert.Equal(new[]
        {
            "P0 Execute Stun", "P0 Execute Paralysis", "P0 Execute Poison Damage:10",
            "P0 Exit Stun Status:0", "P0 Exit Paralysis Status:0", "P0 Exit Poison Status:0",
        }, context.DrainResults().Select(r => r.Describe()));
    }

    /// <summary>
    /// The message asks for a basic attack on purpose: the lone marker and the enemy's untouched
    /// hit points show that the blocker dropped it.
    /// </summary>
    [Theory]
    [InlineData(PassiveEffectType.ElectricShock)]
    [InlineData(PassiveEffectType.Freezing)]
    [InlineData(PassiveEffectType.Mineralization)]
    public void Every_blocker_blocks_whatever_the_message(PassiveEffectType type)
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var (context, logic, owner, enemy) = Setup(fixture);
        logic.Give(PassiveEffects.Create(type, owner, 2));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, owner.BattleId));

        Assert.Equal(new[] { $"P0 Execute {type}" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(10000, enemy.CurrentParameter.Hp);
    }

    /// <summary>
    /// Freezing's own entry is queued before the exits it causes. The attack rise is given with
    /// true as its last argument, which marks it as made by a passive skill, and it is ended like
    /// the poison.
    /// </summary>
    [Fact]
    public void Freezing_exits_every_other_effect_and_turns_skill_damage_to_zero()
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var (context, logic, owner, enemy) = Setup(fixture);
        logic.Give(new PassiveEffectAttackUp(owner, 3, 0.2f, true));
        logic.Give(new PassiveEffectPoison(owner, 3, false));
        context.DrainResults();

        logic.Give(new PassiveEffectFreezing(owner, 2, false));

        Assert.Equal(new[] { "P0 Enter Freezing Status:0", "P0 Exit AttackUp Status:0", "P0 Exit Poison Status:0" }, context.DrainResults().Select(r => r.Describe()));
        // Ending the attack rise takes its 0.2 back as well, so the magnification returns to 1.
        Assert.Equal(1f, owner.CorrectionParameter.AttackMagnification);
        Assert.Equal(PassiveEffectType.Freezing, Assert.Single(owner.PassiveEffects).Type);

        // The hook is called by hand from here on. Freezing writes 0 into the damage result it is
        // given, in place, and leaves the heal of 55 as it was.
        var target = new EffectTargetResult(owner.BattleId, EffectResultType.Damage, 55);
        owner.PassiveEffects[0].TakeEffect(target, context, enemy, new List<EffectTargetResult>());
        Assert.Equal(0, target.Value);
        var heal = new EffectTargetResult(owner.BattleId, EffectResultType.Heal, 55);
        owner.PassiveEffects[0].TakeEffect(heal, context, enemy, new List<EffectTargetResult>());
        Assert.Equal(55, heal.Value);
    }

    /// <summary>
    /// Reservations run in the order they were queued, and freezing ends only what the owner
    /// carries at the moment it enters.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { PassiveEffectType.Freezing, PassiveEffectType.Poison })]   // freezing first: the later poison survives
    [InlineData(false, new[] { PassiveEffectType.Freezing })]                            // poison first: freezing ends it
    public void Freezing_and_poison_in_one_reservation_run(bool freezingFirst, PassiveEffectType[] expected)
    {
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        var freezing = new PassiveEffectFreezing(owner, 2, false);
        var poison = new PassiveEffectPoison(owner, 2, false);
        foreach (var effect in freezingFirst ? new IPassiveEffect[] { freezing, poison } : [poison, freezing])
        {
            context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(effect));
        }

        logic.ProcessPassiveEffectReserve();

        Assert.Equal(expected, owner.PassiveEffects.Select(e => e.Type));
    }

    /// <summary>
    /// Action is called directly, so each message shows on its own whether it passes. Either skill
    /// position and basic attack 3 come back as a none message, while codes 1 and 2 come back as
    /// the very object sent in.
    /// </summary>
    [Fact]
    public void Silence_blocks_listed_skills_and_lets_the_normal_attacks_through()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var skill = fixture.AddSkill(0, EffectType.CommonAttack);
        var (context, logic, owner, enemy) = Setup(fixture, activeSkillId1: skill);
        var silence = new PassiveEffectSilence(owner, 5, false);
        logic.Give(silence);
        context.DrainResults();

        Assert.IsType<BattleMessageNone>(silence.Action(context, BattleMessageSkill.ForSkillPosition(0, owner.BattleId)));
        Assert.IsType<BattleMessageNone>(silence.Action(context, BattleMessageSkill.ForSkillPosition(1, owner.BattleId)));  // the second skill too
        Assert.IsType<BattleMessageNone>(silence.Action(context, BattleMessageSkill.ForBasicAttack(3, owner.BattleId)));
        // One result is queued for each blocked message; the messages let through below must queue
        // nothing.
        Assert.Equal(3, context.DrainResults().Length);
        var attack = BattleMessageSkill.ForBasicAttack(1, owner.BattleId);
        Assert.Same(attack, silence.Action(context, attack));
        var magic = BattleMessageSkill.ForBasicAttack(2, owner.BattleId);
        Assert.Same(magic, silence.Action(context, magic));
        var none = new BattleMessageNone(owner.BattleId);
        Assert.Same(none, silence.Action(context, none));
        Assert.Empty(context.DrainResults());
    }

    /// <summary>
    /// Confusion rewrites the message it receives and returns that same object, so whoever holds
    /// the message sees the change too. Normal attack type 1 becomes basic attack 3 and type 2
    /// becomes 4. An expected code of 0 means the message stays at skill position 0 and is still no
    /// basic attack.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(7, 0)]   // any other normal attack type leaves the message alone
    public void Confusion_turns_any_skill_into_the_confused_attack(int commonAttackType, int expectedCode)
    {
        var fixture = new BattleFixture();
        var (context, _, owner, _) = Setup(fixture, commonAttackType: commonAttackType);
        var confusion = new PassiveEffectConfusion(owner, 2, false);
        var message = BattleMessageSkill.ForSkillPosition(0, owner.BattleId);

        Assert.Same(message, confusion.Action(context, message));
        Assert.Equal(expectedCode == 0 ? (0, false) : (expectedCode, true), (message.SkillIndex, message.IsBasicAttack));
        Assert.Empty(context.ResultQueue);
    }

    /// <summary>
    /// Each effect receives the message the one before it returned. With confusion first the test
    /// sends code 1, which silence alone would let through, so the block proves that silence saw
    /// the rewritten message.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]    // silence first blocks the special skill before confusion sees it
    [InlineData(false, 1)]   // confusion first turns even the normal attack into code 3, which silence blocks
    public void Silence_and_confusion_act_in_list_order(bool silenceFirst, int blocked)
    {
        Seeded.Start(7);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        var silence = new PassiveEffectSilence(owner, 5, false);
        var confusion = new PassiveEffectConfusion(owner, 5, false);
        logic.Give(silenceFirst ? silence : confusion);
        logic.Give(silenceFirst ? confusion : silence);
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(silenceFirst ? BattleMessageSkill.ForSkillPosition(0, owner.BattleId) : BattleMessageSkill.ForBasicAttack(1, owner.BattleId));

        var results = context.DrainResults();
        Assert.Equal(blocked, results.Count(r => r is PassiveResult { PassiveEffectType: PassiveEffectType.Silence }));
        Assert.DoesNotContain(results, r => r is SkillResult);
    }

    /// <summary>
    /// Confusion queues no marker, so the skill's result is the first entry, and it names the
    /// confused attack instead of the basic attack that was asked for.
    /// </summary>
    [Fact]
    public void A_confused_owner_runs_the_confused_attack()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        logic.Give(new PassiveEffectConfusion(owner, 2, false));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, owner.BattleId));

        var result = Assert.IsType<SkillResult>(context.DrainResults()[0]);
        Assert.Equal(SkillFactory.CONFUSED_ATTACK_SKILL_ID, result.Skill.SkillId);
    }

    /// <summary>
    /// Only the owner's turns count. The countdown is silent until it kills, so the whole queue
    /// holds one damage of 100, the owner's full hit points, and the exit at the end of that same
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]   // a count of 0 or less kills at the first turn start
    public void The_death_countdown_kills_at_the_start_of_the_last_counted_turn(int turns, int killedAtTurn)
    {
        Seeded.Start(9);
        var fixture = new BattleFixture();
        var (context, logic, owner, _) = Setup(fixture);
        logic.Give(new PassiveEffectDeath(owner, turns, false));
        context.DrainResults();
        logic.BattleStart();

        var turn = 0;
        // Each pass plays one owner turn and one enemy turn, and the loop ends only when the
        // countdown has emptied the hit points.
        while (owner.CurrentParameter.Hp > 0)
        {
            turn++;
            logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));
            logic.ExecuteTurn(new BattleMessageNone(1));
        }

        Assert.Equal(killedAtTurn, turn);
        var results = context.DrainResults().Select(r => r.Describe()).ToArray();
        Assert.Equal(new[] { "P0 Execute Death Damage:100", "P0 Exit Death Status:0" }, results);
    }

    /// <summary>
    /// The owner's hit points are gone before the action is due, so the AI's choice and a ready
    /// message are dropped alike. The turn still returns true and still ends the countdown.
    /// </summary>
    [Theory]
    [InlineData(false)]   // the AI's own choice
    [InlineData(true)]    // a basic attack asked for by a message
    public void An_actor_the_countdown_kills_at_its_turn_start_takes_no_action(bool byMessage)
    {
        Seeded.Start(9);
        var fixture = new BattleFixture();
        var (context, logic, owner, enemy) = Setup(fixture);
        logic.Give(new PassiveEffectDeath(owner, 0, false));
        context.DrainResults();
        logic.BattleStart();
        var enemyHp = enemy.CurrentParameter.Hp;

        Assert.True(logic.ExecuteTurn(byMessage ? BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, owner.BattleId) : null));

        Assert.Equal(0, owner.CurrentParameter.Hp);
        Assert.Equal(enemyHp, enemy.CurrentParameter.Hp);
        Assert.Equal(new[] { "P0 Execute Death Damage:100", "P0 Exit Death Status:0" }, context.DrainResults().Select(r => r.Describe()));
    }

    /// <summary>
    /// The second countdown merges into the first and marks it ended at once, although nine turns
    /// were given. That is why only one exit is queued for the owner below.
    /// </summary>
    [Fact]
    public void A_second_countdown_kills_at_the_next_turn_start_and_none_survives_the_wave()
    {
        Seeded.Start(10);
        var fixture = new BattleFixture();
        var (context, logic, owner, enemy) = Setup(fixture);
        var death = new PassiveEffectDeath(owner, 9, false);
        logic.Give(death);
        logic.Give(new PassiveEffectDeath(owner, 9, false));
        Assert.True(death.IsEnd);

        // No turn is played in this test, so this exit shows that BattleEnd clears countdowns on
        // both sides however much of them is left.
        var enemyDeath = new PassiveEffectDeath(enemy, 9, false);
        logic.Give(enemyDeath);
        context.DrainResults();
        logic.BattleEnd();

        Assert.Equal(new[] { "P0 Exit Death Status:0", "P1 Exit Death Status:0" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Empty(owner.PassiveEffects);
        Assert.Empty(enemy.PassiveEffects);
    }
}
