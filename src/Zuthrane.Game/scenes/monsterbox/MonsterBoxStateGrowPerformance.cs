/*
 * Carries out a confirmed growth in a single coroutine, Perform, started by OnEnter. It works on
 * contexts that earlier states left on Owner: the detail context names the target and the grow
 * context holds the chosen materials. The steps depend on their order, since the lists are changed
 * only after the request succeeded and the animation ended. The flags MonsterBoxStateGrow put in
 * the cache then pick the next state.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Sends the growth, plays the materials flying into the monster, takes the consumed monsters out of the lists,
/// reloads the page and hands over to the result that is due. The server decides the outcome.
/// </summary>
public class MonsterBoxStateGrowPerformance : MonsterBoxState
{
    private UserMonsterModel? _userMonster;

    public MonsterBoxStateGrowPerformance(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        _userMonster = argument as UserMonsterModel;
        if (_userMonster is not null)
        {
            GlobalRoutineRunner.Instance?.Run(Perform(_userMonster));
        }
    }

    private IEnumerator Perform(UserMonsterModel userMonster)
    {
        // A separate object is filled before the request, so the exp from before the growth stays
        // at hand for the gain reported below and for the result state.
        var before = new UserMonsterModel();
        before.Update(userMonster);
        var grow = Owner.MonsterGrowContext!;
        var detail = Owner.MonsterDetailContext!;
        var materialIds = grow.GetSelectedUserMonsterIds();
        var api = new MonsterGrowMonsterApi();
        api.Request.targetUserMonsterId = detail.UserMonsterId;
        api.Request.materialUserMonsterIds = materialIds;
        // Doubles as the success mark: it stays null when the growth is refused, while a success
        // without a material list turns it into an empty array and carries on.
        MonsterModel[]? materials = null;
        yield return Send(api, (status, response) =>
        {
            // A refused growth changed nothing; the answer it carries must not be read as an outcome.
            if (!Succeeded(status) || response.userMonster is null)
            {
                return;
            }

            if (SystemManager.Instance is { } system)
            {
                system.Header.Gold = response.gold;
            }

            materials = response.materialMonsterList ?? [];
            var successType = (MonsterGrowSuccessType)response.successType;
            Cache.MonsterBoxDataCache.SetSuccessType(successType);
            // The gain is new exp minus old, so 100 before and 350 after reports 250.
            AnalyticsEvents.FuseMonster(detail.MonsterId, successType.ToString(), response.userMonster.exp - before.exp,
                grow.GetSelectedMonsterIds());
        });
        if (materials is null)
        {
            // Nothing was consumed: back to the choice.
            grow.UsePerformanceFilter = false;
            // The grow state starts only from a list entry, so the selected one is passed rather
            // than the monster.
            Owner.ChangeState(MonsterBoxStateType.Grow, Owner.MonsterBoxListContext?.SelectedContext);
            yield break;
        }

        var show = new MonsterGrowPerformanceContext { AssetName = detail.AssetName ?? "" };
        foreach (var id in grow.GetSelectedMonsterIds())
        {
            // Each id is looked up afresh, so a species listed twice flies in twice, and one
            // missing from the answer is skipped.
            if (materials.FirstOrDefault(m => m.id == id) is { } species)
            {
                show.Materials.Add(new MonsterMaterialContext { AssetName = species.iconAssetName ?? "" });
            }
        }

        Owner.MonsterGrowPerformanceContext = show;
        var done = false;
        // Attached before Play so that the end can't be missed; the loop below waits on this flag
        // alone.
        show.OnEndEvent += () => done = true;
        Owner.MonsterGrowPerformanceMenu?.Bind(show);
        show.OnSkipEvent += show.Skip;
        show.Open();
        show.Play();
        while (!done)
        {
            yield return null;
        }

        show.Close();
        foreach (var id in materialIds)
        {
            // A chosen material may sit on a page that isn't loaded, where FindIndex gives -1; a
            // null list fails the pattern too, and both are passed over.
            if (Owner.UserMonsters?.FindIndex(m => m.id == id) is { } index and >= 0)
            {
                Owner.UserMonsters.RemoveAt(index);
            }

            if (grow.Materials.FirstOrDefault(c => c.UserMonsterId == id) is { } cell)
            {
                grow.Materials.Remove(cell);
            }
        }

        var page = new UserMonsterListApi();
        page.Request.pageNum = Owner.CurrentPageNum;
        page.Request.sortType = (int)Owner.SortType;
        yield return Send(page, (status, response) =>
        {
            if (!Succeeded(status))
            {
                return;
            }

            Owner.ApplyPage(response);
            if (Owner.MonsterBoxListContext is { } list)
            {
                // Page numbers come from the answer, because consuming materials can leave fewer
                // pages than before.
                list.PageNum = response.currentPageNum;
                list.PageMax = response.maxPageNum;
            }
        });

        var boxCache = Cache.MonsterBoxDataCache;
        // Only one result opens from here, in the order limit over, level, skill. With both cached
        // flags set, LimitOverResult wins, and SkillResult is the fallback when neither is.
        var next = boxCache.GetIsExistLimitOverPerformance() ? MonsterBoxStateType.LimitOverResult
            : boxCache.GetIsExistLevelPerformance() ? MonsterBoxStateType.Result
            : MonsterBoxStateType.SkillResult;
        Owner.ChangeState(next, before);
    }
}
