/*
 * Adds two flags, a close text and a nested experience gauge to the monster values inherited from
 * MonsterDetailContext; the owner fills them in and starts the animation through the gauge's
 * PlayExp.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The growth result's panel: the monster before, animated to after.</summary>
public class MonsterGrowResultContext : MonsterDetailContext
{
    /// <summary>
    /// Only stored here: setting it starts nothing, so the owner has to act on it.
    /// </summary>
    [PropertyName("IsToSkillLevelPerformance")] private readonly Property<bool> _isToSkillLevelPerformance = new();
    [PropertyName("UsingExpItem")] private readonly Property<bool> _usingExpItem = new();
    [PropertyName("CLOSE")] private readonly Property<string?> _close = new("");
    [PropertyName("MonsterExpGuage")] private readonly Property<MonsterGrowExpContext> _monsterExpGuage = new(new MonsterGrowExpContext());

    public bool IsToSkillLevelPerformance { get => _isToSkillLevelPerformance.Value; set => _isToSkillLevelPerformance.Value = value; }

    public bool UsingExpItem { get => _usingExpItem.Value; set => _usingExpItem.Value = value; }

    public string? CLOSE { get => _close.Value; set => _close.Value = value; }

    public MonsterGrowExpContext MonsterExpGuage => _monsterExpGuage.Value;
}
