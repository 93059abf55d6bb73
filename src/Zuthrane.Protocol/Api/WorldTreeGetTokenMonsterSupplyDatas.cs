using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/worldTree/getTokenMonsterSupplyDatas".
public sealed class WorldTreeGetTokenMonsterSupplyDatasRequest : ApiRequest
{
}

public sealed class WorldTreeGetTokenMonsterSupplyDatasResponse
{
    public TokenMonsterSupplyDataModel[]? tokenMonsterSupplyDatas;
    public MasterDataListModel? masterDataList;
}
