using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Info;
using Zuthrane.Game.Api;
using Zuthrane.Game.Scenes.Mission;
using Zuthrane.Game.Scenes.Notification;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Info;

/// <summary>A full page of rows is taller than its list area: the rest is reached by wheel or drag, and rows still take taps.</summary>
[Collection(FrontDoorCollection.Name)]
public sealed class ScrollingListTests(GameContentFixture content)
{
    private static List<SceneObject> Rows(SceneObject list) =>
        list.FindChild("Rows")!.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).ToList();

    private static Rect Bounds(SceneObject o) => UIGeometry.ScreenBounds(o.Box, o.Box.Rect);

    private static bool Inside(SceneObject row, SceneObject list)
    {
        var (r, v) = (Bounds(row), Bounds(list));
        return r.YMin >= v.YMin - 0.5f && r.YMax <= v.YMax + 0.5f;
    }

    /// <summary>The page opens at its first row with the last one cut off, and the wheel brings the last one fully in.</summary>
    private static void WheelToTheEnd(HeadlessHost host, SceneObject list, int count)
    {
        host.Step(3);
        var rows = Rows(list);
        Assert.Equal(count, rows.Count);
        Assert.True(Inside(rows[0], list), "the page did not open at its first row");
        Assert.False(Inside(rows[^1], list), "the last row already fits: nothing to scroll");
        host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(list.Box), new Vector2(0f, -100f));
        host.StepSeconds(1);
        Assert.True(Inside(rows[^1], list), "the wheel did not bring the last row in");
        Assert.False(Inside(rows[0], list));
    }

    [Fact]
    public void A_full_mission_page_scrolls_to_its_last_row_by_wheel_and_drag_and_its_rows_still_take_taps()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Load(SceneType.Mission);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<MissionScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is MissionStateMain { IsUpdating: false }), "the first page did not load");
        var missions = scene.Manager.MissionSceneContext!.Missions;
        var tapped = new List<int>();
        missions.Clear();
        for (var i = 0; i < 20; i++)
        {
            missions.Add(new MissionContext { MissionId = i, Title = "Mission " + i, ProgressMax = 1, Progress = 1, IsComplete = true, SelectMission = m => tapped.Add(m.MissionId) });
        }
        var list = bed.Host.FindOrThrow("MissionScene/" + MissionView.List);
        WheelToTheEnd(bed.Host, list, 20);

        var rows = Rows(list);
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(rows[^1].FindChild("Receive")!.Box)));
        bed.Host.Step(2);
        Assert.Equal([19], tapped);

        // Dragging down from a row carries the list back to its top and is not taken as a tap on that row.
        var towardsLater = MathF.Sign(Bounds(rows[^1]).Center.Y - Bounds(rows[0]).Center.Y);
        bed.Host.DragAt(UIGeometry.ScreenCenter(rows[^1].FindChild("Receive")!.Box), new Vector2(0f, towardsLater * Bounds(list).Height * 4f), frames: 20);
        bed.Host.StepSeconds(1);
        Assert.Equal([19], tapped);
        Assert.True(Inside(rows[0], list), "the drag did not bring the first row back");
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(rows[0].FindChild("Receive")!.Box)));
        bed.Host.Step(2);
        Assert.Equal([19, 0], tapped);

        // A page made anew (here: the main tab) opens at its top again.
        bed.Host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(list.Box), new Vector2(0f, -100f));
        bed.Host.StepSeconds(1);
        missions.Clear();
        for (var i = 0; i < 20; i++) missions.Add(new MissionContext { MissionId = 100 + i, Title = "Again " + i });
        bed.Host.Step(3);
        Assert.True(Inside(Rows(list)[0], list), "a new page kept the old scroll");
    }

    [Fact]
    public void A_full_page_of_presents_scrolls_to_its_last_row_and_receiving_that_row_takes_that_present()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        // The starter presents doubled twice over and once more: 32 waiting, a full first page of 20.
        for (var i = 0; i < 3; i++)
        {
            GameBed.Sql(bed.Server, """
                INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                    message_en, icon_asset_name, received_at, expired_at, created_at)
                SELECT user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp, message_en,
                    icon_asset_name, NULL, NULL, created_at - 1 FROM user_presents
                """);
        }
        var system = bed.System.Manager;
        system.OnSelectPresentList();
        var box = system.PresentBox;
        var context = box.Context;
        Assert.True(bed.RunUntil(() => !box.IsLoading && context.Presents.Count == PresentBox.PageSize), "the box did not fill a page");
        var view = system.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal));
        var list = view.Owner.FindChild("List")!;
        WheelToTheEnd(bed.Host, list, PresentBox.PageSize);

        var last = context.Presents[^1].UserPresentId;
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(Rows(list)[^1].FindChild("Receive")!.Box)));
        Assert.True(bed.RunUntil(() => !box.IsLoading && !box.IsReceiving && system.ConfirmationOfReceiptContext.Amount > 0), "no receipt");
        var received = GameBed.Sql(bed.Server, "SELECT COUNT(*) FROM user_presents WHERE received_at IS NOT NULL");
        Assert.Equal(1L, received);
        Assert.NotNull(GameBed.Sql(bed.Server, "SELECT received_at FROM user_presents WHERE id = $id", ("$id", (long)last)));
        Assert.DoesNotContain(context.Presents, p => p.UserPresentId == last);
    }

    [Fact]
    public void A_tapped_news_row_opens_its_detail_and_a_body_longer_than_the_screen_grows_its_block_and_scrolls_to_its_end()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Run(new TownGetInfoApi().SendRequest((_, _) => { }));
        bed.Load(SceneType.Notification);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<NotificationScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is NotificationStateMain));
        var update = scene.Manager.NotificationListContext!.NewsUpdate[0];
        bed.Host.Step(3);
        var rows = Rows(bed.Host.FindOrThrow("NotificationScene/" + NotificationView.List + "/UpdateRows"));
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(rows[0].Box)));
        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.NewsDataCache.GetUserNewsContentByNewsContentId(update.Id) is { isNew: false }), "the tap did not open the news");

        var text = update.BodyContentGroup.First(b => !b.IsImage);
        text.Text = string.Join("\n", Enumerable.Range(1, 60).Select(i => "Paragraph line " + i));
        var body = scene.Manager.NotificationNewsContentDetail!.Owner.FindChild("Body")!;
        bed.Host.Step(3);
        var block = Rows(body)[update.BodyContentGroup.ToList().IndexOf(text)];
        var label = block.FindChild("Text")!.GetComponent<Label>()!;
        Assert.True(label.PreferredHeight > body.Box.Rect.Height, "the sample text is not longer than the body area");
        Assert.Equal(label.PreferredHeight, block.Box.Size.Y, 1f);
        var scroll = body.GetComponent<ScrollView>()!;
        Assert.Equal(body.Box.Rect.YMax, scroll.ContentBounds.YMax, 1f);
        Assert.True(scroll.ContentBounds.YMin < body.Box.Rect.YMin - 100f, "the long body is not cut before scrolling");
        bed.Host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(body.Box), new Vector2(0f, -200f));
        bed.Host.StepSeconds(1);
        Assert.Equal(body.Box.Rect.YMin, scroll.ContentBounds.YMin, 1f);
    }
}
