/*
 * Runs the mission list from entry until a reward or Back is chosen. OnEnter attaches handlers to
 * the shared context and loads page 1; tab and page taps pick a type or page number and go through
 * the same Load. LoadPage sends the request, turns the reply into rows with BuildRow and then
 * reopens the taps. Tapping a row changes to the reward state, which later returns here through
 * OnEnter.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The list: tabs, pages of the server's, a row's tap towards its reward, and Back.</summary>
public sealed class MissionStateMain(MissionStateManager owner) : StateBase<MissionStateManager>(owner)
{
    /// <summary>
    /// The one achieved mission that stays visible on the main tab while the mission tutorial
    /// plays.
    /// </summary>
    public const int TutorialMissionId = 65;
    /// <summary>
    /// Must be set before Load is called; LoadPage clears it as its last step, whether the request
    /// succeeded or not.
    /// </summary>
    private bool _isUpdated;
    /// <summary>
    /// Stops a second Back tap from starting another fade and scene load; OnEnter resets it.
    /// </summary>
    private bool _leaving;

    /// <summary>True while a page is loading; tab and page taps are dropped meanwhile.</summary>
    public bool IsUpdating => _isUpdated;

    /// <summary>
    /// Valid only once MissionStateInit has stored the context in the manager.
    /// </summary>
    private MissionSceneContext Context => Owner.MissionSceneContext!;

    public override void OnEnter(object? argument)
    {
        var tutorial = SystemManager.Instance?.InteractiveTutorialController;
        if (tutorial?.CurrentPlayingSubType == InteractiveTutorialSubType.Mission)
        {
            tutorial.Next();
            tutorial.Open();
        }

        var context = Context;
        // The context survives this state, so each handler added here is removed in OnExit;
        // otherwise coming back from the reward state would run handlers twice for one tap.
        context.SelectDaily += OnSelectDaily;
        context.SelectMain += OnSelectMain;
        context.SelectBack += OnSelectBack;
        context.SelectNext += OnSelectNext;
        context.SelectPrev += OnSelectPrev;
        context.SelectMission += OnSelectMission;
        var texts = TextStringManager.Instance;
        context.MISSION_TEXT1 = texts.GetText("MISSION_TEXT1");
        context.MISSION_TEXT2 = texts.GetText("MISSION_TEXT2");
        context.MISSION_TEXT5 = texts.GetText("MISSION_TEXT5");
        context.IsEmpty = false;
        _leaving = false;
        _isUpdated = true;
        // Returning from a reward starts again at page 1, while the tab is kept in the context.
        Owner.PageNum = 1;
        Load();
    }

    public override void OnExit()
    {
        var context = Context;
        context.SelectDaily -= OnSelectDaily;
        context.SelectMain -= OnSelectMain;
        context.SelectBack -= OnSelectBack;
        context.SelectNext -= OnSelectNext;
        context.SelectPrev -= OnSelectPrev;
        context.SelectMission -= OnSelectMission;
    }

    private void Load() => GlobalRoutineRunner.Instance!.Run(LoadPage());

    private IEnumerator LoadPage()
    {
        var context = Context;
        context.Missions.Clear();
        var api = new MissionListApi();
        api.Request.pageNum = Owner.PageNum;
        // The enum's numbers go over the wire (Main is 1, Daily is 2), so renumbering MissionType
        // would change the request.
        api.Request.type = (int)context.CurrentMissionType;
        yield return api.SendRequest((status, response) =>
        {
            // On failure the rows stay cleared, and the page counters and empty flag keep their
            // earlier values.
            if (status != Protocol.Api.StatusCode.Success || response is null)
            {
                return;
            }

            context.PageNum = response.pageNum;
            context.MaxPageNum = response.maxPage;
            var missions = response.userMissions ?? [];
            foreach (var mission in missions)
            {
                if (BuildRow(mission, context.CurrentMissionType) is { } row)
                {
                    // Routes the row's tap through the shared context, so it reaches whichever
                    // state is subscribed there.
                    row.SelectMission = context.OnSelectMission;
                    context.Missions.Add(row);
                }
            }

            // Counts the missions in the reply, not the rows added, so rows hidden by the tutorial
            // do not bring up the empty text.
            context.IsEmpty = missions.Length == 0;
        });
        _isUpdated = false;
    }

    /// <summary>A row of the list, or none for a mission the tutorial hides.</summary>
    public static MissionContext? BuildRow(UserMissionModel mission, MissionType tab)
    {
        // A mission missing from the master data still gets a row, with a blank title, a
        // requirement of 1 and no reward.
        var master = ApiDataCache.Instance.Master.GetMission(mission.missionId) ?? new MissionModel { id = mission.missionId, requireCount = 1 };
        var tutorial = SystemManager.Instance?.InteractiveTutorialController;
        // During the mission tutorial, the main tab leaves out achieved missions other than the
        // tutorial's own, so the player can claim only that one.
        if (tutorial?.CurrentPlayingSubType == InteractiveTutorialSubType.Mission && tab == MissionType.Main &&
            mission.status == (int)UserMissionStatus.Achieved && master.id != TutorialMissionId)
        {
            return null;
        }

        var japanese = LanguageChecker.IsJapanese();
        // The rate is count over requirement as a float: 3 of 4 gives 0.75. A requirement of 0
        // gives 0, which avoids dividing by zero.
        var row = new MissionContext
        {
            Title = (japanese ? master.nameJP : master.nameEN) ?? "",
            ProgressMax = master.requireCount,
            MissionId = master.id,
            UserMissionId = (ulong)mission.id,
            Progress = mission.count,
            ProgressRate = master.requireCount == 0 ? 0f : (float)mission.count / master.requireCount,
            IsComplete = mission.status == (int)UserMissionStatus.Achieved,
        };
        // The reward text is type, object id and amount joined by underscores: "2_15_300" gives
        // type 2, object 15 and amount 300. A null or empty text splits into one part and leaves
        // the default type and a count of 0.
        var reward = (master.achieveRewardObjects ?? "").Split('_');
        var objectId = 0;
        // Type and amount must both parse before either is stored, so a malformed text never sets
        // just one of them.
        if (reward.Length >= 3 &&
            int.TryParse(reward[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type) &&
            int.TryParse(reward[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            row.ItemType = (ResourceType)type;
            row.ItemCount = amount;
            // The result is ignored on purpose of the fallback: an unreadable id becomes 0, and
            // kinds such as gold and gem do not use the id for their icon.
            int.TryParse(reward[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out objectId);
        }

        row.IconPathName = IconOf(ApiDataCache.Instance.Master, row.ItemType, objectId);
        row.IsExistExpireAt = !string.IsNullOrEmpty(mission.expireAt);
        var texts = TextStringManager.Instance;
        if (row.IsExistExpireAt)
        {
            row.UtcExpireAt = mission.expireAt!;
            row.ExpireAt = ServerTimeText.Shown(mission.expireAt, japanese);
            // MISSION_TEXT8 is the format string; it receives MISSION_TEXT9 as {0} and the
            // readable expiry as {1}.
            row.EXPIRE_AT_TEXT = string.Format(CultureInfo.InvariantCulture, texts.GetText("MISSION_TEXT8"), texts.GetText("MISSION_TEXT9"), row.ExpireAt);
        }

        row.MISSION_TEXT4 = texts.GetText("MISSION_TEXT4");
        return row;
    }

    /// <summary>
    /// The reward's icon as the present box names it: an item or a monster by its own icon, so a reward of either
    /// shows what it is; a kind without a picture, or an object the master data lacks, gives none.
    /// </summary>
    public static string IconOf(MasterDataCache master, ResourceType type, int objectId) => type switch
    {
        ResourceType.Gold => "presents/gold",
        ResourceType.Monster => master.GetMonster(objectId)?.iconAssetName is { Length: > 0 } monster ? "icons/monsters/" + monster : "",
        ResourceType.Item => master.GetItem(objectId)?.iconAssetName is { Length: > 0 } item ? "items/" + item : "",
        ResourceType.Gem => "presents/gem",
        _ => "",
    };

    private void OnSelectDaily() => SelectTab(MissionType.Daily, "daily");

    private void OnSelectMain()
    {
        // The tutorial advances only if the tab change was accepted; a tap dropped during a load
        // must not skip a step.
        if (SelectTab(MissionType.Main, "main"))
        {
            var tutorial = SystemManager.Instance?.InteractiveTutorialController;
            if (tutorial?.CurrentPlayingSubType == InteractiveTutorialSubType.Mission)
            {
                tutorial.Next();
                tutorial.Open();
            }
        }
    }

    /// <summary>
    /// Returns false when a load is running and nothing was changed. Otherwise the type and page
    /// are set before Load, because LoadPage reads both when it builds the request. Tapping the
    /// current tab reloads it from page 1.
    /// </summary>
    private bool SelectTab(MissionType type, string name)
    {
        if (_isUpdated)
        {
            return false;
        }

        Context.CurrentMissionType = type;
        _isUpdated = true;
        Owner.PageNum = 1;
        Load();
        AnalyticsEvents.SelectMissionType(name);
        return true;
    }

    private void OnSelectNext()
    {
        // On page 3 of 3 the test 3 >= 3 holds and the tap is dropped, so no page past the last
        // known one is requested.
        if (_isUpdated || Owner.PageNum >= Context.MaxPageNum)
        {
            return;
        }

        _isUpdated = true;
        Owner.PageNum++;
        Load();
    }

    private void OnSelectPrev()
    {
        if (_isUpdated || Owner.PageNum <= 1)
        {
            return;
        }

        _isUpdated = true;
        Owner.PageNum--;
        Load();
    }

    private void OnSelectMission(MissionContext mission) => Owner.ChangeState(MissionStateType.Reward, mission);

    private void OnSelectBack()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        // Only the PvP menu is honoured as an origin; any other scene leads back to the main menu.
        var target = Owner.fromSceneType == SceneType.PvPMainMenu ? SceneType.PvPMainMenu : SceneType.MainMenu;
        if (target == SceneType.MainMenu)
        {
            var tutorial = SystemManager.Instance?.InteractiveTutorialController;
            if (tutorial?.CurrentPlayingSubType == InteractiveTutorialSubType.Mission)
            {
                // Leaving for the main menu moves the tutorial on from missions to its gacha part;
                // going back to the PvP menu leaves it unchanged.
                tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.Gacha;
                tutorial.Close();
            }
        }

        // The scene is loaded from the fade's callback, not directly by the tap.
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(target, null, true));
    }
}
