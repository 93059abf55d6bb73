/*
 * Shows one gacha's detail screen and turns its buttons into state changes, legal pages or draws.
 * OnEnter takes the GachaContext handed to ChangeState and starts OnProcess, which opens the
 * screen from master data first and then adds the banner and pick-ups from the server's answer.
 * The view model lives on the manager and outlasts OnExit, so a later entry can open it again;
 * _isOpend decides whether that is allowed. Entry turns a pick-up into its view model. Draws are
 * left to the manager, which needs the origin recorded in GachaDataCache beforehand.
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

/// <summary>
/// One gacha in detail with its pick-ups and the two draw buttons. Built afresh when entered from the list; on the
/// way back from the ratios the screen is kept and its pick-ups are refreshed in place.
/// </summary>
public class GachaStateInfo(GachaStateManager owner) : StateBase<GachaStateManager>(owner)
{
    /// <summary>
    /// The gacha this entry is about; kept so that OnSelectProvidingRatio can pass the same object
    /// on to the ratio state.
    /// </summary>
    private GachaContext? _context;
    /// <summary>
    /// True once OnProcess has filled and opened a screen. It survives OnExit, because the state
    /// object is registered once and reused, and only an entry with origin Top clears it.
    /// </summary>
    private bool _isOpend;

    /// <summary>
    /// An argument that is not a GachaContext leaves _context null, and the later code then works
    /// with gacha id 0.
    /// </summary>
    public override void OnEnter(object? argument)
    {
        _context = argument as GachaContext;
        if (ApiDataCache.Instance.GachaDataCache.GachaFromType == GachaFromType.Top)
        {
            // Origin Top is what the list records before it comes here, so a kept screen may
            // belong to another gacha and must not be reused.
            _isOpend = false;
        }
        GachaStateManager.Run(OnProcess());
    }

    public override void OnExit()
    {
        // Closes and unbinds but leaves GachaInfoContext on the manager; clearing it here would
        // make every return build the screen anew.
        Owner.GachaInfoContext?.Close();
        Owner.GachaInfo?.Unbind();
    }

    /// <summary>
    /// Builds or reopens the screen, then waits for the detail answer. The screen is opened before
    /// the request is sent, so the texts from master data are visible while the pick-ups are still
    /// on their way.
    /// </summary>
    public IEnumerator OnProcess()
    {
        var gachaId = _context?.GachaId.Value ?? 0;
        // A gacha that master data lacks gets a blank model carrying only the id, so the request
        // below can still ask the server about it.
        var gacha = ApiDataCache.Instance.Master.GetGacha(gachaId) ?? new GachaModel { id = gachaId };
        GachaInfoContext context;
        // Both halves are needed: the flag says that the kept screen may be reused, the null check
        // that there is one. The value is taken once, before _isOpend changes below, because the
        // callback uses it too.
        var refresh = _isOpend && Owner.GachaInfoContext is not null;
        if (refresh)
        {
            context = Owner.GachaInfoContext!;
            Owner.GachaInfo?.Bind(context);
            context.Open();
        }
        else
        {
            GachaText.HeaderTitle("GACHA_TEXT28");
            context = new GachaInfoContext();
            Owner.GachaInfoContext = context;
            context.TITLE_TEXT.Value = GachaText.ByLanguage(gacha.nameJP, gacha.nameEN);
            context.DESCRIPTION_TEXT.Value = GachaText.ByLanguage(gacha.descriptionJP, gacha.descriptionEN);
            context.PERIOD_TITLE_TEXT.Value = GachaText.Get("GACHA_TEXT23");
            context.PERIOD_TEXT.Value = GachaText.ServerTime(gacha.startAt) + " ~ " + GachaText.ServerTime(gacha.endAt);
            context.PICKUP_TEXT.Value = GachaText.Get("GACHA_TEXT24");
            context.PROVIDING_RATIO_TEXT.Value = GachaText.Get("GACHA_TEXT10");
            context.FUND_SETTLEMENT_ACT_TEXT.Value = GachaText.Get("GACHA_TEXT12");
            context.SPECIFIED_COMMERCIAL_TRANSACTIONS_TEXT.Value = GachaText.Get("GACHA_TEXT13");
            context.CAUTION_TITLE_TEXT.Value = GachaText.Get("GACHA_TEXT26");
            context.CAUTION_TEXT.Value = GachaText.Get("GACHA_TEXT27");
            context.ONE_TIME_TEXT.Value = GachaText.Get("GACHA_TEXT14");
            context.TEN_TIMES_TEXT.Value = GachaText.Get("GACHA_TEXT15");
            context.TOOLTIP_TEXT.Value = GachaText.Get("GACHA_TEXT51");
            // The buttons depend on the gacha's type, which does not change for a kept screen, so
            // this runs only for a new context.
            setActivateGachaButton(context, gacha.gachaType);
            Owner.GachaInfo?.Bind(context);
            context.Open();
            _isOpend = true;
        }

        var api = new GachaDetailApi();
        api.Request.gachaId = gacha.id;
        // The callback works on the local context and refresh of this run, not on whatever the
        // manager holds when the answer arrives.
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }
            context.BannerAssetName.Value = response.gacha?.bannerAssetName;
            // Counts only the entries that could be built, so a skipped pick-up leaves no gap:
            // with three pick-ups of which the second is unknown, the first and third land at 0
            // and 1.
            var index = 0;
            foreach (var pickUp in response.pickUpGachaContents ?? [])
            {
                var entry = Entry(gacha.id, pickUp, response);
                if (entry is null)
                {
                    continue;
                }
                // On a refresh the entries already shown are replaced by position, and pick-ups
                // beyond the old count are appended. With two shown and three answered, 0 and 1
                // are set and the third is added.
                if (refresh && index < context.PickUpContents.Count)
                {
                    context.PickUpContents.SetItem(index, entry);
                }
                else
                {
                    context.PickUpContents.Add(entry);
                }
                index++;
            }
            // A kept context still has its handlers from the first run; subscribing again would
            // make one tap call each of them twice.
            if (!refresh)
            {
                context.SelectBackEvent += OnSelectBack;
                context.SelectProvidingRatio += OnSelectProvidingRatio;
                context.SelectFundSettlementActEvent += OnSelectFundSettlementAct;
                context.SelectSpecifiedCommercialTransactionsEvent += OnSelectSpecifiedCommercialTransactions;
                context.SelectOneTimeGachaEvent += OnSelectOneTimeOnGachaInfo;
                context.SelectTenTimesGachaEvent += OnSelectTenTimesOnGachaInfo;
            }
        });
    }

    /// <summary>
    /// Sets all three flags before narrowing them, so the result depends only on the type and not
    /// on earlier values. ONLY_TENTIME, for example, ends with the single draw and the tips hidden
    /// and the ten draw shown; any type other than the two handled here shows everything.
    /// </summary>
    public static void setActivateGachaButton(GachaInfoContext context, GachaType type)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.IsShowOneTimeGacha.Value = true;
        context.IsShowTenTimeGacha.Value = true;
        context.IsShowTips.Value = true;
        if (type == GachaType.ONLY_TENTIME)
        {
            context.IsShowOneTimeGacha.Value = false;
            context.IsShowTips.Value = false;
        }
        else if (type == GachaType.ONLY_ONETIME)
        {
            context.IsShowTenTimeGacha.Value = false;
            context.IsShowTips.Value = false;
        }
    }

    /// <summary>
    /// Builds the view model for a monster or an item pick-up from master data, with a monster's
    /// ability values taken from the response. Returns null for any other type or an id that master
    /// data lacks, and the caller leaves that pick-up out. It also records the id as picked up in
    /// GachaDataCache, so it does more than convert.
    /// </summary>
    private static PickUpContentContext? Entry(int gachaId, PickUpGachaContentModel pickUp, GachaDetailResponse response)
    {
        var master = ApiDataCache.Instance.Master;
        var cache = ApiDataCache.Instance.GachaDataCache;
        var texts = App.Text.TextStringManager.Instance;
        if (pickUp.gameObjectType == (int)ResourceType.Monster)
        {
            var monster = master.GetMonster(pickUp.gameObjectId);
            if (monster is null)
            {
                return null;
            }
            var entry = new PickUpContentContext();
            entry.ContentType.Value = PickUpContentType.Monster;
            entry.IsAbility.Value = true;
            cache.UpdatePickedUpMonsterIds(monster.id);
            entry.IsActive.Value = true;
            entry.MonsterAssetName.Value = monster.iconAssetName;
            entry.ElementType.Value = (ElementType)monster.elementType;
            entry.IsToken.Value = monster.isToken;
            entry.Rarity.Value = monster.rarity;
            entry.MontserName.Value = texts.GetText(monster.nameTag ?? "");
            // The level shown is the highest one for the monster's rarity, or 0 when there is no
            // growth entry for it.
            entry.Level.Value = master.GetMonsterGrowInfo(monster.rarity)?.maxLevel ?? 0;
            // The response lists abilities apart from the pick-ups, so they are matched by monster
            // id; without a match the ability values stay as the new context has them.
            if ((response.monsterStatusRarities ?? []).FirstOrDefault(s => s?.monsterId == monster.id) is { } status)
            {
                entry.HpAbility.Value = status.hp;
                entry.AttackAbility.Value = status.attack;
                entry.DefenseAbility.Value = status.defense;
                entry.MagicAttackAbility.Value = status.magicAttack;
                entry.MagicDefenseAbility.Value = status.magicDefense;
                entry.SpeedAbility.Value = status.speed;
            }
            // The skill fields and HasSkill are set together, so a monster whose skill is not
            // found never claims to have one.
            if (master.GetSkill(monster.activeSkillId1) is { } active)
            {
                entry.ActiveSkill_1_Name.Value = texts.GetText(active.nameTag ?? "");
                entry.ActiveSkill_1_Detail.Value = texts.GetText(active.descriptionTag ?? "");
                entry.ActiveSkill_1_AssetName.Value = active.iconAssetName;
                entry.ActiveSkill_1_Type.Value = active.type;
                entry.ActiveSkill_1_CastTime.Value = active.castTime;
                entry.MaxSkillLevel.Value = master.GetMaxSkillLevel(monster.skillLevelGroupId);
                // A kind without skill levels shows an empty gauge rather than a division by zero.
                entry.SkillLevelRate.Value = entry.MaxSkillLevel.Value > 0 ? 1f / entry.MaxSkillLevel.Value : 0f;
                entry.HasSkill.Value = true;
            }
            if (master.GetSkill(monster.passiveSkillId) is { } passive)
            {
                entry.PassiveSkillName.Value = texts.GetText(passive.nameTag ?? "");
                entry.PassiveSkillDetail.Value = texts.GetText(passive.descriptionTag ?? "");
                entry.PassiveSkillAssetName.Value = passive.iconAssetName;
                entry.PassiveSkillType.Value = passive.type;
                entry.PassiveSkillCastTime.Value = passive.castTime;
                entry.HasPassiveSkill.Value = true;
            }
            // Left shows the abilities and right the other side, both through IsAbility; the
            // handlers capture this entry, so each pick-up flips on its own.
            entry.SelectLeft = () =>
            {
                AnalyticsEvents.ChangePickupItemDesc(gachaId, pickUp.id);
                entry.IsAbility.Value = true;
            };
            entry.SelectRight = () =>
            {
                AnalyticsEvents.ChangePickupItemDesc(gachaId, pickUp.id);
                entry.IsAbility.Value = false;
            };
            return entry;
        }
        if (pickUp.gameObjectType == (int)ResourceType.Item && master.GetItem(pickUp.gameObjectId) is { } item)
        {
            var entry = new PickUpContentContext();
            entry.ContentType.Value = PickUpContentType.Item;
            entry.IsActive.Value = true;
            cache.UpdatePickedUpItemIds(item.id);
            entry.ItemName.Value = GachaText.ByLanguage(item.nameJP, item.nameEN);
            entry.ItemDescription.Value = GachaText.ByLanguage(item.descriptionJP, item.descriptionEN);
            entry.ItemAssetName.Value = item.iconAssetName;
            entry.IsInGachaInfo.Value = true;
            entry.Rarity.Value = item.rarity;
            entry.Amount.Value = pickUp.gameObjectAmount;
            // Exactly one piece is flagged apart from other amounts: 1 gives true, 0 or 5 gives
            // false.
            entry.IsOne.Value = pickUp.gameObjectAmount == 1;
            return entry;
        }
        return null;
    }

    public void OnSelectBack()
    {
        GachaText.HeaderTitle("GACHA_TITLE");
        Owner.ChangeState(GachaStateType.List, null);
    }

    /// <summary>
    /// The second analytics argument is 1 from this screen, while the list passes 0 for the same
    /// event.
    /// </summary>
    public void OnSelectProvidingRatio()
    {
        AnalyticsEvents.OpenProvidingRatio(_context?.GachaId.Value ?? 0, 1);
        Owner.ChangeState(GachaStateType.ProvidingRatio, _context);
    }

    public void OnSelectFundSettlementAct()
    {
        AnalyticsEvents.OpenLegalInfo(0, 0);
        SystemManager.Instance?.OnSelectFundSettlementAct();
    }

    public void OnSelectSpecifiedCommercialTransactions()
    {
        AnalyticsEvents.OpenLegalInfo(1, 0);
        SystemManager.Instance?.OnSelectSpecifiedCommercialTransactions();
    }

    /// <summary>
    /// The origin must be set before the call: the manager reads it to choose the analytics event
    /// and, once the draw succeeds, to close the list and this screen.
    /// </summary>
    public void OnSelectOneTimeOnGachaInfo()
    {
        ApiDataCache.Instance.GachaDataCache.UpdateGachaFromType(GachaFromType.Info);
        Owner.OnProsessGachaPlayDetail(Owner.gachaPlayCountOne);
    }

    /// <summary>
    /// Same order as for the single draw; only the count of 10 differs.
    /// </summary>
    public void OnSelectTenTimesOnGachaInfo()
    {
        ApiDataCache.Instance.GachaDataCache.UpdateGachaFromType(GachaFromType.Info);
        Owner.OnProsessGachaPlayDetail(Owner.gachaPlayCountTen);
    }
}
