/*
 * Describes growing one owned monster with others as materials in a single POST, answered with the
 * monster, gold and player records.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterGrowMonsterRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/grow", HttpMethod.POST, authrized: true, HostType.Application);

    public long targetUserMonsterId;
    /// <summary>
    /// Starts as an empty array, so a request built without materials holds no null here.
    /// </summary>
    public long[] materialUserMonsterIds = [];
}

public sealed class MonsterGrowMonsterResponse
{
    public UserMonsterModel? userMonster;
    public MonsterModel[]? materialMonsterList;
    public int gold;
    public int successType;
    public MonsterLevelModel[]? monsterLevels;
    public UserModel? user;
    public int[]? skillLevelSuccess;
}
