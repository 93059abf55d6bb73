/*
 * Describes a GET that shows one quest without starting it: its waves, enemies, rewards and
 * monster supply in one answer.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class QuestShowDetailRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/showDetail", HttpMethod.GET, authrized: true, HostType.Application);

    public int questId;
}

public sealed class QuestShowDetailResponse
{
    public QuestModel? quest;
    public UserQuestModel? userQuest;
    public QuestWaveModel[]? questWaves;
    public EnemyModel[]? enemies;
    /// <summary>
    /// Clear rewards come as three separate nullable arrays, so a reader tests each one and cannot
    /// expect a single merged list.
    /// </summary>
    public RewadItemModel[]? clearRewards;
    public RewadItemModel[]? normalClearRewards;
    public RewadItemModel[]? firstClearRewards;
    public MasterDataListModel? masterDataList;
    public TokenMonsterSupplyDataModel[]? tokenMonsterSupplyDatas;
    public LimitedMonsterSupplyDataModel? limitedMonsterSupplyData;
    public EventMonsterModel? eventMonster;
}
