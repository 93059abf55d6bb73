/*
 * Checks what sits between a context's properties and a view's objects: converters that change a
 * value before the binder sees it, and setters that push a layout box the other way, into the
 * context. Tests that need a view build it with ViewBuilder, step the host once and only then bind
 * a context. Their asserts follow without another step, so binding has to take effect at once. The
 * other tests call converters directly.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
namespace Zuthrane.Game.Tests.Framework;

public class ConverterAndSetterTests
{
    /// <summary>
    /// Comparing 3 with 3 shows the badge and 2 with 3 hides it; inverse swaps both results.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, true)]
    [InlineData(2, 3, false, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(2, 3, true, true)]
    public void An_activation_binder_with_an_int_condition_shows_its_object_on_a_match(
        int value, int compare, bool inverse, bool shown)
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Badge", b => b
                .Convert<IntConditionConverter>(c => c.CompareValue = compare)
                .ActiveWhen("Count", inverse))
            .Instantiate();
        host.Step();
        var context = new ScreenContext();
        context.Count.Value = value;
        view.Bind(context);
        Assert.Equal(shown, view.Owner.FindChild("Badge")!.ActiveSelf);
    }

    [Fact]
    public void A_hidden_activation_binder_stays_registered_and_shows_again()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Child("Panel", p => p.ActiveWhen("IsOpen")).Instantiate();
        host.Step();
        var context = new ScreenContext();
        view.Bind(context);
        var panel = view.Owner.FindChild("Panel")!;
        Assert.False(panel.ActiveSelf);
        // The panel's object is inactive at this point, so the change can only arrive if the
        // binder's subscription does not depend on its object being active.
        context.IsOpen.Value = true;
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void A_float_scale_converter_scales_before_the_binder()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Gauge", g => g.Convert<FloatScaleConverter>(c => c.Scale = 2).Bind<RecordingFloatBinder>("Rate"))
            .Instantiate();
        host.Step();
        var context = new ScreenContext();
        context.Rate.Value = 0.5f;
        view.Bind(context);
        // One entry of 1, which is 0.5 times 2: the binder gets the converted value only, and gets
        // it once per bind.
        Assert.Equal(new[] { 1f }, view.Owner.FindChild("Gauge")!.GetComponent<RecordingFloatBinder>()!.Seen);
    }

    [Fact]
    public void Converters_answer_the_reverse_direction_as_their_kind_says()
    {
        // A zero scale shows that the reverse direction divides without a guard: 1 / 0 in float
        // gives infinity, not an exception.
        var scale = new FloatScaleConverter { Scale = 0 };
        Assert.Equal(float.PositiveInfinity, scale.ConvertToValue(1f));
        var condition = new IntConditionConverter();
        var error = Assert.Throws<NotSupportedException>(() => condition.ConvertToValue(true));
        Assert.Equal("targetからvalueへの変換はサポートしていません.", error.Message);
        Assert.Throws<NotSupportedException>(() => new EnumConditionConverter<ElementType>().ConvertToValue(true));
        // A boxed long is refused even though 1 would fit into an int; the converter does not
        // widen or narrow numbers.
        Assert.Throws<InvalidCastException>(() => condition.ConvertFromValue(1L));
    }

    /// <summary>
    /// A second enum, needed to pass a boxed value of the wrong enum type.
    /// </summary>
    private enum Other
    {
        A,
    }

    /// <summary>
    /// Null counts as a mismatch with Water and gives false, whereas a value of another enum
    /// throws.
    /// </summary>
    public static TheoryData<object?, bool> EnumCases() => new()
    {
        { ElementType.None, false },
        { null, false },
        { ElementType.Water, true },
    };

    [Theory]
    [MemberData(nameof(EnumCases))]
    public void An_enum_condition_compares_with_its_value(object? value, bool expected)
    {
        var converter = new EnumConditionConverter<ElementType> { CompareValue = ElementType.Water };
        Assert.Equal(expected, converter.ConvertFromValue(value));
        Assert.Throws<InvalidCastException>(() => converter.ConvertFromValue(Other.A));
    }

    [Fact]
    public void A_setter_writes_its_layout_box_into_each_bound_context_once_per_binding()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Child("Anchor", a => a.Set<RectTransformSetter>("Anchor")).Instantiate();
        host.Step();
        var box = view.Owner.FindChild("Anchor")!.Box;
        var first = new ScreenContext();
        var writes = new List<object?>();
        first.Anchor.OnValueChangedEvent += writes.Add;
        view.Bind(first);
        var second = new ScreenContext();
        view.Bind(second);
        Assert.Same(box, first.Anchor.Value);
        Assert.Same(box, second.Anchor.Value);
        // The handler watches the first context only, so a second entry would mean that rebinding
        // the view wrote to the context it had left.
        Assert.Single(writes);
    }

    /// <summary>
    /// The Anchor object is built without a Clicker, so this setter finds no component to write.
    /// </summary>
    private sealed class MissingTargetSetter : Setter<Clicker>
    {
    }

    [Fact]
    public void A_setter_without_its_component_writes_none_and_a_context_without_the_path_gets_nothing()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Child("Anchor", a => a.Set<MissingTargetSetter>("Anchor")).Instantiate();
        host.Step();
        var context = new ScreenContext();
        // Starts from a box so that the null read later proves a write and not an untouched
        // default.
        context.Anchor.Value = view.Owner.Box;
        using var log = BindingLog.Capture();
        view.Bind(context);
        Assert.Null(context.Anchor.Value);
        view.Bind(new ItemContext());
        // The capture spans both binds: neither the missing component nor the missing path may log
        // a line.
        Assert.Empty(log.Lines);
    }
}
