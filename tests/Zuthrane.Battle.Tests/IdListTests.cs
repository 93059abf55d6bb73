using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>The id lists a context rents out are kept for reuse: each rent hands out an empty list no other rent holds.</summary>
public class IdListTests
{
    [Fact]
    public void Rented_id_lists_are_distinct_and_empty_across_growth_returns_out_of_order_and_new_steps()
    {
        var context = new BattleFixture().NewContext();
        var made = new HashSet<List<int>>(ReferenceEqualityComparer.Instance);
        for (var step = 0; step < 3; step++)
        {
            // More at once than the first stack holds, so that it grows; then some handed back out of order and
            // rented again while the rest are out.
            var rented = new List<List<int>>();
            for (var i = 0; i < 6 + step * 3; i++)
            {
                rented.Add(RentFilled(context, rented, i));
            }

            context.ReturnIdList(rented[1]);
            context.ReturnIdList(rented[3]);
            rented.RemoveAt(3);
            rented.RemoveAt(1);
            rented.Add(RentFilled(context, rented, 100));
            rented.Add(RentFilled(context, rented, 101));
            made.UnionWith(rented);

            // A step begins with nothing rented: the lists made before are handed out again, not new ones (emptied
            // here, as the selections hand theirs back emptied).
            context.BeginStep();
            foreach (var list in rented)
            {
                list.Clear();
            }
        }

        Assert.Equal(12, made.Count);
    }

    private static List<int> RentFilled(Context.BattleContext context, List<List<int>> others, int id)
    {
        var list = context.RentIdList();
        Assert.NotNull(list);
        Assert.Empty(list);
        Assert.DoesNotContain(others, other => ReferenceEquals(other, list));
        list.Add(id);
        return list;
    }
}
