/*
 * Adds the figures of a skill-level result to the monster values inherited from
 * MonsterDetailContext: levels and rates before and after, cast times, counts of monsters, flags,
 * texts and a nested experience gauge. None is derived from another, so the owner must supply a
 * consistent set before the panel is shown.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The skill-level result's panel.</summary>
public class MonsterGrowSkillResultContext : MonsterDetailContext
{
    /// <summary>
    /// Levels are whole numbers while the matching rates below are separate floats; changing a
    /// level leaves its rate as it was, so update them together.
    /// </summary>
    [PropertyName("BeforeSkillLevel")] private readonly Property<int> _beforeSkillLevel = new();
    [PropertyName("AfterSkillLevel")] private readonly Property<int> _afterSkillLevel = new();
    /// <summary>
    /// Stored without clamping, so any range the view expects has to be kept by the caller.
    /// </summary>
    [PropertyName("BeforeSkillLevelRate")] private readonly Property<float> _beforeSkillLevelRate = new();
    [PropertyName("AfterSkillLevelRate")] private readonly Property<float> _afterSkillLevelRate = new();
    /// <summary>
    /// Not computed from the two levels: going from 3 to 5 leaves this false until the owner sets
    /// it.
    /// </summary>
    [PropertyName("IsSkillLevelUp")] private readonly Property<bool> _isSkillLevelUp = new();
    /// <summary>
    /// Before and after are kept side by side so both can be shown at once; each is a whole number,
    /// so a fractional time has to be converted before it is set.
    /// </summary>
    [PropertyName("Before_ActiveSkill_1_CastTime")] private readonly Property<int> _before_ActiveSkill_1_CastTime = new();
    [PropertyName("After_ActiveSkill_1_CastTime")] private readonly Property<int> _after_ActiveSkill_1_CastTime = new();
    [PropertyName("SuccessTimes")] private readonly Property<int> _successTimes = new();
    /// <summary>
    /// The total is not summed here: with 3 combined and 2 not combined, TotalMonstersCount stays 0
    /// until it is set to 5.
    /// </summary>
    [PropertyName("CombinedMonstersCount")] private readonly Property<int> _combinedMonstersCount = new();
    [PropertyName("NotCombinedMonstersCount")] private readonly Property<int> _notCombinedMonstersCount = new();
    [PropertyName("TotalMonstersCount")] private readonly Property<int> _totalMonstersCount = new();
    /// <summary>
    /// Separate from the gauge's own IsLevelMax; setting one does not change the other.
    /// </summary>
    [PropertyName("IsAlreadyLevelMaxAndSkillLevelMax")] private readonly Property<bool> _isAlreadyLevelMaxAndSkillLevelMax = new();
    [PropertyName("UsingSkillLevelItem")] private readonly Property<bool> _usingSkillLevelItem = new();
    /// <summary>
    /// Wording only: the numbers are in SuccessTimes and NotCombinedMonstersCount, and changing
    /// those does not rewrite these texts.
    /// </summary>
    [PropertyName("NUMBER_OF_SUCCESSES_TEXT")] private readonly Property<string?> _number_of_successes_text = new("");
    [PropertyName("UNCOMBINED_NUMBER_TEXT")] private readonly Property<string?> _uncombined_number_text = new("");
    [PropertyName("CLOSE")] private readonly Property<string?> _close = new("");
    /// <summary>
    /// Each panel object creates its own gauge, so values set on another result panel's gauge do
    /// not appear here.
    /// </summary>
    [PropertyName("MonsterExpGuage")] private readonly Property<MonsterGrowExpContext> _monsterExpGuage = new(new MonsterGrowExpContext());

    public int BeforeSkillLevel { get => _beforeSkillLevel.Value; set => _beforeSkillLevel.Value = value; }

    public int AfterSkillLevel { get => _afterSkillLevel.Value; set => _afterSkillLevel.Value = value; }

    public float BeforeSkillLevelRate { get => _beforeSkillLevelRate.Value; set => _beforeSkillLevelRate.Value = value; }

    public float AfterSkillLevelRate { get => _afterSkillLevelRate.Value; set => _afterSkillLevelRate.Value = value; }

    public bool IsSkillLevelUp { get => _isSkillLevelUp.Value; set => _isSkillLevelUp.Value = value; }

    public int Before_ActiveSkill_1_CastTime { get => _before_ActiveSkill_1_CastTime.Value; set => _before_ActiveSkill_1_CastTime.Value = value; }

    public int After_ActiveSkill_1_CastTime { get => _after_ActiveSkill_1_CastTime.Value; set => _after_ActiveSkill_1_CastTime.Value = value; }

    public int SuccessTimes { get => _successTimes.Value; set => _successTimes.Value = value; }

    public int CombinedMonstersCount { get => _combinedMonstersCount.Value; set => _combinedMonstersCount.Value = value; }

    public int NotCombinedMonstersCount { get => _notCombinedMonstersCount.Value; set => _notCombinedMonstersCount.Value = value; }

    public int TotalMonstersCount { get => _totalMonstersCount.Value; set => _totalMonstersCount.Value = value; }

    public bool IsAlreadyLevelMaxAndSkillLevelMax { get => _isAlreadyLevelMaxAndSkillLevelMax.Value; set => _isAlreadyLevelMaxAndSkillLevelMax.Value = value; }

    public bool UsingSkillLevelItem { get => _usingSkillLevelItem.Value; set => _usingSkillLevelItem.Value = value; }

    public string? NUMBER_OF_SUCCESSES_TEXT { get => _number_of_successes_text.Value; set => _number_of_successes_text.Value = value; }

    public string? UNCOMBINED_NUMBER_TEXT { get => _uncombined_number_text.Value; set => _uncombined_number_text.Value = value; }

    public string? CLOSE { get => _close.Value; set => _close.Value = value; }

    /// <summary>
    /// Read-only, so the gauge is updated in place through its own properties and is never null
    /// unless the underlying Property is given null inside this class.
    /// </summary>
    public MonsterGrowExpContext MonsterExpGuage => _monsterExpGuage.Value;
}
