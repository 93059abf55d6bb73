/*
 * Stores one row for SkillLevelSuccessRatesContext, with no check that the levels follow each
 * other.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One skill-level rise and its chance in percent.</summary>
public class SuccessRateContext : Context
{
    [PropertyName("BeforeLevel")] private readonly Property<int> _beforeLevel = new();
    [PropertyName("AfterLevel")] private readonly Property<int> _afterLevel = new();
    [PropertyName("SuccessRate")] private readonly Property<float> _successRate = new();

    public int BeforeLevel { get => _beforeLevel.Value; set => _beforeLevel.Value = value; }

    public int AfterLevel { get => _afterLevel.Value; set => _afterLevel.Value = value; }

    /// <summary>Percent, 0 to 100.</summary>
    public float SuccessRate { get => _successRate.Value; set => _successRate.Value = value; }
}
