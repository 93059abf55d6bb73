/*
 * Holds the bindable values of a monster's status bar; MonsterViewContext fills them from the
 * battle model, and setting the health also works out the bar's fill.
 */
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>A monster's status bar.</summary>
public class MonsterStatusContext : Context
{
    [PropertyName] public Property<ElementType> ElementType { get; } = new(Protocol.Models.ElementType.None);
    [PropertyName] public Property<int> MaxHealth { get; } = new(1);
    [PropertyName("CurrentHealth")] public Property<int> CurrentHealthValue { get; } = new(0);
    [PropertyName] public Property<float> HealthRate { get; } = new(0f);
    [PropertyName] public Property<bool> IsDead { get; } = new(false);
    [PropertyName] public Property<int> Level { get; } = new(1);
    [PropertyName] public Property<int> BP { get; } = new(0);
    [PropertyName] public Property<float> SkillCharge { get; } = new(0f);
    [PropertyName] public Property<bool> IsHideCT { get; } = new(false);
    [PropertyName] public Collection<IContext> PassiveIcons { get; } = new();

    /// <summary>
    /// Set MaxHealth first, as the rate is computed only here and a later change of the maximum
    /// leaves it stale. With 30 of 120 the rate is 0.25; the float cast prevents integer division,
    /// and Math.Max prevents division by zero.
    /// </summary>
    public int CurrentHealth
    {
        get => CurrentHealthValue.Value;
        set
        {
            CurrentHealthValue.Value = value;
            HealthRate.Value = Math.Clamp((float)value / Math.Max(1, MaxHealth.Value), 0f, 1f);
        }
    }
}
