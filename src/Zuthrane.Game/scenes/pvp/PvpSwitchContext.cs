using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The banner of the player's chosen switch: the party that enters.</summary>
public class PvpSwitchContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> PartyNumber { get; } = new();
    [PropertyName] public Property<string> SwitchText { get; } = new("");
}
