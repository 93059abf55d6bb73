namespace Zuthrane.Battle.Passive;

/// <summary>
/// The hooks of the per-turn and per-hit passes that a kind of passive effect overrides. A pass over a character's
/// effects is left out when none of them overrides its hook: the base hooks change nothing.
/// </summary>
[Flags]
internal enum PassiveHooks
{
    None = 0,

    /// <summary>Set once the kind has been looked at, so that an effect overriding nothing is told from one not yet looked at.</summary>
    Known = 1,
    Action = 2,
    TurnStart = 4,
    TakeEffect = 8,
    GiveEffect = 16,

    /// <summary>The turn end's own hook; without it, ending a turn only counts the turn.</summary>
    TurnEnd = 32,

    /// <summary>An effect that is not of the battle's own base: reached through its interface alone.</summary>
    Foreign = 64,

    /// <summary>The entry's and the exit's own hooks (the exit's also runs on a removal by death); without them
    /// an entry or an exit only queues its marker.</summary>
    Enter = 128,
    Exit = 256,

    /// <summary>The end of a wave's own hook; without it, the wave's end passes over the character.</summary>
    BattleEnd = 512,
    All = Known | Action | TurnStart | TakeEffect | GiveEffect | TurnEnd | Foreign | Enter | Exit | BattleEnd,
}
