/*
 * Checks lists that are longer than their area: missions, presents, news, the monster book and the
 * notification tabs. Each test fills a list beyond its area, by hand, by SQL or by changed master
 * data, and most of them hand it to WheelToTheEnd, which scrolls from the first row to the last.
 * Rows, Bounds and Inside measure on the screen, so the checks follow what a player would see.
 * Taps and drags go through the host's pointer, to show that scrolling and row buttons do not
 * disturb each other.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Info;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Dictionary;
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
    /// <summary>
    /// Destroyed rows remain children until their removal is carried out, so after a list is
    /// cleared and filled again they would be counted with the new ones. Inactive children are left
    /// out as well.
    /// </summary>
    private static List<SceneObject> Rows(SceneObject list) =>
        list.FindChild("Rows")!.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).ToList();

    /// <summary>
    /// Screen coordinates make a row and its list comparable although the two sit at different
    /// depths of the tree.
    /// </summary>
    private static Rect Bounds(SceneObject o) => UIGeometry.ScreenBounds(o.Box, o.Box.Rect);

    /// <summary>
    /// Looks at the vertical extent alone and allows half a unit for rounding: with the list's edge
    /// at 100, a row reaching down to 99.7 still counts as inside, one at 99.0 does not.
    /// </summary>
    private static bool Inside(SceneObject row, SceneObject list)
    {
        var (r, v) = (Bounds(row), Bounds(list));
        return r.YMin >= v.YMin - 0.5f && r.YMax <= v.YMax + 0.5f;
    }

    /// <summary>The page opens at its first row with the last one cut off, and the wheel brings the last one fully in.</summary>
    private static void WheelToTheEnd(HeadlessHost host, SceneObject list, int count)
    {
        // New rows need a few frames to be made and laid out before their bounds mean anything.
        host.Step(3);
        var rows = Rows(list);
        Assert.Equal(count, rows.Count);
        Assert.True(Inside(rows[0], list), "the page did not open at its first row");
        // Guards the test itself: if all rows fitted, the checks after the wheel would prove
        // nothing.
        Assert.False(Inside(rows[^1], list), "the last row already fits: nothing to scroll");
        // A negative amount moves towards the later rows, and its size is far more than the list
        // needs, so the scroll has to stop by itself at the end.
        host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(list.Box), new Vector2(0f, -100f));
        host.StepSeconds(1);
        Assert.True(Inside(rows[^1], list), "the wheel did not bring the last row in");
        // The first row must have left the area, which shows that the list moved and did not
        // merely grow.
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
        // Replaces the server's missions with twenty made by hand. Their SelectMission records the
        // id in a local list, so a tap can be seen without a call being sent.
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
        // Exactly one tap, from the row with the last index, so the button under the pointer
        // belongs to the row that is drawn there.
        Assert.Equal([19], tapped);

        // Dragging down from a row carries the list back to its top and is not taken as a tap on that row.
        var towardsLater = MathF.Sign(Bounds(rows[^1]).Center.Y - Bounds(rows[0]).Center.Y);
        bed.Host.DragAt(UIGeometry.ScreenCenter(rows[^1].FindChild("Receive")!.Box), new Vector2(0f, towardsLater * Bounds(list).Height * 4f), frames: 20);
        bed.Host.StepSeconds(1);
        // The drag began on a Receive button, and the unchanged list shows that its release did
        // not count as a tap.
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
            // Each round copies every row in the table, so the four starter presents become 8, 16
            // and then 32. The copies have neither a receive nor an expiry time, and each is
            // created just before the row it was copied from.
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
        // 32 are waiting, but the box holds one page of them.
        Assert.True(bed.RunUntil(() => !box.IsLoading && context.Presents.Count == PresentBox.PageSize), "the box did not fill a page");
        var view = system.Views.Single(v => v.Owner.Name.StartsWith(SystemManagerViews.PresentListName, StringComparison.Ordinal));
        var list = view.Owner.FindChild("List")!;
        WheelToTheEnd(bed.Host, list, PresentBox.PageSize);

        // Taken before the click, because the reload after the receive changes which present is
        // last.
        var last = context.Presents[^1].UserPresentId;
        Assert.NotNull(bed.Host.ClickAt(UIGeometry.ScreenCenter(Rows(list)[^1].FindChild("Receive")!.Box)));
        // The amount starts at zero in a new bed, so anything above it means that a receipt was
        // filled.
        Assert.True(bed.RunUntil(() => !box.IsLoading && !box.IsReceiving && system.ConfirmationOfReceiptContext.Amount > 0), "no receipt");
        var received = GameBed.Sql(bed.Server, "SELECT COUNT(*) FROM user_presents WHERE received_at IS NOT NULL");
        // One row in the whole table, so the tap took neither a neighbour nor the rest of the
        // page.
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
        // The cached read mark shows that the click reached the row, since opening a news is what
        // marks it read.
        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.NewsDataCache.GetUserNewsContentByNewsContentId(update.Id) is { isNew: false }), "the tap did not open the news");

        var text = update.BodyContentGroup.First(b => !b.IsImage);
        // Sixty lines set after the detail has opened, so the block has to grow with a changed
        // text and not only when it is first built.
        text.Text = string.Join("\n", Enumerable.Range(1, 60).Select(i => "Paragraph line " + i));
        var body = scene.Manager.NotificationNewsContentDetail!.Owner.FindChild("Body")!;
        bed.Host.Step(3);
        // The blocks' objects stand in the order of BodyContentGroup, so the text's index there
        // finds its object.
        var block = Rows(body)[update.BodyContentGroup.ToList().IndexOf(text)];
        var label = block.FindChild("Text")!.GetComponent<Label>()!;
        Assert.True(label.PreferredHeight > body.Box.Rect.Height, "the sample text is not longer than the body area");
        // The block takes the full height of its text, or the lines beyond it would overlap what
        // follows or be cut off.
        Assert.Equal(label.PreferredHeight, block.Box.Size.Y, 1f);
        var scroll = body.GetComponent<ScrollView>()!;
        // Before scrolling, the content's top edge lies on the area's top edge, while its bottom
        // edge is far below the area's.
        Assert.Equal(body.Box.Rect.YMax, scroll.ContentBounds.YMax, 1f);
        Assert.True(scroll.ContentBounds.YMin < body.Box.Rect.YMin - 100f, "the long body is not cut before scrolling");
        bed.Host.World.UI.Events.Scroll(UIGeometry.ScreenCenter(body.Box), new Vector2(0f, -200f));
        bed.Host.StepSeconds(1);
        // The wheel asked for more than there was, and the scroll stopped with the two bottom
        // edges together, leaving no gap under the text.
        Assert.Equal(body.Box.Rect.YMin, scroll.ContentBounds.YMin, 1f);
    }

    [Fact]
    public void The_books_grid_of_every_kind_scrolls_to_its_last_cells_bound_to_the_last_kinds()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        bed.Run(new MonsterGetGrowInfoApi().SendRequest((_, _) => { }));
        bed.Load(SceneType.Dictionary);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<DictionaryScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is DictionaryStateList), "the book did not open");
        var book = scene.Manager.DictionaryContext!;
        var grid = bed.Host.FindOrThrow("DictionaryScene/" + DictionaryView.Menu + "/Grid");
        // The expected number of cells is the number of kinds in the book, so a missing or doubled
        // cell fails inside the helper.
        WheelToTheEnd(bed.Host, grid, book.Monsters.Count);

        // The cells brought in are the last kinds of the book, each with its own name or number.
        var cells = Rows(grid);
        // Compares all the names in order, so a cell bound to the wrong kind is found wherever it
        // stands.
        Assert.Equal(book.Monsters.Select(m => m.Name), cells.Select(c => c.FindChild("Name")!.GetComponent<Label>()!.Text));
        // The last kind shows its book number in place of a name, padded to three digits, as 7
        // would be shown as 007.
        Assert.Equal(book.Monsters[^1].BookId.ToString("000", System.Globalization.CultureInfo.InvariantCulture), cells[^1].FindChild("Name")!.GetComponent<Label>()!.Text);
        ViewBindingCheck.AssertBindsCleanly(scene.Manager.DictionaryMenu!, book, bed.Host);
    }

    /// <summary>Each notification tab holds more rows than its area shows: the wheel brings the last one in, its title the last one's.</summary>
    [Fact]
    public void Each_notification_tab_longer_than_its_area_scrolls_to_its_last_row()
    {
        const int Count = 14;
        // Fourteen rows are added to each kind before the server starts, beside the two that the
        // content already has.
        using var bed = new InfoBed(content, changeMaster: master => AddNews(master, Count));
        bed.Register();
        bed.Run(new TownGetInfoApi().SendRequest((_, _) => { }));
        bed.Load(SceneType.Notification);
        var scene = bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<NotificationScene>()).Single(s => s is not null)!;
        Assert.True(bed.RunUntil(() => scene.Manager.CurrentState is NotificationStateMain));
        var context = scene.Manager.NotificationListContext!;
        var root = "NotificationScene/" + NotificationView.List;
        // The titles are functions and not values, because a tab's collection is filled only after
        // its button has been clicked.
        foreach (var (tab, rows, titles) in new (string, string, Func<IEnumerable<string>>)[]
        {
            ("Updates", "UpdateRows", () => context.NewsUpdate.Select(r => r.Title)),
            ("Notices", "NoticeRows", () => context.NewsNotice.Select(r => r.Title)),
            ("Notifications", "NotificationRows", () => context.Notifications.Select(r => r.Title)),
        })
        {
            bed.Click(root + "/" + tab);
            // 14 added and 2 of the content's own make 16.
            Assert.True(bed.RunUntil(() => titles().Count() == Count + 2), tab + " did not fill");
            var list = bed.Host.FindOrThrow(root + "/" + rows);
            WheelToTheEnd(bed.Host, list, Count + 2);
            var shown = Rows(list).Select(r => r.FindChild("Title")!.GetComponent<Label>()!.Text).ToList();
            Assert.Equal(titles(), shown);
            // The lists run from newest to oldest, so the row with the earliest date must come
            // last.
            Assert.StartsWith("Oldest", shown[^1], StringComparison.Ordinal);
            ViewBindingCheck.AssertBindsCleanly(scene.Manager.NotificationList!, context, bed.Host);
        }
    }

    /// <summary>Adds updates, notices and notifications published before the content's own, the first of them the oldest.</summary>
    private static void AddNews(string master, int count)
    {
        // Appends the rows to the array in the file and writes it back. The file must already
        // exist and hold a JSON array, or the call throws.
        void Add(string file, Func<int, JsonObject> row)
        {
            var path = Path.Combine(master, file);
            var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
            for (var i = 0; i < count; i++)
            {
                rows.Add(row(i));
            }

            File.WriteAllText(path, rows.ToJsonString());
        }

        // Index 0 gets the earliest time from At and so the word "Oldest", which the test looks
        // for in the last row.
        string Title(string kind, int i) => (i == 0 ? "Oldest " : "Older ") + kind + " " + i;
        // One hour apart, so no two rows share a time and their order is certain: index 0 is
        // 2025-12-01 00:00 and index 13 is 13:00 the same day.
        string At(int i) => new DateTime(2025, 12, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(i).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // The kind is part of the id, so updates and notices with the same index stay apart.
        JsonObject News(string kind, int i) => new()
        {
            ["id"] = kind + "-older-" + i, ["title"] = Title(kind, i), ["body"] = "Line " + i + "\n", ["publishAt"] = At(i), ["showInPrd"] = true,
            ["contentType"] = kind, ["createdAt"] = At(i), ["updatedAt"] = At(i),
        };
        Add("newsContentsOfUpdate.json", i => News("update", i));
        Add("newsContentsOfNotice.json", i => News("notice", i));
        // Notifications have numeric ids, here 100 to 113. Both languages get the same title, so
        // the order check does not depend on the language in use.
        Add("notifications.json", i => new JsonObject
        {
            ["id"] = 100 + i, ["title"] = Title("notification", i), ["titleJP"] = Title("notification", i), ["titleEN"] = Title("notification", i),
            ["contentUrl"] = "", ["imageUrl"] = "", ["publishAt"] = At(i),
        });
    }
}
