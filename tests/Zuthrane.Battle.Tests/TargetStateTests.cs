/*
 * Compares what a BattleContext keeps about its characters with values worked out afresh from the
 * characters. Some tests run a whole GoldenBattle quest and check from the callback given to Run;
 * others build a small context with BattleFixture and change hp, passive effects, the wave (Reset)
 * or the battle (Restart) step by step. The kept lists are read directly, or through what depends
 * on them: a skill's targets, CanExecute, the turn order, IsWin and IsLose. Each test begins with
 * Seeded.Start, which gives the thread a new world and a fixed seed, so that its draws repeat.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Scenarios;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// The context keeps, per list position, whether each character is a usual target (alive, neither frozen nor
/// mineralized), and target selection, the skills' candidate checks and the outcome read that instead of the
/// characters. These tests hold it to the characters' own values wherever those change.
/// </summary>
public class TargetStateTests
{
    /// <summary>
    /// The quest runs twice on one GoldenBattle, first on a fresh context and then on the one left
    /// over, so states surviving from the first run would show up in the second.
    /// </summary>
    [Fact]
    public void The_kept_states_follow_every_character_through_a_whole_quest_on_a_new_and_a_restarted_context()
    {
        Seeded.Start(3);
        var quest = new GoldenBattle();
        // Collects the different state values met, and checks counts the comparisons. Without them
        // the test would also pass if the callback never ran or nobody ever fell or froze.
        var seen = new HashSet<int>();
        var checks = 0;
        void Check(IResult _)
        {
            var context = quest.Context!;
            // The return value is asserted too, so a context that declines to answer from its kept
            // states fails here instead of passing unnoticed.
            Assert.True(context.TryGetSidesAlive(out var playerAlive, out var enemyAlive));
            Assert.Equal(context.GetCharacters().Any(c => c.BattleSide == BattleSide.Player && c.CurrentParameter.Hp > 0), playerAlive);
            Assert.Equal(context.GetCharacters().Any(c => c.BattleSide == BattleSide.Enemy && c.CurrentParameter.Hp > 0), enemyAlive);
            Assert.True(context.TryGetBothSidesAlive(out var bothAlive));
            Assert.Equal(playerAlive && enemyAlive, bothAlive);
            foreach (var side in new[] { BattleSide.Player, BattleSide.Enemy })
            {
                // Positions are indexes into the whole character list, and states is indexed the
                // same way, so it is read by position and not by the loop's count.
                Assert.True(context.TryGetSideStates(side, out var positions, out var states));
                foreach (var position in positions)
                {
                    var character = context.GetCharacters()[position];
                    // The expected value comes from the character's present hp and passive types,
                    // so a change that did not reach the context shows as a difference at the next
                    // callback.
                    Assert.Equal(TargetState.Of(character.CurrentParameter.Hp, character.PassiveTypes), states[position]);
                    seen.Add(states[position]);
                    checks++;
                }
            }
        }

        quest.Run(Check, freshContext: true);
        quest.Run(Check);

        // Both reasons came up, alone and (for a frozen character killed) together.
        Assert.Superset(new HashSet<int> { 0, TargetState.Down, TargetState.Blocked }, seen);
        Assert.True(checks > 1000);
    }

    /// <summary>
    /// Takes the kept states as given and checks the lists made from them. If positions 0, 1 and 2
    /// have the states 0, Down and 0, the usual targets must be 0 and 2, in that order.
    /// </summary>
    [Fact]
    public void The_kept_usual_targets_of_each_side_are_its_positions_whose_state_is_0_through_a_whole_quest()
    {
        Seeded.Start(3);
        var quest = new GoldenBattle();
        // Counts how often a side's list differs from the one at the previous callback, as proof
        // that the comparison met changing lists.
        var changes = 0;
        var last = new Dictionary<BattleSide, int[]>();
        void Check(IResult _)
        {
            var context = quest.Context!;
            foreach (var side in new[] { BattleSide.Player, BattleSide.Enemy })
            {
                Assert.True(context.TryGetSideStates(side, out var positions, out var states));
                var stateOf = states.ToArray();
                var expected = positions.ToArray().Where(p => stateOf[p] == 0).ToArray();
                Assert.True(context.TryGetSideUsual(side, out var usual));
                Assert.Equal(expected, usual.ToArray());
                // The opponents of the other side are this side, so both ways of asking must give
                // the same positions.
                var other = side == BattleSide.Player ? BattleSide.Enemy : BattleSide.Player;
                Assert.True(context.TryGetOpponentUsual(other, out var opposing));
                Assert.Equal(expected, opposing.ToArray());
                // The first look at a side counts as a change. The lookup has to come first, as
                // before is only usable when it succeeds.
                if (!last.TryGetValue(side, out var before) || !before.SequenceEqual(expected))
                {
                    changes++;
                }

                last[side] = expected;
            }
        }

        quest.Run(Check, freshContext: true);
        quest.Run(Check);

        // Falls, waves and restarts changed them many times over.
        Assert.True(changes > 40, $"{changes}");
    }

    /// <summary>
    /// Takes one change at a time and reads the list straight after it, so a failure points at the
    /// kind of change that was missed.
    /// </summary>
    [Fact]
    public void The_kept_usual_targets_follow_a_kill_a_revive_a_freeze_a_thaw_and_a_wave_change()
    {
        Seeded.Start(9);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var logic = new BattleLogic(context);
        var player = context.AddPlayer(fixture, hp: 1000);
        var first = context.AddEnemy(fixture, hp: 1000);
        var second = context.AddEnemy(fixture, hp: 1000);
        // Asks the context again on each call, since an array taken earlier would not follow later
        // changes.
        int[] Usual()
        {
            Assert.True(context.TryGetOpponentUsual(BattleSide.Player, out var usual));
            return usual.ToArray();
        }

        // Looked up when needed, because a wave change can move characters to other positions.
        int PositionOf(BattleCharacter character) => context.GetCharacters().ToList().IndexOf(character);

        Assert.Equal([PositionOf(first), PositionOf(second)], Usual());
        // Only the hp is set, with no call to the logic or context in between, so the setter alone
        // has to bring the kept list up to date.
        first.CurrentParameter.Hp = 0;
        Assert.Equal([PositionOf(second)], Usual());
        first.CurrentParameter.Hp = 500;
        Assert.Equal([PositionOf(first), PositionOf(second)], Usual());
        logic.Give(new PassiveEffectFreezing(second, 3, false));
        context.DrainResults();
        Assert.Equal([PositionOf(first)], Usual());
        // The freeze is the only effect this enemy was given, so it stands at index 0.
        second.CurePassiveEffect(context, second.PassiveEffects[0]);
        context.DrainResults();
        Assert.Equal([PositionOf(first), PositionOf(second)], Usual());

        // Reset without an argument drops the enemies and keeps the player's characters, so the
        // opponents' list must be empty until the next enemy is added.
        context.Reset();
        Assert.Empty(Usual());
        var next = context.AddEnemy(fixture, hp: 1000);
        Assert.Equal([PositionOf(next)], Usual());
        Assert.True(context.TryGetSideUsual(BattleSide.Player, out var players));
        Assert.Equal([PositionOf(player)], players.ToArray());
    }

    /// <summary>
    /// One enemy object is listed in two contexts, and each change to it is made on the object or
    /// through the second context only. The first context has to see the change as well.
    /// </summary>
    [Fact]
    public void A_character_listed_in_two_contexts_is_read_as_it_stands_in_both()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var first = fixture.NewContext();
        var second = fixture.NewContext();
        var attacker = first.AddPlayer(fixture, hp: 1000);
        var shared = first.AddEnemy(fixture, hp: 1000, hate: 50);
        var other = first.AddEnemy(fixture, hp: 1000);
        second.AddPlayer(fixture, hp: 1000);
        second.AddCharacter(shared);
        var firstLogic = new BattleLogic(first);
        var secondLogic = new BattleLogic(second);
        // With a range of 2 the strike can reach both enemies of the first context, so a missing
        // target means that it was not a candidate.
        var strike = fixture.AddSkill(0, EffectType.CommonAttack, minRange: 2, maxRange: 2, option: "0.01");

        // Changes made while the second context lists it, as that context's logic makes them.
        var cases = new (string Change, Action Apply, bool Targetable, bool Alive)[]
        {
            ("killed", () => shared.CurrentParameter.Hp = 0, false, false),
            ("revived", () => shared.CurrentParameter.Hp = 300, true, true),
            ("frozen", () => secondLogic.Give(new PassiveEffectFreezing(shared, 3, false)), false, true),
            ("thawed", () => shared.CurePassiveEffect(second, shared.PassiveEffects[0]), true, true),
            ("mineralized and killed", () =>
            {
                secondLogic.Give(new PassiveEffectMineralization(shared, 3, false));
                // Hp below zero has to count as down just as 0 does, here on top of the
                // mineralization.
                shared.CurrentParameter.Hp = -5;
            }, false, false),
        };

        foreach (var (change, apply, targetable, alive) in cases)
        {
            apply();
            second.DrainResults();
            foreach (var (context, logic) in new[] { (first, firstLogic), (second, secondLogic) })
            {
                var targets = TargetsOf(context, attacker.BattleId, strike);
                Assert.True(targetable == targets.Contains(shared.BattleId), change);
                // The shared enemy is the second context's only candidate; the first has another.
                var skill = SkillFactory.Create(strike, 1, 0, context.MasterData)!;
                // After the kill, for example, the skill can still run in the first context, where
                // the other enemy stands, but not in the second, which has nobody left to hit.
                Assert.True((targetable || context == first) == skill.CanExecute(context, attacker.BattleId), change);
            }

            // In the first context the other enemy decides the outcome once it is down too.
            other.CurrentParameter.Hp = 0;
            // IsWin must be the opposite of alive, hence the inequality. The other enemy is at 0
            // hp here, so the shared one alone decides in both contexts.
            Assert.True(alive != firstLogic.IsWin(), change);
            Assert.True(alive != secondLogic.IsWin(), change);
            // Brought back so that the first context has its second candidate again in the next
            // case.
            other.CurrentParameter.Hp = 1000;
            first.DrainResults();
        }
    }

    [Fact]
    public void A_character_made_again_after_a_restart_starts_as_a_usual_target_whatever_it_ended_the_last_battle_as()
    {
        Seeded.Start(9);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var logic = new BattleLogic(context);
        var frozen = context.AddPlayer(fixture, hp: 1000);
        var beaten = context.AddEnemy(fixture, hp: 1000);
        logic.Give(new PassiveEffectFreezing(frozen, 3, false));
        beaten.CurrentParameter.Hp = 0;
        // Makes sure that both objects really carry a state, one from the freeze and one from the
        // kill; otherwise the zeros checked at the end would prove nothing.
        Assert.NotEqual(0, frozen.TargetStateBits);
        Assert.NotEqual(0, beaten.TargetStateBits);

        // The set-up does not work the state out again: the restart's release must have noted it without the types.
        context.Restart();
        var player = context.AddPlayer(fixture, hp: 1000);
        var enemy = context.AddEnemy(fixture, hp: 1000);
        // The characters are added in the same order as before so that the restarted context hands
        // the same objects out again. Only a reused object could bring an old state along.
        Assert.Same(frozen, player);
        Assert.Same(beaten, enemy);
        foreach (var side in new[] { BattleSide.Player, BattleSide.Enemy })
        {
            Assert.True(context.TryGetSideStates(side, out var positions, out var states));
            var position = Assert.Single(positions.ToArray());
            Assert.Equal(0, states[position]);
            // The state is held in two places, the context's list and the character itself, and
            // both must have gone back to 0.
            Assert.Equal(0, context.GetCharacters()[position].TargetStateBits);
        }
    }

    /// <summary>
    /// Characters that left the list are still held by the test and can still change. Their changes
    /// must not be written to the position they once had.
    /// </summary>
    [Fact]
    public void Characters_a_wave_change_or_a_restart_let_go_of_change_nothing_in_the_new_list()
    {
        Seeded.Start(8);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var logic = new BattleLogic(context);
        var strike = fixture.AddSkill(0, EffectType.CommonAttack, minRange: 2, maxRange: 2, option: "0.01");
        var player = context.AddPlayer(fixture, hp: 1000);
        var beaten = context.AddEnemy(fixture, hp: 1000);
        context.Reset();
        var next = context.AddEnemy(fixture, hp: 1000);

        // The enemy of the last wave stood where the new one stands: its death is its own.
        beaten.CurrentParameter.Hp = 0;
        Assert.Equal([next.BattleId], TargetsOf(context, player.BattleId, strike));
        Assert.False(logic.IsWin());

        // Copied before Restart, since the list is filled anew afterwards.
        var before = context.GetCharacters().ToArray();
        context.Restart();
        var hero = context.AddPlayer(fixture, hp: 1000);
        var foe = context.AddEnemy(fixture, hp: 1000);

        // The characters of the last battle may be these very objects again; those that are not write nothing.
        foreach (var old in before.Where(c => !ReferenceEquals(c, hero) && !ReferenceEquals(c, foe)))
        {
            old.CurrentParameter.Hp = 0;
        }

        Assert.Equal([foe.BattleId], TargetsOf(context, hero.BattleId, strike));
        Assert.False(logic.IsWin());
        Assert.False(logic.IsLose());
        // The counter-check: a character that is listed does still decide the outcome.
        foe.CurrentParameter.Hp = 0;
        Assert.True(logic.IsWin());
    }

    /// <summary>
    /// Both arrangements must end in the same battle after Reset, so one set of expectations serves
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_change_keeps_the_ids_states_and_order_of_those_left_wherever_the_removed_stood(bool enemyAmongPlayers)
    {
        // Enemies listed after the player's characters, as a quest lists them, or one of them between two of the
        // player's: either way the wave change leaves the same battle.
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var logic = new BattleLogic(context);
        // The range of 5 is more than either side has characters, so TargetsOf returns every usual
        // target and not a random pick.
        var strike = fixture.AddSkill(0, EffectType.CommonAttack, minRange: 5, maxRange: 5, option: "0.01");
        var fast = context.AddPlayer(fixture, hp: 1000, speed: 90);
        // Takes position 1, so removing it moves the players behind it forward, and their kept
        // states must move with them.
        var middle = enemyAmongPlayers ? context.AddEnemy(fixture, hp: 1000, speed: 99) : null;
        var fallen = context.AddPlayer(fixture, hp: 1000, speed: 40);
        var slow = context.AddPlayer(fixture, hp: 1000, speed: 10);
        var beaten = context.AddEnemy(fixture, hp: 1000, speed: 95);
        context.AddEnemy(fixture, hp: 1000, speed: 30);

        // An enemy from outside under a player's id: looking that id up finds the player, listed first.
        var twin = context.CreateCharacter(BattleSide.Enemy, 0, null, 0, fast.MonsterModel, BattleFixture.UserMonster(fast.MonsterModel));
        context.AddCharacter(twin);
        Assert.Equal(fast.BattleId, twin.BattleId);
        fallen.CurrentParameter.Hp = 0;
        beaten.CurrentParameter.Hp = 0;
        // Taken before Reset, while the enemies are still listed. It contains the id of fast as
        // well, because the twin shares it, so the check below leaves that id out.
        var removedIds = context.GetCharacters().Where(c => c.BattleSide == BattleSide.Enemy).Select(c => c.BattleId).ToArray();

        context.Reset();

        // The fallen player stays in the list at 0 hp: a wave change removes by side, not by who
        // is alive.
        Assert.Equal([fast, fallen, slow], context.GetCharacters());
        Assert.Same(fast, context.GetCharacter(fast.BattleId));
        Assert.All(removedIds.Where(id => id != fast.BattleId), id => Assert.Null(context.GetCharacter(id)));
        Assert.True(logic.IsWin());
        Assert.False(logic.IsLose());

        // Under an id of its own: ids made from the list's length would meet those left where an enemy stood between.
        var next = context.AddCharacter(new BattleCharacter(50, BattleSide.Enemy, 0, 0, fixture.Monster(hp: 1000, speed: 50), 10,
            new EnemyParameterAdjustModel { hp = 1000, speed = 50 }, fixture.Master));
        Assert.Same(next, context.GetCharacter(next.BattleId));
        Assert.False(logic.IsWin());
        context.CalcurateOrder();
        // The order runs by speed, 90, 50 and 10, and leaves out the fallen player. A state left
        // at the wrong position would drop or add somebody here.
        Assert.Equal([fast.BattleId, next.BattleId, slow.BattleId], context.OrderBattleIds);
        Assert.Equal([next.BattleId], TargetsOf(context, fast.BattleId, strike));
        // Sorted by id, so that the order in which the strike picked its targets does not matter.
        Assert.Equal([fast.BattleId, slow.BattleId], TargetsOf(context, next.BattleId, strike).Order());
        fallen.CurrentParameter.Hp = 500;
        slow.CurrentParameter.Hp = 0;
        context.CalcurateOrder();
        // The revived player, with a speed of 40, now comes third, and the one just beaten is
        // gone.
        Assert.Equal([fast.BattleId, next.BattleId, fallen.BattleId], context.OrderBattleIds);
        fast.CurrentParameter.Hp = 0;
        fallen.CurrentParameter.Hp = 0;
        // The slow player has been down since the step above, so with these two the whole side has
        // fallen.
        Assert.True(logic.IsLose());
    }

    /// <summary>
    /// With an enemy among the players the first list is P E P E E, which gives the players
    /// positions 0 and 2 and the enemies 1, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_sides_kept_positions_rise_in_list_order_inside_the_list_through_adds_wave_changes_and_restarts(bool enemyAmongPlayers)
    {
        // The single target's pass tests only a side's last position against the list, so the rest must lie below it.
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        context.AddPlayer(fixture, hp: 1000);
        if (enemyAmongPlayers)
        {
            context.AddEnemy(fixture, hp: 1000);
        }

        context.AddPlayer(fixture, hp: 1000);
        context.AddEnemy(fixture, hp: 1000);
        context.AddEnemy(fixture, hp: 1000);
        AssertSidesRiseInsideList(context);

        context.Reset();
        AssertSidesRiseInsideList(context);

        // Adds the sides alternately behind the two players who stayed, so the players hold 0, 1
        // and 3 and the enemies 2 and 4.
        context.AddEnemy(fixture, hp: 1000);
        context.AddPlayer(fixture, hp: 1000);
        context.AddEnemy(fixture, hp: 1000);
        AssertSidesRiseInsideList(context);

        context.Reset(BattleSide.Player);
        AssertSidesRiseInsideList(context);

        var quest = new GoldenBattle();
        var checks = 0;
        void Check(IResult _)
        {
            checks += AssertSidesRiseInsideList(quest.Context!);
        }

        quest.Run(Check, freshContext: true);
        quest.Run(Check);
        // Sums up what the helper returned over both runs, so a callback that never ran cannot
        // pass.
        Assert.True(checks > 1000);
    }

    // The positions checked, so that a caller can tell the check ran.
    private static int AssertSidesRiseInsideList(BattleContext context)
    {
        var characters = context.GetCharacters();
        var checks = 0;
        foreach (var side in new[] { BattleSide.Player, BattleSide.Enemy })
        {
            Assert.True(context.TryGetSidePositions(side, out var positions));
            // Equal counts, together with the rising order and the side check below, mean that the
            // positions are exactly that side's characters, with none missing or doubled.
            Assert.Equal(characters.Count(c => c.BattleSide == side), positions.Length);
            for (var i = 0; i < positions.Length; i++)
            {
                // The lower bound is one more than the position before, so a repeated position
                // fails too. In a list of five, the position after 2 must be 3 or 4.
                Assert.InRange(positions[i], i == 0 ? 0 : positions[i - 1] + 1, characters.Count - 1);
                Assert.Equal(side, characters[positions[i]].BattleSide);
                checks++;
            }
        }

        return checks;
    }

    /// <summary>
    /// Finds the targets by really executing the skill, so it uses up random draws and acts on the
    /// characters. It reads the first effect only and counts damage results only, so it suits
    /// skills of one damaging effect.
    /// </summary>
    private static List<int> TargetsOf(BattleContext context, int ownerId, int skillId)
    {
        var skill = SkillFactory.Create(skillId, 1, 0, context.MasterData)!;
        var ids = skill.Execute(new EffectArgument(context, ownerId, null, false)).EffectResults[0].TargetResults
            .Where(r => r.ResultType == EffectResultType.Damage).Select(r => r.TargetBattleId).ToList();
        // Emptied so that the results of this trial strike do not mix with those of the next step.
        context.DrainResults();
        return ids;
    }
}
