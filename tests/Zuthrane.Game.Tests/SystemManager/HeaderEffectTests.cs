/*
 * Checks the timing of the header's gold and experience effects. Each test starts an effect
 * through the manager and steps the host to moments between its stages, where it compares the
 * scene objects and header values.
 */
using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Tests.SystemManager;

public class HeaderEffectTests
{
    [Fact]
    public void The_gold_effect_flies_to_the_icon_and_the_header_counts_up_to_the_new_amount()
    {
        using var bed = new SystemManagerTestBed();
        var header = bed.Manager.Header;
        header.Gold = 100;
        var effect = new SceneObject("EggGold");

        bed.Manager.PerformGoldUpEffect(effect, 250);
        bed.Host.StepSeconds(0.4);
        Assert.False(effect.IsDestroyed);
        Assert.Equal(100, header.Gold);

        // 1.4 seconds in, the flying object is gone, but the counting has not yet changed the
        // amount.
        bed.Host.StepSeconds(1.0);
        Assert.True(effect.IsDestroyed);
        Assert.Equal(100, header.Gold);

        // 2.2 seconds in, the amount must lie strictly between 100 and 250, which shows that it
        // counts and doesn't jump.
        bed.Host.StepSeconds(0.8);
        Assert.InRange(header.Gold, 101, 249);
        bed.Host.StepSeconds(1.0);
        Assert.Equal(250, header.Gold);
    }

    [Fact]
    public void The_experience_effect_pops_the_value_and_its_copy_goes_away()
    {
        using var bed = new SystemManagerTestBed();
        var headerView = bed.Manager.Views[0].Owner;
        var exp = headerView.FindChild("Base/Exp")!;
        var current = headerView.FindChild("Base/Exp/Value/Current")!;
        bed.Manager.FxExpUp = SceneObject.CreateTemplate("FxExpUp");
        // The copy is added as the last child, so this count is also its index.
        var before = exp.ChildCount;

        bed.Manager.PerformExpUpEffect();
        bed.Host.Step();
        Assert.Equal(before + 1, exp.ChildCount);
        Assert.Equal(new Vector2(0.6f, 0.6f), exp.GetChild(before).Box.LocalScale);
        Assert.Equal(new Vector2(1.5f, 1.5f), current.Box.LocalScale);

        bed.Host.StepSeconds(0.7);
        Assert.Equal(Vector2.One, current.Box.LocalScale);
        bed.Host.StepSeconds(0.5);
        // A destroyed child may still be listed for a while, so only those neither destroyed nor
        // about to be are counted.
        Assert.Equal(before, exp.Children.Count(c => !c.IsDestroyed && !c.IsDestroyPending));
    }
}
