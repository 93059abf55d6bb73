/*
 * Keeps the home screen's egg places in step with the server's eggs and with locally stored times,
 * and reports hatched eggs back. The places fall into two ranges: those below MaxUserEggsCount
 * show server eggs alone, while those from it upward also grow dummy eggs when their stored time
 * has passed. SetServerManagedUserEggs writes egg data into places and
 * PlaceEggsIfBlankAndTimeHasCome then makes them visible and tappable, so the two run in that
 * order. Status reports run one at a time behind a flag on the manager, and OnWorldTreeStatus
 * spreads an answer over the egg list, header, rank and notifications.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MainMenu;

// The egg places and their timers, the status reports and the rare-egg countdown.
public partial class MainMenuStateMain
{
    public const string DummyEggAssetPath = "000.png";

    private bool _isLoadingEggData;

    /// <summary>The user eggs as the tree places them: the server's hatch-count places come after the normal-egg places.</summary>
    public static List<UserEggModel> ShiftPlaces(IEnumerable<UserEggModel> eggs, int maxUserEggsCount)
    {
        var list = eggs.ToList();
        foreach (var egg in list.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT))
        {
            // The egg objects themselves are changed, so an answer's eggs must pass through here
            // once. With 3 normal-egg places, hatch-count place 0 becomes 3; a second pass would
            // make it 6.
            egg.placeIndex += maxUserEggsCount;
        }
        return list;
    }

    /// <summary>
    /// Rebuilds the tree from nothing: places start blank and as dummies, so a place below
    /// MaxUserEggsCount stays empty until a due server egg is copied in.
    /// </summary>
    public void InitEggContexts()
    {
        var eggs = Context.Eggs;
        eggs.Clear();
        for (var i = 0; i < Owner.MaxPlaceEggsCount; i++)
        {
            eggs.Add(new EggPlaceContext { UserEggPlaceIndex = i, IsBlank = true, IsDummy = true, CanIncubate = false, IncubateRate = 0f });
        }
        SetServerManagedUserEggs();
        PlaceEggsIfBlankAndTimeHasCome();
    }

    public void UpdateEggContexts()
    {
        SetServerManagedUserEggs();
        PlaceEggsIfBlankAndTimeHasCome();
    }

    /// <summary>Copies every due server egg into its place; an egg still incubating stays invisible.</summary>
    public void SetServerManagedUserEggs()
    {
        var now = WallClock.UtcNow;
        var master = ApiDataCache.Instance.Master;
        foreach (var userEgg in Owner.UserEggs)
        {
            if (Owner.HatchedUserEggId.Contains(userEgg.id))
            {
                continue;
            }
            // An egg the client cannot show (no master row, a place off the tree, no readable time) stays on the
            // server until a later answer makes sense of it.
            if (master.GetEgg(userEgg.eggId) is not { } egg || userEgg.placeIndex < 0 || userEgg.placeIndex >= Context.Eggs.Count
                || !ServerDateTime.TryParseUtc(userEgg.endIncubateAt, out var end))
            {
                continue;
            }
            // An egg is copied once now is past its end, so a rate that gets written comes out as
            // 1: a 60-minute egg 30 seconds overdue gives 3630 / 3600, clamped to 1. A duration of
            // zero or less has no usable fraction and counts as complete.
            var incubation = TimeSpan.FromMinutes(egg.incubateDurationMinutes).TotalSeconds;
            var remaining = end - now;
            var rate = incubation <= 0 ? 1f : (float)Math.Clamp((incubation - remaining.TotalSeconds) / incubation, 0.0, 1.0);
            if (now.Ticks <= end.Ticks)
            {
                continue;
            }
            // IsBlank and TouchEgg are left alone. A dummy already on show at this place therefore
            // turns into the server egg while keeping its tap handler.
            var place = Context.Eggs[userEgg.placeIndex];
            place.UserEggId = userEgg.id;
            place.RewardItemId = userEgg.rewardItemId;
            place.UserTokenMonsterId = userEgg.userTokenMonsterId;
            place.Rarity = egg.rarity;
            place.AssetPath = egg.iconAssetName;
            place.IsDummy = false;
            place.CanIncubate = true;
            place.IncubateTime = remaining;
            place.IncubateRate = rate;
        }
    }

    public void PlaceEggsIfBlankAndTimeHasCome()
    {
        var eggs = Context.Eggs;
        // Below MaxUserEggsCount no clock is asked: a server egg reached the place because it was
        // due. A hatched id keeps the place blank until another egg is copied in.
        for (var i = 0; i < Owner.MaxUserEggsCount && i < eggs.Count; i++)
        {
            var place = eggs[i];
            if (place.IsBlank && !place.IsDummy && !Owner.HatchedUserEggId.Contains(place.UserEggId))
            {
                place.TouchEgg = OnTouchEgg;
                place.IsBlank = false;
            }
        }
        var now = WallClock.UtcNow;
        for (var i = Owner.MaxUserEggsCount; i < eggs.Count; i++)
        {
            var place = eggs[i];
            // These places also wait for the time stored at the last tap. After it, an unhatched
            // server egg is shown as it is; otherwise a dummy takes the place.
            if (LoadNextHatchAt(i) < now && place.IsBlank)
            {
                if (place.IsDummy || Owner.HatchedUserEggId.Contains(place.UserEggId))
                {
                    SetDummyEgg(i);
                }
                place.TouchEgg = OnTouchEgg;
                place.IsBlank = false;
            }
        }
    }

    /// <summary>
    /// Leaves TouchEgg to the caller, which must set it or the dummy cannot be tapped. UserEggId
    /// keeps its old value, so readers must check IsDummy before using it.
    /// </summary>
    public void SetDummyEgg(int placeIndex)
    {
        var place = Context.Eggs[placeIndex];
        place.AssetPath = DummyEggAssetPath;
        place.IsBlank = false;
        place.IsDummy = true;
        place.CanIncubate = true;
        place.IncubateRate = 1f;
    }

    /// <summary>
    /// The stored time is now plus a drawn number of seconds, under a key that ends in the place
    /// index, so a running wait outlives a rebuild of the places.
    /// </summary>
    public void SaveNextHatchAt(int placeIndex) =>
        MainMenuStateManager.StoreUtc(MainMenuStateManager.NextHatchAtKey + placeIndex.ToString(CultureInfo.InvariantCulture),
            WallClock.UtcNow.AddSeconds(Owner.DrawBirthSeconds()));

    /// <summary>When the place grows its next egg; a place that never had a time (or an unreadable one) is due at once.</summary>
    public static DateTime LoadNextHatchAt(int placeIndex) =>
        MainMenuStateManager.ReadUtc(MainMenuStateManager.NextHatchAtKey + placeIndex.ToString(CultureInfo.InvariantCulture))
        ?? DateTime.MinValue;

    private void UpdateWorldTreeAfterInterval()
    {
        if (!Owner.IsCallingWorldTreeUpdateStatusApi && (WallClock.UtcNow - _worldTreeApiLastCalledAt).TotalSeconds > WorldTreeApiInterval)
        {
            Run(UpdateWorldTreeAfterIntervalImpl(false));
        }
    }

    public void UpdateWorldTree(bool isNormalEgg) => Run(UpdateWorldTreeAfterIntervalImpl(isNormalEgg));

    /// <summary>One status report; a report asked for during another one is sent after it.</summary>
    public IEnumerator UpdateWorldTreeAfterIntervalImpl(bool isNormalEgg)
    {
        var manager = Owner;
        while (manager.IsCallingWorldTreeUpdateStatusApi)
        {
            yield return null;
        }
        // No yield lies between the test above and this line, so of several waiting reports one
        // gets through and the rest wait again.
        manager.IsCallingWorldTreeUpdateStatusApi = true;
        var system = System;
        var api = new WorldTreeUpdateStatusApi();
        api.Request.totalHatchedEggCount = system.Header.EggCount;
        // The pending ids are copied, so eggs tapped while the request runs stay out of it and go
        // into a later report.
        api.Request.hatchedUserEggIds = [.. manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi];
        // Looked up before sending, because the answer replaces UserEggs and may no longer hold
        // the hatched eggs. Ids without a matching egg are dropped.
        var eggIds = api.Request.hatchedUserEggIds
            .Select(id => manager.UserEggs.FirstOrDefault(e => e.id == id)).Where(e => e is not null).Select(e => e!.eggId).ToList();
        try
        {
            yield return api.SendRequest((status, response) =>
            {
                // A failed report leaves the pending eggs as they are; the next one sends them again.
                if (status == StatusCode.Success && response.user is not null)
                {
                    OnWorldTreeStatus(response, eggIds, isNormalEgg);
                }
            });
        }
        finally
        {
            // Runs on failure too; a flag left set would hold back the reports after it.
            _worldTreeApiLastCalledAt = WallClock.UtcNow;
            manager.IsCallingWorldTreeUpdateStatusApi = false;
        }
    }

    /// <summary>Takes in a report's answer; shared with the scene's exit, which neither rebuilds nor schedules.</summary>
    public static void TakeStatus(MainMenuStateManager manager, WorldTreeUpdateStatusResponse response, IEnumerable<int> eggIds)
    {
        foreach (var eggId in eggIds)
        {
            AnalyticsEvents.HatchEgg(eggId, "tree");
        }
        var acknowledged = (response.resultHatchedUserEggIds ?? []).ToHashSet();
        // Filters the list as it stands now, so ids added during the request survive along with
        // those the server did not acknowledge. Pending 7, 8, 9 with 7 and 8 acknowledged leaves
        // 9.
        manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi = manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi
            .Where(id => !acknowledged.Contains(id)).Distinct().ToList();
        manager.UserEggs = ShiftPlaces(response.userEggs ?? [], manager.MaxUserEggsCount);
        foreach (var result in response.hatchResults ?? [])
        {
            if (result.monster is { id: not 0 } monster)
            {
                // TryAdd keeps the monster first reported for an egg. HatchingProcess reads this
                // map to learn what a token egg holds.
                manager.UserEggIdToMonsterIdForHatchedTokenMonster.TryAdd(result.userEggId, monster.id);
            }
        }
    }

    /// <summary>A refused count: the server's count and rank hold. True when the report was refused.</summary>
    public static bool TakeRefusedCount(WorldTreeUpdateStatusResponse response)
    {
        // Either sign is enough to refuse: a valid count with the ban alert set is refused as
        // well.
        if (response.isValidRequestForAddCount && !response.showBanAlertForAddCount)
        {
            return false;
        }
        var system = System;
        var user = response.user!;
        system.Header.EggCount = user.totalHatchedEggCount;
        ApiDataCache.Instance.Master.UpdatePlayerRank(user.playerRanks);
        system.UpdateHeaderByRank(user.rank);
        return true;
    }

    public static void ShowRefusedCount(WorldTreeUpdateStatusResponse response)
    {
        var dialog = System.ErrorDialog;
        dialog.Text = Text(response.showBanAlertForAddCount ? "SYSTEM_MESSAGE48" : "SYSTEM_MESSAGE47");
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.Close();
        };
        dialog.Open();
    }

    public static void TakeRankUp(WorldTreeUpdateStatusResponse response)
    {
        var user = response.user!;
        if (!user.isRankUp)
        {
            return;
        }
        var master = ApiDataCache.Instance.Master;
        // Read before UpdatePlayerRank takes in the answer's ranks, so the event reports the row
        // held until now, or the user's rank and 0 when there is none.
        var rank = master.GetPlayerRank(user.rank);
        master.UpdatePlayerRank(user.playerRanks);
        AnalyticsEvents.PlayerLevelUp(rank?.rank ?? user.rank, user.energy, rank?.maxEnergy ?? 0);
        System.UpdateHeaderByRank(user.rank);
        LocalNotificationWrapper.CancelStaminaNotification();
    }

    private void OnWorldTreeStatus(WorldTreeUpdateStatusResponse response, List<int> eggIds, bool isNormalEgg)
    {
        var manager = Owner;
        TakeStatus(manager, response, eggIds);
        // TakeRefusedCount stands on the left so that the header is corrected for a normal egg's
        // report too; the rebuild and the dialog are for other reports.
        if (TakeRefusedCount(response) && !isNormalEgg)
        {
            manager.PenaltyNextHatchAt();
            // Placing reads the stored next-egg times, so the penalty has to come before the
            // rebuild.
            InitEggContexts();
            ShowRefusedCount(response);
        }
        TakeRankUp(response);
        if (isNormalEgg && ServerDateTime.TryParseUtc(response.user!.normalEggEndIncubateAt, out var end))
        {
            LocalNotificationWrapper.ReserveEggNotification((int)(end - WallClock.UtcNow).TotalSeconds);
        }
    }

    /// <summary>The rare-egg countdown; a countdown of a day or more shows its days.</summary>
    public void UpdateRaremonEggTimer()
    {
        var user = ApiDataCache.Instance.User.User;
        if (ServerDateTime.TryParseUtc(user.normalEggEndIncubateAt, out var end))
        {
            var now = WallClock.UtcNow;
            var before = Context.HasRaremonEgg;
            Context.HasRaremonEgg = end <= now;
            // Just the change from waiting to ready sends a report; testing HasRaremonEgg alone
            // would ask for one on each update.
            if (Context.HasRaremonEgg && !before)
            {
                UpdateWorldTree(false);
            }
            Context.EggTimer = FormatCountdown(end - now);
        }
        else
        {
            // Without a readable time the egg counts as ready, and EggTimer keeps its last text.
            Context.HasRaremonEgg = true;
        }
        Owner.WorldTreeEggDataContext.HasRaremonEgg = Context.HasRaremonEgg;
        Owner.WorldTreeEggDataContext.EggTimer = Context.EggTimer;
    }

    /// <summary>Hours without a leading zero, minutes and seconds with two digits; whole days before them.</summary>
    public static string FormatCountdown(TimeSpan remaining)
    {
        // A passed time shows as 0:00:00. Fractions are cut: 1 day and 2:03:04.9 gives the days
        // text followed by 2:03:04.
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }
        var clock = string.Create(CultureInfo.InvariantCulture, $"{remaining.Hours}:{remaining.Minutes:00}:{remaining.Seconds:00}");
        return remaining.Days > 0 ? Text("MAINMENU_TIME_DAYS").Replace("{0}", remaining.Days.ToString(CultureInfo.InvariantCulture)) + " " + clock : clock;
    }

    private void OnSelectWorldTreeEggData()
    {
        System.Header.Close();
        Owner.WorldTreeEggDataContext.Open();
        // A second tap while the list loads would fill it twice.
        if (!_isLoadingEggData)
        {
            Run(UpdateWorldTreeEggData());
        }
    }

    private IEnumerator UpdateWorldTreeEggData()
    {
        _isLoadingEggData = true;
        var panel = Owner.WorldTreeEggDataContext;
        try
        {
            panel.EggData.Clear();
            var api = new WorldTreeGetTokenMonsterSupplyDatasApi();
            WorldTreeGetTokenMonsterSupplyDatasResponse? answer = null;
            yield return api.SendRequest((status, response) =>
            {
                if (status == StatusCode.Success)
                {
                    answer = response;
                }
            });
            if (answer is null)
            {
                yield break;
            }
            var master = ApiDataCache.Instance.Master;
            var rows = answer.tokenMonsterSupplyDatas ?? [];
            foreach (var egg in answer.masterDataList?.eggs ?? [])
            {
                var supplies = rows.Where(r => r.eggId == egg.id).ToList();
                if (supplies.Count > 0)
                {
                    panel.NoRaremonLeft = false;
                    // Rows for the egg add up, so 1.5 and 2 show as 3.5%; the clamp keeps the sum
                    // within 0 to 100.
                    panel.PROBABILITY = Math.Clamp(supplies.Sum(r => r.probability), 0f, 100f).ToString(CultureInfo.InvariantCulture) + "%";
                }
                foreach (var row in supplies)
                {
                    if (master.GetMonster(row.monsterId) is not { } monster)
                    {
                        continue;
                    }
                    panel.EggData.Add(new WorldTreeEggContext
                    {
                        AssetName = monster.iconAssetName,
                        Rarity = monster.rarity,
                        Name = Text(monster.nameTag ?? ""),
                        RemainingCount = (row.supplyLimit - row.suppliedCount).ToString(CultureInfo.InvariantCulture),
                        SupplyLimit = row.supplyLimit.ToString(CultureInfo.InvariantCulture),
                        Probability = row.probability.ToString(CultureInfo.InvariantCulture),
                        IsToken = monster.isToken,
                        IsMonster = true,
                        StockText = Text("MAINMENU_TEXT16"),
                    });
                }
            }
        }
        finally
        {
            // Reached on the early exit as well, so a failed load can be tried again by another
            // tap.
            _isLoadingEggData = false;
        }
    }
}
