/*
 * Exercises how a battle decides who acts next and when skills charge. Most order tests add
 * characters to a context, call CalcurateOrder and compare OrderBattleIds with fixed ids or with
 * PlainOrder, a slow and simple calculation of the same order. The turn tests put a BattleLogic on
 * the context, call BattleStart, and then feed ExecuteTurn one message per place in the order,
 * since an order stands until its last place has been used and only then is a new one made. Skill
 * counters, flags and the result queue live on the characters and the context, so the assertions
 * between calls depend on the exact sequence of turns.
 */
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Tests.Scenarios;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

public class TurnLoopTests
{
    /// <summary>
    /// In the first case ids 1 and 2 share speed 50, so 1, added earlier, goes first, followed by 0
    /// with 30 and 3 with 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 50, 50, 10 }, new[] { 1, 2, 0, 3 })]
    [InlineData(new[] { 20, 20, 20 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 4, 3, 2, 1, 0 })]
    public void Order_is_by_speed_descending_with_ties_in_order_of_addition(int[] speeds, int[] expected)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        for (var i = 0; i < speeds.Length; i++)
        {
            // Sides alternate, so ties fall between a player and an enemy too; in the first case
            // enemy 1 goes ahead of player 2 only because it was added sooner.
            if (i % 2 == 0)
            {
                context.AddPlayer(fixture, speed: speeds[i]);
            }
            else
            {
                context.AddEnemy(fixture, speed: speeds[i]);
            }
        }

        context.CalcurateOrder();

        Assert.Equal(expected, context.OrderBattleIds);
    }

    /// <summary>
    /// The key is speed times multiplier: 40 × 1.5 = 60 beats 50, so id 0 leads although its bare
    /// speed is lower. The enemy with 90 would lead, but zero Hp keeps it out altogether.
    /// </summary>
    [Fact]
    public void Speed_magnification_counts_and_the_dead_are_left_out()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var slow = context.AddPlayer(fixture, speed: 40);
        context.AddPlayer(fixture, speed: 50);
        var dead = context.AddEnemy(fixture, speed: 90);
        slow.CorrectionParameter.SpeedMagnification = 1.5f;
        dead.CurrentParameter.Hp = 0;

        context.CalcurateOrder();

        Assert.Equal(new[] { 0, 1 }, context.OrderBattleIds);
    }

    /// <summary>
    /// With speed 10 the keys are NaN, -20, 0, -0, 30, -5, +∞ and -∞. Descending, that gives ids 6,
    /// 4, 2, 3, 5, 1, 7, 0. Ids 2 and 3 are a tie kept in order of addition, which a comparison of
    /// raw bits would break, and NaN goes behind even negative infinity.
    /// </summary>
    [Fact]
    public void Speed_keys_order_as_floats_compare_with_both_zeros_equal_and_an_undefined_key_last()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        float[] magnifications = [float.NaN, -2f, 0f, -0f, 3f, -0.5f, float.PositiveInfinity, float.NegativeInfinity];
        foreach (var magnification in magnifications)
        {
            context.AddPlayer(fixture, speed: 10).CorrectionParameter.SpeedMagnification = magnification;
        }

        context.CalcurateOrder();

        Assert.Equal(new[] { 6, 4, 2, 3, 5, 1, 7, 0 }, context.OrderBattleIds);
    }

    // The acting order as it reads plainly: the living by speed key, fastest first, ties in list order.
    private static int[] PlainOrder(BattleContext context) =>
        context.GetCharacters()
            .Select((character, position) => (character, position))
            .Where(c => c.character.CurrentParameter.Hp > 0)
            .OrderByDescending(c => (float)(c.character.CorrectionParameter.SpeedMagnification * c.character.CurrentParameter.Speed))
            .ThenBy(c => c.position)
            .Select(c => c.character.BattleId)
            .ToArray();

    /// <summary>
    /// CalcurateOrder must give the right result on a context that already holds an order, whatever
    /// changed in between: a speed, a multiplier, Hp or the list itself.
    /// </summary>
    [Fact]
    public void Each_new_order_follows_the_changes_made_since_the_last_one()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var a = context.AddPlayer(fixture, speed: 40);
        var b = context.AddPlayer(fixture, speed: 50);
        var c = context.AddEnemy(fixture, speed: 60);
        var d = context.AddEnemy(fixture, speed: 70);
        context.CalcurateOrder();
        Assert.Equal(new[] { 3, 2, 1, 0 }, context.OrderBattleIds);

        // The cases build on each other and must stay in this sequence. After the first three, a
        // has 65, c 60, b 50 and d 70 × 0.5 = 35. Killing c and setting its speed to 1 while it is
        // down must show once it is revived: it then comes last instead of second.
        var cases = new (string Change, Action Apply)[]
        {
            ("nothing", () => { }),
            ("speed raised", () => a.CurrentParameter.Speed = 65),
            ("speed multiplier lowered", () => d.CorrectionParameter.SpeedMagnification = 0.5f),
            ("killed", () => c.CurrentParameter.Hp = 0),
            ("a fallen one slowed", () => c.CurrentParameter.Speed = 1),
            ("revived", () => c.CurrentParameter.Hp = 30),
            ("a tie", () => b.CurrentParameter.Speed = 65),
            ("added", () => context.AddEnemy(fixture, speed: 100)),
            ("enemies removed", () => context.Reset()),
            ("an enemy added to the wave after", () => context.AddEnemy(fixture, speed: 55)),
            ("the wave replaced by as many, the new one faster", () =>
            {
                // The list has three characters before and after, so a changed count cannot reveal
                // the swap; the new enemy's 80 must still overtake the 65 that led before.
                context.Reset();
                context.AddEnemy(fixture, speed: 80);
            }),
            ("multiplier and speed together", () =>
            {
                // Both factors change before the next order, giving b a key of 2 × 10 = 20, where
                // it had 65.
                b.CorrectionParameter.SpeedMagnification = 2f;
                b.CurrentParameter.Speed = 10;
            }),
            ("restarted, nobody added", () => context.Restart()),
            ("added after the restart", () =>
            {
                // The restart emptied the list, so these two form the whole order, the enemy with
                // 9 ahead of the player with 5.
                context.AddPlayer(fixture, speed: 5);
                context.AddEnemy(fixture, speed: 9);
            }),
        };
        foreach (var (change, apply) in cases)
        {
            apply();
            context.CalcurateOrder();
            // The case's name is the failure message, so a broken order tells which change was
            // missed.
            Assert.True(PlainOrder(context).SequenceEqual(context.OrderBattleIds), change);
        }
    }

    /// <summary>
    /// Characters come into being in two ways here: the fixture's AddPlayer and AddEnemy list them
    /// at once, while CreateCharacter leaves that to a later AddCharacter call.
    /// </summary>
    [Fact]
    public void A_character_made_outside_the_list_takes_its_own_speed_into_the_order_at_a_position_reused()
    {
        // The sort keeps each position's number between orders; a character made first and added later sets its
        // speed while it is listed nowhere, so only its listing can tell the order that the position's number is new.
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var enemy = context.AddEnemy(fixture, speed: 10);
        var player = context.AddPlayer(fixture, speed: 40);
        context.CalcurateOrder();
        Assert.Equal(new[] { player.BattleId, enemy.BattleId }, context.OrderBattleIds);

        // The enemies listed first: the list is made again without them, the player moving to the first position,
        // and one made before takes the second, the list's count as before.
        var monster = fixture.Monster(speed: 50);
        // The new enemy gets speed 20 before it is listed. It must then rank behind the player's
        // 40 by that value, not by a number left from whoever held the second position.
        var later = context.CreateCharacter(BattleSide.Enemy, 1, null, 5, monster, BattleFixture.UserMonster(monster));
        later.CurrentParameter.Speed = 20;
        context.Reset();
        context.AddCharacter(later);
        context.CalcurateOrder();
        Assert.Equal(new[] { player.BattleId, later.BattleId }, context.OrderBattleIds);

        // A restart with both made before.
        var slow = context.CreateCharacter(BattleSide.Player, 1, null, 6, monster, BattleFixture.UserMonster(monster));
        var fast = context.CreateCharacter(BattleSide.Enemy, 1, null, 7, monster, BattleFixture.UserMonster(monster));
        // Speeds 5 and 95 are set while neither is listed. The slow one is added first, so the
        // expected order cannot come from the order of addition.
        slow.CurrentParameter.Speed = 5;
        fast.CurrentParameter.Speed = 95;
        context.Restart();
        context.AddCharacter(slow);
        context.AddCharacter(fast);
        context.CalcurateOrder();
        Assert.Equal(new[] { fast.BattleId, slow.BattleId }, context.OrderBattleIds);
        Assert.True(PlainOrder(context).SequenceEqual(context.OrderBattleIds));
    }

    /// <summary>
    /// Calling CalcurateOrder twice covers the second call, which finds nothing new. It must repeat
    /// the order the first one made, not fall back to one from before the change.
    /// </summary>
    [Fact]
    public void An_order_made_again_with_nothing_changed_since_follows_every_change_before_it()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var a = context.AddEnemy(fixture, speed: 40);
        var b = context.AddPlayer(fixture, speed: 50);
        var c = context.AddEnemy(fixture, speed: 60);
        context.AddPlayer(fixture, speed: 70);
        context.CalcurateOrder();

        // State carries over from case to case. Starting from 40, 50, 60 and 70, the kill leaves
        // ids 3, 2, 1; the revival puts 0 last; slowing c to 1 moves it behind 0; and the
        // multiplier lifts b to 150 and the front.
        var cases = new (string Change, Action Apply)[]
        {
            ("killed", () => a.CurrentParameter.Hp = 0),
            ("revived", () => a.CurrentParameter.Hp = 10),
            ("slowed", () => c.CurrentParameter.Speed = 1),
            ("its multiplier raised", () => b.CorrectionParameter.SpeedMagnification = 3f),
            ("the enemies listed between the players removed", () => context.Reset()),
            ("an enemy added", () => context.AddEnemy(fixture, speed: 55)),
            ("restarted, nobody added", () => context.Restart()),
        };
        foreach (var (change, apply) in cases)
        {
            apply();
            context.CalcurateOrder();
            context.CalcurateOrder();
            Assert.True(PlainOrder(context).SequenceEqual(context.OrderBattleIds), change);
            // Making an order also puts the position back to the first place, even when the order
            // itself is unchanged.
            Assert.Equal(0, context.Order);
        }
    }

    /// <summary>
    /// Runs a full quest battle twice, first with a fresh context and then without one, and
    /// compares the order with PlainOrder whenever results are handed over at the start of a team
    /// turn.
    /// </summary>
    [Fact]
    public void The_order_of_every_team_turn_of_a_whole_quest_is_the_plain_one()
    {
        Seeded.Start(4);
        var quest = new GoldenBattle();
        var orders = new HashSet<int>();
        void Check(IResult _)
        {
            // A drain at position 0 follows the making of a team turn's order with no action in between.
            var context = quest.Context!;
            if (context.IsFirstTeamTurn())
            {
                // The comparison holds only while nobody has acted: later in the team turn, speeds
                // and Hp may have changed while the stored order stays as it was.
                Assert.Equal(PlainOrder(context), context.OrderBattleIds);
                orders.Add(context.TeamTurn);
            }
        }

        quest.Run(Check, freshContext: true);
        quest.Run(Check);
        // Guards against passing without having compared much. The set keeps distinct team turn
        // numbers, so a number met in both runs counts once.
        Assert.True(orders.Count > 10);
    }

    /// <summary>
    /// Ids 0, 1 and 2 act with speeds 90, 60 and 30. Changes made during a team turn do not reorder
    /// it; they take effect when the last place is used and the next order is made.
    /// </summary>
    [Fact]
    public void The_order_holds_for_the_team_turn_and_a_dead_actor_is_skipped()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var fast = context.AddPlayer(fixture, speed: 90, attack: 10);
        var middle = context.AddPlayer(fixture, speed: 60, attack: 10);
        context.AddEnemy(fixture, speed: 30, hp: 1000, attack: 10);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        // A turn taken with BattleMessageNone returns true and moves the position on, which makes
        // it a way to pass a place without an action.
        Assert.True(logic.ExecuteTurn(new BattleMessageNone(fast.BattleId)));
        middle.CurrentParameter.Speed = 1;     // slowed: keeps its place this team turn
        Assert.Equal(1, context.GetOrderCharacter()!.BattleId);
        middle.CurrentParameter.Hp = 0;        // and dead when its place comes
        // The queue's length is kept to show that skipping the dead actor adds no result.
        var queued = context.ResultQueue.Count;

        // False means that nobody acted, yet the position moves from 1 to 2. A caller has to go on
        // to the next place instead of trying this one again.
        Assert.False(logic.ExecuteTurn(null));
        Assert.Equal(queued, context.ResultQueue.Count);
        Assert.Equal(2, context.Order);
        Assert.Equal(0, context.TeamTurn);

        // The enemy holds the last place, so its turn closes the team turn within the same call:
        // the count goes to 1, and a new order of ids 0 and 2 is ready at its first place.
        Assert.True(logic.ExecuteTurn(new BattleMessageNone(2)));
        Assert.Equal(1, context.TeamTurn);     // the team turn ended and a new order was made without the dead
        Assert.Equal(new[] { 0, 2 }, context.OrderBattleIds);
        Assert.True(context.IsFirstTeamTurn());
    }

    /// <summary>
    /// Skill a needs 2 charges and b needs 3. Using a skill sets its own count to 0 and charges the
    /// other one, while a basic attack charges both.
    /// </summary>
    [Fact]
    public void Quest_mode_charges_the_unused_skills_after_a_skill_command_only()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(2, EffectType.CommonAttack);
        var b = fixture.AddSkill(3, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var actor = context.AddPlayer(fixture, speed: 90, activeSkillId1: a, activeSkillId2: b);
        context.AddEnemy(fixture, hp: 10000, speed: 1);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId)); // normal attack: both charge
        Assert.Equal((1, 1), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        // The enemy's place has to be passed each time. That ends the team turn and lets the
        // actor, the faster of the two, act and charge again.
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(new BattleMessageNone(actor.BattleId));                // a blocked turn charges nothing
        Assert.Equal((1, 1), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId));
        Assert.Equal((2, 2), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        logic.ExecuteTurn(new BattleMessageNone(1));
        // Skill a stands at its full 2 and can be used. It drops to 0 while b goes from 2 to 3,
        // which makes b usable in the actor's next turn.
        logic.ExecuteTurn(BattleMessageSkill.ForSkillPosition(0, actor.BattleId)); // skill a: reset, and b charges
        Assert.Equal((0, 3), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        Assert.Same(actor.Skills[0], actor.LastSkill);
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(BattleMessageSkill.ForSkillPosition(1, actor.BattleId)); // b used: only a charges
        Assert.Equal((1, 0), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
    }

    /// <summary>
    /// Two skills of 9 turns are made to charge out of step: b starts full and is left out until it
    /// has been used, while a charges from the first turn. From then on both must gain one per team
    /// turn.
    /// </summary>
    [Fact]
    public void A_skill_charged_for_the_first_time_after_the_one_before_it_charges_with_it_once_per_team_turn()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(9, EffectType.CommonAttack);
        var b = fixture.AddSkill(9, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var actor = context.AddPlayer(fixture, speed: 90, activeSkillId1: a, activeSkillId2: b);
        context.AddEnemy(fixture, hp: 10000, speed: 1);
        var logic = new BattleLogic(context);
        logic.BattleStart();
        // Fills b to its 9, so the first attack finds nothing to charge in it and only a moves.
        actor.Skills[1]!.FullCastTurn();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId)); // b is usable: only a charges
        Assert.Equal((1, 9), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(BattleMessageSkill.ForSkillPosition(1, actor.BattleId)); // b used: only a charges
        // Using b empties it without charging it in the same turn, so its first charge comes in
        // the next team turn, when a already goes from 2 to 3.
        Assert.Equal((2, 0), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        logic.ExecuteTurn(new BattleMessageNone(1));

        // a charges again under the clock it holds, b for the first time under it.
        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId));
        Assert.Equal((3, 1), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
        logic.ExecuteTurn(new BattleMessageNone(1));
        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId));
        Assert.Equal((4, 2), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
    }

    /// <summary>
    /// One character object is listed in two contexts, so its counters and IsAdvancedTurn flags are
    /// shared while each context counts its own team turns. A flag set in one context must not stop
    /// the charge due in the other.
    /// </summary>
    [Fact]
    public void A_character_fighting_in_two_contexts_charges_once_in_each_team_turn_of_either()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(9, EffectType.CommonAttack);
        var b = fixture.AddSkill(9, EffectType.CommonAttack);
        var first = fixture.NewContext();
        var second = fixture.NewContext();
        var monster = fixture.Monster(activeSkillId1: a, activeSkillId2: b, speed: 50);
        var shared = first.CreateCharacter(BattleSide.Player, 1, null, 0, monster, BattleFixture.UserMonster(monster));
        // The two enemies differ in speed so that the shared character, with 50, acts last in the
        // first context and first in the second. That covers a team turn it closes and one it
        // opens.
        var fast = fixture.Monster(hp: 100000, defense: 1000, speed: 90);
        var slow = fixture.Monster(hp: 100000, defense: 1000, speed: 1);
        var firstEnemy = first.CreateCharacter(BattleSide.Enemy, 1, null, 0, fast, BattleFixture.UserMonster(fast));
        var secondEnemy = second.CreateCharacter(BattleSide.Enemy, 1, null, 0, slow, BattleFixture.UserMonster(slow));
        first.AddCharacter(shared);
        first.AddCharacter(firstEnemy);
        second.AddCharacter(shared);
        second.AddCharacter(secondEnemy);
        var firstLogic = new BattleLogic(first);
        var secondLogic = new BattleLogic(second);
        firstLogic.BattleStart();
        secondLogic.BattleStart();
        (int, int, bool, bool) Charges() =>
            (shared.Skills[0]!.Turn, shared.Skills[1]!.Turn, shared.Skills[0]!.IsAdvancedTurn, shared.Skills[1]!.IsAdvancedTurn);

        // The faster enemy's place is passed first; the shared character's attack then closes the
        // first context's team turn.
        firstLogic.ExecuteTurn(new BattleMessageNone(firstEnemy.BattleId));
        firstLogic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, shared.BattleId));
        Assert.Equal((1, 1, true, true), Charges());

        // The second context's team turn has begun since, so its turn charges again.
        secondLogic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, shared.BattleId));
        Assert.Equal((2, 2, true, true), Charges());

        // The first context's next team turn clears the flags, though they were last set by the other one.
        firstLogic.ExecuteTurn(new BattleMessageNone(firstEnemy.BattleId));
        Assert.Equal(1, first.TeamTurn);
        // The counts stay at 2 because only the enemy's place was passed. The flags are already
        // down before the shared character acts, which leaves the way open for its next charge.
        Assert.Equal((2, 2, false, false), Charges());
        firstLogic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, shared.BattleId));
        Assert.Equal((3, 3, true, true), Charges());

        // The second context's next team turn, which the shared character opens, clears and charges them again.
        secondLogic.ExecuteTurn(new BattleMessageNone(secondEnemy.BattleId));
        // The enemy closes the second context's team turn 0, and the counts still read 3; the
        // fourth charge comes only with the shared character's own attack below.
        Assert.Equal((1, 3, 3), (second.TeamTurn, shared.Skills[0]!.Turn, shared.Skills[1]!.Turn));
        secondLogic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, shared.BattleId));
        Assert.Equal((4, 4, true, true), Charges());
    }

    /// <summary>
    /// With recast by turn switched on, charging no longer follows the actor's own command. It
    /// happens once when the team turn closes, and it reaches every party handed to
    /// AddAllPartyCharacter, including a character that is not in the fighting list.
    /// </summary>
    [Fact]
    public void Recast_mode_charges_every_party_at_the_end_of_each_team_turn()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(3, EffectType.CommonAttack);
        var context = fixture.NewContext();
        context.SetIsSkillRecastByTurn(true);
        var monster = fixture.Monster(activeSkillId1: a, speed: 60);
        var fighting = context.CreateCharacter(BattleSide.Player, 1, null, 0, monster, BattleFixture.UserMonster(monster));
        var benched = context.CreateCharacter(BattleSide.Player, 2, null, 0, monster, BattleFixture.UserMonster(monster));
        var enemyMonster = fixture.Monster(hp: 10000, speed: 10);
        var enemy = context.CreateCharacter(BattleSide.Enemy, 1, null, 0, enemyMonster, BattleFixture.UserMonster(enemyMonster));
        // The fighting and the benched player share id 0, so an id cannot tell them apart; the
        // assertions go through the objects themselves.
        Assert.Equal((0, 0, 100), (fighting.BattleId, benched.BattleId, enemy.BattleId));
        context.AddCharacter(fighting);
        context.AddCharacter(enemy);
        // Only two characters were listed with AddCharacter. The benched one is known to the
        // context through its party alone, and the empty slot in the first party must be
        // tolerated.
        context.AddAllPartyCharacter([new PvpBattleParty([fighting, null], 1), new PvpBattleParty([benched], 2), new PvpBattleParty([enemy], 1)]);
        // Gives the bench a last skill to lose; without it, the later null check could pass with
        // nothing having been cleared.
        benched.setLastSkill(benched.Skills[0]);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, fighting.BattleId));
        Assert.Equal(0, fighting.Skills[0]!.Turn);      // nothing after the owner's own action
        // The enemy's place is the last one, so passing it triggers the charge: both players go
        // from 0 to 1 together.
        logic.ExecuteTurn(new BattleMessageNone(enemy.BattleId));

        Assert.Equal(1, context.TeamTurn);
        Assert.Equal((1, 1), (fighting.Skills[0]!.Turn, benched.Skills[0]!.Turn));
        Assert.Null(benched.LastSkill);                 // benched characters forget their last skill

        // The once-per-team-turn flags are cleared for every party, so the bench keeps charging.
        logic.ExecuteTurn(new BattleMessageNone(fighting.BattleId));
        logic.ExecuteTurn(new BattleMessageNone(enemy.BattleId));
        Assert.Equal((2, 2, 2), (context.TeamTurn, fighting.Skills[0]!.Turn, benched.Skills[0]!.Turn));
    }

    /// <summary>
    /// A stunned actor's turn still counts as taken, but in place of a skill it queues the stun's
    /// Execute result and then its Exit result.
    /// </summary>
    [Fact]
    public void A_stunned_actor_takes_its_turn_without_a_skill_result_and_charges_nothing()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(2, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var actor = context.AddPlayer(fixture, speed: 90, activeSkillId1: a);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        // The stun goes in through the reserve queue and is attached by processing that queue,
        // before the battle starts.
        context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(new PassiveEffectStun(actor, 1, false)));
        logic.ProcessPassiveEffectReserve();
        // Removes what giving the stun queued, so that the count of two below covers the turn
        // alone.
        context.ResultQueue.Clear();
        logic.BattleStart();

        // Passing null is fine here: the stun decides the turn, and the call returns true, unlike
        // for a dead actor, whose place returns false.
        Assert.True(logic.ExecuteTurn(null));

        Assert.Equal(0, actor.Skills[0]!.Turn);
        var results = context.ResultQueue.ToArray();
        Assert.Equal(2, results.Length);
        var blocked = Assert.IsType<PassiveResult>(results[0]);
        Assert.Equal((PassiveResultTiming.Execute, PassiveEffectType.Stun, 0), (blocked.Timing, blocked.PassiveEffectType, blocked.EffectResults.Count));
        var exit = Assert.IsType<PassiveResult>(results[1]);
        // The stun was given for 1 and ends with this very turn, so the actor's list of passive
        // effects is empty afterwards.
        Assert.Equal(PassiveResultTiming.Exit, exit.Timing);
        Assert.Empty(actor.PassiveEffects);
    }

    /// <summary>
    /// The actor has 1 Hp and the enemy reflects the damage, so the actor's own attack kills it. A
    /// basic attack would otherwise charge both skills; the check for a living owner has to come
    /// after the attack is resolved.
    /// </summary>
    [Fact]
    public void An_actor_that_falls_to_a_reflection_in_its_own_turn_charges_none_of_its_skills()
    {
        Seeded.Start(7);
        var fixture = new BattleFixture();
        var a = fixture.AddSkill(2, EffectType.CommonAttack);
        var b = fixture.AddSkill(3, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var actor = context.AddPlayer(fixture, hp: 1, speed: 90, activeSkillId1: a, activeSkillId2: b);
        var enemy = context.AddEnemy(fixture, hp: 10000, speed: 1);
        var logic = new BattleLogic(context);
        logic.Give(new PassiveEffectReflection(enemy, 3, 1f, false));
        context.DrainResults();
        logic.BattleStart();

        logic.ExecuteTurn(BattleMessageSkill.ForBasicAttack(1, actor.BattleId));

        Assert.True(actor.CurrentParameter.Hp <= 0);
        Assert.Equal((0, 0), (actor.Skills[0]!.Turn, actor.Skills[1]!.Turn));
    }

    /// <summary>
    /// Passive skills run as a walk of their own through the order: StartPassiveSkill begins it,
    /// and each ExecutePassiveSkill call handles one place until IsEndTeamTurn.
    /// </summary>
    [Fact]
    public void The_passive_skill_runs_once_per_character_and_queues_its_result()
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var passive = fixture.AddSkill(9, EffectType.CommonHeal, EffectTargetType.Self, option: "0.5");
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture, speed: 90, passiveSkillId: passive);
        player.CurrentParameter.Hp = 10;
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);

        logic.StartPassiveSkill();
        var ran = new List<bool>();
        while (!context.IsEndTeamTurn())
        {
            ran.Add(logic.ExecutePassiveSkill(true));
        }

        // The player, first with speed 90, runs its passive. The enemy has none, so its place
        // gives false but still moves the walk on; otherwise the loop would not end.
        Assert.Equal(new[] { true, false }, ran);
        Assert.True(player.IsPassiveActivated);
        // The heal with option 0.5 adds 50 to the 10 Hp left.
        Assert.Equal(60, player.CurrentParameter.Hp);   // the charge count of a passive skill is never checked
        var result = Assert.IsType<SkillResult>(Assert.Single(context.ResultQueue));
        Assert.Equal((passive, player.BattleId), (result.Skill.SkillId, result.OwnerBattleId));

        // A second walk starts at the player again, whose passive is already marked as activated,
        // so the call returns false.
        logic.StartPassiveSkill();
        Assert.False(logic.ExecutePassiveSkill(false));
    }

    /// <summary>
    /// Checks that GetOrderCharacter and a lookup by id give the same object at every place, before
    /// and after the order grows from 3 to 40 characters.
    /// </summary>
    [Fact]
    public void Each_place_of_an_order_that_grew_names_the_actor_of_its_id_by_either_way_of_making_it()
    {
        var fixture = new BattleFixture();
        var kept = fixture.NewContext();
        var walked = fixture.NewContext();
        var other = fixture.NewContext();
        AddSome(kept, 3);
        AddSome(walked, 3);
        other.AddCharacter(walked.GetCharacters()[0]);   // listed twice: the walked context keeps no states

        foreach (var context in new[] { kept, walked })
        {
            context.CalcurateOrder();
            AssertEachPlaceNamesItsActor(context);
            AddSome(context, 37);                       // past the order list's first array
            context.CalcurateOrder();
            AssertEachPlaceNamesItsActor(context);
        }

        void AddSome(BattleContext context, int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Multiples of 7 modulo 50 do not repeat within a batch, giving 1, 8, 15 and so on
                // up to 50, then 7. The second batch begins at 1 again, so its first three tie
                // with the characters already there.
                context.AddPlayer(fixture, speed: 1 + (i * 7 % 50));
            }
        }

        static void AssertEachPlaceNamesItsActor(BattleContext context)
        {
            // Nobody is dead, so every listed character must have a place.
            Assert.Equal(context.GetCharacters().Count, context.OrderBattleIds.Count);
            for (var i = 0; i < context.OrderBattleIds.Count; i++)
            {
                Assert.Same(context.GetCharacter(context.OrderBattleIds[i]), context.GetOrderCharacter());
                context.NextOrder();
            }

            // One step past the last place there is no actor, and asking for one throws instead of
            // returning null.
            Assert.Throws<ArgumentOutOfRangeException>(() => context.GetOrderCharacter());
        }
    }

    /// <summary>
    /// The order is ids 0, 2, 1, 3. Id 2 leaves after the first turn, so its place names a
    /// character that no longer exists.
    /// </summary>
    [Fact]
    public void A_character_that_left_the_battle_during_the_team_turn_is_passed_over()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        context.AddPlayer(fixture, speed: 90);
        context.AddPlayer(fixture, speed: 10);
        context.AddEnemy(fixture, speed: 50, hp: 1000);
        var stays = context.AddEnemy(fixture, speed: 5, hp: 1000);
        var logic = new BattleLogic(context);
        logic.BattleStart();
        logic.ExecuteTurn(new BattleMessageNone(0));

        context.Reset();                      // the first enemy's place comes next, but it is gone
        // The reset took both enemies out; this one is put back, so only id 2 is really missing.
        context.AddCharacter(stays);

        // A missing character reads as null, and its turn ends like a dead actor's: false, with
        // the position moved from 1 to 2.
        Assert.Null(context.GetOrderCharacter());
        Assert.False(logic.ExecuteTurn(null));
        Assert.Equal(2, context.Order);
    }

    /// <summary>
    /// Without an argument, Reset removes the enemies and keeps the players; given a side, it
    /// removes that side.
    /// </summary>
    [Fact]
    public void Characters_get_their_ids_in_order_of_addition_and_resets_remove_sides()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var player = context.AddPlayer(fixture);
        context.AddEnemy(fixture);
        context.AddEnemy(fixture);
        Assert.Equal(new[] { 0, 1, 2 }, context.GetCharacters().Select(c => c.BattleId));

        context.Reset();
        Assert.Equal(new[] { player }, context.GetCharacters());
        var next = context.AddEnemy(fixture);
        Assert.Equal(1, next.BattleId); // a later wave's enemy may reuse an earlier id
        Assert.Same(next, context.GetCharacter(1));
        // An id that nobody holds gives null, not an exception.
        Assert.Null(context.GetCharacter(7));
        Assert.Equal(new[] { next }, context.GetOpponentCharacters(BattleSide.Player));
        Assert.Equal(new[] { player }, context.GetFriendCharacters(BattleSide.Player));

        context.Reset(BattleSide.Player);
        Assert.Equal(new[] { next }, context.GetCharacters());
    }
}
