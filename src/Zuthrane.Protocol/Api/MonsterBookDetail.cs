/*
 * Looks up one monster by its int id; the answer puts the player's book entry beside the monster's
 * record, skills, skill levels and status rarities.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterBookDetailRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/detail", HttpMethod.GET, authrized: true, HostType.Application);

    public int monsterId;
}

public sealed class MonsterBookDetailResponse
{
    public UserMonsterBookModel? userMonsterBook;
    public MonsterModel? monster;
    public SkillModel[]? skills;
    public SkillLevelModel[]? skillLevels;
    public MonsterStatusRaritiesModel? monsterStatusRarity;
}
