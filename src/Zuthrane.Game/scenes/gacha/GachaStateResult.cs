/*
 * Shows what a draw gave, using the GacheExecuteResponse passed to OnEnter. OnEnter turns each
 * result into a cell, marks it with the picked-up ids in the gacha cache and
 * Owner.NotNewMonsterIds, then adds the drawn monsters to that list and opens the context. The
 * draw-again handlers go through Again, which hands the count to Owner, while back changes to the
 * List state. OnExit undoes OnEnter: it unhooks the events, closes and unbinds the context, and
 * opens the header again.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>Everything a draw gave, new and picked-up contents marked, with draw again and back to the list.</summary>
public class GachaStateResult(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    private GacheExecuteResponse? _response;

    public override void OnEnter(object? argument)
    {
        SoundManager.Instance?.PlaySE(SEType.GachaResult, 0f);
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.Gacha, 0.5f, 2f);
        _response = argument as GacheExecuteResponse;
        SystemManager.Instance?.CloseHeader();
        var context = new GachaResultContext();
        Owner.GachaResultContext = context;
        context.GACHA_TEXT14.Value = GachaText.Get("GACHA_TEXT14");
        context.GACHA_TEXT15.Value = GachaText.Get("GACHA_TEXT15");
        context.GACHA_TEXT22.Value = GachaText.Get("GACHA_TEXT22");
        Owner.GachaResult?.Bind(context);
        var cache = ApiDataCache.Instance.GachaDataCache;
        // Compares the count of the draw just made, as kept in the cache, with the owner's
        // single-draw count.
        context.IsOneTimeGacha.Value = cache.ExecuteCount == Owner.gachaPlayCountOne;
        // A gacha limited to one kind of draw offers no retry, so both draw-again buttons
        // disappear together.
        context.IsShowRetry.Value = cache.Gacha.gachaType is not (GachaType.ONLY_ONETIME or GachaType.ONLY_TENTIME);
        var master = ApiDataCache.Instance.Master;
        // A missing response gives an empty array, so the screen still opens, only without cells.
        var results = _response?.resultContents ?? [];
        for (var i = 0; i < results.Length; i++)
        {
            // Puts a blank cell before the tenth result. In the view's four-column grid the third
            // row then reads ninth result, blank, tenth result. The index counts results, not
            // cells, so an entry skipped below does not move this test.
            if (i == 9)
            {
                context.ResultContents.Add(new ResultContentContext { IsEmpty = { Value = true } });
            }
            var content = results[i]?.gachaContent;
            if (content?.gameObjectType == (int)ResourceType.Monster && master.GetMonster(content.gameObjectId) is { } monster)
            {
                var cell = new ResultContentContext();
                cell.ResultContentType.Value = ResultContentType.Monster;
                cell.IsPickedUp.Value = cache.PickedUpMonsterIds.Contains(content.gameObjectId);
                cell.MonsterAssetName.Value = monster.iconAssetName;
                cell.Rarity.Value = monster.rarity;
                // Read before the second loop adds this draw's ids, so two copies of the same new
                // monster in one draw are both marked new.
                cell.IsNew.Value = !Owner.NotNewMonsterIds.Contains(monster.id);
                context.ResultContents.Add(cell);
            }
            else if (content?.gameObjectType == (int)ResourceType.Item && master.GetItem(content.gameObjectId) is { } item)
            {
                var cell = new ResultContentContext();
                cell.ResultContentType.Value = ResultContentType.Item;
                cell.IsItem.Value = true;
                cell.IsPickedUp.Value = cache.PickedUpItemIds.Contains(content.gameObjectId);
                cell.ItemAssetName.Value = item.iconAssetName;
                cell.Rarity.Value = item.rarity;
                cell.Amount.Value = content.gameObjectAmount;
                cell.IsOne.Value = content.gameObjectAmount == 1;
                context.ResultContents.Add(cell);
            }
        }
        Log.Info("review rainbow " + _response?.productionId);
        // A null response compares as false here, so no review call follows.
        if (_response?.productionId == 3)
        {
            App.Services.Review.StoreReviewManager.Review(3, false);
        }
        // Must stay a separate pass after the cells are built; adding ids in the first loop would
        // take the new mark from a second copy. The Contains test keeps each id from being added
        // twice.
        foreach (var result in results)
        {
            if (result?.gachaContent is { gameObjectType: (int)ResourceType.Monster } drawn && master.GetMonster(drawn.gameObjectId) is { } kind
                && !Owner.NotNewMonsterIds.Contains(kind.id))
            {
                Owner.NotNewMonsterIds.Add(kind.id);
            }
        }
        if (GachaStateInit.IsTutorialGachaStep && SystemManager.Instance?.InteractiveTutorialController is { } tutorial)
        {
            // The next tutorial step is shown over the result.
            tutorial.Next();
            tutorial.Open();
        }
        context.SelectOneTimeGachaEvent += OnSelectOneTimeGacha;
        context.SelectTenTimesGachaEvent += OnSelectTenTimesGacha;
        context.SelectBackEvent += OnSelectBack;
        context.Open();
    }

    public override void OnExit()
    {
        // Owner may hold no context here, in which case only the unbinding and the header remain
        // to be done.
        if (Owner.GachaResultContext is { } context)
        {
            context.SelectOneTimeGachaEvent -= OnSelectOneTimeGacha;
            context.SelectTenTimesGachaEvent -= OnSelectTenTimesGacha;
            context.SelectBackEvent -= OnSelectBack;
            context.Close();
        }
        Owner.GachaResult?.Unbind();
        SystemManager.Instance?.Header.Open();
    }

    public void OnSelectOneTimeGacha() => Again(Owner.gachaPlayCountOne);

    public void OnSelectTenTimesGacha() => Again(Owner.gachaPlayCountTen);

    /// <summary>
    /// Records Result as the place the draw came from before Owner starts it, so the order matters
    /// to whatever reads the cache during the draw. Owner takes over the flow from here, and no
    /// state change is made in this class.
    /// </summary>
    private void Again(int count)
    {
        ApiDataCache.Instance.GachaDataCache.UpdateGachaFromType(GachaFromType.Result);
        Owner.GachaResultContext?.Close();
        Owner.OnProsessGachaPlayDetail(count);
    }

    public void OnSelectBack()
    {
        Log.Info("OnSelectBack");
        // OnExit closes the same context as well, so Close has to bear a second call.
        Owner.GachaResultContext?.Close();
        Owner.ChangeState(GachaStateType.List, null);
    }
}
