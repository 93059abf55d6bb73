/*
 * Adds the values of a limit-over result to those inherited from MonsterDetailContext: the level
 * cap before and after, some display flags, the texts and a nested experience gauge. It computes
 * nothing, so whoever opens the panel fills in each value, and drives the gauge through
 * MonsterExpGuage.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The limit-over result's panel: the medals completed and the raised cap.</summary>
public class MonsterGrowLimitOverResultContext : MonsterDetailContext
{
    [PropertyName("UsingSkillLevelItem")] private readonly Property<bool> _usingSkillLevelItem = new();
    /// <summary>
    /// Both caps start at 0 and are stored as given: neither is worked out from the other, and
    /// nothing checks that the second is higher. Set the pair together, or the panel would show a
    /// new cap beside an old one.
    /// </summary>
    [PropertyName("BeforeLevelMax")] private readonly Property<int> _beforeLevelMax = new();
    [PropertyName("AfterLevelMax")] private readonly Property<int> _afterLevelMax = new();
    /// <summary>
    /// A stored flag that starts false; changing the two caps does not switch it on.
    /// </summary>
    [PropertyName("IsToLimitOverPerformance")] private readonly Property<bool> _isToLimitOverPerformance = new();
    [PropertyName("IsInJapanese")] private readonly Property<bool> _isInJapanese = new();
    /// <summary>
    /// The texts start as empty strings, but the setters also accept null, so code reading them
    /// back has to allow for both.
    /// </summary>
    [PropertyName("LimitOverResultText1")] private readonly Property<string?> _limitOverResultText1 = new("");
    [PropertyName("LimitOverResultText2")] private readonly Property<string?> _limitOverResultText2 = new("");
    [PropertyName("LimitOverResultText3")] private readonly Property<string?> _limitOverResultText3 = new("");
    [PropertyName("LimitOverResultText4")] private readonly Property<string?> _limitOverResultText4 = new("");
    [PropertyName("LimitOverResultText5")] private readonly Property<string?> _limitOverResultText5 = new("");
    [PropertyName("LimitOverResultText6")] private readonly Property<string?> _limitOverResultText6 = new("");
    [PropertyName("CLOSE")] private readonly Property<string?> _close = new("");
    /// <summary>
    /// The gauge exists from construction, so it can be filled before the panel is shown. Anything
    /// that binds by name must use this exact spelling.
    /// </summary>
    [PropertyName("MonsterExpGuage")] private readonly Property<MonsterGrowExpContext> _monsterExpGuage = new(new MonsterGrowExpContext());

    public bool UsingSkillLevelItem { get => _usingSkillLevelItem.Value; set => _usingSkillLevelItem.Value = value; }

    public int BeforeLevelMax { get => _beforeLevelMax.Value; set => _beforeLevelMax.Value = value; }

    public int AfterLevelMax { get => _afterLevelMax.Value; set => _afterLevelMax.Value = value; }

    public bool IsToLimitOverPerformance { get => _isToLimitOverPerformance.Value; set => _isToLimitOverPerformance.Value = value; }

    public bool IsInJapanese { get => _isInJapanese.Value; set => _isInJapanese.Value = value; }

    public string? LimitOverResultText1 { get => _limitOverResultText1.Value; set => _limitOverResultText1.Value = value; }

    public string? LimitOverResultText2 { get => _limitOverResultText2.Value; set => _limitOverResultText2.Value = value; }

    public string? LimitOverResultText3 { get => _limitOverResultText3.Value; set => _limitOverResultText3.Value = value; }

    public string? LimitOverResultText4 { get => _limitOverResultText4.Value; set => _limitOverResultText4.Value = value; }

    public string? LimitOverResultText5 { get => _limitOverResultText5.Value; set => _limitOverResultText5.Value = value; }

    public string? LimitOverResultText6 { get => _limitOverResultText6.Value; set => _limitOverResultText6.Value = value; }

    public string? CLOSE { get => _close.Value; set => _close.Value = value; }

    /// <summary>
    /// Has no setter: callers change the values of the one gauge instead of swapping in another,
    /// which keeps whatever is already bound to it connected.
    /// </summary>
    public MonsterGrowExpContext MonsterExpGuage => _monsterExpGuage.Value;
}
