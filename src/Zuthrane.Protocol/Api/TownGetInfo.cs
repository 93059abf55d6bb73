/*
 * Declares the authorized POST call that reports hatched eggs and loads the town in one round
 * trip. The request carries only egg ids; the answer gathers the user's own records, the shared
 * definitions such as monsters, skills and items, and the news.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// hatchedUserEggIds carries a 64-bit id, as the server keeps it.
public sealed class TownGetInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/town/getInfo", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// Starts empty, so the call can be made with no hatched egg to report.
    /// </summary>
    public long[] hatchedUserEggIds = [];
}

public sealed class TownGetInfoResponse
{
    /// <summary>
    /// Every member here is nullable and stays null until filled, so test each one before use.
    /// </summary>
    public UserModel? user;
    public UserTownModel? userTown;
    public UserEggModel[]? userEggs;
    public ChangedUserDataListModel? changedUserDataListModel;
    public MasterDataListModel? masterDataList;
    public EggHatchResultModel[]? hatchResults;
    public UserWorldTreeModel? userWorldTree;
    public UserMonsterPartyModel[]? userMonsterParties;
    public UserMonsterModel[]? userMonsters;
    public MonsterModel[]? monsters;
    public UserMonsterBookModel[]? userMonsterBooks;
    public FormationModel[]? formations;
    public SkillModel[]? skills;
    public EffectModel[]? effects;
    public UserItemModel[]? userItems;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
    public NewsContentOfUpdateModel[]? newsContentsOfUpdate;
    public NewsContentOfNoticeModel[]? newsContentsOfNotice;
    public UserNewsContentModel[]? userNewsContents;
}
