/*
 * Runs the home screen's main state. OnEnter fills texts, handlers and egg places; OnUpdate copies
 * due server eggs into places, shows them, sends timed reports and refreshes the countdown; OnExit
 * takes the handlers off the eggs. A tap runs SelectEggProcess, which raises the header's counts,
 * may wait for a rank-up and ends in HatchingProcess, while egg items reach the Hatch state
 * through UseItem and FinishItemUse. Requests and waits are routines, and the egg list, pending
 * ids and report flag live on the manager. During the new account's tutorial the current step
 * decides which buttons answer and when eggs are placed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// Where the player spends the time on the home screen: the egg places on their timers, the status reports every ten
/// seconds, the rare-egg countdown, hatching, the egg items, and the buttons that lead to the other screens.
/// </summary>
public class MainMenuStateMain : MainMenuState
{
    /// <summary>
    /// In seconds, measured from the end of the last report or from entering the state.
    /// </summary>
    private const double WorldTreeApiInterval = 10.0;
    /// <summary>
    /// Goes to RankUpContext.StaminaAfter together with the current stamina and the new maximum
    /// energy.
    /// </summary>
    private const float MaxStaminaUpperLimitRate = 2.0f;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Filled by NormalMonsterHatchPerformance; a sequence leaves the list when it completes.
    /// </summary>
    private readonly List<Sequence> _performanceSequences = [];
    /// <summary>
    /// Set on entering and when a report ends, whether or not it succeeded, so a failure is also
    /// followed by the full wait.
    /// </summary>
    private DateTime _worldTreeApiLastCalledAt;
    private DateTime _standbyAt;
    /// <summary>
    /// The total that the last gold egg counts up to. It may run ahead of the header while the
    /// count is still moving, and OnEnter sets it to 0 so that a total from an earlier stay,
    /// perhaps spent since, is not used.
    /// </summary>
    private int _goldTarget;

    public MainMenuStateMain(MainMenuStateManager owner)
        : base(owner)
    {
    }

    /// <summary>Fly-to-box performances now running.</summary>
    public IReadOnlyList<Sequence> PerformanceSequences => _performanceSequences;

    private MainMenuContext Context => Owner.MainMenuContext;

    /// <summary>
    /// Inside this class the name System means this property and not the .NET namespace. It throws
    /// without a manager, so members that use it need one to exist.
    /// </summary>
    private static SystemManager System => SystemManager.Instance ?? throw new InvalidOperationException("The home screen needs the system manager.");

    private static string Text(string key) => TextStringManager.Instance.GetText(key);

    private static IInteractiveTutorialController Tutorial => System.InteractiveTutorialController;

    private static bool IsStep(InteractiveTutorialSubType step) => Tutorial.CurrentPlayingSubType == step;

    private static bool InCreateAccount => Tutorial.CurrentPlayingType == InteractiveTutorialType.CreateAcount;

    /// <summary>
    /// Without a global runner the system manager takes the routine, and with neither the System
    /// property throws, so a routine is not dropped silently.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.Run(routine);
        }
        else
        {
            System.StartRoutine(routine);
        }
    }

    public override void OnEnter(object? argument)
    {
        SoundManager.Instance?.PlayBGM(BGMType.Main, 1.0f, 0.0f);
        base.OnEnter(argument);
        _goldTarget = 0;
        InitText();
        InitButtons();
        // Stored next-egg times outlast the state, so a hatch-count place tapped before leaving
        // stays empty after this rebuild until its time has passed.
        InitEggContexts();
        Context.CanScroll = true;
        _standbyAt = WallClock.UtcNow;
        Context.IsEggPlace = true;
        // InitButtons does not set the egg item's handler; this call does, and ClearNavigation
        // removes it with the others.
        InitRaremonEggItem();
        // The first timed report is due ten seconds after entering, not at once.
        _worldTreeApiLastCalledAt = WallClock.UtcNow;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateEggContexts();
        UpdateWorldTreeAfterInterval();
        UpdateRaremonEggTimer();
        // Asked again on each update, so the button follows the cached stock without a message
        // from the code that changes it.
        Context.HasRaremonEggItem = ApiDataCache.Instance.User.GetHasRaremonEggItem();
    }

    public override void OnExit()
    {
        Context.ChangePage = null;
        Context.IsEggPlace = false;
        foreach (var egg in Context.Eggs)
        {
            // SelectEggProcess ends at once when TouchEgg is null, so eggs left over from this
            // stay cannot be hatched after it. InitEggContexts makes new places on the next entry.
            egg.TouchEgg = null;
        }
    }

    private void InitText()
    {
        var context = Context;
        // These labels share their binding name with their text key, so NameOf finds the key. The
        // labels further down take a key of another name or belong to another context, and are set
        // by hand.
        foreach (var label in new[]
                 {
                     context.MAINMENU_TEXT1, context.MAINMENU_TEXT2, context.MAINMENU_TEXT3, context.MAINMENU_TEXT4,
                     context.MAINMENU_TEXT5, context.MAINMENU_TEXT6, context.MAINMENU_TEXT7, context.MAINMENU_TEXT8,
                     context.MAINMENU_TEXT12, context.MAINMENU_TEXT18, context.MAINMENU_TEXT21,
                 })
        {
            // NameOf matches by reference, since two labels may hold equal text. It throws when
            // the label is not among the context's Propertys, so a label added to this list has to
            // be a bound one.
            label.Value = Text(NameOf(context, label));
        }
        // The gacha button names the gacha; the text of the gacha list's first key names the presents.
        context.MAINMENU_TEXT22.Value = Text("GACHA_TITLE");
        context.MAINMENU_TEXT_RANK.Value = Text("RANK");
        context.MAINMENU_TEXT_STAMINA.Value = Text("STAMINA_MAX");

        var tree = Owner.WorldTreeEggDataContext;
        tree.MAINMENU_TEXT13.Value = Text("MAINMENU_TEXT13");
        tree.MAINMENU_TEXT19.Value = Text("MAINMENU_TEXT19");
        tree.MAINMENU_TEXT24.Value = Text("MAINMENU_TEXT24");
        tree.MAINMENU_TEXT15.Value = Text("MAINMENU_TEXT15");
        tree.MAINMENU_TEXT14.Value = Text("MAINMENU_TEXT14");
        tree.USE_ITEM_TEXT.Value = Text("GACHA_TEXT49");
        tree.PROBABILITY_TEXT.Value = Text("MAINMENU_TEXT17");

        var texts = TextStringManager.Instance;
        System.Humberger.SetTexts(key => texts.GetText(key));
        System.Header.HEADER_TEXT_STAMINA = Text("STAMINA");
    }

    // A label's binding name is its text key.
    private static string NameOf(MainMenuContext context, Framework.Binding.Property label) =>
        context.Propertys.First(p => ReferenceEquals(p.Value, label)).Key;

    /// <summary>
    /// Sets the handlers again on each entry, because ClearNavigation drops most of them when a
    /// hatch starts.
    /// </summary>
    private void InitButtons()
    {
        var context = Context;
        context.SelectMonsterBoxEvent = OnSelectMonsterBox;
        context.SelectMissionEvent = OnSelectMission;
        context.SelectDictionaryEvent = OnSelectDictionary;
        context.SelectQuestEvent = OnSelectQuest;
        context.SelectPvPEvent = OnSelectPvP;
        context.SelectGachaEvent = OnSelectGacha;
        context.SelectGacha = OnSelectGacha;
        context.SelectFormationEvent = OnSelectFormation;
        context.SelectPartyEvent = OnSelectParty;
        context.SelectNotificationEvent = OnSelectNotification;
        context.SelectWorldTreeEggDataEvent = OnSelectWorldTreeEggData;
        context.SelectActive = OnSelectActive;
        context.ChangePage = OnChangePage;
        context.SelectPresentListEvent = OnSelectPresentList;
    }

    /// <summary>Leaves for another scene through the fade; the home screen's exit sends the last report first.</summary>
    private static void Leave(SceneLoader.SceneType scene, object? argument) =>
        SystemServices.FadeOut(FadeSeconds, true, () =>
        {
            // The flag is lowered in the same callback just before the load, so it is off when the
            // next scene starts.
            System.Header.IsMainMenuScene = false;
            System.SceneLoader?.LoadScene(scene, argument, true);
        });

    private void OnSelectMonsterBox()
    {
        // During the gacha step this button does nothing, which leaves the player on the home
        // screen where the gacha button is.
        if (IsStep(InteractiveTutorialSubType.Gacha))
        {
            return;
        }
        Leave(SceneLoader.SceneType.MonsterBox, SceneLoader.SceneType.MainMenu);
    }

    private void OnSelectMission()
    {
        if (IsStep(InteractiveTutorialSubType.Mission))
        {
            Tutorial.Close();
        }
        Leave(SceneLoader.SceneType.Mission, null);
    }

    private void OnSelectDictionary()
    {
        AnalyticsEvents.OpenBook();
        Leave(SceneLoader.SceneType.Dictionary, null);
    }

    private void OnSelectQuest()
    {
        // Told the origin before leaving, so the quest scene can find it when it loads.
        ApiDataCache.Instance.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        if (IsStep(InteractiveTutorialSubType.Quest))
        {
            Tutorial.Close();
        }
        Leave(SceneLoader.SceneType.Quest, null);
    }

    private void OnSelectPvP() => Leave(SceneLoader.SceneType.PvPMainMenu, null);

    private void OnSelectGacha()
    {
        // Two steps matter here: the quest step blocks this button, while the gacha step lets it
        // through and closes the tutorial. The test comes before the analytics event, so a blocked
        // press is not logged as an opening.
        if (IsStep(InteractiveTutorialSubType.Quest))
        {
            return;
        }
        AnalyticsEvents.OpenGacha();
        if (IsStep(InteractiveTutorialSubType.Gacha))
        {
            Tutorial.Close();
        }
        Leave(SceneLoader.SceneType.Gacha, null);
    }

    private void OnSelectFormation()
    {
        // The test is on the tutorial's type and not on a step, so this button stays shut for the
        // whole account-creation tutorial. OnSelectParty keeps the same rule.
        if (!InCreateAccount)
        {
            Leave(SceneLoader.SceneType.Formation, SceneLoader.SceneType.MainMenu);
        }
    }

    private void OnSelectParty()
    {
        if (!InCreateAccount)
        {
            Leave(SceneLoader.SceneType.Party, SceneLoader.SceneType.MainMenu);
        }
    }

    private void OnSelectNotification()
    {
        // A press during the mission step is ignored, so the player cannot leave for another scene
        // this way while it runs.
        if (!IsStep(InteractiveTutorialSubType.Mission))
        {
            Leave(SceneLoader.SceneType.Notification, null);
        }
    }

    private void OnSelectPresentList()
    {
        AnalyticsEvents.OpenPresentBox(0);
        System.OnSelectPresentList();
    }

    private void OnSelectActive()
    {
        Context.IsStandby = false;
        _standbyAt = WallClock.UtcNow;
        System.Header.Open();
    }

    private static void OnChangePage(int index)
    {
    }

    // The egg places and their timers, the status reports and the rare-egg countdown.

    public const string DummyEggAssetPath = "000.png";

    private bool _isLoadingEggData;

    /// <summary>The user eggs as the tree places them: the server's hatch-count places come after the normal-egg places.</summary>
    public static List<UserEggModel> ShiftPlaces(IEnumerable<UserEggModel> eggs, int maxUserEggsCount)
    {
        var list = eggs.ToList();
        foreach (var egg in list.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT))
        {
            // Server place numbers start at 0 for both egg types, and the shift puts the second
            // type behind the first: with 3 normal-egg places, hatch-count place 1 becomes 4. The
            // egg objects are changed in place, so shifting the same eggs twice would push them
            // too far.
            egg.placeIndex += maxUserEggsCount;
        }
        return list;
    }

    public void InitEggContexts()
    {
        var eggs = Context.Eggs;
        eggs.Clear();
        for (var i = 0; i < Owner.MaxPlaceEggsCount; i++)
        {
            // A new place is blank and a dummy. Below MaxUserEggsCount that keeps it empty until a
            // server egg arrives; from there upward it lets a dummy grow as soon as the stored
            // time allows.
            eggs.Add(new EggPlaceContext { UserEggPlaceIndex = i, IsBlank = true, IsDummy = true, CanIncubate = false, IncubateRate = 0f });
        }
        // The copy has to run before the placing, because it is what clears IsDummy. In the other
        // order a due server egg would stay unseen in a normal place, and a dummy would be shown
        // first in a hatch-count place.
        SetServerManagedUserEggs();
        PlaceEggsIfBlankAndTimeHasCome();
    }

    public void UpdateEggContexts()
    {
        // Egg data is copied even in the tutorial steps where placing is held back, so the places
        // are ready when it resumes. The steps are compared by their enum values, so a new step
        // with a value below HatchRaremonInfo is held back too. InitEggContexts has no such check
        // and places due eggs during the tutorial as well.
        SetServerManagedUserEggs();
        // The new account's tutorial shows the eggs itself while it teaches hatching.
        if (!(InCreateAccount && Tutorial.CurrentPlayingSubType <= InteractiveTutorialSubType.HatchRaremonInfo))
        {
            PlaceEggsIfBlankAndTimeHasCome();
        }
        else if (IsStep(InteractiveTutorialSubType.HatchUntilRankUp) || IsStep(InteractiveTutorialSubType.HatchAllEggs))
        {
            GrowDummyEggsOnAnEmptyTree();
        }
    }

    /// <summary>
    /// The tutorial asks for taps until the rank rises and then four more, which a new tree may not hold (its reports
    /// can also set the count back to the server's): a tree left without an egg to tap grows dummy eggs at once.
    /// </summary>
    private void GrowDummyEggsOnAnEmptyTree()
    {
        var eggs = Context.Eggs;
        if (eggs.Any(e => !e.IsBlank && e.TouchEgg is not null))
        {
            return;
        }
        // The stored times are not asked, unlike in PlaceEggsIfBlankAndTimeHasCome; that is what
        // makes the dummies appear at once. Normal-egg places are left out, as they hold server
        // eggs alone. SetDummyEgg already clears IsBlank, so the handler is the one thing left to
        // set.
        for (var i = Owner.MaxUserEggsCount; i < eggs.Count; i++)
        {
            if (eggs[i].IsBlank)
            {
                SetDummyEgg(i);
                eggs[i].TouchEgg = OnTouchEgg;
            }
        }
    }

    /// <summary>Copies every due server egg into its place; an egg still incubating stays invisible.</summary>
    public void SetServerManagedUserEggs()
    {
        var now = WallClock.UtcNow;
        var master = ApiDataCache.Instance.Master;
        foreach (var userEgg in Owner.UserEggs)
        {
            // The server's list may still hold an egg that was hatched here a moment ago; without
            // this test its data would be copied back into the place.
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
            // The rate is the share of the incubation that has passed. Since an egg is copied only
            // after its end, the value written is 1: with 60 minutes and 30 seconds overdue, (3600
            // + 30) / 3600 is clamped down to 1. A duration of zero or less has no usable fraction
            // and counts as complete.
            var incubation = TimeSpan.FromMinutes(egg.incubateDurationMinutes).TotalSeconds;
            var remaining = end - now;
            var rate = incubation <= 0 ? 1f : (float)Math.Clamp((incubation - remaining.TotalSeconds) / incubation, 0.0, 1.0);
            // At the exact end tick the egg still counts as incubating; it is copied from the next
            // tick on.
            if (now.Ticks <= end.Ticks)
            {
                continue;
            }
            // Visibility and the tap handler are not touched here. A blank place waits for the
            // placing pass, while a dummy on show becomes this server egg at once and keeps its
            // handler. If two due eggs name the same place, the later one in the list stays.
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
        // Normal-egg places follow the server alone: once an egg has been copied in it is due, so
        // no stored time is checked. After a hatch the place keeps the old id and stays blank
        // until an egg with another id is copied over it.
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
            // Hatch-count places have a local wait on top of the server's data. A place tapped at
            // 12:00:00 with 40 drawn seconds stays blank until the clock is past 12:00:40. Then a
            // server egg not yet hatched is shown as it is, and otherwise a dummy grows.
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
    /// The index must lie within Context.Eggs. TouchEgg is left to the caller, and without it the
    /// dummy is seen but cannot be tapped. UserEggId is not cleared either, so code that looks up
    /// the server egg has to check IsDummy first.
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
    /// The wait is drawn anew on each call and stored as a point in time, not a duration, so it
    /// goes on while the player is elsewhere. A tap stores it for normal-egg places too, though the
    /// placing pass reads it just for the places behind them.
    /// </summary>
    public void SaveNextHatchAt(int placeIndex) =>
        MainMenuStateManager.StoreUtc(MainMenuStateManager.NextHatchAtKey + placeIndex.ToString(CultureInfo.InvariantCulture),
            WallClock.UtcNow.AddSeconds(Owner.DrawBirthSeconds()));

    /// <summary>When the place grows its next egg; a place that never had a time (or an unreadable one) is due at once.</summary>
    public static DateTime LoadNextHatchAt(int placeIndex) =>
        MainMenuStateManager.ReadUtc(MainMenuStateManager.NextHatchAtKey + placeIndex.ToString(CultureInfo.InvariantCulture))
        ?? DateTime.MinValue;

    /// <summary>
    /// Called on each update; the flag test keeps it from queuing another report per update while a
    /// slow one is still running.
    /// </summary>
    private void UpdateWorldTreeAfterInterval()
    {
        if (!Owner.IsCallingWorldTreeUpdateStatusApi && (WallClock.UtcNow - _worldTreeApiLastCalledAt).TotalSeconds > WorldTreeApiInterval)
        {
            Run(UpdateWorldTreeAfterIntervalImpl(false));
        }
    }

    /// <summary>
    /// Starts a report without waiting for it: the caller goes on at once, and the report takes its
    /// turn if another is running.
    /// </summary>
    public void UpdateWorldTree(bool isNormalEgg) => Run(UpdateWorldTreeAfterIntervalImpl(isNormalEgg));

    /// <summary>One status report; a report asked for during another one is sent after it.</summary>
    public IEnumerator UpdateWorldTreeAfterIntervalImpl(bool isNormalEgg)
    {
        var manager = Owner;
        while (manager.IsCallingWorldTreeUpdateStatusApi)
        {
            yield return null;
        }
        // No yield lies between the loop's last test and this line. When several reports wait, the
        // first to see the flag down raises it again and the others go on waiting.
        manager.IsCallingWorldTreeUpdateStatusApi = true;
        var system = System;
        var api = new WorldTreeUpdateStatusApi();
        // Read after the wait, so taps made while another report was running are included in this
        // count.
        api.Request.totalHatchedEggCount = system.Header.EggCount;
        // A copy, because the manager's list can grow while the request runs. An egg tapped in
        // that time is not in this request and stays pending for a later one.
        api.Request.hatchedUserEggIds = [.. manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi];
        // The egg ids for analytics are worked out before sending, since TakeStatus replaces
        // UserEggs with a list that may lack the hatched eggs. A pending id without an egg in the
        // list is left out here but is still reported.
        var eggIds = api.Request.hatchedUserEggIds
            .Select(id => manager.UserEggs.FirstOrDefault(e => e.id == id)).Where(e => e is not null).Select(e => e!.eggId).ToList();
        try
        {
            yield return api.SendRequest((status, response) =>
            {
                // A failed report leaves the pending eggs as they are; the next one sends them again.
                if (status == StatusCode.Success && response.user is not null)
                {
                    // The null test on user above is a precondition for this call: the methods
                    // behind it read response.user without testing it again.
                    OnWorldTreeStatus(response, eggIds, isNormalEgg);
                }
            });
        }
        finally
        {
            // Both lines run after a failure or an exception as well. A flag left up would make
            // later reports wait without end, and the new time keeps a failed report from being
            // repeated on the next update.
            _worldTreeApiLastCalledAt = WallClock.UtcNow;
            manager.IsCallingWorldTreeUpdateStatusApi = false;
        }
    }

    /// <summary>Takes in a report's answer; shared with the scene's exit, which neither rebuilds nor schedules.</summary>
    public static void TakeStatus(MainMenuStateManager manager, WorldTreeUpdateStatusResponse response, IEnumerable<int> eggIds)
    {
        foreach (var eggId in eggIds)
        {
            // Logged once the answer has been accepted, so a failed report adds no hatch events.
            AnalyticsEvents.HatchEgg(eggId, "tree");
        }
        var acknowledged = (response.resultHatchedUserEggIds ?? []).ToHashSet();
        // Starts from the manager's present list, not from the ids that were sent. With 7 and 8
        // sent, 9 tapped meanwhile and 7 acknowledged, 8 and 9 stay pending. Distinct drops ids
        // that were listed twice.
        manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi = manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi
            .Where(id => !acknowledged.Contains(id)).Distinct().ToList();
        // The list is replaced as a whole; an answer without eggs leaves it empty. Places are
        // already filled by then and keep their data until something rebuilds or overwrites them.
        manager.UserEggs = ShiftPlaces(response.userEggs ?? [], manager.MaxUserEggsCount);
        foreach (var result in response.hatchResults ?? [])
        {
            if (result.monster is { id: not 0 } monster)
            {
                // The first result for an egg stays, as TryAdd ignores later ones. HatchingProcess
                // depends on this map for token eggs and shows no monster for an id that is not in
                // it.
                manager.UserEggIdToMonsterIdForHatchedTokenMonster.TryAdd(result.userEggId, monster.id);
            }
        }
    }

    /// <summary>A refused count: the server's count and rank hold. True when the report was refused.</summary>
    public static bool TakeRefusedCount(WorldTreeUpdateStatusResponse response)
    {
        // The report passes just when the count is valid and no ban alert is set. A valid count
        // with the alert is therefore refused too, and ShowRefusedCount then picks the alert's
        // text.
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
        // Looked up before UpdatePlayerRank takes in the answer's ranks, so the event carries the
        // row held until now. Without such a row it falls back to the user's rank and a maximum
        // energy of 0.
        var rank = master.GetPlayerRank(user.rank);
        master.UpdatePlayerRank(user.playerRanks);
        AnalyticsEvents.PlayerLevelUp(rank?.rank ?? user.rank, user.energy, rank?.maxEnergy ?? 0);
        System.UpdateHeaderByRank(user.rank);
        LocalNotificationWrapper.CancelStaminaNotification();
    }

    private void OnWorldTreeStatus(WorldTreeUpdateStatusResponse response, List<int> eggIds, bool isNormalEgg)
    {
        var manager = Owner;
        // TakeStatus goes first, because the rebuild below fills the places from the new UserEggs.
        TakeStatus(manager, response, eggIds);
        // TakeRefusedCount changes the header as well as giving an answer, so it must stay on the
        // left of the test. For a normal egg's report the header is still corrected, but the tree
        // is not rebuilt and no dialog opens.
        if (TakeRefusedCount(response) && !isNormalEgg)
        {
            // InitEggContexts reads the stored next-egg times while it places eggs, so the penalty
            // has to come before it.
            manager.PenaltyNextHatchAt();
            InitEggContexts();
            ShowRefusedCount(response);
        }
        TakeRankUp(response);
        // A normal egg's report also schedules the reminder for the next one. The answer's end
        // time becomes whole seconds from now, with the fraction cut: 90.7 seconds left gives 90.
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
            // Comparing with the value before makes this fire once, at the moment the wait runs
            // out. HasRaremonEgg stays true on the following updates, and testing it alone would
            // queue a report on each of them.
            if (Context.HasRaremonEgg && !before)
            {
                UpdateWorldTree(false);
            }
            Context.EggTimer = FormatCountdown(end - now);
        }
        else
        {
            // With no readable end time the egg counts as ready. No report is sent on this path,
            // and EggTimer keeps the text it had.
            Context.HasRaremonEgg = true;
        }
        Owner.WorldTreeEggDataContext.HasRaremonEgg = Context.HasRaremonEgg;
        Owner.WorldTreeEggDataContext.EggTimer = Context.EggTimer;
    }

    /// <summary>Hours without a leading zero, minutes and seconds with two digits; whole days before them.</summary>
    public static string FormatCountdown(TimeSpan remaining)
    {
        // The caller may pass a time already gone by, which would print negative parts; it shows
        // 0:00:00 instead.
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }
        // Hours is the part left after whole days, so 26 hours give the text for 1 day and then
        // 2:00:00. Fractions of a second are cut, not rounded: 59.9 seconds show as 0:00:59.
        var clock = string.Create(CultureInfo.InvariantCulture, $"{remaining.Hours}:{remaining.Minutes:00}:{remaining.Seconds:00}");
        return remaining.Days > 0 ? Text("MAINMENU_TIME_DAYS").Replace("{0}", remaining.Days.ToString(CultureInfo.InvariantCulture)) + " " + clock : clock;
    }

    private void OnSelectWorldTreeEggData()
    {
        // Before the HatchRaremonInfo step the new account's tutorial keeps this panel shut. At
        // that step opening the panel is what moves the tutorial on.
        if (InCreateAccount && Tutorial.CurrentPlayingSubType < InteractiveTutorialSubType.HatchRaremonInfo)
        {
            return;
        }
        System.Header.Close();
        Owner.WorldTreeEggDataContext.Open();
        if (IsStep(InteractiveTutorialSubType.HatchRaremonInfo))
        {
            Tutorial.Next();
        }
        // A second tap while the list loads would fill it twice.
        if (!_isLoadingEggData)
        {
            Run(UpdateWorldTreeEggData());
        }
    }

    private IEnumerator UpdateWorldTreeEggData()
    {
        // Raised before the first wait and lowered in the finally block, so it covers the whole
        // time in which EggData is being cleared and filled.
        _isLoadingEggData = true;
        var panel = Owner.WorldTreeEggDataContext;
        try
        {
            panel.EggData.Clear();
            var api = new WorldTreeGetTokenMonsterSupplyDatasApi();
            // Set by the callback while the routine waits. If it is still null afterwards the
            // request failed, and the panel stays open with an empty list.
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
                    // The shares of the egg's rows are added, so 1.5 and 2 show as 3.5%. The clamp
                    // keeps the shown sum within 0 to 100.
                    panel.PROBABILITY = Math.Clamp(supplies.Sum(r => r.probability), 0f, 100f).ToString(CultureInfo.InvariantCulture) + "%";
                }
                foreach (var row in supplies)
                {
                    // A row whose monster is missing from the master data is not listed, though
                    // its share is part of the sum above.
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
            // Also reached by the early exit after a failed request, so another tap can load the
            // list again.
            _isLoadingEggData = false;
        }
    }

    // Tapping and hatching eggs.

    public const string HatchingEffectPath = "Ground/BG/HatchingEffect";

    /// <summary>Draws the crack sound of a hatched server egg; tests give their own.</summary>
    public Func<double> SoundDraw { get; set; } = Random.Shared.NextDouble;

    private void OnTouchEgg(EggPlaceContext eggContext) => SelectEgg(eggContext);

    private void SelectEgg(EggPlaceContext eggContext) => Run(SelectEggProcess(eggContext));

    public IEnumerator SelectEggProcess(EggPlaceContext eggContext)
    {
        // TouchEgg doubles as the place's lock. It is null while the place is empty or already
        // tapped, so the second of two quick taps stops here before anything is counted.
        if (eggContext.TouchEgg is null)
        {
            yield break;
        }
        var cache = ApiDataCache.Instance;
        var system = System;
        var user = cache.User.User;
        // Tested before the lock is taken and before anything is counted, so the egg can be tapped
        // again once there is room. A dummy brings no monster and is not held back by a full box.
        if (!eggContext.IsDummy && user.monsterCountInMonsterBox >= user.maxMonsterCountInMonsterBox)
        {
            AskForMonsterBox();
            yield break;
        }

        eggContext.TouchEgg = null;
        // A dummy may still hold the id of a server egg that stood there earlier. The IsDummy test
        // keeps that egg from being found, so a dummy gives a null userEgg and isNormalEgg is
        // false.
        var userEgg = Owner.UserEggs.FirstOrDefault(e => e.id == eggContext.UserEggId && !eggContext.IsDummy);
        // Has to happen before IsBlank is set. Otherwise the placing pass could meet an empty
        // place whose old time has passed and fill it again at once.
        SaveNextHatchAt(eggContext.UserEggPlaceIndex);
        var header = system.Header;
        header.EggCount += 1;
        header.CurrentExp += 1;
        header.ExpRate = ExpRate(header.CurrentExp, header.NextExp);

        CreateEffect(Owner.FXEggCountAdd, eggContext, new Vector2(0f, 50f), 0.9f);
        system.PerformExpUpEffect();
        CreateEffect(Owner.FXDummyHatching, eggContext, new Vector2(0f, -30f), 1.0f);
        eggContext.IsBlank = true;
        header.ExpRate = ExpRate(header.CurrentExp, header.NextExp);

        var isNormalEgg = userEgg?.eggType == (int)UserEggType.HATCH_NORMAL;
        // The count grows by one per tap, so with NextExp 10 and CurrentExp 9 this tap makes 10
        // and ranks up. A NextExp of 0 means that no further rank is counted towards, and the bar
        // is shown full.
        if (header.NextExp > 0 && header.CurrentExp >= header.NextExp)
        {
            var rankUp = Owner.RankUpContext;
            rankUp.Open();
            // The tutorial's overlay is closed while the rank-up dialog is up; Confirm tests for
            // this same step again when the player accepts.
            if (IsStep(InteractiveTutorialSubType.HatchUntilRankUp))
            {
                Tutorial.Close();
            }
            header.Close();
            // The tutorial's count of four more taps starts from this 0.
            header.CurrentExp = 0;
            SoundManager.Instance?.PlaySE(SEType.Buff, 0f);
            var rank = header.Rank;
            // If the next rank has no row, the present maximum is kept, so the dialog shows no
            // rise in maximum stamina.
            var next = cache.Master.GetPlayerRank(rank + 1);
            var maxEnergy = next?.maxEnergy ?? header.MaxStamina;
            rankUp.BeforeRank = rank;
            rankUp.AfterRank = rank + 1;
            rankUp.BeforeCurrentStamina = header.CurrentStamina;
            rankUp.BeforeMaxStamina = header.MaxStamina;
            rankUp.AfterMaxStamina = maxEnergy;
            rankUp.AfterCurrentStamina = RankUpContext.StaminaAfter(header.CurrentStamina, maxEnergy, MaxStaminaUpperLimitRate);
            // This report carries the count already raised by this tap. A normal egg skips it,
            // because it sends its own report below, after its id has become pending.
            if (!isNormalEgg)
            {
                UpdateWorldTree(false);
            }
            var confirmed = false;
            // Confirm runs when the player accepts, frames later, so it works with the kind of egg
            // that was tapped. A dummy shows nothing more after this, so Confirm itself brings the
            // header back for it.
            var isDummy = eggContext.IsDummy;
            void Confirm()
            {
                confirmed = true;
                if (isDummy)
                {
                    header.Open();
                }
                if (IsStep(InteractiveTutorialSubType.HatchUntilRankUp))
                {
                    // HatchDuringRankUp marks a rank-up that was accepted while the egg's content
                    // is still to come. A dummy has none, so the tutorial moves on right here; for
                    // a server egg AfterQuietHatchInTutorial takes the step up when no performance
                    // follows.
                    Tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.HatchDuringRankUp;
                    if (isDummy)
                    {
                        Tutorial.Next();
                        Tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
                        Tutorial.Open();
                    }
                }
            }
            rankUp.SelectOK += Confirm;
            while (!confirmed)
            {
                yield return null;
            }
            // The rank-up context is used again, so a handler left on it would run this finished
            // routine's Confirm at the next rank-up.
            rankUp.SelectOK -= Confirm;
        }

        if (eggContext.IsDummy)
        {
            SoundManager.Instance?.PlaySE(SEType.Crack, 0f);
            // CurrentExp fell to 0 at the rank-up and grows by one per tap, so 4 stands for the
            // fourth tap after it. Setting None after Next keeps the following taps from matching
            // the same step again.
            if (IsStep(InteractiveTutorialSubType.HatchSecondEgg) || (IsStep(InteractiveTutorialSubType.HatchAllEggs) && header.CurrentExp == 4))
            {
                Tutorial.Next();
                Tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
            }
            yield break;
        }

        var draw = SoundDraw();
        // Draws below 0.333 play Buff, those below 0.666 Crack2 and the rest Crack3, so 0.5 gives
        // Crack2. The draw affects the sound and nothing else.
        SoundManager.Instance?.PlaySE(draw < 0.333 ? SEType.Buff : draw < 0.666 ? SEType.Crack2 : SEType.Crack3, 0f);
        // Two records with different lives: this one keeps the egg off the tree from now on, while
        // the pending list below loses the id once the server acknowledges it.
        Owner.HatchedUserEggId.Add(eggContext.UserEggId);
        if (!Owner.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Contains(eggContext.UserEggId))
        {
            Owner.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Add(eggContext.UserEggId);
        }
        if (isNormalEgg)
        {
            // The id must be pending before this call, since the report copies the pending list
            // and a normal egg's report should name the egg that caused it.
            UpdateWorldTree(true);
        }
        // False covers gold and a known monster, and also an egg whose content could not be found,
        // so the tutorial goes on in those cases too.
        if (!HatchingProcess(eggContext))
        {
            AfterQuietHatchInTutorial();
        }
    }

    /// <summary>
    /// A tree egg that gave gold or a known monster shows no hatch performance, so the tutorial moves on here, as it
    /// does after a dummy egg: a new account's tree holds real eggs at every place.
    /// </summary>
    private void AfterQuietHatchInTutorial()
    {
        var header = System.Header;
        // Reached after a rank-up caused by a server egg: Confirm set this step but left the
        // header and the tutorial closed, so both are opened here. The branch below repeats the
        // dummy's rule for the second egg and the fourth tap.
        if (IsStep(InteractiveTutorialSubType.HatchDuringRankUp))
        {
            header.Open();
            Tutorial.Next();
            Tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
            Tutorial.Open();
        }
        else if (IsStep(InteractiveTutorialSubType.HatchSecondEgg) || (IsStep(InteractiveTutorialSubType.HatchAllEggs) && header.CurrentExp == 4))
        {
            Tutorial.Next();
            Tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
        }
    }

    /// <summary>
    /// Without a next threshold the bar is full, which also avoids dividing by zero; 3 of 12 gives
    /// 0.25.
    /// </summary>
    private static float ExpRate(int current, int next) => next == 0 ? 1f : (float)current / next;

    private static void AskForMonsterBox()
    {
        var dialog = System.YesNoDialog;
        // No cancel callback is passed, as there is nothing to undo: the tap stopped before it
        // changed the egg.
        dialog.Answer(() => SystemServices.FadeOut(FadeSeconds, true, () => System.SceneLoader?.LoadScene(SceneLoader.SceneType.MonsterBox, null, true)));
        dialog.Title = "";
        dialog.Text = Text("MAINMENU_TEXT11");
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Open();
    }

    /// <summary>Decides and starts what a tapped server egg gives.</summary>
    /// <summary>Shows what a tapped tree egg held; true when that is the hatch performance of its own state.</summary>
    public bool HatchingProcess(EggPlaceContext eggPlaceContext)
    {
        var cache = ApiDataCache.Instance;
        int monsterId;
        // A positive id marks a token egg. That id is not used as the monster; the monster is the
        // one TakeStatus stored for this egg.
        if (eggPlaceContext.UserTokenMonsterId > 0)
        {
            // A token egg whose result has not arrived only counts; its monster comes with the server's answer.
            if (!Owner.UserEggIdToMonsterIdForHatchedTokenMonster.TryGetValue(eggPlaceContext.UserEggId, out monsterId))
            {
                Log.Warning("No hatch result for token egg " + eggPlaceContext.UserEggId);
                return false;
            }
        }
        else
        {
            if (cache.Master.GetRewardItem(eggPlaceContext.RewardItemId) is not { } reward)
            {
                Log.Warning("No reward item " + eggPlaceContext.RewardItemId + " for egg " + eggPlaceContext.UserEggId);
                return false;
            }
            switch ((ResourceType)reward.gameObjectType)
            {
                case ResourceType.Gold:
                    SoundManager.Instance?.PlaySE(SEType.MissionGet, 0f);
                    // Coins of eggs tapped in quick succession count on from each other, not from the header's
                    // value mid-count, so the header ends at the player's gold.
                    var gold = Math.Max(System.Header.Gold, _goldTarget);
                    // With 100 in the header, a 50-gold egg sets the target to 150. If the next
                    // egg holds 30 and is tapped while the header shows 120, it counts from 150 to
                    // 180; from the header alone it would end at 150.
                    _goldTarget = gold + reward.gameObjectAmount;
                    // Created without a destroy time, because PerformGoldUpEffect receives the
                    // object. When the template or the effect layer is missing an empty object is
                    // passed, so the gold still counts up.
                    var coins = CreateEffect(Owner.FXEggGold, eggPlaceContext, new Vector2(0f, -30f), null) ?? new SceneObject("FXEggGold");
                    System.PerformGoldUpEffect(coins, gold + reward.gameObjectAmount);
                    return false;
                case ResourceType.Monster:
                    monsterId = reward.gameObjectId;
                    break;
                // Other reward types show nothing; the tap was counted and the egg recorded before
                // this method was called.
                default:
                    return false;
            }
        }

        if (cache.Master.GetMonster(monsterId) is not { } monster)
        {
            Log.Warning("No monster " + monsterId + " for egg " + eggPlaceContext.UserEggId);
            return false;
        }
        var userEgg = Owner.UserEggs.FirstOrDefault(e => e.id == eggPlaceContext.UserEggId);
        var known = Owner.NotNewMonsterIds.Contains(monster.id);
        // The short flight needs three things: not a normal egg, not a token monster, and a
        // monster seen before. If the egg has left UserEggs, userEgg is null, the first comparison
        // is true and the egg is treated as not normal.
        if (userEgg?.eggType != (int)UserEggType.HATCH_NORMAL && !monster.isToken && known)
        {
            NormalMonsterHatchPerformance(eggPlaceContext, monster);
            System.Header.Open();
            return false;
        }

        ClearNavigation();
        // Must come after known was read, because it adds the monster to NotNewMonsterIds.
        var context = NewHatchedMonsterContext(eggPlaceContext.Rarity, eggPlaceContext.AssetPath, monster);
        CreateEffect(Owner.FXHatching, eggPlaceContext, new Vector2(0f, -30f), 1.5f);
        Owner.ChangeState(MainMenuStateType.Hatch, context);
        return true;
    }

    /// <summary>
    /// Builds the Hatch state's argument and records the monster as known in one step. Two calls
    /// for the same new monster give IsNew true and then false, so call it once per hatch.
    /// </summary>
    private HatchedMonsterContext NewHatchedMonsterContext(int eggRarity, string? eggAsset, MonsterModel monster)
    {
        var isNew = !Owner.NotNewMonsterIds.Contains(monster.id);
        if (isNew)
        {
            Owner.NotNewMonsterIds.Add(monster.id);
        }
        return new HatchedMonsterContext
        {
            PerformanceEggRarity = eggRarity,
            PerformanceEggAssetName = eggAsset,
            PerformanceIsToken = monster.isToken,
            PerformanceMonsterRarity = monster.rarity,
            PerformanceMonsterName = Text(monster.nameTag ?? ""),
            PerformanceMonsterAssetName = monster.iconAssetName,
            PerformanceMonsterId = monster.id,
            IsAfterAnimation = false,
            IsNew = isNew,
        };
    }

    /// <summary>The buttons do nothing while a hatch leaves for the performance; entering the state again sets them.</summary>
    private void ClearNavigation()
    {
        // InitButtons puts these handlers back, except the last one, which belongs to
        // InitRaremonEggItem.
        var context = Context;
        context.SelectMonsterBoxEvent = null;
        context.SelectQuestEvent = null;
        context.SelectPvPEvent = null;
        context.SelectGachaEvent = null;
        context.SelectGacha = null;
        context.SelectFormationEvent = null;
        context.SelectPartyEvent = null;
        context.SelectMissionEvent = null;
        context.SelectDictionaryEvent = null;
        context.SelectNotificationEvent = null;
        context.SelectPresentListEvent = null;
        context.SelectRaremonEggItemEvent = null;
    }

    /// <summary>A copy of an effect at the place's effect anchor plus an offset, under the view's effect layer.</summary>
    private SceneObject? CreateEffect(SceneObject? template, EggPlaceContext place, Vector2 offset, float? destroyAfter)
    {
        var parent = Owner.MainMenu?.Owner.FindChild(HatchingEffectPath);
        // A missing template or effect layer gives null, and callers go on without the effect.
        if (template is null || parent is null)
        {
            return null;
        }
        var effect = SceneObject.Instantiate(template, parent);
        effect.SetActive(true);
        // Without an anchor the copy keeps the position it was created with.
        if (place.FXAnchor is { } anchor)
        {
            effect.Box.Position = anchor.Position + offset;
        }
        if (destroyAfter is { } seconds)
        {
            Tweening.DelayedCall(seconds, () => effect.Destroy(), ignoreTimeScale: true);
        }
        return effect;
    }

    /// <summary>A small monster flies from the egg into the monster box button, which pulses.</summary>
    public void NormalMonsterHatchPerformance(EggPlaceContext eggPlaceContext, MonsterModel monster)
    {
        var context = Context;
        // This is display alone: without the view or its anchor nothing flies, and the hatch
        // itself is not affected.
        if (Owner.MonsterChildView is not { } template || context.MonsterChildAnchor is not { } parent)
        {
            return;
        }
        var copy = SceneObject.Instantiate(template.Owner, parent.Owner);
        copy.SetActive(true);
        if (eggPlaceContext.FXAnchor is { } anchor)
        {
            copy.Box.Position = anchor.Position;
        }
        copy.GetComponent<ContextBehaviour>()?.Bind(new EggMonsterContext { AssetName = monster.iconAssetName });
        var target = context.BoxAnchor;
        var sequence = Tweening.Sequence();
        sequence.Append(copy.Box.TweenScale(1.5f, 0.7f).SetEase(Ease.OutBack));
        if (target is not null)
        {
            // After 0.7 seconds of growing, the copy flies for 0.8 while Join shrinks it over the
            // same time. It is destroyed on arrival, and then the button grows to 1.2 and returns,
            // as two Yoyo loops go out and back.
            sequence.Append(copy.Box.TweenPosition(target.Position, 0.8f).SetEase(Ease.InBack).OnComplete(() => copy.Destroy()));
            sequence.Join(copy.Box.TweenScale(1.0f, 0.8f));
            sequence.Append(target.TweenScale(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo));
        }
        else
        {
            // With no box button to fly to, the copy goes as soon as it has grown.
            sequence.AppendCallback(() => copy.Destroy());
        }
        // Each sequence removes itself at its end, so PerformanceSequences shows those still
        // running. Several can run at once when eggs are tapped quickly.
        sequence.OnComplete(() => _performanceSequences.Remove(sequence));
        _performanceSequences.Add(sequence);
    }

    // Using egg items: the item box with every item that hatches an egg, the question, the use and the hatch.

    public const string RaremonEggItemPath = "Ground/BG/RaremonEggItem";

    private void InitRaremonEggItem()
    {
        // The handler is absent while the flag is being set and comes back once it holds the
        // cached stock.
        Context.SelectRaremonEggItemEvent = null;
        Context.HasRaremonEggItem = false;
        Context.HasRaremonEggItem = ApiDataCache.Instance.User.GetHasRaremonEggItem();
        Context.SelectRaremonEggItemEvent = OnSelectRaremonEggItem;
    }

    private void OnSelectRaremonEggItem()
    {
        AnalyticsEvents.OpenItemBox(4);
        OpenItemBox();
    }

    /// <summary>
    /// Hands the listing a test for egg effects, a test for usable stacks and the handler for a
    /// row's use button.
    /// </summary>
    public void OpenItemBox()
    {
        // A stack used up to 0 is listed among the held items but cannot be used.
        ItemBoxListing.Open(System.ItemBoxDialogContext, effect => effect.effectTarget == (int)ItemEffectTarget.Egg,
            owned => owned.amount > 0, OnSelectUseItem);
    }

    private void OnSelectUseItem(ItemBoxContentContext content)
    {
        if (!content.IsAvailable)
        {
            return;
        }
        AnalyticsEvents.UseItem(content.ItemId);
        // Taken off before the question opens, so a second tap on the row does nothing until the
        // player declines or the use fails.
        content.SelectUseItem -= OnSelectUseItem;
        var dialog = System.YesNoDialog;
        // Yes starts the use with the row still locked; the second callback gives the handler
        // back.
        dialog.Answer(() => Run(UseItem(content)), () => content.SelectUseItem += OnSelectUseItem);
        dialog.Title = "";
        dialog.Text = Text("GACHA_TEXT47").Replace("{0}", content.Name, StringComparison.Ordinal);
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Open();
    }

    /// <summary>
    /// Expects the row's handler to be off, as OnSelectUseItem leaves it. The paths that end
    /// without a use attach it again, so a caller that left it on would have it twice and one tap
    /// would run it twice. After a success it stays off, since the box closes.
    /// </summary>
    public IEnumerator UseItem(ItemBoxContentContext content)
    {
        var master = ApiDataCache.Instance.Master;
        if (master.GetItem(content.ItemId) is not { } item || master.GetItemEffect(item.itemEffectId) is not { } effect)
        {
            content.SelectUseItem += OnSelectUseItem;
            yield break;
        }
        var api = new ItemConsumeApi();
        api.Request.itemId = item.id;
        // One item is used per question, whatever the stack holds.
        api.Request.amount = 1;
        api.Request.targetId = effect.effectSubTarget;
        var common = System.CommonDialog;
        common.Title = "";
        common.Text = Text("GACHA_TEXT46").Replace("{0}", content.Name, StringComparison.Ordinal);
        ItemConsumeResponse? used = null;
        yield return api.SendRequest((status, response) =>
        {
            // Both parts are needed for the hatch. A success that lacks one is handled like a
            // failure, which is why FinishItemUse can read them without a null test.
            if (status == StatusCode.Success && response.egg is not null && response.monster is not null)
            {
                used = response;
            }
        });
        if (used is null)
        {
            // The sender has told the player why; the row stays usable and the screen stays as it was.
            common.Title = "";
            common.Text = "";
            content.SelectUseItem += OnSelectUseItem;
            yield break;
        }
        // The hatch waits for the player's OK; the closure keeps the answer until then.
        common.SelectOK = () => FinishItemUse(used);
        common.YES = Text("OK");
        common.Open();
    }

    private void FinishItemUse(ItemConsumeResponse used)
    {
        var common = System.CommonDialog;
        // The handler goes first, so a second OK cannot start the hatch again.
        common.SelectOK = null;
        common.Close();
        System.ItemBoxDialogContext.Close();
        common.Title = "";
        common.Text = "";
        ClearNavigation();
        // The egg's look comes from the consume answer, as no place on the tree is involved.
        var context = NewHatchedMonsterContext(used.egg!.rarity, used.egg.iconAssetName, used.monster!);
        Context.HasRaremonEggItem = false;
        var button = Owner.MainMenu?.Owner.FindChild(RaremonEggItemPath);
        var parent = Owner.MainMenu?.Owner.FindChild(HatchingEffectPath);
        // The light sits at the item button, not at an egg place, so CreateEffect is not used.
        // Without template, button or layer it is skipped and the state still changes.
        if (Owner.FXHatching is { } template && button is not null && parent is not null)
        {
            var light = SceneObject.Instantiate(template, parent);
            light.SetActive(true);
            light.Box.Position = button.Box.Position + new Vector2(0f, -30f);
            Tweening.DelayedCall(1.5f, () => light.Destroy(), ignoreTimeScale: true);
        }
        Owner.ChangeState(MainMenuStateType.Hatch, context);
    }
}
