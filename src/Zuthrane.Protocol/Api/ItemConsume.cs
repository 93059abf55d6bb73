using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/item/consume".
// targetId carries a 64-bit id, as the server keeps it.
public sealed class ItemConsumeRequest : ApiRequest
{
    public int itemId;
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
