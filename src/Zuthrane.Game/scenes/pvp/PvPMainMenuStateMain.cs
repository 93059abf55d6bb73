/*
 * Runs the lobby after Init. OnEnter assigns the button handlers and starts Load, which asks the
 * server for seasons and rewards and hands the answer to Fill; OnUpdate meanwhile derives the
 * energy gauges from the cached records. The ranking and reward overlays, the item box and the
 * dialogs are opened from here too, with their requests run as routines on GlobalRoutineRunner.
 * The season id that ShowEnergy stores in the PvP cache ties these together: the ranking requests
 * and UseItem send it as their target.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Battle.Calculators;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Loads the lobby from the server, answers its buttons and derives each season's energy every frame from the
/// moment it is full again: the energy is never counted down on the device.
/// </summary>
public class PvPMainMenuStateMain(PvPMainMenuStateManager owner) : StateBase<PvPMainMenuStateManager>(owner)
{
    /// <summary>
    /// Init stores the view model on the owner before it changes to this state; the null-forgiving
    /// read relies on that order.
    /// </summary>
    private PvPMainMenuContext Lobby => Owner.PvPMainMenuContext!;

    private PvPMainMenuRankingContext RankingView => Owner.PvPMainMenuRankingContext!;

    /// <summary>
    /// Becomes true once the show-top request has ended, even when it failed. Until then OpenParty
    /// ignores its callers.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public override void OnEnter(object? argument)
    {
        var lobby = Lobby;
        lobby.SelectRankingEvent = OnSelectRanking;
        lobby.SelectRewardInfoEvent = OnSelectRewardInfo;
        // Season rewards come by themselves once a season has ended: the button only says so.
        lobby.SelectRewardEvent = NotAvailable;
        lobby.SelectHomeEvent = () => Leave(SceneType.MainMenu, null);
        lobby.SelectFormationEvent = () => Leave(SceneType.Formation, SceneType.PvPMainMenu);
        lobby.SelectFreeBattle = () => OpenParty(toMatching: true);
        lobby.SelectPartyEvent = () => OpenParty(toMatching: false);
        lobby.SelectBeginnerEvent = () => SystemManager.Instance?.OpenPagedTutorial(TutorialPages.PvP);
        lobby.SelectFreeBattleEmptyEnergy = OnSelectFreeBattleEmptyEnergy;
        lobby.SelectDictionaryEvent = () => Leave(SceneType.Dictionary, SceneType.PvPMainMenu);
        lobby.SelectMissionEvent = () => Leave(SceneType.Mission, SceneType.PvPMainMenu);
        lobby.SelectNotificationEvent = () => Leave(SceneType.Notification, SceneType.PvPMainMenu);
        lobby.SelectDisableButtonEvent = OnSelectDisableButton;
        // How an event battle is entered is not settled: the lobby shows an event season's energy, and its button does nothing.
        lobby.SelectEventBattle = null;
        GlobalRoutineRunner.Instance?.StartRoutine(Load());
    }

    /// <summary>
    /// The view model stays on the owner after this state is left, so the handlers are taken off it
    /// here; otherwise a late press could still reach this state. A handler added in OnEnter needs
    /// its counterpart here.
    /// </summary>
    public override void OnExit()
    {
        var lobby = Lobby;
        lobby.SelectRankingEvent = lobby.SelectRewardInfoEvent = lobby.SelectRewardEvent = lobby.SelectHomeEvent = null;
        lobby.SelectFormationEvent = lobby.SelectFreeBattle = lobby.SelectPartyEvent = lobby.SelectFreeBattleEmptyEnergy = lobby.SelectBeginnerEvent = null;
        lobby.SelectDictionaryEvent = lobby.SelectMissionEvent = lobby.SelectNotificationEvent = null;
        lobby.SelectDisableButtonEvent = null;
    }

    public override void OnUpdate() => UpdateEnergyRecoveryAt();

    /// <summary>
    /// Goes on after the request whether or not it succeeded: a failure leaves the lobby with the
    /// values it had, but still sets IsLoaded and still reopens the party selection when that was
    /// asked for.
    /// </summary>
    private IEnumerator Load()
    {
        var api = new PvpBattleShowTopApi();
        yield return api.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success)
            {
                Fill(response);
            }
        });
        IsLoaded = true;
        if (Owner.ReopenPartySelect)
        {
            // Cleared first so that the selection reopens once. IsLoaded has to be true by now, or
            // OpenParty would return without adding the scene.
            Owner.ReopenPartySelect = false;
            // The cached flag brings the selection back in the mode it last had; OpenParty then
            // stores the same value again.
            OpenParty(toMatching: ApiDataCache.Instance.PvpDataCache.GetIsToPvpMatching());
        }
    }

    /// <summary>
    /// Copies the answer into the lobby and reward view models. Seasons that are neither FREE nor
    /// EVENT are skipped. Each season with a cached record overwrites the rate of the one before: a
    /// free season at 1200 followed by an event season at 1350 leaves 1350 on the lobby.
    /// </summary>
    private void Fill(PvpBattleShowTopResponse response)
    {
        var lobby = Lobby;
        var cache = ApiDataCache.Instance.PvpDataCache;
        var ja = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja;
        foreach (var season in response.activePvpBattleSeasons ?? [])
        {
            var kind = (PvPBattleSeasonType)season.type;
            if (kind is not (PvPBattleSeasonType.FREE or PvPBattleSeasonType.EVENT))
            {
                continue;
            }

            if (kind == PvPBattleSeasonType.FREE)
            {
                lobby.IsActivateFreeBattle.Value = true;
                // A free season supplies the banner only while none is set, but an event season
                // sets it regardless, so the event's banner wins whichever of the two is listed
                // first.
                if (string.IsNullOrEmpty(lobby.BannerAssetPath.Value))
                {
                    SetBanner(season, ja);
                }
            }
            else
            {
                lobby.IsActivateEventBattle.Value = true;
                SetBanner(season, ja);
            }

            ShowEnergy(season, kind, response.userPvpBattleSeasons ?? []);
            // Rate and color come from the cache's record, whereas ShowEnergy reads the records of
            // the answer. Without a cached record the earlier values stay.
            if (cache.GetUserPvpBattleSeasonBySeasonId(season.id) is { } record)
            {
                lobby.PLAYER_RATE_TEXT.Value = record.rate.ToString(CultureInfo.InvariantCulture);
                cache.SetPlayerRate(record.rate);
                cache.SetPlayerCrownColor(record.color);
            }
        }

        // Read back from the cache after the loop, so that a color kept from before is still shown
        // when no season had a record.
        lobby.CrownColor.Value = cache.GetPlayerCrownColor();
        var reward = Owner.PvPMainMenuRewardInfoContext!;
        reward.CrownColor.Value = cache.GetPlayerCrownColor();
        // Emptied first so that a second fill does not list the rewards twice.
        reward.Rewards.Clear();
        foreach (var item in response.rewardItemList ?? [])
        {
            reward.Rewards.Add(RewardRow(item));
        }

        reward.HasRewards.Value = reward.Rewards.Count > 0;
    }

    /// <summary>
    /// Adds the language to the season's base name: "spring" becomes "spring_jp" for Japanese and
    /// "spring_en" for any other language. The suffix also keeps the path from being empty, which
    /// is what Fill tests to see whether a banner is set. A missing season name becomes an empty
    /// text.
    /// </summary>
    private void SetBanner(ActivePvpBattleSeasonModel season, bool ja)
    {
        Lobby.BannerAssetPath.Value = season.bannerAssetName + (ja ? "_jp" : "_en");
        Lobby.SeasonName.Value = (ja ? season.nameJP : season.nameEN) ?? "";
    }

    /// <summary>
    /// Gives the gauges their first values from the answer's records for this season; with no such
    /// record nothing changes. It only raises the not-full and empty flags, and
    /// UpdateEnergyRecoveryAt lowers them again as the energy comes back.
    /// </summary>
    private void ShowEnergy(ActivePvpBattleSeasonModel season, PvPBattleSeasonType kind, UserPvpBattleSeasonModel[] records)
    {
        foreach (var record in records.Where(r => r.pvpBattleSeasonId == season.id))
        {
            var free = kind == PvPBattleSeasonType.FREE;
            if (free)
            {
                // The stored number is the season's id, not that of the user's record. Event
                // seasons do not store theirs, so rankings and energy items refer to the free
                // season.
                ApiDataCache.Instance.PvpDataCache.SetMatchingUserPvpBattleSeasonId(season.id);
                Lobby.FreeBattleMaxEnergy.Value = record.maxEnergy;
            }

            (free ? Lobby.FreeBattleEnergyGauge : Lobby.EventBattleEnergyGauge).Value = record.currentEnergy;
            // The recovery time needs a readable full-at moment; without one neither the flag nor
            // the time is touched.
            if (record.currentEnergy != record.maxEnergy && ParseUtc(record.endRecoveryEnergyAt) is { } full)
            {
                (free ? Lobby.IsNotfullFreeBattleEnergy : Lobby.IsNotFullEventBattleEnergy).Value = true;
                (free ? Lobby.FREE_BATTLE_RECOVERY_AT : Lobby.EVENT_BATTLE_RECOVERY_AT).Value =
                    StaminaCalculator.CalculateFullRecoveryTime(full, season.requiredSecondsForRecoveryEnergy, record.currentEnergy, record.maxEnergy);
            }

            // Exactly 0 raises the empty flag and its text; any other value blanks the gauge text
            // that Init had set.
            if (record.currentEnergy == 0)
            {
                (free ? Lobby.IsFreeEnergyEmpty : Lobby.IsEventEnergyEmpty).Value = true;
                (free ? Lobby.FREE_GAUGE_TEXT : Lobby.EVENT_GAUGE_TEXT).Value = Text("PVP_MAINMENU_TEXT8");
            }
            else
            {
                (free ? Lobby.FREE_GAUGE_TEXT : Lobby.EVENT_GAUGE_TEXT).Value = "";
            }
        }
    }

    /// <summary>Every frame: the energy of each running season from its full-at moment and the clock.</summary>
    public void UpdateEnergyRecoveryAt()
    {
        // Reads the cache each frame and not the answer Fill was given, so a changed record shows
        // on the next frame without another load.
        var cache = ApiDataCache.Instance.PvpDataCache;
        foreach (var season in cache.GetActivePvpBattleSeasons())
        {
            // With no record of the user there is nothing to derive, and the season's gauge keeps
            // its last value.
            if (cache.GetUserPvpBattleSeasonBySeasonId(season.id) is not { } record)
            {
                continue;
            }

            var full = ParseUtc(record.endRecoveryEnergyAt);
            // With a full-at moment and a positive interval the energy follows from the clock, and
            // a result below 0 is raised to 0. Lacking either, the energy counts as at least full:
            // 3 of 5 gives 5, while 7 of 5 stays 7.
            var current = full is { } at && season.requiredSecondsForRecoveryEnergy > 0
                ? Math.Max(0, StaminaCalculator.CalculateCurrentStamina(record.maxEnergy, at, season.requiredSecondsForRecoveryEnergy))
                : Math.Max(record.currentEnergy, record.maxEnergy);
            var free = season.type == (int)PvPBattleSeasonType.FREE;
            if (!free && season.type != (int)PvPBattleSeasonType.EVENT)
            {
                continue;
            }

            (free ? Lobby.FreeBattleEnergyGauge : Lobby.EventBattleEnergyGauge).Value = current;
            // The empty flag and text are only taken back here; raising them is left to
            // ShowEnergy.
            if (current >= 1)
            {
                (free ? Lobby.IsFreeEnergyEmpty : Lobby.IsEventEnergyEmpty).Value = false;
                (free ? Lobby.FREE_GAUGE_TEXT : Lobby.EVENT_GAUGE_TEXT).Value = "";
            }

            // Reaching the maximum ends the countdown. Below the maximum there is a full-at moment
            // in every case, because the fallback above does not yield less than maxEnergy.
            if (current >= record.maxEnergy)
            {
                (free ? Lobby.IsNotfullFreeBattleEnergy : Lobby.IsNotFullEventBattleEnergy).Value = false;
            }
            else if (full is { } end)
            {
                (free ? Lobby.FREE_BATTLE_RECOVERY_AT : Lobby.EVENT_BATTLE_RECOVERY_AT).Value =
                    StaminaCalculator.CalculateFullRecoveryTime(end, season.requiredSecondsForRecoveryEnergy, current, record.maxEnergy);
            }
        }
    }

    /// <summary>
    /// Gives null for null, empty or unreadable text, which the callers take as having no full-at
    /// moment. Text without an offset is read as UTC, and text with one is converted: 09:00 at
    /// +09:00 becomes 00:00 UTC. The invariant culture keeps the device's language from changing
    /// the result.
    /// </summary>
    public static DateTime? ParseUtc(string? text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var at) ? at : null;

    /// <summary>The party scene over the lobby: for matching (free battle) or to look after the parties.</summary>
    private void OpenParty(bool toMatching)
    {
        // Presses before the load has ended are dropped, not remembered.
        if (!IsLoaded)
        {
            return;
        }

        // Stored before the scene is added; Load reads it back when it has to reopen the
        // selection.
        ApiDataCache.Instance.PvpDataCache.SetIsToPvpMatching(toMatching);
        SceneLoader.Instance?.AddScene(SceneType.Party, SceneType.PvPMainMenu);
    }

    /// <summary>No energy left: the question whether to use an energy item, whose yes opens the item box.</summary>
    private void OnSelectFreeBattleEmptyEnergy()
    {
        if (SystemManager.Instance?.YesNoDialog is not { } dialog)
        {
            return;
        }

        // The same dialog also serves OnSelectUseItem, so the handlers of an earlier question are
        // dropped before this one is set up.
        dialog.SelectOK = dialog.SelectCancel = null;
        dialog.Title = "";
        dialog.Text = Text("GACHA_TEXT48");
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Answer(() => OpenItemBox());
        dialog.Open();
    }

    /// <summary>The system's item box with the free battles' energy items; a held one can always be used.</summary>
    public void OpenItemBox()
    {
        if (SystemManager.Instance is not { } system)
        {
            return;
        }

        AnalyticsEvents.OpenItemBox(3);
        // The first function selects the items by their effect, and its pattern also turns down a
        // null effect. OnSelectUseItem is handed over as the handler for using a row's item.
        ItemBoxListing.Open(system.ItemBoxDialogContext,
            effect => effect is { effectTarget: (int)ItemEffectTarget.PvpEnergy, effectSubTarget: (int)ItemEffectSubTarget.FreeBattle },
            _ => true, OnSelectUseItem);
    }

    private void OnSelectUseItem(ItemBoxContentContext content)
    {
        if (!content.IsAvailable || SystemManager.Instance is not { } system)
        {
            return;
        }

        AnalyticsEvents.UseItem(content.ItemId);
        // Taken off while the question is open, so that a second press on the row cannot start
        // another use. Answering no puts it back, and so does UseItem after a failure; after a
        // success it stays off.
        content.SelectUseItem -= OnSelectUseItem;
        var dialog = system.YesNoDialog;
        dialog.Answer(() => GlobalRoutineRunner.Instance?.StartRoutine(UseItem(content)), () => content.SelectUseItem += OnSelectUseItem);
        dialog.Title = "";
        dialog.Text = Text("GACHA_TEXT47").Replace("{0}", content.Name, StringComparison.Ordinal);
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Open();
    }

    /// <summary>Uses one energy item on the free battles' season; the per-frame refresh then shows the new energy.</summary>
    public IEnumerator UseItem(ItemBoxContentContext content)
    {
        // Expects a live SystemManager; OnSelectUseItem has checked for one before it starts this
        // routine.
        var system = SystemManager.Instance!;
        var api = new ItemConsumeApi();
        api.Request.itemId = content.ItemId;
        api.Request.amount = 1;
        // The season ShowEnergy stored for the free battles, which is the one whose energy the
        // item refills.
        api.Request.targetId = ApiDataCache.Instance.PvpDataCache.GetMatchingUserPvpBattleSeasonId();
        var common = system.CommonDialog;
        common.Title = "";
        // Prepared before the request is sent, but the dialog opens only after a success; the
        // failure path empties the text again.
        common.Text = Text("GACHA_TEXT46").Replace("{0}", content.Name, StringComparison.Ordinal);
        var used = false;
        // A success without a season record in the answer counts as not used and takes the failure
        // path.
        yield return api.SendRequest((status, response) => used = status == StatusCode.Success && response.userPvpBattleSeason is not null);
        if (!used)
        {
            // The sender has told the player why; the row stays usable.
            common.Text = "";
            content.SelectUseItem += OnSelectUseItem;
            yield break;
        }

        common.YES = Text("OK");
        // Removes itself before closing, so that the next user of the shared dialog does not
        // inherit a handler that also closes the item box.
        common.SelectOK = () =>
        {
            common.SelectOK = null;
            common.Close();
            system.ItemBoxDialogContext.Close();
        };
        common.Open();
    }

    /// <summary>A button of something this lobby does not offer yet.</summary>
    private static void OnSelectDisableButton()
    {
        if (SystemManager.Instance?.CommonDialog is not { } dialog)
        {
            return;
        }

        dialog.Title = "";
        dialog.Text = Text("SYSTEM_MESSAGE50");
        dialog.YES = Text("OK");
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.Close();
        };
        dialog.Open();
    }

    /// <summary>
    /// Answers with a message alone and sends no request. Without a SystemManager there is no
    /// dialog, and the press is dropped.
    /// </summary>
    private static void NotAvailable()
    {
        if (SystemManager.Instance?.CommonDialog is not { } dialog)
        {
            return;
        }

        dialog.Title = Text("PVP_MAINMENU_TEXT4");
        dialog.Text = Text("SYSTEM_MESSAGE35");
        dialog.YES = Text("OK");
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.Close();
        };
        dialog.Open();
    }

    /// <summary>
    /// The scene is loaded from the fade-out's callback, not at the press. The argument goes to the
    /// new scene: home gets null, the other buttons pass PvPMainMenu.
    /// </summary>
    private static void Leave(SceneType scene, object? argument) =>
        SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(scene, argument, true));

    /// <summary>
    /// Sends no request, since Fill has already put the rewards into the view model. The header is
    /// closed while the overlay is open, and the back handler set here is what opens it again.
    /// </summary>
    private void OnSelectRewardInfo()
    {
        var reward = Owner.PvPMainMenuRewardInfoContext!;
        reward.SelectBackEvent = () =>
        {
            reward.Close();
            SystemManager.Instance?.Header.Open();
        };
        SystemManager.Instance?.CloseHeader();
        reward.Open();
    }

    // ---------------------------------------------------------------- ranking

    private void OnSelectRanking()
    {
        // The overlay opens before its data is there and fills as the answers come in; the header
        // stays closed until SelectBackEvent reopens it.
        SystemManager.Instance?.CloseHeader();
        RankingView.Open();
        GlobalRoutineRunner.Instance?.StartRoutine(InitRanking());
    }

    /// <summary>
    /// Sends two requests in turn: first the number of pages and the banner, then page 1. The order
    /// matters because the next button compares against MaxPageNum as soon as UpdateRankings has
    /// set its handler. If the first request fails, the earlier page count and banner stay and page
    /// 1 is still asked for.
    /// </summary>
    private IEnumerator InitRanking()
    {
        ClearRankings();
        var info = new PvpBattleGetRankingInfoApi();
        info.Request.pvpBattleSeasonId = ApiDataCache.Instance.PvpDataCache.GetMatchingUserPvpBattleSeasonId();
        yield return info.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            RankingView.MaxPageNum.Value = response.maxPageNum;
            RankingView.BannerAssetPath.Value = response.pvpBattleSeason?.bannerAssetName ?? "";
        });
        yield return UpdateRankings(1, false);
    }

    /// <summary>
    /// Loads one page and then sets the five button handlers, also after a failure, so the player
    /// can still go back or try another page. The callers here run ClearRankings first: FillRanking
    /// only adds rows, and with the handlers gone no second page request can start from a press
    /// meanwhile.
    /// </summary>
    public IEnumerator UpdateRankings(int pageNum, bool isOwn)
    {
        var api = new PvpBattleGetRankingApi();
        api.Request.pvpBattleSeasonId = ApiDataCache.Instance.PvpDataCache.GetMatchingUserPvpBattleSeasonId();
        api.Request.pageNum = pageNum;
        api.Request.isOwn = isOwn;
        yield return api.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success)
            {
                FillRanking(response);
            }
        });
        var view = RankingView;
        view.SelectBackEvent = () =>
        {
            view.Close();
            SystemManager.Instance?.Header.Open();
            ClearRankings();
        };
        // The limit is tested at the time of the press, against the page last received: on page 3
        // of 3 next does nothing, and on page 1 previous does nothing.
        view.SelectNextEvent = () => Page(view.PageNum.Value != view.MaxPageNum.Value, view.PageNum.Value + 1, false);
        view.SelectPrevEvent = () => Page(view.PageNum.Value != 1, view.PageNum.Value - 1, false);
        view.SelectTopRankingEvent = () => Page(true, 1, false);
        // Sends page 1 together with isOwn; the page number then shown is the one the answer
        // carries.
        view.SelectYourRankingEvent = () => Page(true, 1, true);
    }

    /// <summary>
    /// A press that is not allowed leaves the page as it is. Otherwise rows and handlers go before
    /// the request starts, so the list is empty until the answer arrives.
    /// </summary>
    private void Page(bool allowed, int page, bool isOwn)
    {
        if (!allowed)
        {
            return;
        }

        ClearRankings();
        GlobalRoutineRunner.Instance?.StartRoutine(UpdateRankings(page, isOwn));
    }

    /// <summary>
    /// Adds the ranked rows in ascending order and keeps a record with ranking 0 apart: rankings 2,
    /// 0, 1 give the rows 1 and 2 plus the unranked one. A missing list adds nothing.
    /// </summary>
    private void FillRanking(PvpBattleGetRankingResponse response)
    {
        var view = RankingView;
        view.PageNum.Value = response.pageNum;
        PvPMainMenuRankingContentContext? unranked = null;
        foreach (var record in (response.rankingList ?? []).OrderBy(r => r.ranking))
        {
            if (record.ranking == 0)
            {
                // Fills the shared Unranked instance, so of several records with ranking 0 the
                // last one remains.
                unranked = Row(record, view.Unranked);
                continue;
            }

            view.RankingContents.Add(Row(record, new PvPMainMenuRankingContentContext()));
        }

        if (unranked is not null)
        {
            // Only set to true here; ClearRankings sets it back before the next page.
            view.HasUnranked.Value = true;
            unranked.IsUnranked.Value = true;
            view.UnrankedName.Value = unranked.UserName.Value;
            view.UnrankedRate.Value = unranked.Rate.Value;
        }
    }

    /// <summary>
    /// Fills the row it is given and returns it, so the caller chooses between a new row and the
    /// reused unranked one.
    /// </summary>
    private PvPMainMenuRankingContentContext Row(RankingModel record, PvPMainMenuRankingContentContext row)
    {
        // Ranking 0 gets the suffix even without isOwn, as the unranked record is taken to be the
        // player's own. IsOwn below still carries the record's flag unchanged.
        var own = record.isOwn || record.ranking == 0 ? " " + Text("PVP_MAINMENU_TEXT24") : "";
        row.UserName.Value = (record.userName ?? "") + own;
        row.Ranking.Value = record.ranking;
        // The lower bound keeps ranking 0 out of the top three.
        row.IsRankedTopThree.Value = record.ranking is >= 1 and <= 3;
        row.Rate.Value = record.rate;
        row.CrownColor.Value = record.color;
        row.IsOwn.Value = record.isOwn;
        row.UnrankedText.Value = RankingView.Unranked.UnrankedText.Value;
        row.MonsterIds = record.partyMonsterIdList ?? [];
        var master = ApiDataCache.Instance.Master;
        // Splits the ids into three groups of five, with commas inside a group and a space between
        // groups. Seven ids give a group of five, one of two and an empty one; ids after the
        // fifteenth are left out. Id 0 reads "-" and an id without a master entry or name reads
        // "?".
        row.MonstersText.Value = string.Join(" ", Enumerable.Range(0, 3).Select(j =>
            string.Join(",", row.MonsterIds.Skip(j * 5).Take(5).Select(id => id == 0 ? "-" : (master.GetMonster(id)?.name ?? "?")))));
        return row;
    }

    /// <summary>
    /// Clears handlers, rows and the unranked flag together. PageNum and MaxPageNum are kept, so
    /// after a failed page request the buttons still count from the last page received.
    /// </summary>
    private void ClearRankings()
    {
        var view = RankingView;
        view.SelectBackEvent = view.SelectNextEvent = view.SelectPrevEvent = view.SelectTopRankingEvent = view.SelectYourRankingEvent = null;
        view.RankingContents.Clear();
        view.HasUnranked.Value = false;
    }

    /// <summary>
    /// Sets flag and name by the reward's type, then amount and icon below for the types that do
    /// not return early. User experience gets no name here. An unknown type is logged but still
    /// returned as a row with its amount and icon.
    /// </summary>
    public static QuestRewardContext RewardRow(RewadItemModel item)
    {
        var row = new QuestRewardContext();
        var master = ApiDataCache.Instance.Master;
        switch ((ResourceType)item.gameObjectType)
        {
            case ResourceType.Gold:
                row.IsGold.Value = true;
                row.Name.Value = Text("PVP_MAINMENU_TEXT25");
                break;
            case ResourceType.UserExp:
                row.IsUserExp.Value = true;
                break;
            case ResourceType.Item:
                row.IsItem.Value = true;
                var it = master.GetItem(item.gameObjectId);
                // An item missing from the master data, or one without a name in the chosen
                // language, gives an empty name.
                row.Name.Value = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja ? it?.nameJP ?? "" : it?.nameEN ?? "";
                break;
            case ResourceType.Gem:
                row.Name.Value = Text("PVP_MAINMENU_TEXT26");
                break;
            case ResourceType.Egg:
                // A won egg is listed as the egg; what it hatched is shown beside the rewards.
                var egg = master.GetEgg(item.gameObjectId);
                row.IsEgg.Value = true;
                row.Name.Value = egg?.name ?? "";
                row.Value.Value = item.gameObjectAmount;
                row.AssetName.Value = egg?.iconAssetName ?? "";
                // Returns early because the icon comes from the egg's master entry; the shared
                // lines below would overwrite it with the reward's own iconAssetName.
                return row;
            default:
                Log.Error("unknown reward was found");
                break;
        }

        row.Value.Value = item.gameObjectAmount;
        row.AssetName.Value = item.iconAssetName ?? "";
        return row;
    }
}
