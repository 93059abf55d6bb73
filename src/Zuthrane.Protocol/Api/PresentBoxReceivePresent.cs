/*
 * Receives several presents in one POST, answered with the ids carried out and the data changed.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class PresentBoxReceivePresentRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/presentBox/receivePresent", HttpMethod.POST, authrized: true, HostType.Application);

    public int[] userPresentIds = [];
}

public sealed class PresentBoxReceivePresentResponse
{
    /// <summary>
    /// PresentNotReceivable means that none could be received, so compare this list with the ids
    /// sent.
    /// </summary>
    public int[]? executedPresentIds;
    public ChangedUserDataListModel? changedUserDataList;
    public UserModel? user;
    public UserItemModel[]? userItems;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
}
