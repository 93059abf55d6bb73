using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// A list of free passive effects filled and taken from at its end through the battle's own slots reads as a plain
/// stack does: the entry a take leaves past the count is never read again.
/// </summary>
public class EffectSlotsTests
{
    [Fact]
    public void Takes_and_appends_at_the_end_keep_the_list_as_a_stack_keeps_it()
    {
        var fixture = new BattleFixture();
        var owner = fixture.NewContext().AddPlayer(fixture);
        var list = new List<PassiveEffectBase>(2);
        var model = new Stack<PassiveEffectBase>();
        for (var round = 0; round < 6; round++)
        {
            // More appends than takes each round, so the list grows past its first array while entries lie past it.
            for (var i = 0; i < 2 + round % 2; i++)
            {
                var effect = new PassiveEffectPoison(owner, round + i, false);
                EffectSlots.Append(list, effect);
                model.Push(effect);
            }

            for (var i = 0; i < 1 + round % 3 && model.Count > 0; i++)
            {
                Assert.Same(model.Pop(), EffectSlots.TakeLast(list));
            }

            Assert.Equal(model.Reverse(), list);
        }
    }

    [Fact]
    public void Taken_instances_given_back_in_the_order_taken_or_another_keep_the_list_as_a_stack_keeps_it()
    {
        var fixture = new BattleFixture();
        var owner = fixture.NewContext().AddPlayer(fixture);
        var list = new List<PassiveEffectBase>(2);
        var model = new Stack<PassiveEffectBase>();
        for (var i = 0; i < 4; i++)
        {
            var effect = new PassiveEffectPoison(owner, i, false);
            EffectSlots.AppendTaken(list, effect);
            model.Push(effect);
        }

        for (var round = 0; round < 6; round++)
        {
            var taken = new List<PassiveEffectBase>();
            for (var i = 0; i < 1 + round % 3; i++)
            {
                taken.Add(EffectSlots.TakeLast(list));
                Assert.Same(model.Pop(), taken[^1]);
            }

            // Given back as taken, the first lands where another one lies; in the reverse order each finds itself.
            if (round % 2 == 1)
            {
                taken.Reverse();
            }

            foreach (var effect in taken)
            {
                EffectSlots.AppendTaken(list, effect);
                model.Push(effect);
            }

            Assert.Equal(model.Reverse(), list);
        }
    }

    [Fact]
    public void An_append_with_room_left_is_a_change_to_a_walk_begun_before_it_as_the_lists_own_add_is()
    {
        var fixture = new BattleFixture();
        var owner = fixture.NewContext().AddPlayer(fixture);
        var list = new List<PassiveEffectBase>(4) { new PassiveEffectPoison(owner, 1, false) };
        var walk = list.GetEnumerator();
        EffectSlots.Append(list, new PassiveEffectPoison(owner, 2, false));
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }
}
