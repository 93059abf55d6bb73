/*
 * Brings the home screen up in one long routine, OnProcess, which OnEnter starts and which sends
 * its requests one after another, so that later steps can rely on earlier answers. Player data
 * comes first and ends the routine if it fails; the town, dialogs, tutorial, login bonus, news and
 * rejoin offer follow, and a fade-in hands over to the main state. Results land in the owner's
 * fields and contexts, in the system's header and in ApiDataCache. The dialog handlers run later,
 * on taps, and find their contexts through the owner.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Protocol.Config;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The start of the home screen: the player's data and the town, the header and drawer, the party on the ground,
/// the first visit's tutorial, the login bonus, the news once a day, the offer to continue an unfinished quest, and
/// the fade-in that hands over to the main state.
/// </summary>
public class MainMenuStateInit : MainMenuState
{
    public const string UserLanguageKey = "UserLanguage";
    public const string FirstTutorialKey = "FirstTutorial";
    public const string NoticeReadAtKey = "noticeReadAt";
    /// <summary>
    /// Holds the number of the party last used for quests; PlaceParty reads it and stores 1 when
    /// there is none.
    /// </summary>
    public const string LastUsedPartyKey = "QUEST_LastUsedUserPartyNumber";
    /// <summary>
    /// Upper limit of party monsters standing on the ground; the anchors in the view may allow
    /// fewer.
    /// </summary>
    public const int GroundAnchorCount = 5;


    public MainMenuStateInit(MainMenuStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        base.OnEnter(argument);
        Run(OnProcess());
    }

    private static SystemManager System => SystemManager.Instance ?? throw new InvalidOperationException("The home screen needs the system manager.");

    private static string Text(string key) => TextStringManager.Instance.GetText(key);

    /// <summary>
    /// Starts a routine from code that cannot yield itself, such as OnEnter or a button handler,
    /// and does not wait for it. The global runner is preferred; without one the system manager
    /// must exist, because System throws when it is missing.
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

    private IEnumerator OnProcess()
    {
        if (SystemManager.Instance is null)
        {
            // Opened without the game around it (a scene test, a tool): the screen stays as built.
            Log.Warning("The home screen starts without a system manager; it shows its view only");
            yield break;
        }
        var manager = Owner;
        var system = System;
        var cache = ApiDataCache.Instance;
        // Created before the first request because its callback writes the notification and
        // mission marks into it.
        manager.MainMenuContext = new MainMenuContext();

        var info = new UserGetInfoApi();
        // Set inside the callback and read after the yield, which is how the routine learns
        // whether the player's data arrived.
        var infoOk = false;
        yield return info.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success || response.user is not { } user)
            {
                return;
            }
            infoOk = true;
            if (SaveData.Instance.UserData is { } saved)
            {
                saved.UserName = user.name;
                saved.MainAddress = user.mainWalletAddress;
            }
            var header = system.Header;
            header.Gold = user.gold;
            // Gems come from the cached player rather than from the response, so the cache must
            // hold the player by the time this callback runs. A missing gem record shows as 0.
            header.Gem = cache.User.User.gem?.GetTotalGemCount() ?? 0;
            header.Point = user.point;
            header.EggCount = user.totalHatchedEggCount;
            system.UpdateHeaderByRank(user.rank);
            header.RequiredSecondsForRecovery = response.playerEnergy?.requiredSecondsForRecovery ?? 0;
            manager.MainMenuContext.HasNewNotification = user.hasNewNotification;
            manager.MainMenuContext.HasAchievedMission = user.hasAchievedMission;
        });
        if (!infoOk)
        {
            // The sender has shown its dialog; without the player's data the screen has nothing to stand on.
            yield break;
        }

        // The language stored on the device wins over the one in the player's record. If the
        // device holds 1 and the record 2, then 1 is sent; if they are equal or nothing is stored,
        // no request goes out. The answer is ignored, and since the comparison is made on every
        // start, a difference that remains is sent again next time.
        if (Prefs.HasKey(UserLanguageKey) && Prefs.GetInt(UserLanguageKey) != cache.User.User.langType)
        {
            var profile = new UserChangeProfileApi();
            // The request carries the name along with the language, so the current name is filled
            // in to keep it as it is.
            profile.Request.userName = cache.User.User.name ?? "";
            profile.Request.langType = Prefs.GetInt(UserLanguageKey);
            yield return profile.SendRequest((_, _) => { });
        }

        LocalNotificationWrapper.CancelAllDisplayedNotifications();

        var saveData = SaveData.Instance.UserData;
        system.Humberger.Name = saveData?.UserName ?? cache.User.User.name;
        var address = saveData?.MainAddress ?? cache.User.User.mainWalletAddress ?? "";
        // Shortens only what is longer than 20 characters: a 42 character address shows its first
        // 20 and three dots, while one of exactly 20 stays whole.
        system.Humberger.WalletAddress = address.Length > 20 ? address[..20] + "..." : address;
        system.Header.Open();
        system.Header.IsHumberger = false;
        system.Humberger.Close();

        // These collections start afresh on every entry, and they must exist before the town
        // request, whose callback adds to the hatched monster map.
        manager.UserEggIdToMonsterIdForHatchedTokenMonster = [];
        manager.HatchedUserEggId = [];
        manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi = [];
        manager.MainMenuContext.Season = (int)RemoteConfig.Instance.GetLong("season");
        // Bound before the town request because PlaceParty takes its anchor rows from this
        // context, and this class does not fill them itself.
        manager.MainMenu?.Bind(manager.MainMenuContext);
        // PlaceParty adds the ground monsters to this list, so it has to be emptied before the
        // town's answer arrives.
        manager.MonsterViews = [];

        var town = new TownGetInfoApi();
        yield return town.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success)
            {
                OnTownResponse(response);
            }
        });

        // Runs only while attribution is not initialized, and only with a real player id, 0
        // meaning none, and a save record to put it in. The id is saved first, and the routine
        // waits for that before passing it to analytics and attribution.
        if (!system.Attribution.isInitialized && cache.User.User.id != 0 && SaveData.Instance.UserData is { } record)
        {
            record.UserId = (int)cache.User.User.id;
            yield return SaveData.Instance.Save();
            AnalyticsEvents.SetUserId((ulong)cache.User.User.id);
            system.Attribution.initialize((ulong)cache.User.User.id);
        }

        // The rank-up and tree dialogs are only prepared and bound here, not opened. Their
        // contexts are stored on the owner because the handlers below, and other states, reach
        // them there.
        var rankUp = new RankUpContext();
        manager.RankUpContext = rankUp;
        rankUp.SelectOK = OnSelectOK;
        rankUp.RANK = Text("RANK");
        rankUp.STAMINA_MAX = Text("STAMINA_MAX");
        manager.RankUp?.Bind(rankUp);

        var tree = new WorldTreeEggDataContext();
        manager.WorldTreeEggDataContext = tree;
        tree.SelectBack = OnSelectCloseWorldTreeInfo;
        tree.SelectAboutEgg = OnSelectAboutEgg;
        tree.SelectNotificationSetting = OnSelectNotificationSetting;
        tree.NOTIFICATION_TEXT.Value = Text("MAINMENU_TEXT23");
        tree.NOTIFICATION_BUTTON_TEXT.Value = Text("MAINMENU_TEXT22");
        manager.WorldTreeEggData?.Bind(tree);

        var header2 = system.Header;
        header2.IsStamina = true;
        header2.IsTitle = true;
        header2.IsMainMenuScene = true;
        header2.Title = Text("MAINMENU_TITLE");
        header2.IconAssetName = "home";

        var tutorial = system.InteractiveTutorialController;
        // Only the presence of the key counts, not its value. It is written and saved at once
        // whichever kind of tutorial was opened, so the first-visit branch is not taken again on
        // the next entry.
        if (!Prefs.HasKey(FirstTutorialKey))
        {
            if (RemoteConfig.Instance.GetBool(RemoteConfigKeys.DisableInteractiveTutorial))
            {
                system.OpenPagedTutorial(TutorialPages.Home);
            }
            else
            {
                tutorial.SetSequence(InteractiveTutorialType.CreateAcount);
                tutorial.Play();
                AnalyticsEvents.StartTutorial(1);
            }
            Prefs.SetInt(FirstTutorialKey, 1);
            Prefs.Save();
            AnalyticsEvents.FirstOpenHomeScreen(cache.User.User.name ?? "");
        }

        // The two "or" words belong to the pattern after "is", so the check on the tutorial type
        // applies to all three steps. Coming back to the home screen during one of them moves the
        // tutorial on.
        if (tutorial.CurrentPlayingType == InteractiveTutorialType.CreateAcount
            && tutorial.CurrentPlayingSubType is InteractiveTutorialSubType.Mission or InteractiveTutorialSubType.Gacha or InteractiveTutorialSubType.AfterGacha)
        {
            tutorial.Next();
            tutorial.Open();
        }

        // The request is what receives the bonus, so it is not sent while a tutorial is in
        // progress; otherwise the bonus dialog would open on top of it.
        if (tutorial.CurrentPlayingType == InteractiveTutorialType.None)
        {
            var bonus = new LoginBonusReceiveApi();
            yield return bonus.SendRequest((status, response) =>
            {
                if (status == StatusCode.Success)
                {
                    ShowLoginBonus(response.receiveLoginBonusList ?? []);
                }
            });
        }

        // The unread news, at most once a UTC day; the dialog keeps the badge.
        System.NewsDialog.ShowAtMainMenuStart(manager.MainMenuContext.HasNewNotification, badge => manager.MainMenuContext.HasNewNotification = badge);

        var rejoin = new QuestGetRejoinInfoApi();
        // OfferRejoin only opens a dialog and returns, so the fade-in below goes ahead without
        // waiting for the player's choice.
        yield return rejoin.SendRequest((status, response) =>
        {
            if (status == StatusCode.Success && response.isExists)
            {
                OfferRejoin();
            }
        });

        // The state change is the fade's callback, so the main state is entered from there and not
        // by the routine itself.
        SystemServices.FadeIn(0.5f, () => manager.ChangeState(MainMenuStateType.Main, null), true);
    }

    /// <summary>The news dialog opens on its own at most once a UTC day.</summary>
    public static bool IsNewsDue(DateTime nowUtc) =>
        MainMenuStateManager.ReadUtc(NoticeReadAtKey) is not { } readAt || nowUtc.Date > readAt.Date;

    private void OnTownResponse(TownGetInfoResponse response)
    {
        var manager = Owner;
        // Without a tree in the answer the interval already held by the manager is kept.
        var interval = response.userWorldTree?.expEggBirthIntervalSeconds ?? manager.ExpEggBirthIntervalSeconds;
        manager.ExpEggBirthIntervalSeconds = interval;
        // The bounds lie one second either side of the interval: 60 gives 59 and 61.
        manager.ExpEggBirthIntervalSecondsMin = interval - 1.0f;
        manager.ExpEggBirthIntervalSecondsMax = interval + 1.0f;
        manager.UserEggs = MainMenuStateMain.ShiftPlaces(response.userEggs ?? [], manager.MaxUserEggsCount);
        foreach (var result in response.hatchResults ?? [])
        {
            // Skips results with no monster or with id 0. TryAdd keeps the first monster if the
            // same egg is listed twice, where Add would throw.
            if (result.monster is { id: not 0 } monster)
            {
                manager.UserEggIdToMonsterIdForHatchedTokenMonster.TryAdd(result.userEggId, monster.id);
            }
        }
        // PlaceParty works from the response alone, so it can run before the cache is updated
        // below.
        PlaceParty(response);
        // Monsters in the player's book are the ones not new; an answer without a book gives an
        // empty list.
        manager.NotNewMonsterIds = (response.userMonsterBooks ?? []).Select(b => b.monsterId).ToList();
        var cache = ApiDataCache.Instance;
        cache.User.UpdateUserMonsters(response.userMonsters);
        cache.User.UpdateUserMonsterParties(response.userMonsterParties);
        cache.Master.UpdateFormations(response.formations);
        cache.Master.UpdateSkills(response.skills);
        cache.Master.UpdateEffects(response.effects);
    }

    /// <summary>
    /// Puts the members of the last used quest party on randomly chosen anchors, as active copies
    /// of the inactive MonsterView template. Without a matching party or a template the ground
    /// stays empty.
    /// </summary>
    private void PlaceParty(TownGetInfoResponse response)
    {
        var manager = Owner;
        if (!Prefs.HasKey(LastUsedPartyKey))
        {
            Prefs.SetInt(LastUsedPartyKey, 1);
        }
        var number = Prefs.GetInt(LastUsedPartyKey, 1);
        var party = (response.userMonsterParties ?? [])
            .FirstOrDefault(p => p.partyType == (int)MonsterPartyType.Quest && p.partyNumber == number);
        if (party is null || manager.MonsterView is null)
        {
            return;
        }
        // An id of 0 is an empty slot. The others are shuffled by sorting on random keys, and the
        // shuffle comes before Take so that a larger party would show a random five. Slots 12, 0
        // and 7 give 12 and 7 in either order.
        var ids = party.userMonsterIds.Where(id => id != 0).Select(id => (Id: id, Key: Random.Shared.Next(100)))
            .OrderBy(e => e.Key).Select(e => e.Id).Take(GroundAnchorCount).ToList();
        // Children of the front and back rows go into one list and are then shuffled, so a monster
        // may land in either row. A missing row is passed over.
        var anchors = new List<LayoutBox>();
        foreach (var row in new[] { manager.MainMenuContext.MonsterAnchorFront, manager.MainMenuContext.MonsterAnchorBack })
        {
            if (row is not null)
            {
                anchors.AddRange(row.Owner.Children.Select(c => c.Box));
            }
        }
        anchors = anchors.Select(a => (Anchor: a, Key: Random.Shared.Next(100))).OrderBy(e => e.Key).Select(e => e.Anchor).ToList();
        // A view with fewer anchors than monsters places what fits rather than failing the whole start.
        for (var i = 0; i < ids.Count && i < anchors.Count; i++)
        {
            // Finds the player's monster first and then its species through monsterId. If either
            // is missing the monster is skipped, and its anchor stays empty because the index
            // moves on for both lists.
            var userMonster = (response.userMonsters ?? []).FirstOrDefault(m => m.id == ids[i]);
            var monster = (response.monsters ?? []).FirstOrDefault(m => m.id == userMonster?.monsterId);
            if (monster is null)
            {
                continue;
            }
            var context = new MonsterContext { AssetPath = monster.iconAssetName };
            context.SelectMonster += OnSelectMonster;
            var view = ContextBehaviourCopy(manager.MonsterView, anchors[i].Owner);
            view.Bind(context);
            manager.MonsterViews.Add(view);
        }
    }

    /// <summary>
    /// The copy must be switched on because the template it comes from is kept inactive. The
    /// template's owner has to carry a ContextBehaviour itself, as the result is taken to be
    /// non-null.
    /// </summary>
    private static ContextBehaviour ContextBehaviourCopy(ContextBehaviour template, SceneObject parent)
    {
        var copy = SceneObject.Instantiate(template.Owner, parent);
        copy.SetActive(true);
        return copy.GetComponent<ContextBehaviour>()!;
    }

    private static void OnSelectMonster(MonsterContext context)
    {
        // Setting the empty text first makes the view fire the trigger again on every tap.
        context.AnimatorTrigger = "";
        context.AnimatorTrigger = "trgHeart";
    }

    internal void ShowLoginBonus(LoginBonusReceiveResultModel[] list)
    {
        // With nothing received the header stays open and no dialog appears.
        if (list.Length == 0)
        {
            return;
        }
        var manager = Owner;
        var system = System;
        // The answer carries no player record: the gold received today shows in the header (and the cached player)
        // at once instead of at the next visit; the next answer with the player's record puts the server's own figure.
        var goldToday = list.Sum(entry => (entry.loginBonusContents ?? [])
            .Where(c => c.order == entry.receiveCount && c.gameObjectType == (int)ResourceType.Gold).Sum(c => c.gameObjectAmount));
        // Only gold whose order equals the entry's receiveCount is counted. With a receiveCount of
        // 3, 100 gold at order 3 and 200 at order 4 add 100. Sums over several bonuses are added
        // together.
        if (goldToday > 0)
        {
            ApiDataCache.Instance.User.User.gold += goldToday;
            system.Header.Gold += goldToday;
        }
        system.Header.Close();
        var context = new LoginBonusContext();
        manager.LoginBonusContext = context;
        manager.LoginBonus?.Bind(context);
        context.LoginBonusDialogs.Clear();
        var japanese = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja;
        // Sorts by rising priority, with 0 for a missing bonus, and keeps the order of arrival
        // among equals. The dialogs are shown from the end of this list, so the highest number is
        // seen first.
        var sorted = list.Select((entry, order) => (entry, order)).OrderBy(e => e.entry.loginBonus?.priority ?? 0).ThenBy(e => e.order)
            .Select(e => e.entry).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            var bonus = entry.loginBonus ?? new LoginBonusModel();
            var dialog = new LoginBonusDialogContext
            {
                Title = japanese ? bonus.nameJP : bonus.nameEN,
                Text = japanese ? bonus.textJP : bonus.textEN,
                AssetPath = bonus.bannerAssetName + (japanese ? "_jp" : "_en"),
                StartAt = LoginBonusDate(bonus.startAt, japanese),
                EndAt = LoginBonusDate(bonus.endAt, japanese),
                IsShow = i == sorted.Count - 1,
            };
            // A copy for each pass: the handler runs after the loop, when i itself would already
            // equal sorted.Count.
            var number = i;
            dialog.SelectOK = () => OnLoginBonusOK(context, dialog, number);
            foreach (var content in entry.loginBonusContents ?? [])
            {
                // The state of a day's content follows from its order. With a receiveCount of 3,
                // orders 1 and 2 are received, 3 is today's and 4 carries the hint for next time.
                var item = new LoginBonusContentContext
                {
                    ObjectAssetName = ObjectAssetName(content),
                    IsReceived = content.order < entry.receiveCount,
                    IsCurrentReceive = content.order == entry.receiveCount,
                    IsShowTips = content.order == entry.receiveCount + 1,
                    StartTrigger = "trgReceive",
                    Amount = content.gameObjectAmount,
                };
                if (item.IsShowTips)
                {
                    item.TipText = Text("MAINMENU_TEXT25");
                }
                dialog.LoginBonusContents.Add(item);
            }
            context.LoginBonusDialogs.Add(dialog);
        }
        context.Open();
    }

    /// <summary>
    /// Walks the dialogs backwards. Of three, number 2 shows first, its OK shows 1, then 0, and OK
    /// on 0 closes the whole view and brings back the header that ShowLoginBonus closed.
    /// </summary>
    private static void OnLoginBonusOK(LoginBonusContext context, LoginBonusDialogContext dialog, int number)
    {
        if (number == 0)
        {
            context.Close();
            System.Header.Open();
        }
        else
        {
            context.LoginBonusDialogs[number - 1].IsShow = true;
        }
        dialog.IsShow = false;
        // Dropping the handler keeps a second tap on the same dialog from running this step again.
        dialog.SelectOK = null;
    }

    /// <summary>A campaign date as the dialog shows it; Japanese shows Japan's time. An unreadable date shows empty.</summary>
    public static string LoginBonusDate(string? text, bool japanese) =>
        ServerDateTime.TryParseUtc(text, out var utc)
            ? (japanese ? utc.AddHours(9) : utc).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// Gold and gems have fixed pictures, while monsters and items take theirs from the master
    /// data. An id not found there leaves just the folder part, since a null name joins as empty
    /// text; other types give an empty name.
    /// </summary>
    private static string ObjectAssetName(LoginBonusContentModel content)
    {
        var master = ApiDataCache.Instance.Master;
        return (ResourceType)content.gameObjectType switch
        {
            ResourceType.Gold => "presents/gold",
            ResourceType.Monster => "icons/monsters/" + master.GetMonster(content.gameObjectId)?.iconAssetName,
            ResourceType.Item => "items/" + master.GetItem(content.gameObjectId)?.iconAssetName,
            ResourceType.Gem => "presents/gem",
            _ => "",
        };
    }

    /// <summary>
    /// The dialog belongs to the system manager and is shared, so the handlers added here must be
    /// taken off again. Both answers therefore remove both handlers.
    /// </summary>
    private void OfferRejoin()
    {
        var dialog = System.YesNoDialog;
        dialog.Title = Text("SYSTEM_MESSAGE24");
        dialog.Text = Text("SYSTEM_MESSAGE25");
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.SelectOK += OnSelectRejoinOK;
        dialog.SelectCancel += OnSelectRejoinCancel;
        dialog.Open();
    }

    private void OnSelectRejoinOK()
    {
        var dialog = System.YesNoDialog;
        dialog.Title = "";
        // If these stayed attached, the next question asked through the same dialog would also
        // start a rejoin or delete the quest's progress.
        dialog.SelectOK -= OnSelectRejoinOK;
        dialog.SelectCancel -= OnSelectRejoinCancel;
        AnalyticsEvents.RejoinQuest(true);
        dialog.Close();
        Run(Rejoin());
    }

    /// <summary>The battle needs the formations the rejoin brings, so the battle scene loads only once they are in.</summary>
    private static IEnumerator Rejoin()
    {
        var rejoin = new QuestRejoinApi();
        var ok = false;
        yield return rejoin.SendRequest((status, _) => ok = status == StatusCode.Success);
        // After a failed request the player stays on the home screen, with no fade and no scene
        // change.
        if (!ok)
        {
            yield break;
        }
        SystemServices.FadeOut(0.5f, true, () => System.SceneLoader?.LoadScene(SceneLoader.SceneType.Ingame, null, true));
    }

    private void OnSelectRejoinCancel()
    {
        var dialog = System.YesNoDialog;
        dialog.Title = "";
        dialog.SelectOK -= OnSelectRejoinOK;
        dialog.SelectCancel -= OnSelectRejoinCancel;
        // Declining deletes the unfinished quest's progress. The request runs on its own, so the
        // dialog closes without waiting, and its answer is not looked at.
        Run(new QuestDeleteProgressApi().SendRequest((_, _) => { }));
        AnalyticsEvents.RejoinQuest(false);
        dialog.Close();
    }

    private void OnSelectOK() => Owner.RankUpContext.Close();

    private void OnSelectCloseWorldTreeInfo()
    {
        System.Header.Open();
        // Emptied on closing so that the eggs of this visit are not still listed when the panel
        // opens again.
        Owner.WorldTreeEggDataContext.EggData.Clear();
        Owner.WorldTreeEggDataContext.Close();
        var tutorial = System.InteractiveTutorialController;
        // Closing the panel is what completes this tutorial step; during other steps the tutorial
        // is left as it is.
        if (tutorial.CurrentPlayingSubType == InteractiveTutorialSubType.HatchRaremonInfo)
        {
            tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.Quest;
            tutorial.NextWithoutPlay();
        }
    }

    private static void OnSelectAboutEgg() => System.OpenPagedTutorial(TutorialPages.Eggs);

    private static void OnSelectNotificationSetting()
    {
    }
}
