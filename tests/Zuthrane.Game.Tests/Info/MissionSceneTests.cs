/*
 * Drives the mission screen against a local server, from completing a mission to receiving its
 * reward or being refused. A test builds an InfoBed, registers, hatches eggs and then opens the
 * scene, in that order, because the list shows the progress the server holds when it is fetched.
 * Every later step waits on Loaded before it reads the scene's context, since answers arrive in
 * real time. Outcomes are read from the cached user, the common dialog, the receipt context or the
 * server's database. The last test opens no scene and checks the views and the row building
 * directly.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Info;

[Collection(FrontDoorCollection.Name)]
public sealed class MissionSceneTests(GameContentFixture content)
{
    /// <summary>
    /// GetComponent gives null for root objects without the component, so those are dropped. Single
    /// then throws if the active scene holds no mission scene or more than one, which makes a wrong
    /// scene fail here and not later.
    /// </summary>
    private static MissionScene Scene(InfoBed bed) =>
        bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<MissionScene>()).Single(s => s is not null)!;

    /// <summary>
    /// True when the main state is current and has finished fetching. While another state such as
    /// the receipt is current the pattern does not match, so the result is false and a wait goes
    /// on.
    /// </summary>
    private static bool Loaded(MissionScene scene) =>
        scene.Manager.CurrentState is MissionStateMain { IsUpdating: false };

    [Fact]
    public void A_mission_completed_by_hatching_gives_its_reward_once_and_the_receipt_shows_what_was_granted()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Hatch(3);
        bed.Load(SceneType.Mission);
        var scene = Scene(bed);
        Assert.True(bed.RunUntil(() => Loaded(scene)), "the first page did not load");
        var context = scene.Manager.MissionSceneContext!;
        Assert.Equal(MissionType.Daily, context.CurrentMissionType);
        var daily = context.Missions.Single(m => m.MissionId == 101);
        // Three hatched eggs against the five this mission asks for give 3 / 5 = 0.6, so it is not
        // complete yet.
        Assert.Equal((3, 5, 0.6f, false), (daily.Progress, daily.ProgressMax, daily.ProgressRate, daily.IsComplete));
        Assert.True(daily.IsExistExpireAt);
        // The bed's clock starts at 2026-03-10 09:00 UTC, so the daily mission ends at the next
        // UTC midnight.
        Assert.Equal("2026-03-11 00:00:00", daily.ExpireAt);
        Assert.Equal("Ends 2026-03-11 00:00:00", daily.EXPIRE_AT_TEXT);

        bed.Click("MissionScene/MissionMenu/Main");
        // Loaded alone could still be true of the daily page just after the click, so the type is
        // checked with it.
        Assert.True(bed.RunUntil(() => Loaded(scene) && context.CurrentMissionType == MissionType.Main), "the main tab did not load");
        var hatch3 = context.Missions[0];
        Assert.Equal((1, true, ResourceType.Gold, 500, "presents/gold"), (hatch3.MissionId, hatch3.IsComplete, hatch3.ItemType, hatch3.ItemCount, hatch3.IconPathName));
        Assert.False(hatch3.IsExistExpireAt);
        // Read before the reward is taken, so that the later checks hold whatever gold a new
        // account starts with.
        var gold = bed.User.gold;

        hatch3.OnSelectMission();
        // A lambda and not a value: each call reads the manager's current context, which stays
        // null until the first receipt is made.
        var receipt = () => scene.Manager.ConfirmationOfReceiptContext;
        Assert.True(bed.RunUntil(() => receipt() is not null), "no receipt");
        Assert.Equal((500, "presents/gold", "Mission reward"), (receipt()!.Amount, receipt()!.IconPathName, receipt()!.TITLE));
        Assert.Equal(gold + 500, bed.User.gold);
        // The header keeps its own figure, so it is checked apart from the cached user.
        Assert.Equal(gold + 500, bed.System.Manager.Header.Gold);
        bed.Click("MissionScene/MissionRewardMenu/Card/Ok");
        Assert.True(bed.RunUntil(() => Loaded(scene)), "the list did not come back");
        var received = context.Missions.Single(m => m.MissionId == 1);
        // The received mission stays in the list but no longer counts as complete, which is how
        // the screen tells it from one waiting to be received.
        Assert.False(received.IsComplete);

        // Asked again (the row kept from before): the server refuses, no receipt is shown and nothing more is granted.
        var first = scene.Manager.ConfirmationOfReceiptContext;
        hatch3.OnSelectMission();
        // Comparing with true lets the wait go on while the dialog has no text, since the
        // null-conditional call then gives null.
        Assert.True(bed.RunUntil(() => bed.System.Manager.CommonDialog.Text?.Contains("already", StringComparison.Ordinal) == true), "no refusal shown");
        // Compares references, so even a second receipt with equal contents would fail the test.
        Assert.Same(first, scene.Manager.ConfirmationOfReceiptContext);
        Assert.Equal(gold + 500, bed.User.gold);

        // An incomplete mission is refused by the server too, though the screen lets the tap through.
        bed.System.Manager.CommonDialog.OnSelectOK();
        // The dialog has to be closed and the list back before the next tap, or the refusal below
        // could be confused with the one before.
        Assert.True(bed.RunUntil(() => Loaded(scene)));
        context.Missions.Single(m => m.MissionId == 2).OnSelectMission();
        Assert.True(bed.RunUntil(() => bed.System.Manager.CommonDialog.Text?.Contains("not complete", StringComparison.Ordinal) == true), "no refusal shown");
        Assert.Equal(gold + 500, bed.User.gold);
    }

    [Fact]
    public void A_monster_reward_into_a_full_monster_box_is_refused_with_the_box_full_dialog_and_the_mission_stays_to_be_received()
    {
        // The change is made to a copy of the master data before the server reads it, so the
        // shared content stays as it was for other tests.
        using var bed = new InfoBed(content, changeMaster: folder =>
        {
            var path = Path.Combine(folder, "missions.json");
            var rows = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray();
            // The reward text is type, id and count joined by underscores: "2_4_1" is one monster
            // with id 4, as the ItemType check below confirms for the type.
            rows.Single(m => (int)m!["id"]! == 1)!["achieveRewardObjects"] = "2_4_1";
            File.WriteAllText(path, rows.ToJsonString());
        });
        bed.Register();
        bed.Hatch(3);
        // The cast to long needs a non-null integer result, so a statement that returns no row has
        // to be followed by a SELECT.
        long Scalar(string sql) => (long)TestBeds.ServerDatabase.Scalar(bed.Server, sql, ("$u", (long)bed.User.id))!;
        // Sets the limit to the number of monsters owned, which leaves no room for one more. The
        // closing SELECT 0 only gives Scalar a value to cast.
        Scalar("UPDATE users SET max_monster_count = (SELECT COUNT(*) FROM user_monsters WHERE user_id = $u) WHERE id = $u; SELECT 0");
        var monsters = Scalar("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        bed.Load(SceneType.Mission);
        var scene = Scene(bed);
        Assert.True(bed.RunUntil(() => Loaded(scene)), "the first page did not load");
        bed.Click("MissionScene/MissionMenu/Main");
        var context = scene.Manager.MissionSceneContext!;
        Assert.True(bed.RunUntil(() => Loaded(scene) && context.CurrentMissionType == MissionType.Main), "the main tab did not load");
        var hatch3 = context.Missions.Single(m => m.MissionId == 1);
        Assert.Equal((true, ResourceType.Monster), (hatch3.IsComplete, hatch3.ItemType));

        hatch3.OnSelectMission();
        var texts = Zuthrane.Game.App.Text.TextStringManager.Instance;
        // Compares with the game's own text table, so the check does not depend on the wording or
        // the language.
        Assert.True(bed.RunUntil(() => bed.System.Manager.CommonDialog.Text == texts.GetText("SYSTEM_MESSAGE45")), "the full box was not shown");
        Assert.Null(scene.Manager.ConfirmationOfReceiptContext);
        Assert.Equal(monsters, Scalar("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u"));
        // The refusal must leave the mission's status untouched on the server, so the reward can
        // still be taken once there is room.
        Assert.Equal((long)UserMissionStatus.Achieved, Scalar("SELECT status FROM user_missions WHERE user_id = $u AND mission_id = 1"));
        bed.System.Manager.CommonDialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => Loaded(scene)), "the list did not come back");
    }

    [Fact]
    public void An_expired_daily_mission_is_caught_before_any_call_and_Back_returns_where_the_screen_was_opened_from()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Hatch(5);
        // The argument names the scene the screen was opened from, and the Back button at the end
        // must lead there.
        bed.Load(SceneType.Mission, SceneType.PvPMainMenu);
        var scene = Scene(bed);
        Assert.True(bed.RunUntil(() => Loaded(scene)));
        var daily = scene.Manager.MissionSceneContext!.Missions.Single(m => m.MissionId == 101);
        Assert.True(daily.IsComplete);
        // 09:00 plus fifteen hours reaches 2026-03-11 00:00, the daily expiry. The server reads
        // the same clock, so both sides pass midnight together.
        bed.Host.Clock.Advance(TimeSpan.FromHours(15));

        daily.OnSelectMission();
        var dialog = bed.System.Manager.CommonDialog;
        // Checked without running any frames in between: the dialog comes up within the tap
        // itself, before a server answer could arrive.
        Assert.Equal(("Expired", "This mission has expired."), (dialog.Title, dialog.Text));
        var gold = bed.User.gold;
        dialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => Loaded(scene)));
        Assert.Equal(gold, bed.User.gold);
        // The reload after the dialog brings the new day's mission, so the five eggs hatched the
        // day before no longer count.
        Assert.Equal(0, scene.Manager.MissionSceneContext.Missions.Single(m => m.MissionId == 101).Progress);

        bed.Click("MissionScene/MissionMenu/Back");
        Assert.True(bed.RunUntil(() => bed.Host.World.Scenes.ActiveScene.Name == GetSceneName(SceneType.PvPMainMenu)), "Back did not lead to the PvP lobby");
    }

    [Fact]
    public void The_mission_views_bind_cleanly_and_Japanese_expiry_times_are_shifted_nine_hours()
    {
        using var bed = new InfoBed(content);
        var view = MissionView.Build();
        ViewBindingCheck.AssertBindsCleanly(view.FindChild(MissionView.Menu)!.GetComponent<ContextBehaviour>()!, SampleList(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(view.FindChild(MissionView.RewardMenu)!.GetComponent<ContextBehaviour>()!,
            new Zuthrane.Game.App.Dialogs.ConfirmationOfReceiptContext(), bed.Host);

        // Japanese selects nameJP, the slashed date format and the nine-hour shift: 2026-03-31
        // 15:00 becomes 2026/04/01 00:00, over the month's end.
        ApiDataCache.Instance.User.User.langType = (int)LanguageType.Ja;
        // "8_1_2" means two of item 1, and a count of 1 against the required 4 gives the rate
        // 0.25.
        ApiDataCache.Instance.Master.UpdateMissions([new MissionModel { id = 9, nameJP = "日", nameEN = "Day", requireCount = 4, achieveRewardObjects = "8_1_2" }]);
        ApiDataCache.Instance.Master.UpdateItems([new ItemModel { id = 1, iconAssetName = "item_stamina" }]);
        var row = MissionStateMain.BuildRow(new UserMissionModel { id = 3, missionId = 9, count = 1, status = 1, expireAt = "2026-03-31 15:00:00" }, MissionType.Daily)!;
        // An item reward shows the item's own icon, as the present box does.
        Assert.Equal(("日", "2026/04/01 00:00:00", "items/item_stamina", ResourceType.Item, 2, 0.25f),
            (row.Title, row.ExpireAt, row.IconPathName, row.ItemType, row.ItemCount, row.ProgressRate));
        // Item 999 is not among the items given to the cache, and the row must still be built,
        // with an empty icon path.
        ApiDataCache.Instance.Master.UpdateMissions([new MissionModel { id = 10, requireCount = 1, achieveRewardObjects = "8_999_1" }]);
        Assert.Equal("", MissionStateMain.BuildRow(new UserMissionModel { id = 4, missionId = 10 }, MissionType.Daily)!.IconPathName);
    }

    /// <summary>
    /// Holds one complete row with an expiry, so the binding check has a mission row to bind as
    /// well as the list around it.
    /// </summary>
    private static MissionSceneContext SampleList()
    {
        var list = new MissionSceneContext();
        list.Missions.Add(new MissionContext { Title = "Hatch", ProgressMax = 3, IsComplete = true, IsExistExpireAt = true });
        return list;
    }
}
