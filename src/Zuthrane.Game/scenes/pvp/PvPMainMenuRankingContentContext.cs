using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One ranking row: a player's place, rate, crown and the monsters of the three PvP parties.</summary>
public class PvPMainMenuRankingContentContext : Context
{
    [PropertyName] public Property<string> UserName { get; } = new("");
    [PropertyName] public Property<int> Ranking { get; } = new();
    [PropertyName] public Property<bool> IsRankedTopThree { get; } = new();
    [PropertyName] public Property<int> Rate { get; } = new();
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<bool> IsOwn { get; } = new();
    [PropertyName] public Property<bool> IsUnranked { get; } = new();
    [PropertyName] public Property<string> UnrankedText { get; } = new("");

    /// <summary>Icon names of the fifteen places, party 1 first; empty for an empty place.</summary>
    [PropertyName] public Property<string> MonstersText { get; } = new("");

    public int[] MonsterIds { get; set; } = [];
}
