/*
 * Fetches the running gachas and offers them as banners that lead to the detail or ratio state.
 * Each entry makes a new GachaListContext, binds it and lets OnProcess fill and open it. The
 * context is also kept on the manager, where OnExit finds it to close it, as does the manager
 * after a draw from the detail screen. The banner handlers record the origin in GachaDataCache
 * before changing state, because the next state reads it on entry.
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

/// <summary>The list of gachas on now, as banners sorted by priority; every entry fetches the list again.</summary>
public class GachaStateList(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.Gacha, 1f, 0f);
        GachaText.HeaderTitle("GACHA_TITLE");
        SystemManager.Instance?.Header.Open();
        // The context goes to OnProcess as an argument as well, so an answer fills the list it was
        // requested for even if the manager holds a newer one.
        var context = new GachaListContext();
        Owner.GachaListContext = context;
        context.GACHA_TEXT1.Value = GachaText.Get("GACHA_TEXT1");
        Owner.GachaList?.Bind(context);
        GachaStateManager.Run(OnProcess(context));
    }

    public IEnumerator OnProcess(GachaListContext context)
    {
        var api = new GachaListApi();
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                // The sender has shown the error; an empty list still lets the player go back.
                return;
            }
            var gachas = (response.activeGachas ?? []).Where(g => g is not null).ToList();
            // Highest priority first: for a = 5 and b = 3 the result is -2, which puts a ahead.
            // List.Sort is not stable, so equal priorities have no guaranteed order.
            gachas.Sort((a, b) => b.priority - a.priority);
            foreach (var gacha in gachas)
            {
                var banner = new GachaContext();
                banner.GachaId.Value = gacha.id;
                banner.Title.Value = GachaText.ByLanguage(gacha.nameJP, gacha.nameEN);
                banner.BannerAssetName.Value = gacha.bannerAssetName;
                // A gacha without an end time gets no end text; the flag tells the two cases
                // apart.
                banner.IsExistEndAt.Value = !string.IsNullOrEmpty(gacha.endAt);
                if (banner.IsExistEndAt.Value)
                {
                    banner.END_AT_TEXT.Value = GachaText.Format("GACHA_TEXT9", GachaText.ServerTime(gacha.endAt));
                }
                banner.SelectGachaProvisionRatioEvent += OnSelectGachaProvidingRatio;
                banner.SelectGachaInfoEvent += OnSelectGachaInfo;
                banner.PROVISION_RATIO.Value = GachaText.Get("GACHA_TEXT10");
                banner.DETAIL.Value = GachaText.Get("GACHA_TEXT11");
                context.Gachas.Add(banner);
            }
        });
        // A return inside the callback leaves only the callback, so these lines run after a failed
        // request too, and the back button works on the empty list.
        context.SelectBackEvent += OnSelectBack;
        context.SelectPresentListEvent += OnSelectPresentList;
        context.Open();
    }

    public override void OnExit()
    {
        Owner.GachaListContext?.Close();
        Owner.GachaList?.Unbind();
    }

    /// <summary>
    /// Origin Top makes GachaStateInfo drop its kept screen and build one for this banner, so it
    /// has to be set before ChangeState.
    /// </summary>
    public void OnSelectGachaInfo(GachaContext context)
    {
        AnalyticsEvents.SelectGacha(context.GachaId.Value);
        ApiDataCache.Instance.GachaDataCache.UpdateGachaFromType(GachaFromType.Top);
        Owner.ChangeState(GachaStateType.Info, context);
    }

    /// <summary>
    /// The flag records that the ratios were opened from the list rather than from the detail
    /// screen.
    /// </summary>
    public void OnSelectGachaProvidingRatio(GachaContext context)
    {
        AnalyticsEvents.OpenProvidingRatio(context.GachaId.Value, 0);
        ApiDataCache.Instance.GachaDataCache.UpdateFromListToProvidingRatio(true);
        Owner.ChangeState(GachaStateType.ProvidingRatio, context);
    }

    public void OnSelectPresentList()
    {
        AnalyticsEvents.OpenPresentBox(1);
        SystemManager.Instance?.OnSelectPresentList();
    }

    /// <summary>
    /// The main menu is loaded from the fade's callback instead of directly after starting the
    /// fade.
    /// </summary>
    public void OnSelectBack() =>
        SystemServices.FadeOut(0.5f, true, () => SystemManager.Instance?.SceneLoader?.LoadScene(SceneLoader.SceneType.MainMenu, null, true));
}
