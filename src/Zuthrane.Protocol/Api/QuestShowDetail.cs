using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/quest/showDetail".
public sealed class QuestShowDetailRequest : ApiRequest
{
    public int questId;
}

public sealed class QuestShowDetailResponse
{
    public QuestModel? quest;
    public UserQuestModel? userQuest;
    public QuestWaveModel[]? questWaves;
    public EnemyModel[]? enemies;
    public RewadItemModel[]? clearRewards;
    public RewadItemModel[]? normalClearRewards;
    public RewadItemModel[]? firstClearRewards;
    public MasterDataListModel? masterDataList;
    public TokenMonsterSupplyDataModel[]? tokenMonsterSupplyDatas;
    public LimitedMonsterSupplyDataModel? limitedMonsterSupplyData;
    public EventMonsterModel? eventMonster;
}
