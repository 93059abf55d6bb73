/*
 * Covers the change rules of Property, the observable value that contexts expose, in its untyped
 * and its generic form. A write stores the value and then calls the handlers synchronously, but
 * only if it differs from the stored one. Property<T> is also a Property, so tests cast to the
 * untyped form to store a value of another kind or null, and then read it through the typed one.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class PropertyTests
{
    /// <summary>
    /// The returned list stays live: it keeps filling with later notifications.
    /// </summary>
    private static List<object?> Watch(Property property)
    {
        var seen = new List<object?>();
        property.OnValueChangedEvent += v => seen.Add(v);
        return seen;
    }

    /// <summary>
    /// Sameness goes by Equals and not by == or reference: -0 matches 0, NaN matches NaN, and a
    /// separate string with the same characters matches too.
    /// </summary>
    public static TheoryData<Property, object?> SameValueCases() => new()
    {
        { new Property<int>(), 0 },
        { new Property<bool>(), false },
        { new Property<float>(), 0f },
        { new Property<float>(0f), -0f },
        { new Property<float>(float.NaN), float.NaN },
        { new Property<string>(), null },
        { new Property<string>("abc"), new string("abc".ToCharArray()) },
        { new Property<ulong>(5UL), 5UL },
        { new Property(), null },
    };

    [Theory]
    [MemberData(nameof(SameValueCases))]
    public void Writing_the_stored_value_again_calls_nobody(Property property, object? value)
    {
        var seen = Watch(property);
        property.Value = value;
        Assert.Empty(seen);
    }

    [Fact]
    public void A_new_value_reaches_every_subscriber_once_with_the_new_value()
    {
        var property = new Property<int>(3);
        var first = Watch(property);
        var second = Watch(property);
        property.Value = 4;
        Assert.Equal(new object?[] { 4 }, first);
        Assert.Equal(new object?[] { 4 }, second);
    }

    [Fact]
    public void Value_kinds_start_at_zero_and_object_kinds_at_none()
    {
        // The cast to the untyped Property exposes the stored object, so this shows a boxed 0
        // where an unset value could have been null.
        Assert.Equal(0, new Property<int>().As<Property>().Value);
        Assert.Equal(false, new Property<bool>().As<Property>().Value);
        Assert.Null(new Property<string>().As<Property>().Value);
        Assert.Null(new Property<Context>().Value);
    }

    [Fact]
    public void A_64_bit_one_is_a_change_from_a_32_bit_one()
    {
        var property = new Property(1);
        var seen = Watch(property);
        property.Value = 1L;
        // A boxed int and a boxed long are not equal even when both are 1, so the write counts as
        // a change.
        Assert.Equal(new object?[] { 1L }, seen);
    }

    [Fact]
    public void Typed_read_of_another_kind_fails_and_keeps_the_value()
    {
        var property = new Property<int>(2);
        ((Property)property).Value = "two";
        // The untyped write accepts any object, so the mismatch appears only here, where the typed
        // getter casts. The failed read leaves the string stored.
        Assert.Throws<InvalidCastException>(() => property.Value);
        Assert.Equal("two", ((Property)property).Value);
    }

    [Fact]
    public void None_reads_as_zero_of_a_value_kind()
    {
        var property = new Property<int>(7);
        ((Property)property).Value = null;
        // Null is stored, and the typed getter turns it into the default of int: neither an
        // exception nor the earlier 7.
        Assert.Equal(0, property.Value);
    }

    [Fact]
    public void A_failing_handler_stops_later_handlers_but_the_value_is_stored()
    {
        var property = new Property<int>();
        var later = new List<object?>();
        property.OnValueChangedEvent += _ => throw new InvalidOperationException("boom");
        property.OnValueChangedEvent += v => later.Add(v);
        Assert.Throws<InvalidOperationException>(() => property.Value = 5);
        // The value is stored before the handlers run, so 5 remains although the exception left
        // the setter and skipped the second handler.
        Assert.Equal(5, property.Value);
        Assert.Empty(later);
    }

    [Fact]
    public void A_handler_added_during_a_notification_is_called_from_the_next_one()
    {
        var property = new Property<int>();
        var late = new List<object?>();
        // Limits the outer handler to one extra subscription, made during the first notification.
        var added = false;
        property.OnValueChangedEvent += _ =>
        {
            if (!added)
            {
                added = true;
                property.OnValueChangedEvent += v => late.Add(v);
            }
        };
        property.Value = 1;
        // The notification for 1 goes to the handlers present when it began, so the one added
        // meanwhile first hears of 2.
        Assert.Empty(late);
        property.Value = 2;
        Assert.Equal(new object?[] { 2 }, late);
    }

    [Fact]
    public void Removing_a_handler_removes_its_last_registration_only()
    {
        var property = new Property<int>();
        var count = 0;
        Action<object?> handler = _ => count++;
        property.OnValueChangedEvent += handler;
        property.OnValueChangedEvent += handler;
        property.OnValueChangedEvent -= handler;
        property.Value = 1;
        Assert.Equal(1, count);
        property.OnValueChangedEvent -= handler;
        // Nothing is registered any more, so this removal must pass without effect or exception.
        property.OnValueChangedEvent -= handler;
        property.Value = 2;
        Assert.Equal(1, count);
    }
}

/// <summary>
/// Lets a cast be chained within an expression. It is a hard cast: a value of the wrong type
/// throws, where the as operator would give null.
/// </summary>
internal static class CastExtensions
{
    public static T As<T>(this object value) => (T)value;
}
