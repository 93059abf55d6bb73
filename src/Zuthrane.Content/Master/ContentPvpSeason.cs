namespace Zuthrane.Content.Master;

/// <summary>
/// What the content needs of a PvP season: the banner it names and the kind of battle its banner says. The rest of
/// the season (energy, turns, rewards) is the server's, so its other keys are not read here.
/// </summary>
public sealed class ContentPvpSeason
{
    public int id;

    /// <summary>1 free battles, 2 event battles.</summary>
    public int type;
    public string? bannerAssetName;
}
