/*
 * Holds the rows of a success-rate list and a text, and hands the back press to whoever assigned
 * SelectBackGrowEvent.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The chance of each skill-level rise, lowest first.</summary>
public class SkillLevelSuccessRatesContext : Context
{
    [PropertyName("SuccessRates")] private readonly Collection<SuccessRateContext> _successRates = new();
    [PropertyName("MONSTERBOX_TEXT18")] private readonly Property<string?> _monsterbox_text18 = new("");

    public Action? SelectBackGrowEvent;

    /// <summary>
    /// Rows appear in the order they are added; nothing here sorts them, so add the lowest level
    /// first.
    /// </summary>
    public Collection<SuccessRateContext> SuccessRates => _successRates;

    public string? MONSTERBOX_TEXT18 { get => _monsterbox_text18.Value; set => _monsterbox_text18.Value = value; }

    [EventMethod]
    public void OnSelectBackGrow() => SelectBackGrowEvent?.Invoke();
}
