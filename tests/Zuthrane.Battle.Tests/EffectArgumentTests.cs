using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>The effect arguments a context rents out are kept for reuse and readied anew at every rent.</summary>
public class EffectArgumentTests
{
    [Fact]
    public void A_rented_argument_holds_the_values_of_its_rent_whatever_the_last_one_left_in_it()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var other = fixture.NewContext();
        int[] chosen = [3, 4];

        var first = context.RentArgument(1, null, isByPassiveSkill: false);
        first.EffectOrder = 2;
        context.ReturnArgument(first);

        // The same chosen targets (none); the owner, the passive flag and the effect order change.
        var again = context.RentArgument(5, null, isByPassiveSkill: true);
        Assert.Same(first, again);
        AssertHolds(again, context, 5, null, true);
        again.EffectOrder = 1;
        context.ReturnArgument(again);

        // Other chosen targets, then none again.
        AssertHolds(Rent(context, 6, chosen, false), context, 6, chosen, false);
        AssertHolds(Rent(context, 7, null, false), context, 7, null, false);

        // An argument given another context by its public setter gets its own back.
        var moved = context.RentArgument(8, null, isByPassiveSkill: false);
        moved.Context = other;
        context.ReturnArgument(moved);
        AssertHolds(Rent(context, 9, null, false), context, 9, null, false);

        // One rented while another is out is another argument.
        var outer = context.RentArgument(10, null, isByPassiveSkill: false);
        var inner = context.RentArgument(11, chosen, isByPassiveSkill: true);
        Assert.NotSame(outer, inner);
        AssertHolds(outer, context, 10, null, false);
        AssertHolds(inner, context, 11, chosen, true);
    }

    private static EffectArgument Rent(BattleContext context, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        var argument = context.RentArgument(ownerBattleId, selectedTargetIds, isByPassiveSkill);
        argument.EffectOrder = 3;
        context.ReturnArgument(argument);
        return context.RentArgument(ownerBattleId, selectedTargetIds, isByPassiveSkill);
    }

    private static void AssertHolds(EffectArgument argument, BattleContext context, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        Assert.Same(context, argument.Context);
        Assert.Equal(ownerBattleId, argument.OwnerBattleId);
        Assert.Same(selectedTargetIds, argument.SelectedTargetIds);
        Assert.Equal(isByPassiveSkill, argument.IsByPassiveSkill);
        Assert.Equal(0, argument.EffectOrder);
    }
}
