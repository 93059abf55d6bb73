using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One side's panel in the battle: name, rate and crown, wins, the party on the field and its BP.</summary>
public class PvpPlayerContext : Context, IPvpPlayerPanel
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> WinCount { get; } = new();
    [PropertyName] public Property<int> PartyNumber { get; } = new();
    [PropertyName] public Property<int> BP { get; } = new();
    [PropertyName] public Property<int> Rate { get; } = new();
    [PropertyName] public Property<string> PLAYER_RATE_TEXT { get; } = new("");
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<bool> IsMyPlayer { get; } = new();

    string? IPvpPlayerPanel.PLAYER_RATE_TEXT => PLAYER_RATE_TEXT.Value;

    int IPvpPlayerPanel.WinCount => WinCount.Value;
}
