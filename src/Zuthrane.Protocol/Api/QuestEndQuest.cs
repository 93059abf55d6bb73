/*
 * Finishes a quest and answers with rewards, hatch results and changed player data.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestEndQuestRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/endQuest", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// Has to name the quest in progress, with its last wave reached, or the answer is
    /// QuestOutOfOrder (16006).
    /// </summary>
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
