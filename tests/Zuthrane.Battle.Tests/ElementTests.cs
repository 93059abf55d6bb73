/*
 * Checks BattleCalculator's element rules: the damage multiplier of an attacker against a target,
 * and which element is weak against which. One theory compares the multiplier with a table written
 * by hand, while the other tests sweep plain integers cast to ElementType, because an enum
 * variable can hold any integer. Values outside the elements must behave like None, with no
 * weakness and a multiplier of 1.
 */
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

    /// <summary>
    /// Yields the 36 pairs of the table and six more with the values 6 and -1, just outside the
    /// enum's elements.
    /// </summary>
    public static TheoryData<ElementType, ElementType, float> AllPairs()
    {
        var data = new TheoryData<ElementType, ElementType, float>();
        for (var attacker = 0; attacker < 6; attacker++)
        {
            for (var target = 0; target < 6; target++)
            {
                // The loop indexes become enum values, so the table's rows and columns must keep
                // the numeric order of ElementType.
                data.Add((ElementType)attacker, (ElementType)target, Table[attacker, target]);
            }
        }

        // A value outside the elements has no relation, as None has none.
        foreach (var element in new[] { ElementType.Water, ElementType.Dark, (ElementType)6 })
        {
            data.Add((ElementType)6, element, 1f);
            data.Add(element, (ElementType)(-1), 1f);
        }

        return data;
    }

    [Fact]
    public void Weak_against_holds_where_the_weak_type_of_an_element_is_the_other_and_never_without_an_element()
    {
        for (var first = -1; first <= 6; first++)
        {
            for (var second = -1; second <= 6; second++)
            {
                var (a, b) = ((ElementType)first, (ElementType)second);
                // None and the values beyond either end count as no element, so IsWeakType has a
                // say only when both sides lie from Water to Dark.
                var hasElements = a is >= ElementType.Water and <= ElementType.Dark && b is >= ElementType.Water and <= ElementType.Dark;
                Assert.Equal(hasElements && a.IsWeakType(b), BattleCalculator.IsWeakAgainst(a, b));
            }
        }
    }

    [Fact]
    public void The_weak_element_gives_the_same_answer_as_the_relation_for_any_element_value()
    {
        for (var owner = -1; owner <= 6; owner++)
        {
            var weakElement = BattleCalculator.WeakElementAgainst((ElementType)owner);
            foreach (var candidate in Enumerable.Range(-2, 43).Append(int.MinValue).Append(int.MaxValue))
            {
                var weak = BattleCalculator.IsWeakAgainst((ElementType)candidate, (ElementType)owner);
                // The flag is inverted: 0 means the candidate is the weak element, 1 means it is
                // not. For an owner without an element every candidate must give 1, even the
                // extreme integers.
                Assert.True((weak ? 0u : 1u) == BattleCalculator.NotTheWeakElement(weakElement, (ElementType)candidate), $"candidate {candidate}, owner {owner}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllPairs))]
    public void Element_multiplier_table(ElementType attacker, ElementType target, float expected)
    {
        Assert.Equal(expected, BattleCalculator.ElementMagnification(attacker, target));
    }

    [Fact]
    public void Any_pair_with_a_value_outside_the_elements_has_the_neutral_multiplier()
    {
        // Past Dark lie the table's spare columns and rows and then the values it never holds; below None, values
        // that read as large unsigned numbers.
        for (var attacker = -2; attacker <= 40; attacker++)
        {
            for (var target = -2; target <= 40; target++)
            {
                if (attacker is >= 0 and <= 5 && target is >= 0 and <= 5)
                {
                    // The 36 pairs inside the table belong to the theory above; only pairs with at
                    // least one outside value are checked here.
                    continue;
                }

                Assert.True(1f == BattleCalculator.ElementMagnification((ElementType)attacker, (ElementType)target), $"{attacker} against {target}");
            }
        }
    }

    [Fact]
    public void Multipliers_are_the_nearest_single_precision_constants()
    {
        // Comparing bits leaves no tolerance: a multiplier one float step away from 1.3 would
        // fail.
        Assert.Equal(0x3FA66666, BitConverter.SingleToInt32Bits(BattleCalculator.ElementMagnification(ElementType.Water, ElementType.Fire)));
        Assert.Equal(0x3F333333, BitConverter.SingleToInt32Bits(BattleCalculator.ElementMagnification(ElementType.Water, ElementType.Grass)));
        Assert.Equal(0x3FA66666, BitConverter.SingleToInt32Bits(EffectBase.CriticalMagnification));
    }
}
