/*
 * Shows the chances of one gacha, split into a normal table and an optional guaranteed one.
 * OnEnter builds a new context, hooks its events, binds it to the view and starts OnProcess, which
 * requests the percentages and opens the screen only after a successful answer. Fill turns each
 * percentage model into rows, and the two select handlers fold and unfold the content tables. The
 * context is shared through Owner, so OnEnter must run before the handlers and OnExit. The
 * FromListToProvidingRatio flag in the gacha cache decides where back leads.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The published chances of one gacha, fetched each time the screen opens; it opens once they arrived.</summary>
public class GachaStateProvidingRatio(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    /// <summary>
    /// Null when the argument of OnEnter is not a GachaContext; the title then stays null and the
    /// request carries gacha id 0. OnSelectBack hands it on to the Info state.
    /// </summary>
    private GachaContext? _context;

    public override void OnEnter(object? argument)
    {
        _context = argument as GachaContext;
        GachaText.HeaderTitle("GACHA_TEXT10");
        var context = new GachaProvidingRatioContext();
        Owner.GachaProvidingRatioContext = context;
        context.SelectBackEvent += OnSelectBack;
        context.SelectGuaranteedEvent += OnSelectGuaranteed;
        context.SelectNotGuaranteedEvent += OnSelectNotGuaranteed;
        context.GACHA_TITLE_TEXT.Value = _context?.Title.Value;
        context.GUARANTEED_BUTTON_TEXT.Value = GachaText.Get("GACHA_TEXT16");
        context.NOT_GUARANTEED_BUTTON_TEXT.Value = GachaText.Get("GACHA_TEXT17");
        context.ABOUT_PROVIDING_RATIO_TITLE_TEXT.Value = GachaText.Get("GACHA_TEXT18");
        context.RARITY_PROVIDING_RATIO_TEXT.Value = GachaText.Get("GACHA_TEXT19");
        context.MONSTER_ITEM_PROVIDING_RATIO_TEXT.Value = GachaText.Get("GACHA_TEXT20");
        context.ABOUT_PROVIDING_RATIO_TEXT.Value = GachaText.Get("GACHA_TEXT21");
        // Keeps the guaranteed button hidden until the response proves that the gacha has such a
        // table.
        context.IsShowGuaranteed.Value = false;
        Owner.GachaProvidingRatio?.Bind(context);
        GachaStateManager.Run(OnProcess(context));
    }

    public IEnumerator OnProcess(GachaProvidingRatioContext context)
    {
        var api = new GachaProvidingRatioApi();
        api.Request.gachaId = _context?.GachaId.Value ?? 0;
        yield return api.SendRequest((status, response) =>
        {
            // On failure nothing is filled and Open is not reached, so the screen stays unopened.
            if (status != StatusCode.Success)
            {
                return;
            }
            Fill(response.gachaPercentages, context.NotGuaranteedRarityContents, context.NotGuaranteedMonsterItemContents);
            // The test is for null, not for emptiness: an empty group list still shows the
            // guaranteed button.
            if (response.guaranteedGachasPercentages?.gachaContentGroupPercentages is not null)
            {
                context.IsShowGuaranteed.Value = true;
                Fill(response.guaranteedGachasPercentages, context.GuaranteedRarityContents, context.GuaranteedMonsterItemContents);
            }
            context.Open();
        });
    }

    /// <summary>
    /// Appends rows in the response's order without clearing the collections, which works because
    /// OnEnter makes a new context each time. A null model or null list adds no rows.
    /// </summary>
    private static void Fill(GachaPercentageModel? percentages, Framework.Binding.Collection<GachaProvidingRatioContentContext> rarities,
        Framework.Binding.Collection<GachaProvidingRatioContentContext> contents)
    {
        foreach (var group in percentages?.gachaContentGroupPercentages ?? [])
        {
            var row = new GachaProvidingRatioContentContext();
            row.LeftText.Value = "     " + group.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.RightText.Value = GachaText.Percent(group.gachaContentGroupPercentage);
            row.IsRarity.Value = true;
            rarities.Add(row);
        }
        var master = ApiDataCache.Instance.Master;
        foreach (var percentage in percentages?.gachaContentPercentages ?? [])
        {
            var row = new GachaProvidingRatioContentContext();
            var content = master.GetGachaContent(percentage.gachaContentId);
            // An item or monster missing from the master data falls through to the last branch,
            // just like an unknown type. That row is still added, with its percentage but no name.
            if (content?.gameObjectType == (int)ResourceType.Item && master.GetItem(content.gameObjectId) is { } item)
            {
                // An amount of 3 appends " x3" to the name, an amount of 1 appends nothing.
                row.LeftText.Value = GachaText.ByLanguage(item.nameJP, item.nameEN)
                    + (content.gameObjectAmount != 1 ? " x" + content.gameObjectAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
            }
            else if (content?.gameObjectType == (int)ResourceType.Monster && master.GetMonster(content.gameObjectId) is { } monster)
            {
                row.LeftText.Value = App.Text.TextStringManager.Instance.GetText(monster.nameTag ?? "");
            }
            else
            {
                Log.Error("gachaContent is not monster or item.");
            }
            row.RightText.Value = GachaText.Percent(percentage.gachaContentPercentage);
            contents.Add(row);
        }
    }

    public void OnSelectGuaranteed()
    {
        var context = Owner.GachaProvidingRatioContext!;
        context.IsGuaranteedOpen.Value = !context.IsGuaranteedOpen.Value;
    }

    public void OnSelectNotGuaranteed()
    {
        var context = Owner.GachaProvidingRatioContext!;
        context.IsNotGuaranteedOpen.Value = !context.IsNotGuaranteedOpen.Value;
    }

    public void OnSelectBack()
    {
        var cache = ApiDataCache.Instance.GachaDataCache;
        // Read before the state changes, because OnExit resets this flag.
        if (cache.FromListToProvidingRatio)
        {
            Owner.ChangeState(GachaStateType.List, null);
            return;
        }
        GachaText.HeaderTitle("GACHA_TITLE");
        cache.UpdateGachaFromType(GachaFromType.ProvidingRatio);
        Owner.ChangeState(GachaStateType.Info, _context);
    }

    public override void OnExit()
    {
        // Cleared on leaving, so that a later visit from Info does not return to the list.
        ApiDataCache.Instance.GachaDataCache.UpdateFromListToProvidingRatio(false);
        GachaText.HeaderTitle("GACHA_TITLE");
        Owner.GachaProvidingRatioContext?.Close();
        Owner.GachaProvidingRatio?.Unbind();
    }
}
