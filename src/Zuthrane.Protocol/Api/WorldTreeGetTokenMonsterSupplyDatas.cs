/*
 * Declares the authorized GET call that fetches supply data for token monsters together with a
 * master data list, and adds no request fields.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class WorldTreeGetTokenMonsterSupplyDatasRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/worldTree/getTokenMonsterSupplyDatas", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class WorldTreeGetTokenMonsterSupplyDatasResponse
{
    public TokenMonsterSupplyDataModel[]? tokenMonsterSupplyDatas;
    public MasterDataListModel? masterDataList;
}
