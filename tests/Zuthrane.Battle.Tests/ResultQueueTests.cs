/*
 * Checks that battle results survive being queued and reused: order in the queue, identity of the
 * objects a pool hands out, and emptiness of their lists. The queue tests run a plain Queue beside
 * the battle's own and compare the two after each step. The pool tests share one path: take
 * results, dirty them, call RecycleQueued, take again, then check that the same objects come back
 * reading as new. List contents go through AssertHoldsExactly and markers through AssertIsMarker,
 * which compares against a marker built outside the pool.
 */
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Tests;

/// <summary>The battle's result queue keeps queue order through wrap-arounds and growth, as a plain queue does.</summary>
public class ResultQueueTests
{
    /// <summary>
    /// Each round adds one to three more results than it takes, so the backlog only grows. With 7
    /// rounds and 3 taken, the rounds add 4, 5, 6, 4, 5, 6 and 4, which is 34 in and 21 out,
    /// leaving 13 at the end.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]        // never full
    [InlineData(100, 1)]      // grows while nothing is taken
    [InlineData(63, 61)]      // wraps around the end of its slots many times
    [InlineData(130, 64)]     // grows while wrapped
    public void Results_come_out_in_the_order_they_went_in(int rounds, int takenPerRound)
    {
        var queue = new BattleResultQueue();
        var model = new Queue<IResult>();
        var next = 0;
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < takenPerRound + 1 + round % 3; i++)
            {
                // The running number gives each result its own id across all rounds, so two
                // results in the wrong places cannot look alike.
                var result = new PassiveResult(next++, PassiveEffectType.Poison);
                queue.Enqueue(result);
                model.Enqueue(result);
            }

            // Compares by enumeration before anything is taken, when the queue is at its fullest
            // for the round. The Peek after it cannot meet an empty queue, as each round has just
            // added at least two results.
            Assert.Equal(model, queue);
            Assert.Same(model.Peek(), queue.Peek());
            for (var i = 0; i < takenPerRound && model.Count > 0; i++)
            {
                Assert.Same(model.Dequeue(), queue.Dequeue());
            }

            Assert.Equal(model.Count, queue.Count);
            // Reads the contents again after the takes, when the front has moved on from where the
            // round began.
            Assert.Equal(model.ToArray(), queue.ToArray());
        }

        // Clear meets a queue that still holds the backlog, for example 199 results in the row of
        // 100 rounds. Afterwards the Try methods must report false and the plain ones must throw,
        // as on a queue with nothing in it.
        queue.Clear();
        Assert.Empty(queue);
        Assert.False(queue.TryDequeue(out _));
        Assert.False(queue.TryPeek(out _));
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Throws<InvalidOperationException>(() => queue.Peek());

        // A cleared queue must still work, so one result goes in and comes out. TryPeek has to
        // leave it in place, or the TryDequeue after it would find nothing.
        var again = new PassiveResult(99, PassiveEffectType.Poison, PassiveResultTiming.Enter);
        queue.Enqueue(again);
        Assert.True(queue.TryPeek(out var peeked));
        Assert.Same(again, peeked);
        Assert.True(queue.TryDequeue(out var taken));
        Assert.Same(again, taken);
        Assert.Empty(queue);
    }

    /// <summary>
    /// RestartDrained may act only on an empty queue. With results 1 and 2 still waiting it must
    /// change nothing; once they are taken, it lets the next Enqueue begin at the first slot again.
    /// </summary>
    [Fact]
    public void A_drained_queue_started_again_at_its_first_slot_keeps_queue_order()
    {
        var queue = new BattleResultQueue();
        var results = Enumerable.Range(0, 5).Select(i => (IResult)new PassiveResult(i, PassiveEffectType.Poison)).ToArray();
        foreach (var result in results[..3])
        {
            queue.Enqueue(result);
        }

        queue.Dequeue();
        queue.RestartDrained();            // not drained: nothing moves
        Assert.Equal(results[1..3], queue);
        queue.Dequeue();
        queue.Dequeue();
        queue.RestartDrained();

        // The first slot still holds the result queued again in it; the second gets another one.
        queue.Enqueue(results[0]);
        queue.Enqueue(results[4]);
        // Result 2 was third in the first filling too, so the refill mixes slots that get their
        // earlier result back with one that gets a different result.
        queue.Enqueue(results[2]);
        Assert.Equal([results[0], results[4], results[2]], queue);
        Assert.Same(results[0], queue.Dequeue());
        Assert.Same(results[4], queue.Dequeue());
        Assert.Same(results[2], queue.Dequeue());
        Assert.Empty(queue);
    }
}

/// <summary>The results a context hands out again start empty, whatever they held before.</summary>
public class ResultReuseTests
{
    /// <summary>
    /// The lists are filled, the pool is recycled, and the lists are filled again without the test
    /// clearing them, so whatever empties them must happen inside the pool. In the row (5, 2), five
    /// old entries must give way to two, with the other three out of reach.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 2)]
    [InlineData(3, 3)]
    [InlineData(2, 6)]    // more entries than the list held before: it grows past the old ones
    public void A_result_handed_out_again_lists_only_what_was_added_since(int before, int after)
    {
        var pool = new BattleResultPool();
        var skill = new Skills.Skill(7, 0, []);
        // One result of each kind is taken before the recycle and one after, so the Assert.Same
        // calls below can expect exactly these objects back.
        var oldSkill = pool.Skill(skill, 1);
        var oldPassive = pool.Passive(1, PassiveEffectType.Poison, PassiveResultTiming.Execute);
        var oldEffect = pool.Effect();
        var oldEffects = Enumerable.Range(0, before).Select(_ => new EffectResult()).ToList();
        var oldTargets = Enumerable.Range(0, before).Select(i => new EffectTargetResult(i, EffectResultType.Damage, i)).ToList();
        oldEffects.ForEach(oldSkill.EffectResults.Add);
        oldEffects.ForEach(oldPassive.EffectResults.Add);
        oldTargets.ForEach(oldEffect.TargetResults.Add);

        pool.RecycleQueued();
        var skillResult = pool.Skill(skill, 2);
        var passive = pool.Passive(2, PassiveEffectType.Burn, PassiveResultTiming.Enter);
        var effect = pool.Effect();
        Assert.Same(oldSkill, skillResult);
        Assert.Same(oldPassive, passive);
        Assert.Same(oldEffect, effect);

        // New entries are separate objects from the old ones, so a leftover is recognised by
        // reference even where the counts happen to match, as in the row (3, 3).
        var newEffects = Enumerable.Range(0, after).Select(_ => new EffectResult()).ToList();
        var newTargets = Enumerable.Range(0, after).Select(i => new EffectTargetResult(10 + i, EffectResultType.Heal, i)).ToList();
        newEffects.ForEach(skillResult.EffectResults.Add);
        newEffects.ForEach(passive.EffectResults.Add);
        newTargets.ForEach(effect.TargetResults.Add);

        AssertHoldsExactly(newEffects, oldEffects, skillResult.EffectResults);
        AssertHoldsExactly(newEffects, oldEffects, passive.EffectResults);
        AssertHoldsExactly(newTargets, oldTargets, effect.TargetResults);
    }

    /// <summary>
    /// The list named first holds the targets in the order they were made and grows as rounds ask
    /// for more. For (17, 40), round 0 gets the 17 known targets and 23 new ones; rounds 1 and 2
    /// must then get all 40 back in that order.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(16, 16)]    // the arena's first array exactly full
    [InlineData(17, 40)]    // grown once, then more than it made
    [InlineData(40, 3)]     // grown twice, then fewer than it made
    public void A_recycled_pool_hands_out_what_it_made_in_that_order_then_new_ones(int made, int wanted)
    {
        var pool = new BattleResultPool();
        var first = Enumerable.Range(0, made).Select(i => pool.Target(i, EffectResultType.Damage, i)).ToList();
        // Before a recycle no target may be handed out twice, or two results in use would
        // overwrite each other.
        Assert.Equal(made, first.Distinct().Count());

        for (var round = 0; round < 3; round++)
        {
            pool.RecycleQueued();
            // All targets of the round are taken before any is checked, so one handed out twice
            // would show the id of its later use. The round number as value exposes a value left
            // from the round before.
            var handed = Enumerable.Range(0, wanted).Select(i => pool.Target(100 + i, EffectResultType.Heal, round)).ToList();
            for (var i = 0; i < wanted; i++)
            {
                if (i < first.Count)
                {
                    Assert.Same(first[i], handed[i]);
                }
                else
                {
                    Assert.DoesNotContain(handed[i], first);
                    // Appending here keeps the count one ahead of i, so the next new target is
                    // also checked against those found earlier in this round.
                    first.Add(handed[i]);
                }

                Assert.Equal((100 + i, EffectResultType.Heal, round), (handed[i].TargetBattleId, handed[i].ResultType, handed[i].Value));
            }
        }
    }

    /// <summary>
    /// The contents after ShortLists.Empty and ShortLists.Add are measured against a list filled by
    /// plain Add. In the second row entry 5 takes the place where entry 1 was, and the fifth add
    /// passes the capacity of 4 that a List gets on its first Add.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]          // each slot past the count still holds the entry added
    [InlineData(3, new[] { 0, 5, 2, 6, 7 })]    // another entry in a held slot, then past the old ones and the capacity
    [InlineData(4, new[] { 1, 0 })]             // the old entries in another order
    [InlineData(0, new[] { 4 })]
    public void An_add_to_an_emptied_list_holds_what_a_plain_add_would(int before, int[] added)
    {
        var entries = Enumerable.Range(0, 8).Select(_ => new EffectResult()).ToList();
        var list = new List<EffectResult>();
        entries.Take(before).ToList().ForEach(list.Add);
        ShortLists.Empty(list);

        var expected = new List<EffectResult>();
        foreach (var index in added)
        {
            ShortLists.Add(list, entries[index]);
            expected.Add(entries[index]);
        }

        // Except leaves the entries that were not added again, including those the list held
        // before it was emptied. None of them may be found.
        AssertHoldsExactly(expected, entries.Except(expected).ToList(), list);
    }

    /// <summary>
    /// Five ids are replaced by two, so a read by position must give 4 and 2 and not the 7 and 3
    /// that stood there first.
    /// </summary>
    [Fact]
    public void An_id_list_read_by_position_holds_what_its_indexer_reads_after_a_refill()
    {
        var ids = new List<int> { 7, 3, 9, 1, 5 };
        ids.Clear();
        ids.AddRange([4, 2]);

        Assert.Equal([4, 2], Enumerable.Range(0, ids.Count).Select(i => ShortLists.At(ids, i)));
    }

    // Every way of reading a list sees the new entries alone.
    private static void AssertHoldsExactly<T>(List<T> expected, List<T> old, List<T> list)
        where T : class
    {
        // The old entries are searched for as well as the new ones compared, since a list can show
        // the right count while a search still reaches too far. The check empties the list at its
        // end, so callers can't use its contents afterwards.
        Assert.Equal(expected.Count, list.Count);
        Assert.Equal(expected, list);
        Assert.Equal(expected, list.ToArray());
        Assert.Equal(expected, ShortLists.Entries(list).ToArray());
        Assert.Equal(expected, Enumerable.Range(0, list.Count).Select(i => ShortLists.At(list, i)));
        // AsEnumerable picks the LINQ Reverse, which yields a new sequence; List's own Reverse
        // would turn the list around in place and return nothing.
        Assert.Equal(expected, list.AsEnumerable().Reverse().Reverse());
        Assert.Throws<ArgumentOutOfRangeException>(() => list[expected.Count]);
        foreach (var stale in old)
        {
            Assert.DoesNotContain(stale, list);
            Assert.Equal(-1, list.IndexOf(stale));
            Assert.False(list.Remove(stale));
        }

        list.Clear();
        Assert.Empty(list);
        Assert.Equal(0, ShortLists.Entries(list).Length);
    }
}

/// <summary>An entry or exit marker handed out again reads as a newly made one, whatever a reader did to it.</summary>
public class MarkerReuseTests
{
    /// <summary>
    /// Each name selects a case in Change. A name without a case, such as "none", changes nothing
    /// and still passes, so a new name needs its case there too.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "none", "target values", "visual effect", "target added", "targets cleared", "target list replaced",
        "effect added", "effects cleared", "effect list replaced", "effect replaced",
    };

    /// <summary>
    /// Only the first marker is changed; the second shows that damage to one does not reach its
    /// neighbour. The second request uses other owners, effect types and timings, so a field left
    /// from the first use would differ from the expected marker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_marker_handed_out_again_reads_as_a_new_one(string change)
    {
        var pool = new BattleResultPool();
        var first = pool.Marker(1, PassiveEffectType.Poison, PassiveResultTiming.Enter);
        var second = pool.Marker(2, PassiveEffectType.Freezing, PassiveResultTiming.Exit);
        Assert.NotSame(first, second);
        AssertIsMarker(PassiveResult.Marker(1, PassiveEffectType.Poison, PassiveResultTiming.Enter), first);
        AssertIsMarker(PassiveResult.Marker(2, PassiveEffectType.Freezing, PassiveResultTiming.Exit), second);
        Change(first, change);

        pool.RecycleQueued();
        var again = pool.Marker(7, PassiveEffectType.Burn, PassiveResultTiming.Exit);
        var next = pool.Marker(8, PassiveEffectType.Blind, PassiveResultTiming.Enter);
        Assert.Same(first, again);
        Assert.Same(second, next);
        AssertIsMarker(PassiveResult.Marker(7, PassiveEffectType.Burn, PassiveResultTiming.Exit), again);
        AssertIsMarker(PassiveResult.Marker(8, PassiveEffectType.Blind, PassiveResultTiming.Enter), next);

        // The other passive results and effect results are not the markers' parts.
        var valued = pool.Passive(9, PassiveEffectType.Poison, PassiveResultTiming.Execute, EffectResultType.Damage, 4);
        Assert.NotSame(again, valued);
        Assert.NotSame(again.EffectResults[0], valued.EffectResults[0]);
        Assert.NotSame(again.EffectResults[0].TargetResults[0], valued.EffectResults[0].TargetResults[0]);
        AssertIsMarker(PassiveResult.Marker(7, PassiveEffectType.Burn, PassiveResultTiming.Exit), again);
    }

    /// <summary>
    /// Plays a reader that alters a marker at one level: the target's fields, the effect's list of
    /// targets, or the marker's list of effects. Effect and target are fetched first, because some
    /// cases remove them from their lists.
    /// </summary>
    private static void Change(PassiveResult marker, string change)
    {
        var effect = marker.EffectResults[0];
        var target = effect.TargetResults[0];
        switch (change)
        {
            case "target values":
                target.TargetBattleId = 40;
                target.ResultType = EffectResultType.Damage;
                target.Value = 12;
                target.MissText = "miss";
                target.NeedTakeTargetEffect = false;
                break;
            case "visual effect":
                effect.PerformancId = "VFXOther";
                break;
            case "target added":
                effect.TargetResults.Add(new EffectTargetResult(3, EffectResultType.Heal, 5));
                break;
            case "targets cleared":
                effect.TargetResults.Clear();
                break;
            case "target list replaced":
                effect.TargetResults = [new EffectTargetResult(3, EffectResultType.Heal, 5)];
                break;
            case "effect added":
                marker.EffectResults.Add(new EffectResult());
                break;
            case "effects cleared":
                marker.EffectResults.Clear();
                break;
            case "effect list replaced":
                marker.EffectResults = [new EffectResult()];
                break;
            case "effect replaced":
                marker.EffectResults[0] = new EffectResult();
                // The marker's own target now hangs in a foreign effect, so the target is intact
                // while the effect above it is not the one the pool made.
                marker.EffectResults[0].TargetResults.Add(target);
                break;
        }
    }

    /// <summary>
    /// Compares by value at each level and demands exactly one effect with exactly one target, so
    /// an added or missing entry fails before any field is read.
    /// </summary>
    private static void AssertIsMarker(PassiveResult expected, PassiveResult actual)
    {
        Assert.Equal(expected.OwnerBattleId, actual.OwnerBattleId);
        Assert.Equal(expected.PassiveEffectType, actual.PassiveEffectType);
        Assert.Equal(expected.Timing, actual.Timing);
        var effect = Assert.Single(actual.EffectResults);
        var expectedEffect = Assert.Single(expected.EffectResults);
        Assert.Equal(expectedEffect.PerformancId, effect.PerformancId);
        var target = Assert.Single(effect.TargetResults);
        var expectedTarget = Assert.Single(expectedEffect.TargetResults);
        Assert.Equal(
            (expectedTarget.TargetBattleId, expectedTarget.ResultType, expectedTarget.Value, expectedTarget.MissText, expectedTarget.NeedTakeTargetEffect),
            (target.TargetBattleId, target.ResultType, target.Value, target.MissText, target.NeedTakeTargetEffect));
    }
}
