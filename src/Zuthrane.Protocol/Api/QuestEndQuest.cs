using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/endQuest".
public sealed class QuestEndQuestRequest : ApiRequest
{
    public int questId;
}

public sealed class QuestEndQuestResponse
{
    public UserMonsterPartyModel? userMonsterParty;
    public MasterDataListModel? masterDataList;
    public ChangedUserDataListModel? changedUserDataList;
    public MonsterLevelModel[]? monsterLevels;
    public UserModel? user;
    public RewadItemModel[]? rewardItems;
    public EggHatchResultModel[]? hatchResults;
}
