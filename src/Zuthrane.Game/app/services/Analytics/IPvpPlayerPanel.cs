namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>What the PvP analytics read of a side's player panel (the PvP battle menu's player context).</summary>
public interface IPvpPlayerPanel
{
    /// <summary>The player's rating as shown.</summary>
    string? PLAYER_RATE_TEXT { get; }

    /// <summary>Parties of the other side that this side has beaten in the match.</summary>
    int WinCount { get; }
}
