using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/monster/grow".
public sealed class MonsterGrowMonsterRequest : ApiRequest
{
    public long targetUserMonsterId;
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
