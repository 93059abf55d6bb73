/*
 * Describes the authorised POST that uses an item, with an answer whose parts are all nullable, so
 * a reader tests a part before using it.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// targetId carries a 64-bit id, as the server keeps it.
public sealed class ItemConsumeRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/item/consume", HttpMethod.POST, authrized: true, HostType.Application);

    public int itemId;
    /// <summary>
    /// Asking for more than the player holds is answered with NotEnoughItems (19001).
    /// </summary>
    public int amount;
    public long targetId;
}

public sealed class ItemConsumeResponse
{
    public UserModel? user;
    public UserPvpBattleSeasonModel? userPvpBattleSeason;
    public UserMonsterModel? userMonster;
    public int[]? skillLevelSuccess;
    public UserItemModel? userItem;
    public MonsterModel? monster;
    public EggModel? egg;
}
