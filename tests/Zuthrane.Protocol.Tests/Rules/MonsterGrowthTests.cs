using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Protocol.Tests.Rules;

public sealed class MonsterGrowthTests
{
    // Levels 1 to 5 of one grow type; level L needs 10 × L from the level below.
    private static MonsterLevelModel? Row(int level) => level is >= 1 and <= 5 ? new MonsterLevelModel { level = level, needExp = 10 * level } : null;

    [Theory]
    [InlineData(1, 20, 10, 1, 20, 20)]   // exactly the need of level 2: no rise
    [InlineData(1, 21, 10, 2, 1, 30)]    // one over: level 2 with 1 left
    [InlineData(1, 500, 3, 3, 450, 40)]  // the cap stops the walk; the rest stays as experience
    [InlineData(1, 500, 10, 4, 410, 50)] // level 5 is the top of the table: never reached, whatever the experience
    [InlineData(5, 500, 10, 5, 500, 0)]  // no row above: nothing to walk
    public void The_level_walk_needs_more_than_the_need_and_stops_at_the_cap_and_below_the_top(
        int level, long exp, int cap, int reached, long rest, int nextNeed)
    {
        var walk = MonsterGrowth.WalkLevels(Row, level, exp, cap);
        Assert.Equal((reached, rest, nextNeed), (walk.Level, walk.Exp, walk.NextNeedExp));
        Assert.Equal(level < 5, walk.HasNext);
    }

    [Fact]
    public void Material_experience_follows_the_element_and_is_floored_per_material()
    {
        Assert.Equal(155, MonsterGrowth.MaterialExp(100, 50, MonsterGrowth.ElementRate(ElementType.Water, ElementType.Water)));
        // Grass is strong against water: half the base experience.
        Assert.Equal(0.5f, MonsterGrowth.ElementRate(ElementType.Water, ElementType.Grass));
        Assert.Equal(1f, MonsterGrowth.ElementRate(ElementType.Water, ElementType.Fire));
        Assert.Equal(105, MonsterGrowth.MaterialExp(100, 50, 0.5f));
        Assert.Equal(1, MonsterGrowth.MaterialExp(1, 1, 0.5f)); // 0.8 + 0.5 floors to 1
    }

    [Fact]
    public void A_rule_of_zero_monsters_per_medal_gives_no_medal_and_no_division_by_zero()
    {
        var zero = new LimitOverModel { maxMonsterCount = 5, needMonsterCount = 0, perRiseLevel = 2 };
        Assert.Equal((0, 0, 3, 0f, 20), (MonsterGrowth.Medals(zero, 3), MonsterGrowth.MedalsPossible(zero),
            MonsterGrowth.MedalProgress(zero, 3), MonsterGrowth.MedalRate(zero, 3), MonsterGrowth.MaxLevel(20, zero, 3)));

        var three = new LimitOverModel { maxMonsterCount = 9, needMonsterCount = 3, perRiseLevel = 2 };
        Assert.Equal((1, 3, 1, 22), (MonsterGrowth.Medals(three, 4), MonsterGrowth.MedalsPossible(three),
            MonsterGrowth.MedalProgress(three, 4), MonsterGrowth.MaxLevel(20, three, 4)));
        Assert.Equal(9, MonsterGrowth.FedCount(three, 8, 4));
    }
}
