/*
 * Pins down how UntypedEquality.AreEqual compares two boxed values: runtime type and value must
 * both match, so 1 differs from 1L and an enum member differs from its number. Floating-point
 * pairs follow Equals rather than the == operator, so NaN equals itself, while 0f still equals
 * -0f. Cases feeds the theory one row per pair, and a separate fact covers strings that are not
 * the same object.
 */
using System.Numerics;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class UntypedEqualityTests
{
    private enum Colour { Red, Blue }

    private enum Other { Red }

    private sealed class Plain
    {
    }

    public static TheoryData<object?, object?, bool> Cases()
    {
        // One instance fills both sides of a row, which passes by identity; two fresh Plain
        // objects have no Equals override and must differ.
        var plain = new Plain();
        return new TheoryData<object?, object?, bool>
        {
            { 1, 1, true },
            { 1, 2, false },
            { 1, 1L, false },
            { 1, 1f, false },
            { 1UL, 1UL, true },
            { 1UL, 1, false },
            { float.NaN, float.NaN, true },
            { 0f, -0f, true },
            { 0.5f, 0.5f, true },
            { 0.5f, 0.5, false },
            { double.NaN, double.NaN, true },
            { true, true, true },
            { true, false, false },
            { Colour.Blue, Colour.Blue, true },
            { Colour.Red, 0, false },
            { Colour.Red, Other.Red, false },
            { "abc", "abc", true },
            { "abc", "ABC", false },
            { new Vector2(1, 2), new Vector2(1, 2), true },
            { new Vector2(1, 2), new Vector2(1, 3), false },
            { new DateTime(2026, 1, 2), new DateTime(2026, 1, 2), true },
            { TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(3), true },
            { TimeSpan.FromSeconds(3), 3, false },
            { plain, plain, true },
            { new Plain(), new Plain(), false },
            { null, null, true },
            { null, 0, false },
            { 0, null, false },
            { "", null, false },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Compares_by_kind_and_value(object? a, object? b, bool expected)
    {
        Assert.Equal(expected, UntypedEquality.AreEqual(a, b));
    }

    [Fact]
    public void Equal_strings_that_are_distinct_objects_are_equal()
    {
        // Equal literals would be interned into one object, and a mere reference comparison would
        // then pass.
        var a = new string('x', 3);
        var b = new string('x', 3);
        Assert.False(ReferenceEquals(a, b));
        Assert.True(UntypedEquality.AreEqual(a, b));
    }
}
