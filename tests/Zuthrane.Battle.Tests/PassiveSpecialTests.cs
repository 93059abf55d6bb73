/*
 * Runs reflection, guts and regeneration through real skills and turns, and checks both the queued
 * results and the hit points left. A test hands effects over with Give, then fires a skill
 * directly through Hit or plays a whole turn through ExecuteTurn. Give queues entry results of its
 * own, so tests that compare the queue drain it first, and BattleStart comes before the first
 * ExecuteTurn. In the described results P0 is the player and P1 the enemy.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Commands;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>Reflection, regeneration and guts, seen through the results a skill leaves.</summary>
public class PassiveSpecialTests
{
    /// <summary>
    /// The passive effects sit on the enemy here, and speeds of 90 and 1 let the attacking player
    /// take the first turn.
    /// </summary>
    private static (BattleContext Context, BattleLogic Logic, BattleCharacter Attacker, BattleCharacter Owner) Setup(BattleFixture fixture, int ownerHp, int attackerHp = 500)
    {
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture, hp: attackerHp, speed: 90);
        var owner = context.AddEnemy(fixture, hp: ownerHp, speed: 1);
        return (context, new BattleLogic(context), attacker, owner);
    }

    /// <summary>A one-effect skill whose damage is fixed by a magnification on attack 50 against defence 50 (10 a point).</summary>
    private static List<EffectTargetResult> Hit(BattleFixture fixture, BattleContext context, BattleCharacter attacker, float magnification, int count = 1)
    {
        // The option travels as text, so the invariant culture keeps 4.5 written with a dot on a
        // machine whose culture writes a comma.
        var id = fixture.AddSkill(0, EffectType.CommonAttack, count: count, option: magnification.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The skill is executed without a turn or command around it, so no SkillResult reaches the
        // context's queue and the caller reads the outcome from the return value.
        return SkillFactory.Create(id, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, attacker.BattleId, null, false)).EffectResults[0].TargetResults;
    }

    /// <summary>
    /// Row 1 returns 80 × 0.5 = 40. Row 2 takes the share from the 30 hit points the owner had,
    /// giving 15, while the owner itself runs on to 30 − 80 = −50. Row 3 returns 15 to an attacker
    /// with 10, who stops at 0, so that Die belongs to the attacker and the one in row 2 to the
    /// owner.
    /// </summary>
    public static TheoryData<int, int, float, float, int, int, string> ReflectionCases => new()
    {
        // owner HP, attacker HP, reflection, damage magnification (damage = 20 × m − 10), attacker HP after, owner HP after, target results
        { 100, 500, 0.5f, 4.5f, 460, 20, "Damage:80 Reflection:40" },
        { 30, 500, 0.5f, 4.5f, 485, -50, "Damage:80 Reflection:15 Die:0" },
        { 100, 10, 0.75f, 1.5f, 0, 80, "Damage:20 Reflection:15 Die:0" },
    };

    [Theory]
    [MemberData(nameof(ReflectionCases))]
    public void Reflection_returns_a_share_and_the_owner_still_takes_all(int ownerHp, int attackerHp, float share, float magnification, int attackerAfter, int ownerAfter, string expected)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var (context, logic, attacker, owner) = Setup(fixture, ownerHp, attackerHp);
        logic.Give(new PassiveEffectReflection(owner, 2, share, false));
        context.DrainResults();

        var results = Hit(fixture, context, attacker, magnification);

        Assert.Equal(expected, string.Join(" ", results.Select(r => $"{r.ResultType}:{r.Value}")));
        Assert.Equal((attackerAfter, ownerAfter), (attacker.CurrentParameter.Hp, owner.CurrentParameter.Hp));
        // The queued marker holds no target results; the reflected amount stands in the skill's
        // own results, right after the damage that caused it.
        var reflected = Assert.IsType<PassiveResult>(Assert.Single(context.DrainResults()));
        Assert.Equal((owner.BattleId, PassiveResultTiming.Execute, PassiveEffectType.Reflection, 0), (reflected.OwnerBattleId, reflected.Timing, reflected.PassiveEffectType, reflected.EffectResults.Count));
        Assert.Equal(attacker.BattleId, results[1].TargetBattleId);
        Assert.Equal(owner.BattleId, results[0].TargetBattleId);
    }

    /// <summary>
    /// Checks that TryGetSidesAlive agrees with the hit points even when the loss came from
    /// reflection. In the third row the attacker falls to 0, so its side must be reported down.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReflectionCases))]
    public void Reflection_leaves_the_attackers_kept_down_state_as_its_hit_points_say(int ownerHp, int attackerHp, float share, float magnification, int attackerAfter, int ownerAfter, string expected)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var (context, logic, attacker, owner) = Setup(fixture, ownerHp, attackerHp);
        logic.Give(new PassiveEffectReflection(owner, 2, share, false));
        context.DrainResults();

        Hit(fixture, context, attacker, magnification);

        // The attacker is the only player: its side stands exactly while its hit points are above 0.
        Assert.True(context.TryGetSidesAlive(out var playerAlive, out _), expected);
        Assert.Equal((attackerAfter > 0, attackerAfter > 0, ownerAfter > 0), (playerAlive, attacker.CurrentParameter.Hp > 0, owner.CurrentParameter.Hp > 0));
    }

    /// <summary>
    /// Reflection queues its marker while the skill is still being worked out, and the skill's
    /// result follows once it is complete, so a reader of the queue meets the reaction before its
    /// cause.
    /// </summary>
    [Fact]
    public void Reflection_is_queued_before_the_skill_result()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var (context, logic, attacker, owner) = Setup(fixture, 1000);
        logic.Give(new PassiveEffectReflection(owner, 2, 0.5f, false));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, attacker.BattleId));

        Assert.Equal(new[] { "P1 Execute Reflection", "S0 1" }, context.DrainResults().Select(r => r.Describe()));
    }

    /// <summary>
    /// A hit of 80 equals the owner's hit points, so guts cuts it to 79. The recorded damage ends
    /// at 79 in either order; only the reflected amount tells which effect ran first.
    /// </summary>
    [Theory]
    [InlineData(true, 39)]     // guts listed first lowers what reflection sees: 79 × 0.5 floored
    [InlineData(false, 40)]    // reflection listed first sees the full 80
    public void Guts_and_reflection_see_each_other_in_list_order(bool gutsFirst, int reflected)
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var (context, logic, attacker, owner) = Setup(fixture, 80);
        IPassiveEffect guts = new PassiveEffectGuts(owner, 2, false);
        IPassiveEffect reflection = new PassiveEffectReflection(owner, 2, 0.5f, false);
        logic.Give(gutsFirst ? guts : reflection);
        logic.Give(gutsFirst ? reflection : guts);

        var results = Hit(fixture, context, attacker, 4.5f);

        Assert.Equal((EffectResultType.Damage, 79), (results[0].ResultType, results[0].Value));
        Assert.Equal((EffectResultType.Reflection, reflected), (results[1].ResultType, results[1].Value));
        Assert.Equal(1, owner.CurrentParameter.Hp);
    }

    /// <summary>
    /// Guts stays in force for the whole skill: the first hit is cut to 49, and at 1 hit point the
    /// next two are cut to 0. Its exit shows only after ProcessPassiveEffectReserve has run, behind
    /// the skill's result.
    /// </summary>
    [Fact]
    public void Guts_saves_every_lethal_hit_of_one_skill_and_ends_once()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var (context, logic, attacker, owner) = Setup(fixture, 50);
        logic.Give(new PassiveEffectGuts(owner, 5, false));
        context.DrainResults();
        // Magnification 10 gives 20 × 10 − 10 = 190 a hit, lethal each time.
        var skill = fixture.AddSkill(0, EffectType.CommonAttack, count: 3, option: "10");
        var command = new BattleCommandSkill(SkillFactory.Create(skill, 1, 0, context.MasterData)!, attacker.BattleId, null, false);

        command.Execute(context);
        logic.ProcessPassiveEffectReserve();

        var results = context.DrainResults();
        var skillResult = Assert.IsType<SkillResult>(results[0]);
        Assert.Equal(new[] { 49, 0, 0 }, skillResult.EffectResults[0].TargetResults.Select(r => r.Value));
        Assert.Equal(1, owner.CurrentParameter.Hp);
        Assert.Equal("P1 Exit Guts Status:0", Assert.Single(results.Skip(1)).Describe());
        Assert.Empty(owner.PassiveEffects);
    }

    /// <summary>
    /// The heal is the full hit points times the rate, so 100 × 0.1 = 10, but at 95 there is room
    /// for only 5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 100, 95, 5)]     // capped at the missing hit points
    [InlineData(0.1f, 100, 50, 10)]
    [InlineData(0.15f, 99, 10, 14)]    // 14.85 truncated
    public void Regeneration_heals_at_each_turn_start(float rate, int fullHp, int currentHp, int healed)
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: fullHp, speed: 90);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectRegeneration(owner, 2, false, rate));
        logic.Give(new PassiveEffectStun(owner, 2, false));        // it heals in a blocked turn too
        owner.CurrentParameter.Hp = currentHp;
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(null);

        // The stun was given second yet reports first, since blockers act on the message before
        // the turn-start effects run.
        Assert.Equal(new[] { "P0 Execute Stun", $"P0 Execute Regeneration Heal:{healed}" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(currentHp + healed, owner.CurrentParameter.Hp);
    }

    /// <summary>
    /// Poison's 10 takes 5 hit points to 0 and not to −5, so the heal of 100 × 0.2 ends at 20 and
    /// not at 15. The basic attack still runs because the owner is above 0 again once the
    /// turn-start effects are done.
    /// </summary>
    [Fact]
    public void Regeneration_after_a_lethal_poison_heals_from_zero_and_the_owner_acts()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 100, speed: 90);
        context.AddEnemy(fixture, speed: 1, hp: 1000);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectPoison(owner, 2, false));
        logic.Give(new PassiveEffectRegeneration(owner, 2, false, 0.2f));
        owner.CurrentParameter.Hp = 5;
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(null);

        Assert.Equal(new[] { "P0 Execute Poison Damage:10", "P0 Execute Regeneration Heal:20", "S0 1" }, context.DrainResults().Select(r => r.Describe()));
        Assert.Equal(20, owner.CurrentParameter.Hp);
    }
}
