using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Tests;

/// <summary>The battle's result queue keeps queue order through wrap-arounds and growth, as a plain queue does.</summary>
public class ResultQueueTests
{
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
                var result = new PassiveResult(next++, PassiveEffectType.Poison);
                queue.Enqueue(result);
                model.Enqueue(result);
            }

            Assert.Equal(model, queue);
            Assert.Same(model.Peek(), queue.Peek());
            for (var i = 0; i < takenPerRound && model.Count > 0; i++)
            {
                Assert.Same(model.Dequeue(), queue.Dequeue());
            }

            Assert.Equal(model.Count, queue.Count);
            Assert.Equal(model.ToArray(), queue.ToArray());
        }

        queue.Clear();
        Assert.Empty(queue);
        Assert.False(queue.TryDequeue(out _));
        Assert.False(queue.TryPeek(out _));
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Throws<InvalidOperationException>(() => queue.Peek());

        var again = new PassiveResult(99, PassiveEffectType.Poison, PassiveResultTiming.Enter);
        queue.Enqueue(again);
        Assert.True(queue.TryPeek(out var peeked));
        Assert.Same(again, peeked);
        Assert.True(queue.TryDequeue(out var taken));
        Assert.Same(again, taken);
        Assert.Empty(queue);
    }
}

/// <summary>The results a context hands out again start empty, whatever they held before.</summary>
public class ResultReuseTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 2)]
    [InlineData(3, 3)]
    [InlineData(2, 6)]    // more entries than the list held before: it grows past the old ones
    public void A_result_handed_out_again_lists_only_what_was_added_since(int before, int after)
    {
        var pool = new BattleResultPool();
        var skill = new Skills.Skill(7, 0, []);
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

        var newEffects = Enumerable.Range(0, after).Select(_ => new EffectResult()).ToList();
        var newTargets = Enumerable.Range(0, after).Select(i => new EffectTargetResult(10 + i, EffectResultType.Heal, i)).ToList();
        newEffects.ForEach(skillResult.EffectResults.Add);
        newEffects.ForEach(passive.EffectResults.Add);
        newTargets.ForEach(effect.TargetResults.Add);

        AssertHoldsExactly(newEffects, oldEffects, skillResult.EffectResults);
        AssertHoldsExactly(newEffects, oldEffects, passive.EffectResults);
        AssertHoldsExactly(newTargets, oldTargets, effect.TargetResults);
    }

    // Every way of reading a list sees the new entries alone.
    private static void AssertHoldsExactly<T>(List<T> expected, List<T> old, List<T> list)
        where T : class
    {
        Assert.Equal(expected.Count, list.Count);
        Assert.Equal(expected, list);
        Assert.Equal(expected, list.ToArray());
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
    }
}
