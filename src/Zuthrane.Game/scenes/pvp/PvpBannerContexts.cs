using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The banner at the match's start: both players' names.</summary>
public class PvpStartContext : Context
{
    [PropertyName] public Property<string> PlayerName { get; } = new("");
    [PropertyName] public Property<string> OpponentName { get; } = new("");
}

/// <summary>The banner of the player's chosen switch: the party that enters.</summary>
public class PvpSwitchContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> PartyNumber { get; } = new();
    [PropertyName] public Property<string> SwitchText { get; } = new("");
}

/// <summary>The banner after a beaten party: who scored and how many parties that side has beaten.</summary>
public class PvpProgressContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> WinCount { get; } = new();
    [PropertyName] public Property<bool> IsMyPlayer { get; } = new();
    [PropertyName] public Property<string> ProgressText { get; } = new("");
}
