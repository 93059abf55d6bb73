/*
 * Describes a PvP call that needs no season id, because the answer itself lists the active
 * seasons, with the player's own season records and the rewards beside them.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class PvpBattleShowTopRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/showTop", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class PvpBattleShowTopResponse
{
    public ActivePvpBattleSeasonModel[]? activePvpBattleSeasons;
    public UserPvpBattleSeasonModel[]? userPvpBattleSeasons;
    public int color;
    public RewadItemModel[]? rewardItemList;
    public MasterDataListModel? masterDataList;
    public TokenMonsterSupplyDataModel[]? tokenMonsterSupplyData;
}
