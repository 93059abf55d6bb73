/*
 * Plain data for one PvP battle season; startAt and endAt stay text and are not parsed here.
 */
namespace Zuthrane.Protocol.Models;

public class ActivePvpBattleSeasonModel
{
    public int id;
    // Values of PvPBattleSeasonType.
    public int type;
    public string? nameJP;
    public string? nameEN;
    public string? bannerAssetName;
    public int requiredSecondsForRecoveryEnergy;
    public string? startAt;
    public string? endAt;
}
