/*
 * Checks that passive effects defined outside the battle's own kinds still get their hooks called,
 * in a fixed order and no longer once they have left. Private effect classes write a line to a
 * shared log from each hook they override, and the tests compare that log with the results the
 * context has queued. Effects enter through BattleLogic.Give and leave by a cure, by running out
 * at a turn's end or by the owner's death. Log and queue pile up between steps, so both are
 * emptied before a stage that checks them afresh.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

public class PassiveHookTests
{
    // A kind of effect made outside the battle's own, overriding the hooks of the turn and of every hit.
    private sealed class Recorder(BattleCharacter owner, List<string> log) : PassiveEffectBase(owner, 99, true)
    {
        public override PassiveEffectType Type => PassiveEffectType.Guts;

        public override bool CanDuplicated => true;

        protected override IBattleMessage OnAction(BattleContext context, IBattleMessage message)
        {
            // The message is handed back unchanged, so recording does not alter the action being
            // carried out.
            log.Add($"{Owner.BattleId} acts");
            return message;
        }

        protected override void OnTurnStart(BattleContext context) => log.Add($"{Owner.BattleId} starts its turn");

        /// <summary>
        /// The count is read inside the hook: the expected 0 at the end of the owner's first turn
        /// shows that the hook runs before that turn is added.
        /// </summary>
        protected override void OnTurnEnd(BattleContext context) => log.Add($"{Owner.BattleId} ends its turn after {ElapsedTurn}");

        protected override void OnGiveEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults) =>
            log.Add($"{Owner.BattleId} gives {targetResult.ResultType} to {target.BattleId}");

        /// <summary>
        /// Here target is the other side of the hit, the one who dealt it, whereas in OnGiveEffect
        /// it is the one being hit.
        /// </summary>
        protected override void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults) =>
            log.Add($"{Owner.BattleId} takes {targetResult.ResultType} from {target.BattleId}");
    }

    [Fact]
    public void Every_hook_an_effect_overrides_is_called_beside_effects_that_override_none_and_not_after_it_left()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture, speed: 90, attack: 10);
        var enemy = context.AddEnemy(fixture, speed: 10, hp: 10_000, attack: 10);
        var logic = new BattleLogic(context);
        var log = new List<string>();
        // Sits in the player's list ahead of the recorder, to show that a neighbour without these
        // hooks doesn't keep the recorder's from being called.
        logic.Give(new PassiveEffectAttackUp(player, 99, 0.1f, false));
        var recorder = new Recorder(player, log);
        logic.Give(recorder);
        logic.Give(new Recorder(enemy, log));
        logic.BattleStart();

        Assert.True(logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, player.BattleId)));
        // The action hook comes before the turn start, and the giver's hook before the taker's.
        Assert.Equal(new[] { "0 acts", "0 starts its turn", "0 gives Damage to 1", "1 takes Damage from 0", "0 ends its turn after 0" }, log);

        log.Clear();
        player.CurePassiveEffect(context, recorder);
        Assert.True(logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, enemy.BattleId)));
        // The player is hit here but logs no "0 takes" line, because its recorder has been cured.
        // The enemy's count is still 0, so the player's turn did not advance it.
        Assert.Equal(new[] { "1 acts", "1 starts its turn", "1 gives Damage to 0", "1 ends its turn after 0" }, log);
    }

    // Kinds made outside the battle's own: one with its own entry and exit, one with neither.
    private sealed class Marked(BattleCharacter owner, int turns, bool byPassiveSkill, List<string> log) : PassiveEffectBase(owner, turns, byPassiveSkill)
    {
        public override PassiveEffectType Type => PassiveEffectType.Guts;

        /// <summary>
        /// Needed because two of these are given to the same player; otherwise the second would
        /// just extend the first.
        /// </summary>
        public override bool CanDuplicated => true;

        protected override void OnEnter(BattleContext context) => log.Add($"{Owner.BattleId} enters");

        protected override void OnExit(BattleContext context) => log.Add($"{Owner.BattleId} exits");
    }

    private sealed class Bare(BattleCharacter owner, int turns, bool byPassiveSkill) : PassiveEffectBase(owner, turns, byPassiveSkill)
    {
        /// <summary>
        /// A type other than Marked's, so that the two kinds can be told apart in the queued
        /// markers.
        /// </summary>
        public override PassiveEffectType Type => PassiveEffectType.Blind;
    }

    [Fact]
    public void An_entry_and_an_exit_call_the_hooks_of_the_kinds_that_have_them_and_queue_every_marker()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture, speed: 90, attack: 10, hp: 10_000);
        var enemy = context.AddEnemy(fixture, speed: 10, hp: 10_000, attack: 10);
        var logic = new BattleLogic(context);
        var log = new List<string>();
        var cured = new Marked(player, 99, false, log);
        // One turn makes this and the bare effect run out at the end of the player's next turn,
        // while the cured one would last far longer.
        var ending = new Marked(player, 1, false, log);
        var bare = new Bare(player, 1, false);
        logic.Give(cured);
        logic.Give(bare);
        logic.Give(ending);
        // Three effects entered but two lines were logged: the bare one has no entry hook, yet it
        // still queues its marker.
        Assert.Equal(new[] { "0 enters", "0 enters" }, log);
        Assert.Equal(new[] { "P0 Enter Guts Status:0", "P0 Enter Blind Status:0", "P0 Enter Guts Status:0" }, context.DrainResults().Select(r => r.Describe()));

        // Cured, then two ending with the turn: the exits in list order, each with its marker.
        log.Clear();
        player.CurePassiveEffect(context, cured);
        logic.BattleStart();
        // Drops the cure's exit marker, so the check after the turn sees just the two effects that
        // ran out. The log is not cleared and still holds the cure's line.
        context.DrainResults();
        Assert.True(logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, player.BattleId)));
        Assert.Equal(new[] { "0 exits", "0 exits" }, log);
        Assert.Equal(new[] { "P0 Exit Blind Status:0", "P0 Exit Guts Status:0" }, context.DrainResults().OfType<PassiveResult>().Select(r => r.Describe()));
        Assert.Empty(player.PassiveEffects);

        // Removed by a death: the exit hook runs with no marker, and only for what a death removes.
        log.Clear();
        // Made with byPassiveSkill true, which lets it survive its owner's death; the two given
        // next are made with false and are removed.
        var kept = new Marked(enemy, 99, true, log);
        logic.Give(new Marked(enemy, 99, false, log));
        logic.Give(kept);
        logic.Give(new Bare(enemy, 99, false));
        context.DrainResults();
        // The two entries just logged have to go, or they would stand before the exit expected
        // below.
        log.Clear();
        // With 1 HP left, the next hit kills the enemy.
        enemy.CurrentParameter.Hp = 1;
        Assert.True(logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(SkillFactory.NORMAL_ATTACK_SKILL_ID, player.BattleId)));
        // The single line comes from the removed Marked effect. The bare one is removed too but
        // has no exit hook, and the kept one never exits.
        Assert.Equal(new[] { "1 exits" }, log);
        Assert.Same(kept, Assert.Single(enemy.PassiveEffects));
        Assert.DoesNotContain(context.DrainResults().OfType<PassiveResult>(), r => r.Timing == PassiveResultTiming.Exit);
    }
}
