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
