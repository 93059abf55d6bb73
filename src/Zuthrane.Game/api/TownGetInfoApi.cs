/*
 * Refreshes the user, master and news caches from one town answer. Each block is checked by
 * itself, so a missing one leaves its cached data as it was. Hatch results are applied after the
 * other blocks, and the base handler runs last.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<TownGetInfoRequest>]
public sealed class TownGetInfoApi : ApiBase<TownGetInfoRequest, TownGetInfoResponse>
{
    protected override void OnSuccess(TownGetInfoResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        CacheSteps.MasterDataList(cache, response.masterDataList);

        if (response.userMonsters is { } userMonsters)
        {
            cache.User.UpdateUserMonsters(userMonsters);
        }

        // Applied after userMonsters, so a monster found in both lists ends up with the values of
        // the changed record.
        if (Has(response.changedUserDataListModel) && response.changedUserDataListModel.userMonsters is { } changedMonsters)
        {
            cache.User.UpdateUserMonsters(changedMonsters);
        }

        // Holdings with amount 0 are removed when already cached, so this step can shrink the item
        // list.
        if (response.userItems is { } userItems)
        {
            cache.User.UpdateUserItems(userItems);
        }

        if (response.items is { } items)
        {
            cache.Master.UpdateItems(items);
        }

        if (response.itemEffects is { } itemEffects)
        {
            cache.Master.UpdateItemEffects(itemEffects);
        }

        // The news lists are tested one by one: an answer with only notices leaves the cached
        // updates and the user's news records alone.
        if (response.newsContentsOfUpdate is { } newsContentsOfUpdate)
        {
            cache.NewsDataCache.UpdateNewsContentsOfUpdate(newsContentsOfUpdate);
        }

        if (response.newsContentsOfNotice is { } newsContentsOfNotice)
        {
            cache.NewsDataCache.UpdateNewsContentsOfNotice(newsContentsOfNotice);
        }

        if (response.userNewsContents is { } userNewsContents)
        {
            cache.NewsDataCache.UpdateUserNewsContents(userNewsContents);
        }

        CacheSteps.HatchedMonsters(cache, response.hatchResults);

        base.OnSuccess(response);
    }
}
