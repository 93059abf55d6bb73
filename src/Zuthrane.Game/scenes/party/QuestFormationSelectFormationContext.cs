using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One formation of the formation choice, with its bonuses at the player's level.</summary>
public class QuestFormationSelectFormationContext : Context
{
    [PropertyName] public Property<int> FormationId { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<bool> IsSelected { get; } = new();
    [PropertyName] public Property<string> VanguardEffect { get; } = new("");
    [PropertyName] public Property<string> RearguardEffect { get; } = new("");
    [PropertyName] public Property<string> VanguardEffectText { get; } = new("");
    [PropertyName] public Property<string> RearguardEffectText { get; } = new("");
    [PropertyName] public Property<int> Exp { get; } = new();

    /// <summary>Where a tap on this entry goes: the list's own selection, set when the entry is listed.</summary>
    public Action<QuestFormationSelectFormationContext>? Selected { get; set; }

    [EventMethod] public void OnSelectFormation() => Selected?.Invoke(this);
}
