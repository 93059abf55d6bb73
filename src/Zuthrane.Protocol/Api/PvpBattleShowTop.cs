using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/pvpBattle/showTop".
public sealed class PvpBattleShowTopRequest : ApiRequest
{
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
