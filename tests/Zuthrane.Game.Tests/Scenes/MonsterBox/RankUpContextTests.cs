/*
 * Checks the rank-up dialog's stamina sum and its OK handler.
 */
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

public class RankUpContextTests
{
    /// <summary>
    /// 90 + 50 = 140 is cut to twice 50, so 100; 51 + 25 = 76 is cut to 50, below the stamina held
    /// before.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 80)]
    [InlineData(90, 50, 100)]
    [InlineData(0, 0, 0)]
    [InlineData(51, 25, 50)]
    public void A_rank_up_adds_the_new_maximum_and_never_passes_twice_it(int before, int newMax, int after) =>
        Assert.Equal(after, RankUpContext.StaminaAfter(before, newMax));

    [Fact]
    public void Its_ok_runs_what_the_screen_set_and_nothing_without_a_handler()
    {
        var dialog = new RankUpContext();
        // No handler is set yet, so this call must simply pass.
        dialog.OnSelectOK();
        var confirmed = 0;
        dialog.SelectOK = () => confirmed++;
        dialog.OnSelectOK();
        Assert.Equal(1, confirmed);
    }
}
