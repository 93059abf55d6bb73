using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using WallClock = Zuthrane.Engine.WallClock;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>
/// The gacha scene's machine and what its screens share: the views, the view models, the monsters the player
/// already knows, the last draw for the analytics of a draw again, and the draw itself. The server decides what a
/// draw costs and gives; the gem check here only shapes the confirmation.
/// </summary>
public class GachaStateManager : StateManager<GachaStateManager, GachaStateType>
{
    /// <summary>The price object id that means only paid gems count.</summary>
    public static int PAID_GEM_ID = 99;

    public readonly int gachaPlayCountOne = 1;
    public readonly int gachaPlayCountTen = 10;

    private List<GachaResultModel> _gachaResults = [];
    private int _gachaResultPerformanceId;
    private bool _isProcessing;

    public ContextBehaviour? GachaList { get; set; }
    public ContextBehaviour? GachaSelect { get; set; }
    public ContextBehaviour? GachaInfo { get; set; }
    public ContextBehaviour? GachaProvidingRatio { get; set; }
    public ContextBehaviour? GachaProduction { get; set; }
    public ContextBehaviour? GachaResult { get; set; }
    public ContextBehaviour? Hatched { get; set; }

    public GachaListContext? GachaListContext { get; set; }
    public GachaInfoContext? GachaInfoContext { get; set; }
    public GachaProvidingRatioContext? GachaProvidingRatioContext { get; set; }
    public GachaProductionContext? GachaProductionContext { get; set; }
    public GachaResultContext? GachaResultContext { get; set; }
    public HatchedMonsterContext? HatchedMonsterContext { get; set; }

    /// <summary>Monsters the player has in the monster book; the performance and result judge "new" against it.</summary>
    public List<int> NotNewMonsterIds { get; } = [];

    /// <summary>A draw request is under way; a second tap sends nothing.</summary>
    public bool IsProcessing => _isProcessing;

    public IReadOnlyList<GachaResultModel> GachaResults => _gachaResults;

    /// <summary>How many draw requests this scene has sent; a double tap must not raise it twice.</summary>
    public int DrawRequestCount { get; private set; }

    public override void Create()
    {
        Register(GachaStateType.Init, new GachaStateInit(this));
        Register(GachaStateType.List, new GachaStateList(this));
        Register(GachaStateType.Info, new GachaStateInfo(this));
        Register(GachaStateType.ProvidingRatio, new GachaStateProvidingRatio(this));
        Register(GachaStateType.Production, new GachaStateProduction(this));
        Register(GachaStateType.Result, new GachaStateResult(this));
    }

    private static GachaPlayDetailContext? Detail => SystemManager.Instance?.GachaPlayDetailContext;

    private static GachaDataCache Cache => ApiDataCache.Instance.GachaDataCache;

    /// <summary>The first price id of the current gacha, or 0 when it names none.</summary>
    public static int FirstPriceId(GachaModel gacha)
    {
        var first = (gacha.gachaPriceIds ?? "").Split(',')[0].Trim();
        return int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    /// <summary>Fills and opens the draw confirmation for 1 or 10 draws; the callers set the origin first.</summary>
    public void OnProsessGachaPlayDetail(int gachaPlayCount)
    {
        if (Detail is not { } detail)
        {
            Log.Warning("No system manager: the draw confirmation cannot open");
            return;
        }
        var gacha = Cache.Gacha;
        var priceId = FirstPriceId(gacha);
        var expired = !string.IsNullOrEmpty(gacha.endAt) && GachaText.TryParseUtc(gacha.endAt, out var end) && end < WallClock.UtcNow;
        detail.IsExpired.Value = expired;
        if (expired)
        {
            detail.EXPIRED_TITLE.Value = GachaText.Get("GACHA_TEXT41");
            detail.EXPIRED_SENTENCE.Value = GachaText.Format("GACHA_TEXT42", gacha.endAt);
            detail.TO_GACHA_TOP_BUTTON.Value = GachaText.Get("GACHA_TEXT43");
            detail.SelectReturnToGachaTopEvent = OnSelectReturnToGachaTop;
            detail.Open();
            return;
        }

        var price = ApiDataCache.Instance.Master.GachaPrices.FirstOrDefault(p => p.id == priceId);
        var gem = ApiDataCache.Instance.User.User.gem ?? new GemModel();
        if (price is null)
        {
            // Without its price the gacha cannot be confirmed; saying so beats a dialog with made-up numbers.
            Log.Warning("Gacha " + gacha.id + " names price " + priceId + ", which the master data lacks");
            return;
        }
        if (price.gameObjectType == ResourceType.Gem)
        {
            detail.MyGem.Value = price.gameObjectId == PAID_GEM_ID ? gem.paidAndroidGemCount : gem.freeGemCount + gem.paidAndroidGemCount;
        }
        detail.NeedGem.Value = gachaPlayCount * price.gameObjectAmount;
        detail.IsGachaPlayAvailable.Value = detail.MyGem.Value >= detail.NeedGem.Value;
        detail.SelectOneTimeGachaEvent = OnSelectOneTimeGacha;
        detail.SelectTenTimesGachaEvent = OnSelectTenTimesGacha;
        detail.SelectNoEvent = OnSelectNo;
        detail.SelectBillingSystemEvent = OnSelectBillingSystem;
        detail.GACHA_PLAY_CONFIRMATION.Value = GachaText.Format("GACHA_TEXT30", GachaText.Format("GACHA_TEXT29", detail.NeedGem.Value),
            GachaText.Get(gachaPlayCount == gachaPlayCountOne ? "GACHA_TEXT31" : "GACHA_TEXT32"));
        detail.OWN_GEM_TEXT.Value = GachaText.Get("GACHA_TEXT33");
        detail.ONE_TIME_GACHA_BUTTON.Value = GachaText.Get("GACHA_TEXT35");
        detail.TEN_TIMES_GACHA_BUTTON.Value = GachaText.Get("GACHA_TEXT36");
        detail.NO.Value = GachaText.Get("GACHA_TEXT38");
        detail.GachaPlayCount.Value = gachaPlayCount;
        if (detail.IsGachaPlayAvailable.Value)
        {
            detail.IsOneTimeGacha.Value = gachaPlayCount == gachaPlayCountOne;
            detail.AfterGem.Value = detail.MyGem.Value - detail.NeedGem.Value;
        }
        else
        {
            detail.GEM_PURCHASE_CONFIRMATION.Value = GachaText.Format("GACHA_TEXT39", GachaText.Format("GACHA_TEXT29", detail.NeedGem.Value - detail.MyGem.Value));
            detail.SHORTAGE.Value = GachaText.Get("GACHA_TEXT34");
            detail.YES.Value = GachaText.Get("GACHA_TEXT37");
        }

        var enough = detail.IsGachaPlayAvailable.Value ? 1 : 0;
        switch (Cache.GachaFromType)
        {
            case GachaFromType.Info:
                AnalyticsEvents.PlayGacha(gacha.id, gachaPlayCount, enough);
                break;
            case GachaFromType.Result:
                AnalyticsEvents.PlayGachaAgain(gacha.id, gachaPlayCount, enough, _gachaResultPerformanceId, [.. _gachaResults]);
                break;
        }
        detail.Open();
    }

    public void OnSelectOneTimeGacha() => Execute(gachaPlayCountOne);

    public void OnSelectTenTimesGacha() => Execute(gachaPlayCountTen);

    private void Execute(int count)
    {
        if (_isProcessing)
        {
            return;
        }
        _isProcessing = true;
        var gacha = Cache.Gacha;
        var from = Cache.GachaFromType;
        if (from == GachaFromType.Info || from == GachaFromType.Tutorial)
        {
            AnalyticsEvents.ConfirmPlayGacha(gacha.id, count);
        }
        else if (from == GachaFromType.Result)
        {
            AnalyticsEvents.ConfirmPlayGachaAgain(gacha.id, count, _gachaResultPerformanceId, [.. _gachaResults]);
        }
        var tutorial = from == GachaFromType.Tutorial;
        if (!tutorial)
        {
            SystemManager.Instance?.Connecting.Show();
        }
        Detail?.Close();
        var api = new GacheExecuteApi();
        api.Request.gachaId = gacha.id;
        api.Request.gachaPriceId = FirstPriceId(gacha);
        api.Request.executeCount = count;
        DrawRequestCount++;
        Run(api.SendRequest((status, response) => OnExecuted(status, response, count, from)));
    }

    private void OnExecuted(StatusCode status, GacheExecuteResponse response, int count, GachaFromType from)
    {
        var system = SystemManager.Instance;
        system?.Connecting.Hide();
        _isProcessing = false;
        if (status != StatusCode.Success || response.resultContents is null)
        {
            if (from == GachaFromType.Tutorial)
            {
                // The first-steps draw was refused (it was made before): the list takes its place.
                App.SystemServices.FadeIn(0.5f, () => ChangeState(GachaStateType.List, null), true);
                return;
            }
            // The sender has shown why (too few gems on the server's side, a gacha that ended): nothing was drawn, so
            // the screen the player came from is shown again and a new draw can be asked for.
            if (from == GachaFromType.Result)
            {
                GachaResultContext?.Open();
            }
            return;
        }
        CacheResultForAnalyticsEvent(response);
        var consumed = response.consumedGems ?? new ConsumedGemsModel();
        AnalyticsEvents.ExecutedGacha(Cache.Gacha.id, count, consumed.free, consumed.paidAndroid);
        if (from == GachaFromType.Info)
        {
            GachaListContext?.Close();
            GachaInfoContext?.Close();
        }
        Cache.UpdateExecuteCount(count);
        if (system is not null)
        {
            system.Header.Gem = TotalGems();
        }
        if (from == GachaFromType.Tutorial)
        {
            App.SystemServices.FadeIn(0.5f, () => { }, true);
        }
        ChangeState(GachaStateType.Production, response);
    }

    /// <summary>Paid gems of this platform plus free gems; the other platform's paid gems never count here.</summary>
    public static int TotalGems()
    {
        var gem = ApiDataCache.Instance.User.User.gem;
        return gem is null ? 0 : gem.paidAndroidGemCount + gem.freeGemCount;
    }

    public void OnSelectNo()
    {
        if (Cache.GachaFromType == GachaFromType.Result)
        {
            GachaResultContext?.Open();
        }
        Detail?.Close();
    }

    public void OnSelectBillingSystem()
    {
        AnalyticsEvents.OpenGemShop(1);
        SystemManager.Instance?.OnSelectBilling();
    }

    public void OnSelectReturnToGachaTop()
    {
        Detail?.Close();
        ChangeState(GachaStateType.List, null);
    }

    public void CacheResultForAnalyticsEvent(GacheExecuteResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        _gachaResults = [.. response.resultContents ?? []];
        _gachaResultPerformanceId = response.productionId;
    }

    /// <summary>Runs a routine on the global runner, beside what runs there.</summary>
    public static Routine? Run(IEnumerator routine) => GlobalRoutineRunner.Instance?.StartRoutine(routine);
}
