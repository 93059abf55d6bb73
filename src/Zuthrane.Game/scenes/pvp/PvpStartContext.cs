using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The banner at the match's start: both players' names.</summary>
public class PvpStartContext : Context
{
    [PropertyName] public Property<string> PlayerName { get; } = new("");
    [PropertyName] public Property<string> OpponentName { get; } = new("");
}
