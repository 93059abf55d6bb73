/*
 * Reports the result of a PvP battle, the step after matching and start, and answers with the
 * season record, rewards and changed player data.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// targetUserId carries a 64-bit id, as the server keeps it.
public sealed class PvpBattleEndBattleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/pvpBattle/endBattle", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// An opponent this player was not matched against is answered with PvpMatchNotFound (22002).
    /// </summary>
    public long targetUserId;
    public int pvpBattleSeasonId;
    public int result;
}

public sealed class PvpBattleEndBattleResponse
{
    public UserPvpBattleSeasonModel? userPvpBattleSeason;
    public MasterDataListModel? masterDataList;
    public ChangedUserDataListModel? changedUserDataList;
    public MonsterLevelModel[]? monsterLevels;
    public UserModel? user;
    public RewadItemModel[]? rewardItems;
    public EggHatchResultModel[]? hatchResults;
}
