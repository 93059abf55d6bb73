using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Master;

/// <summary>
/// One PvP season of pvpBattleSeasons.json: what the lobby shows of it, plus the server's own values (energy, the
/// team-turn limit of its matches, the rewards of a win and of the season).
/// </summary>
internal sealed class PvpSeason
{
    public int id;

    /// <summary>1 free battles, 2 event battles.</summary>
    public int type;
    public string nameJP = "";
    public string nameEN = "";
    public string bannerAssetName = "";
    public int requiredSecondsForRecoveryEnergy;
    public string startAt = "";
    public string endAt = "";

    /// <summary>Energy a player holds when full; a match costs one point.</summary>
    public int maxEnergy;

    /// <summary>Team turns a match may last.</summary>
    public int maxTurn;

    /// <summary>Reward item ids (comma-separated) of every won match.</summary>
    public string winRewardIds = "";

    /// <summary>Player experience of every won match, taken through the rank table as a quest's is.</summary>
    public int winUserExp;

    /// <summary>Reward item ids granted once, after the season's end, to each player who fought in it.</summary>
    public string seasonRewardIds = "";

    public ActivePvpBattleSeasonModel ToModel() => new()
    {
        id = id,
        type = type,
        nameJP = nameJP,
        nameEN = nameEN,
        bannerAssetName = bannerAssetName,
        requiredSecondsForRecoveryEnergy = requiredSecondsForRecoveryEnergy,
        startAt = startAt,
        endAt = endAt,
    };
}
