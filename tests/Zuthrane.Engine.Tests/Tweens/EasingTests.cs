/*
 * Checks the easing formulas and keyed curves by sampling them at chosen times and comparing the
 * results with known numbers. Evaluate turns a time from 0 to 1 into a progress that begins at 0
 * and ends at 1, though the Back eases leave that range on the way. The tests share no state and
 * need no host.
 */
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Unset is held to the same 0.75 as OutQuad, so an ease nobody chose behaves like OutQuad.
    /// InOutCubic at 0.75 works out as 1 - 0.5³ / 2 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void Easings_give_known_values_at_fixed_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The values come from the enum itself, so a newly added ease is held to both end points
        // without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Fact]
    public void Out_back_overshoots_past_one_and_its_peak_follows_the_overshoot()
    {
        var max = 0f;
        for (var i = 0; i <= 1000; i++) max = Math.Max(max, Easing.Evaluate(Ease.OutBack, i / 1000f));
        // The classic overshoot 1.70158 peaks at about 10 % past the target.
        Assert.InRange(max, 1.09f, 1.11f);
        // At 0.5 the result is 1 + (overshoot - 1) / 8: 1.25 for 3 against about 1.088 for the
        // default.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, overshoot: 3f) > Easing.Evaluate(Ease.OutBack, 0.5f));
    }

    [Fact]
    public void Curve_from_keys_passes_through_its_keys_and_holds_its_ends()
    {
        var curve = new EaseCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(1f), 5);
        Assert.Equal(0f, curve.Evaluate(-1f), 5);
        Assert.Equal(0f, curve.Evaluate(2f), 5);
        // Flat tangents: a smoothstep between keys.
        Assert.Equal(0.5f, curve.Evaluate(0.25f), 5);
        // Straight segments give a quarter of 1.5 here; flat tangents would give about 0.234.
        Assert.Equal(0.375f, EaseCurve.Polyline((0f, 0f), (1f, 1.5f)).Evaluate(0.25f), 5);
        Assert.Equal(0.3f, EaseCurve.Linear().Evaluate(0.3f), 5);
    }
}
