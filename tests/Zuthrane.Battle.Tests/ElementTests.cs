using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Effects;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

public class ElementTests
{
    // Attacker in rows, target in columns: None, Water, Fire, Grass, Light, Dark.
    private static readonly float[,] Table =
    {
        { 1f, 1f, 1f, 1f, 1f, 1f },          // None has no element, so it is neutral against itself too
        { 1f, 1f, 1.3f, 0.7f, 1f, 1f },
        { 1f, 0.7f, 1f, 1.3f, 1f, 1f },
        { 1f, 1.3f, 0.7f, 1f, 1f, 1f },
        { 1f, 1f, 1f, 1f, 1f, 1.3f },
        { 1f, 1f, 1f, 1f, 1.3f, 1f },
    };

    public static TheoryData<ElementType, ElementType, float> AllPairs()
    {
        var data = new TheoryData<ElementType, ElementType, float>();
        for (var attacker = 0; attacker < 6; attacker++)
        {
            for (var target = 0; target < 6; target++)
            {
                data.Add((ElementType)attacker, (ElementType)target, Table[attacker, target]);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllPairs))]
    public void Element_multiplier_table(ElementType attacker, ElementType target, float expected)
    {
        Assert.Equal(expected, BattleCalculator.ElementMagnification(attacker, target));
    }

    [Fact]
    public void Multipliers_are_the_nearest_single_precision_constants()
    {
        Assert.Equal(0x3FA66666, BitConverter.SingleToInt32Bits(BattleCalculator.ElementMagnification(ElementType.Water, ElementType.Fire)));
        Assert.Equal(0x3F333333, BitConverter.SingleToInt32Bits(BattleCalculator.ElementMagnification(ElementType.Water, ElementType.Grass)));
        Assert.Equal(0x3FA66666, BitConverter.SingleToInt32Bits(EffectBase.CriticalMagnification));
    }
}
