/*
 * Checks that two panels, each 100 wide, follow a bound float through ScrollSwapPositionBinder and
 * change sides as it moves, staying 100 apart.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Layout;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class ScrollSwapTests
{
    private sealed class FieldContext : Context
    {
        [PropertyName] public Property<float> Position { get; } = new();
    }

    /// <summary>
    /// At -30 the left panel leads at -30 with the right at 70; at -130 the right leads at -30 and
    /// the left has gone round to 70. Positions -200 and -400 give the same places as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f)]
    [InlineData(30f, 130f, 30f)]
    [InlineData(-30f, -30f, 70f)]
    [InlineData(-130f, 70f, -30f)]
    [InlineData(-200f, 0f, 100f)]
    [InlineData(-400f, 0f, 100f)]
    public void The_two_panels_follow_the_bound_position_without_end(float position, float left, float right)
    {
        using var host = Host();
        var context = new FieldContext();
        var view = Screen()
            .Child("Strip", s => s.At(0, 0, 100, 50).Add<ScrollSwapConrtroller>().Bind<ScrollSwapPositionBinder>("Position")
                .Child("Left", l => l.At(0, 0, 100, 50))
                .Child("Right", r => r.At(0, 0, 100, 50)))
            .Instantiate();
        view.Bind(context);
        // Set after Bind, so a non-zero value reaches the binder as a change.
        context.Position.Value = position;
        host.Step(2);

        var strip = view.Owner.FindChild("Strip")!;
        Assert.Equal((left, 0f), (strip.FindChild("Left")!.Box.AnchoredPosition.X, strip.FindChild("Left")!.Box.AnchoredPosition.Y));
        Assert.Equal(right, strip.FindChild("Right")!.Box.AnchoredPosition.X);
    }
}
