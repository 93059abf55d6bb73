using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/presentBox/receivePresent".
public sealed class PresentBoxReceivePresentRequest : ApiRequest
{
    public int[] userPresentIds = [];
}

public sealed class PresentBoxReceivePresentResponse
{
    public int[]? executedPresentIds;
    public ChangedUserDataListModel? changedUserDataList;
    public UserModel? user;
    public UserItemModel[]? userItems;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
}
