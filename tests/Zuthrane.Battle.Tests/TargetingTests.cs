/*
 * Checks which characters a skill effect hits, and in what order, by running real skills in small
 * battles and reading back the target ids. Each test seeds the shared GameRandom through
 * Seeded.Start, builds a fixture and context, adds characters, then executes a skill made by
 * SkillFactory. Where the outcome depends on chance, a twin source with the same seed replays the
 * draws in the order the selection makes them: the count, one key per candidate, then the
 * weak-point draw where there is one. An added, dropped or reordered draw in the selection
 * therefore makes these tests fail even if the picks still look sensible.
 */
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// In a fresh context, battle ids follow the order of adding from 0, so the owner, added first, is
/// 0 and the literal ids in the assertions depend on the order of the Add calls.
/// </summary>
public class TargetingTests
{
    /// <summary>
    /// Runs a new one-effect skill for the owner and returns the ids it damaged, in hit order. Only
    /// Damage results are kept, so a target that also dies is listed once and one that gives no
    /// Damage result is missing.
    /// </summary>
    private static List<int> Targets(BattleFixture fixture, BattleContext context, BattleCharacter owner, EffectType type, int range, EffectTargetType target = EffectTargetType.Opponent, int count = 1)
    {
        // Equal lower and upper bounds fix the number of targets, though the draw for it is still
        // made. The small option keeps damage low, so targets survive and can be hit again by
        // later calls in the same test.
        var id = fixture.AddSkill(0, type, target, minRange: range, maxRange: range, count: count, option: "0.01");
        return SkillFactory.Create(id, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false))
            .EffectResults[0].TargetResults.Where(r => r.ResultType == EffectResultType.Damage).Select(r => r.TargetBattleId).ToList();
    }

    /// <summary>
    /// Hates are 20, 90, 5 and 50 for ids 1 to 4, so descending order takes 2 (90) then 4 (50), and
    /// ascending order takes 3 (5) then 1 (20).
    /// </summary>
    [Theory]
    [InlineData(OrderType.Desc, new[] { 2, 4 })]
    [InlineData(OrderType.Asc, new[] { 3, 1 })]
    public void Targets_are_taken_by_hate(OrderType order, int[] expected)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hate: 20, hp: 1000);
        context.AddEnemy(fixture, hate: 90, hp: 1000);
        context.AddEnemy(fixture, hate: 5, hp: 1000);
        context.AddEnemy(fixture, hate: 50, hp: 1000);
        owner.TargetOrderType = order;

        Assert.Equal(expected, Targets(fixture, context, owner, EffectType.CommonAttack, 2));
    }

    [Fact]
    public void Target_selection_matches_shuffling_the_candidates_then_sorting_them_stably_over_many_draws()
    {
        // The selection as it reads plainly: the living opponents in list order, one key from 0 to 99 each, a
        // stable sort by key, the weak-point draw, a stable sort by weakness or by hate, the first ones taken.
        int[] hates = [0, 10, 10, 40, -5];
        // The repeated 10 in the hates forces ties, which only the shuffled order can break, and
        // None among the elements covers owners and targets that take no part in weakness.
        ElementType[] elements = [ElementType.None, ElementType.Water, ElementType.Fire, ElementType.Grass];
        for (var seed = 1; seed <= 300; seed++)
        {
            // The scenario is drawn from a source of its own, so building it takes nothing from
            // the twin, which must stay level with GameRandom until the skill runs.
            var setup = new RandomSource(seed * 7919);
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var context = fixture.NewContext();
            var owner = context.AddPlayer(fixture, element: elements[setup.Range(0, elements.Length)], weakPointAttackRate: setup.Range(0, 3) * 50);
            owner.TargetOrderType = setup.Range(0, 2) == 0 ? OrderType.Desc : OrderType.Asc;
            var opponents = new List<BattleCharacter>();
            for (var i = setup.Range(1, 8); i > 0; i--)
            {
                // Players mixed in between enemies leave gaps in the opponents' positions and ids,
                // so a selection that confused a candidate's index with its place in the character
                // list would be caught.
                if (setup.Range(0, 4) == 0)
                {
                    context.AddPlayer(fixture);
                }

                var enemy = context.AddEnemy(fixture, hp: 100_000, hate: hates[setup.Range(0, hates.Length)], element: elements[setup.Range(0, elements.Length)]);
                // A downed enemy stays in the expected list's source but gets no key below.
                // Drawing a key for it would shift every later draw.
                if (setup.Range(0, 5) == 0)
                {
                    enemy.CurrentParameter.Hp = 0;
                }

                opponents.Add(enemy);
            }

            // Zero to eight targets against one to seven enemies covers no target at all, exact
            // fits and more targets than candidates.
            var range = setup.Range(0, 9);
            var current = owner.CurrentParameter;
            // Replays the count's draw. The range holds one value, so the result is known and
            // dropped, but the step moves the twin on and must come before the keys.
            twin.Range(range, range + 1);
            // ToList makes the key draws happen here, in list order. Left lazy, they would come
            // after the weak-point draw below and the twin would no longer match.
            var shuffled = opponents.Where(o => o.CurrentParameter.Hp > 0).Select(o => (Character: o, Key: twin.Range(0, 100)))
                .OrderBy(c => c.Key).Select(c => c.Character).ToList();
            // Weak targets get 0 and the rest 1, so weak ones lead and hate plays no part when the
            // draw succeeds. Otherwise hate decides and ties keep the shuffle: A (hate 10), B (10)
            // and C (40) with keys 70, 12 and 30 shuffle to B, C, A, and descending hate gives C,
            // B, A.
            var ordered = twin.Value < current.WeekTargetRate
                ? shuffled.OrderBy(c => BattleCalculator.HasElement(c.CurrentParameter.ElementType) && BattleCalculator.HasElement(current.ElementType)
                    && c.CurrentParameter.ElementType.IsWeakType(current.ElementType) ? 0 : 1)
                : owner.TargetOrderType == OrderType.Desc
                    ? shuffled.OrderByDescending(c => c.CurrentParameter.Hate)
                    : shuffled.OrderBy(c => c.CurrentParameter.Hate);
            var expected = ordered.Take(range).Select(c => c.BattleId).ToList();

            Assert.True(expected.SequenceEqual(Targets(fixture, context, owner, EffectType.CommonAttack, range)), $"seed {seed}");
        }
    }

    /// <summary>
    /// Neither effect deals damage, so the picks are read from the passive effects that executing
    /// the skill puts in the context's reserve queue, not from Damage results.
    /// </summary>
    [Theory]
    [InlineData(EffectType.RegisterPoison)]
    [InlineData(EffectType.CurePoison)]
    public void Registers_and_cures_pick_as_shuffling_the_candidates_then_sorting_them_stably_does(EffectType type)
    {
        // A register's targets are the shuffled candidates alone (no weak-point draw, no hate order); a cure's
        // candidates are those alive that carry its status, frozen or not, and it always takes the highest hate
        // first unless the weak-point draw says otherwise.
        var cure = type == EffectType.CurePoison;
        int[] hates = [0, 10, 10, 40, -5];
        ElementType[] elements = [ElementType.None, ElementType.Water, ElementType.Fire, ElementType.Grass];
        var picked = 0;
        for (var seed = 1; seed <= 200; seed++)
        {
            var setup = new RandomSource(seed * 104729);
            Seeded.Start(seed);
            var fixture = new BattleFixture();
            var context = fixture.NewContext();
            var logic = new BattleLogic(context);
            var owner = context.AddPlayer(fixture, element: elements[setup.Range(0, elements.Length)], weakPointAttackRate: setup.Range(0, 3) * 50);
            owner.TargetOrderType = setup.Range(0, 2) == 0 ? OrderType.Desc : OrderType.Asc;
            var side = setup.Range(0, 2) == 0 ? EffectTargetType.Opponent : EffectTargetType.Friend;
            var candidates = new List<BattleCharacter>();
            for (var i = setup.Range(1, 8); i > 0; i--)
            {
                var character = setup.Range(0, 2) == 0
                    ? context.AddPlayer(fixture, hp: 100_000, element: elements[setup.Range(0, elements.Length)])
                    : context.AddEnemy(fixture, hp: 100_000, hate: hates[setup.Range(0, hates.Length)], element: elements[setup.Range(0, elements.Length)]);
                // Sets hate on players as well, which a cure aimed at friends needs if hate is to
                // tell its candidates apart.
                character.CurrentParameter.Hate = hates[setup.Range(0, hates.Length)];
                if (setup.Range(0, 2) == 0)
                {
                    logic.Give(new PassiveEffectPoison(character, 3, false));
                }

                if (setup.Range(0, 5) == 0)
                {
                    logic.Give(new PassiveEffectFreezing(character, 3, false));
                }

                if (setup.Range(0, 5) == 0)
                {
                    character.CurrentParameter.Hp = 0;
                }

                // Both comparisons must agree: a same-side character counts when friends are
                // targeted, and an other-side one when opponents are.
                if ((character.BattleSide == owner.BattleSide) == (side == EffectTargetType.Friend))
                {
                    candidates.Add(character);
                }
            }

            // The owner can be a friend target too, so it sometimes carries the poison that makes
            // it a candidate for a cure.
            if (side == EffectTargetType.Friend && setup.Range(0, 2) == 0)
            {
                logic.Give(new PassiveEffectPoison(owner, 3, false));
            }

            var range = setup.Range(0, 9);
            var id = fixture.AddSkill(0, type, side, minRange: range, maxRange: range, option: "1");
            var skill = SkillFactory.Create(id, 1, 0, context.MasterData)!;
            // The queue is read after Execute as the list of picks, so it must hold nothing from
            // the setup.
            context.PassiveEffectReserveQueue.Clear();

            // The draws from here on are the selection's, then the hits'.
            GameRandom.InitState(seed);
            // Starts from the seed just given to GameRandom, so whatever the setup drew since
            // Seeded.Start cannot put the two out of step.
            var twin = new RandomSource(seed);

            if (side == EffectTargetType.Friend)
            {
                // The owner was added to the context first, so it must draw the first key.
                // Appending it would pair the candidates with the wrong keys.
                candidates.Insert(0, owner);
            }

            // Freezing rules a character out for a register but not for a cure, and a cure also
            // needs the poison to be present.
            var passing = cure
                ? candidates.Where(c => c.CurrentParameter.Hp > 0 && c.PassiveEffects.Any(e => e.Type == PassiveEffectType.Poison))
                : candidates.Where(c => c.CurrentParameter.Hp > 0 && !c.PassiveEffects.Any(e => e.Type == PassiveEffectType.Freezing));
            twin.Range(range, range + 1);
            var shuffled = passing.Select(c => (Character: c, Key: twin.Range(0, 100))).OrderBy(c => c.Key).Select(c => c.Character).ToList();
            var current = owner.CurrentParameter;
            IEnumerable<BattleCharacter> ordered = shuffled;
            if (cure)
            {
                // The twin draws its weak-point value only for a cure. The owner's
                // TargetOrderType, set at random above, is ignored here: even with Asc the highest
                // hate comes first.
                ordered = twin.Value < current.WeekTargetRate
                    ? shuffled.OrderBy(c => BattleCalculator.IsWeakAgainst(c.CurrentParameter.ElementType, current.ElementType) ? 0 : 1)
                    : shuffled.OrderByDescending(c => c.CurrentParameter.Hate);
            }

            var expected = ordered.Take(range).Select(c => c.BattleId).ToList();
            skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
            var targets = context.PassiveEffectReserveQueue.Select(r => r.PassiveEffect.Owner.BattleId).ToList();
            picked += targets.Count;

            Assert.True(expected.SequenceEqual(targets), $"seed {seed}: expected {string.Join(",", expected)}, got {string.Join(",", targets)}");
        }

        // Two empty lists also count as equal, so this makes sure the seeds produced real picks to
        // compare.
        Assert.True(picked > 100);
    }

    [Fact]
    public void A_single_target_among_more_characters_than_the_first_states_hold_reads_every_position()
    {
        // 25 listed characters, past the 16 target states a context starts with: the last enemy, the highest hate,
        // is down, so the one before it is the target.
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        owner.TargetOrderType = OrderType.Desc;
        var enemies = new List<BattleCharacter>();
        // Hate rises with position: ids 1 to 24 hold hates 0 to 23. A scan that stopped after 16
        // characters would end at id 15 with hate 14, whereas the right answer is id 23 with hate
        // 22.
        for (var i = 0; i < 24; i++)
        {
            enemies.Add(context.AddEnemy(fixture, hp: 1000, hate: i));
        }

        enemies[^1].CurrentParameter.Hp = 0;

        Assert.Equal([enemies[^2].BattleId], Targets(fixture, context, owner, EffectType.CommonAttack, 1));
    }

    [Fact]
    public void Sides_are_told_apart_after_a_wave_is_replaced_and_with_a_character_of_neither_side()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hp: 1000);
        var friend = context.AddPlayer(fixture, hp: 1000);
        // Reset drops the enemies and keeps the players, so positions in the character list shift
        // and anything remembered by position about sides would now be wrong.
        context.Reset();
        var enemy = context.AddEnemy(fixture, hp: 1000, hate: 10);

        // The enemy of the first wave is gone: the friend now stands where it was, the new enemy after it.
        Assert.Equal([enemy.BattleId], Targets(fixture, context, owner, EffectType.CommonAttack, 5));
        // Friend targets include the owner. The ids are sorted before comparing because only
        // membership matters here, not hit order.
        Assert.Equal([owner.BattleId, friend.BattleId], Targets(fixture, context, owner, EffectType.CommonAttack, 5, EffectTargetType.Friend).Order());

        // A character of neither side is an opponent of both and counts with the player's side for the outcome.
        var monster = fixture.Monster(hp: 1000);
        var stranger = context.AddCharacter(new BattleCharacter(77, (BattleSide)2, 0, 0, monster, 10, null, fixture.Master));
        // Hate 90 against the new enemy's 10 puts the stranger first in the owner's list, and also
        // makes it the enemy's single pick ahead of both players.
        stranger.CurrentParameter.Hate = 90;
        Assert.Equal([stranger.BattleId, enemy.BattleId], Targets(fixture, context, owner, EffectType.CommonAttack, 5));
        Assert.Equal([stranger.BattleId], Targets(fixture, context, enemy, EffectType.CommonAttack, 1));
        Assert.Equal([owner.BattleId, friend.BattleId], Targets(fixture, context, owner, EffectType.CommonAttack, 5, EffectTargetType.Friend).Order());

        var logic = new BattleLogic(context);
        owner.CurrentParameter.Hp = 0;
        friend.CurrentParameter.Hp = 0;
        enemy.CurrentParameter.Hp = 0;
        // Both players are down, yet the standing stranger is enough for a win once the enemy has
        // fallen. When it falls too, nobody is left on either side and the result is a loss, not a
        // win.
        Assert.True(logic.IsWin());
        stranger.CurrentParameter.Hp = 0;
        Assert.False(logic.IsWin());
        Assert.True(logic.IsLose());
    }

    /// <summary>
    /// Hates are 20, 90 and 5, so the two lowest are id 3 then id 1. The owner's order must read
    /// Desc again afterwards, or its next ordinary attack would also go for the lowest hate.
    /// </summary>
    [Fact]
    public void The_backward_attack_takes_the_lowest_hate_first_and_restores_the_order()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hate: 20, hp: 1000);
        context.AddEnemy(fixture, hate: 90, hp: 1000);
        context.AddEnemy(fixture, hate: 5, hp: 1000);

        Assert.Equal(new[] { 3, 1 }, Targets(fixture, context, owner, EffectType.BackwardAttack, 2));
        Assert.Equal(OrderType.Desc, owner.TargetOrderType);
    }

    [Fact]
    public void The_weak_point_draw_aims_at_the_targets_weak_against_the_owner_first()
    {
        // The order that sorted them last would turn the weak-point chance into a chance of avoiding them.
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        // The rate is high enough for the draw to succeed on each of the ten attacks. Fire, id 2,
        // has the lowest hate, so only the weak-point order can put it first; by hate the pick
        // would be id 1.
        var owner = context.AddPlayer(fixture, element: ElementType.Water, weakPointAttackRate: 200);
        context.AddEnemy(fixture, element: ElementType.Grass, hate: 90, hp: 1000);
        context.AddEnemy(fixture, element: ElementType.Fire, hate: 1, hp: 1000);
        context.AddEnemy(fixture, element: ElementType.Water, hate: 50, hp: 1000);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(2, Targets(fixture, context, owner, EffectType.CommonAttack, 1)[0]);
        }
    }

    [Fact]
    public void An_element_less_owner_finds_no_weak_targets_in_the_weak_point_draw()
    {
        // None gets no element bonus against None, so the weak-point draw must not single out element-less targets:
        // nobody is weak, and the shuffled order stands.
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, element: ElementType.None, weakPointAttackRate: 200);
        context.AddEnemy(fixture, element: ElementType.None, hate: 90, hp: 1000);
        context.AddEnemy(fixture, element: ElementType.Fire, hate: 1, hp: 1000);

        // Id 1 is both element-less and the most hated, so treating None as weak, or falling back
        // to hate, would give 1 every time. Seeing id 2 as well within 20 attacks shows that the
        // shuffle decides.
        var first = Enumerable.Range(0, 20).Select(_ => Targets(fixture, context, owner, EffectType.CommonAttack, 1)[0]).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2 }, first);
    }

    [Fact]
    public void The_count_bounds_set_after_making_decide_how_many_targets_a_hit_takes()
    {
        // The one-target way is chosen by a flag kept with the bounds: it must follow each change of either.
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        for (var i = 0; i < 4; i++)
        {
            context.AddEnemy(fixture, hp: 100_000);
        }

        var id = fixture.AddSkill(0, EffectType.CommonAttack, minRange: 1, maxRange: 1, option: "0.01");
        var skill = SkillFactory.Create(id, 1, 0, context.MasterData)!;
        var effect = (EffectBase)skill.Effects[0];
        // Executes the same skill object on each call, so a changed bound has to take effect on an
        // effect that has already been used. The enemies' large hp keeps all four alive
        // throughout.
        int Taken() => skill.Execute(new EffectArgument(context, owner.BattleId, null, false))
            .EffectResults[0].TargetResults.Count(r => r.ResultType == EffectResultType.Damage);

        Assert.Equal(1, Taken());

        // A lower bound above the upper one is the count.
        effect.RangeMin = 2;
        Assert.Equal(2, Taken());
        effect.RangeMin = 1;
        Assert.Equal(1, Taken());

        // One to three: over ten hits some take more than one.
        effect.RangeMax = 3;
        // ToList runs the ten hits once. A lazy sequence would attack again for each of the two
        // assertions, which would then look at different counts.
        var counts = Enumerable.Range(0, 10).Select(_ => Taken()).ToList();
        Assert.All(counts, c => Assert.InRange(c, 1, 3));
        Assert.Contains(counts, c => c > 1);
        // Going back to a single target checks that the one-target way is taken up again after the
        // wider range.
        effect.RangeMax = 1;
        Assert.Equal(1, Taken());
    }

    [Fact]
    public void More_targets_than_candidates_takes_each_once_and_later_hits_draw_anew()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, attack: 200);
        context.AddEnemy(fixture, hp: 1000, defense: 10);
        var weak = context.AddEnemy(fixture, hp: 1, defense: 10, hate: 99);

        // Uses the default option and reads the raw results instead of calling Targets, because
        // the blow has to kill and the Die entries matter.
        var id = fixture.AddSkill(0, EffectType.CommonAttack, minRange: 5, maxRange: 5, count: 2);
        var results = SkillFactory.Create(id, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false)).EffectResults[0].TargetResults;

        // The first hit takes both (the weak one by hate first) and kills it; the second hit no longer finds it.
        Assert.Equal(new[] { "2:Damage", "2:Die", "1:Damage", "1:Damage" }, results.Select(r => $"{r.TargetBattleId}:{r.ResultType}"));
        Assert.True(weak.CurrentParameter.IsDead);
    }

    [Fact]
    public void No_hits_or_no_range_give_nothing_and_a_frozen_self_target_is_skipped()
    {
        var twin = Seeded.Start(5);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture);

        Assert.Empty(Targets(fixture, context, owner, EffectType.CommonAttack, 1, count: 0));
        // The twin has not moved since seeding, so equal states mean that neither building the
        // battle nor a skill with zero hits drew anything.
        Assert.Equal(twin.State, GameRandom.State);   // no draw at all
        Assert.Empty(Targets(fixture, context, owner, EffectType.CommonAttack, 0));
        // Freezing comes last so that the two checks above are empty because of the count and the
        // range alone.
        new BattleLogic(context).Give(new PassiveEffectFreezing(owner, 2, false));
        Assert.Empty(Targets(fixture, context, owner, EffectType.CommonAttack, 1, EffectTargetType.Self));
    }

    [Fact]
    public void An_unknown_target_order_is_logged_and_the_shuffled_order_kept()
    {
        Seeded.Start(6);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hp: 1000);
        // The value must lie outside the defined orders; if OrderType ever gained a member 7, this
        // test and the self-target one would need another number.
        owner.TargetOrderType = (OrderType)7;
        using var log = Log.Capture();

        Assert.Single(Targets(fixture, context, owner, EffectType.CommonAttack, 1));
        Assert.True(log.Contains("Invalid TargetOrderType", LogLevel.Error));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_self_target_is_the_owner_once_for_any_count_above_zero_after_the_count_and_weak_point_draws(int range)
    {
        // The owner is the one candidate: the count's draw and the weak-point draw are still made, an unknown order
        // is still logged, and then the heal's hit roll is the only other draw.
        var twin = Seeded.Start(7);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 1000);
        // The friend and the enemy are there to be left out: either would show up among the
        // targets if the choice reached beyond the owner.
        context.AddPlayer(fixture, hp: 1000);
        context.AddEnemy(fixture);
        owner.TargetOrderType = (OrderType)7;
        using var log = Log.Capture();

        var id = fixture.AddSkill(0, EffectType.CommonHeal, EffectTargetType.Self, minRange: range, maxRange: range, option: "0.1");
        var targets = SkillFactory.Create(id, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false))
            .EffectResults[0].TargetResults.Select(r => r.TargetBattleId);

        Assert.Equal(range > 0 ? [owner.BattleId] : Array.Empty<int>(), targets);
        // Replays the draws in order: count, weak point, then one hit roll if the owner is healed.
        // That makes two draws for a range of 0 and three for both 1 and 3, since asking for three
        // still heals once.
        twin.Range(range, range + 1);
        _ = twin.Value;
        if (range > 0)
        {
            _ = twin.Value;
        }

        // Comparing states catches a surplus draw that the target list cannot show, such as a
        // shuffle key for the lone candidate.
        Assert.Equal(twin.State, GameRandom.State);
        Assert.True(log.Contains("Invalid TargetOrderType", LogLevel.Error));
    }

    /// <summary>
    /// The four characters, ids 0 and 1 on the owner's side and 2 and 3 opposite, share one
    /// shuffle, and the lowest key decides which side is struck. Keys 40, 5, 22, 60 hit friend 1
    /// itself; keys 40, 22, 5, 60 draw enemy 2, but the blow goes to enemy 3, whose hate is 80
    /// against 10.
    /// </summary>
    [Fact]
    public void A_confused_attack_strikes_its_own_side_or_the_opponents_by_hate()
    {
        var hitOwnSide = false;
        var hitOpponent = false;
        for (var seed = 1; seed <= 40; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var context = fixture.NewContext();
            var owner = context.AddPlayer(fixture, hp: 1000);
            context.AddPlayer(fixture, hp: 1000);
            context.AddEnemy(fixture, hp: 1000, hate: 10);
            context.AddEnemy(fixture, hp: 1000, hate: 80);

            var targets = Targets(fixture, context, owner, EffectType.ConfusedAttack, 1);

            twin.Range(1, 2);
            var keys = Enumerable.Range(0, 4).Select(_ => twin.Range(0, 100)).ToArray();
            var first = Enumerable.Range(0, 4).OrderBy(i => keys[i]).First();   // stable: equal keys keep list order
            var expected = first < 2 ? first : 3;                               // an opponent pick is the highest hate
            Assert.Equal(expected, Assert.Single(targets));
            hitOwnSide |= expected < 2;
            hitOpponent |= expected == 3;
        }

        // Both outcomes must turn up among the 40 seeds, otherwise one half of the rule would go
        // untested.
        Assert.True(hitOwnSide && hitOpponent);
    }

    [Fact]
    public void A_confused_attack_never_picks_more_opponents_than_are_alive()
    {
        Seeded.Start(7);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 1000);
        context.AddEnemy(fixture, hp: 1000);

        var targets = Targets(fixture, context, owner, EffectType.ConfusedAttack, 5);

        // Five targets are asked for with only the owner and one enemy alive, so each is hit
        // exactly once. A repeated id would make the list longer and fail; sorting removes the
        // random hit order.
        Assert.Equal(new[] { 0, 1 }, targets.Order());
    }
}
