using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class GachaDetailRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/gacha/detail", HttpMethod.GET, authrized: true, HostType.Application);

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
