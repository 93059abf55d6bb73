using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One side's panel in the battle menu: name, wins, the party on the field and its BP.</summary>
public class PvpPlayerContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> WinCount { get; } = new();
    [PropertyName] public Property<int> PartyNumber { get; } = new();
    [PropertyName] public Property<int> BP { get; } = new();
    [PropertyName] public Property<int> Rate { get; } = new();
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<bool> IsMyPlayer { get; } = new();
}
