using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/gacha/detail".
public sealed class GachaDetailRequest : ApiRequest
{
    public int gachaId;
}

public sealed class GachaDetailResponse
{
    public GachaModel? gacha;
    public GachaPriceModel[]? gachaPrices;
    public PickUpGachaContentModel[]? pickUpGachaContents;
    public MonsterModel[]? monsters;
    public SkillModel[]? skills;
    public SkillLevelModel[]? skillLevels;
    public ItemModel[]? items;
    public MonsterStatusRaritiesModel[]? monsterStatusRarities;
}
