/*
 * Declares the authorized POST call that reports a hatched egg count and the ids of hatched eggs,
 * and answers with the updated user, eggs, tree and hatch results.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// hatchedUserEggIds, resultHatchedUserEggIds carry 64-bit ids, as the server keeps them.
public sealed class WorldTreeUpdateStatusRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/worldTree/updateStatus", HttpMethod.POST, authrized: true, HostType.Application);

    public int totalHatchedEggCount;
    public long[] hatchedUserEggIds = [];
}

public sealed class WorldTreeUpdateStatusResponse
{
    public UserModel? user;
    public UserEggModel[]? userEggs;
    public ChangedUserDataListModel? changedUserDataListModel;
    public MasterDataListModel? masterDataList;
    public EggHatchResultModel[]? hatchResults;
    public UserWorldTreeModel? userWorldTree;
    public long[]? resultHatchedUserEggIds;
    /// <summary>
    /// Both flags are false until set, so an answer that was never filled reads as an invalid
    /// request with no ban alert.
    /// </summary>
    public bool isValidRequestForAddCount;
    public bool showBanAlertForAddCount;
}
