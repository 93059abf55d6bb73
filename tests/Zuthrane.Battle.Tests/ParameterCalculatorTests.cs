/*
 * Pins the arithmetic behind character parameters, battle power, growth rates and enemy levels to
 * exact numbers. The calculator's methods are static and keep no state between these calls; those
 * that depend on natures or formations look them up in the master data, which the fixture must be
 * given first. Many cases sit on a rounding edge, so a change of float precision, of truncation or
 * of the order of steps shows up as a failure.
 */
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

public class ParameterCalculatorTests
{
    /// <summary>
    /// The expected values fit (2 * base + iv + effort / 4) * level / 100 + 10. The last case is
    /// (66 + 7 + 0.75) * 0.37 + 10 = 37.2875, so the quarter points of effort are not rounded off.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0, 1, 11f)]
    [InlineData(50, 0, 0, 100, 110f)]
    [InlineData(50, 4, 0, 50, 62f)]
    [InlineData(50, 0, 16, 50, 62f)] // four points of effort are worth one of individual value
    [InlineData(33, 7, 3, 37, 37.2875f)]
    public void Base_value_follows_the_formula(int baseValue, int iv, int effort, int level, float expected)
    {
        Assert.Equal(expected, ParameterCalculator.CalculateBase(baseValue, iv, effort, level), 4);
    }

    [Theory]
    [InlineData(50, 1, 11)]
    [InlineData(50, 100, 110)]
    [InlineData(33, 37, 34)] // 34.42 floored
    public void Hp_is_the_floor_of_the_base(int baseHp, int level, int expected)
    {
        // With no individual value or effort, base 33 at level 37 gives 66 * 0.37 + 10 = 34.42.
        Assert.Equal(expected, ParameterCalculator.CalculateHp(baseHp, 0, 0, level));
    }

    [Fact]
    public void Nature_factors_multiply_each_parameter_and_missing_natures_are_neutral()
    {
        var fixture = new BattleFixture();
        fixture.AddNature(7, attack: 1.1f, defense: 0.9f, magicAttack: 1.2f, magicDefense: 0.8f, speed: 1.05f);
        var master = fixture.Master;

        // Each call starts from a base of 110, so a factor of 1.1 gives 121. The 0.9 case depends
        // on single precision: 0.9f lies just below 0.9, and a product kept in double would floor
        // to 98, not 99.
        Assert.Equal(121, ParameterCalculator.CalculateAttack(50, 0, 0, 100, 7, master));
        Assert.Equal(110, ParameterCalculator.CalculateAttack(50, 0, 0, 100, 0, master));
        Assert.Equal(99, ParameterCalculator.CalculateDefense(50, 0, 0, 100, 7, master));
        Assert.Equal(132, ParameterCalculator.CalculateMagicAttack(50, 0, 0, 100, 7, master));
        Assert.Equal(88, ParameterCalculator.CalculateMagicDefense(50, 0, 0, 100, 7, master));
        Assert.Equal(115, ParameterCalculator.CalculateSpeed(50, 0, 0, 100, 7, master)); // 115.5 floored
        // Nature 99 was not added to the master data, and like nature 0 it leaves the 110
        // unchanged.
        Assert.Equal(110, ParameterCalculator.CalculateSpeed(50, 0, 0, 100, 99, master));
    }

    [Theory]
    [InlineData(100, 50, 50, 50, 50, 50, 350)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(16777216, 1, 0, 0, 0, 0, 16777216)] // summed as floats: the 1 is lost
    public void Battle_power_sums_the_six_values_as_floats(int hp, int attack, int defense, int magicAttack, int magicDefense, int speed, int expected)
    {
        // 16777216 is 2^24, where floats start to skip odd whole numbers; an integer sum would
        // give 16777217.
        Assert.Equal(expected, ParameterCalculator.CalculateBp(hp, attack, defense, magicAttack, magicDefense, speed));
    }

    /// <summary>
    /// An effect is written as type_percent, with commas between several. Type 1 raises attack and
    /// magic attack, type 2 defense and magic defense. Truncating at each step matters: 105 raised
    /// twice by 10% gives 126, while truncating once at the end would give 127.
    /// </summary>
    public static TheoryData<string?, string?, int, int> FormationCases => new()
    {
        // vanguard effect, rearguard effect, position, expected BP of (100, 105, 100, 105, 100, 50)
        { "1_10", null, 0, 100 + 115 + 100 + 115 + 100 + 50 },          // 115.5 truncated
        { "1_10", null, 3, 560 },                                       // rearguard: no bonus
        { null, "2_20", 3, 100 + 105 + 120 + 105 + 120 + 50 },
        { "1_10,1_10", null, 1, 100 + 126 + 100 + 126 + 100 + 50 },     // compounds, each step truncated: 105→115→126
        { "1_10,2_10", null, 0, 100 + 115 + 110 + 115 + 110 + 50 },
        { "3_50", null, 0, 560 },                                       // other parameter types change nothing
    };

    [Theory]
    [MemberData(nameof(FormationCases))]
    public void Battle_power_with_a_formation_truncates_each_bonus(string? vanguardEffect, string? rearguardEffect, int position, int expected)
    {
        var fixture = new BattleFixture();
        // With a vanguard of 2, positions 0 and 1 take the vanguard effect and position 3 the
        // rearguard effect.
        fixture.AddFormation(5, vanguardNumber: 2, level: 3, vanguardEffect: vanguardEffect, rearguardEffect: rearguardEffect);
        var userFormation = new UserFormationModel { formationId = 5, level = 3 };

        Assert.Equal(expected, ParameterCalculator.CalculateBpWithFormationApplied(userFormation, position, 100, 105, 100, 105, 100, 50, fixture.Master));
    }

    [Fact]
    public void Battle_power_without_a_formation_is_the_plain_sum()
    {
        var fixture = new BattleFixture();
        Assert.Equal(560, ParameterCalculator.CalculateBpWithFormationApplied(null, 0, 100, 105, 100, 105, 100, 50, fixture.Master));
    }

    /// <summary>
    /// The first element is one's own, and the order matters: Water against Fire gives 1, Fire
    /// against Water 0.5. Equal elements don't share one rate either, as Water gives 1.5 and None
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Water, ElementType.Grass, 0.5f)]
    [InlineData(ElementType.Water, ElementType.Water, 1.5f)]
    [InlineData(ElementType.Water, ElementType.Fire, 1f)]
    [InlineData(ElementType.Fire, ElementType.Water, 0.5f)]
    [InlineData(ElementType.Light, ElementType.Dark, 0.5f)]
    [InlineData(ElementType.None, ElementType.None, 0.5f)]
    [InlineData(ElementType.None, ElementType.Fire, 1f)]
    public void Growth_element_compatibility(ElementType own, ElementType opponent, float expected)
    {
        Assert.Equal(expected, ParameterCalculator.ExpElementCompatibilityRate(own, opponent));
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(20, -2)]     // 60 or less gives a level of 0 or less
    [InlineData(50, 0)]      // -0.5 rounds half to even: 0
    [InlineData(1000, 47)]   // 47000 / 1000
    [InlineData(80, 1)]      // 1000 / 1000
    [InlineData(90, 2)]      // 1.5 rounds half to even: 2
    [InlineData(110, 2)]     // 2.5 rounds half to even: 2
    public void Level_for_a_battle_power_inverts_the_enemy_formula(int bp, int expected)
    {
        // The six values sum to 1000, so the level is (bp - 60) * 50 / 1000. The 60 is the flat 10
        // of each of six parameters. For 1000 that is 940 * 50 / 1000 = 47. Results of zero or
        // below are not clamped.
        var monster = new MonsterModel { hp = 200, attack = 160, defense = 160, magicAttack = 160, magicDefense = 160, speed = 160 };
        Assert.Equal(expected, ParameterCalculator.CalculateLevelByMonsterAndBP(monster, bp));
    }
}
