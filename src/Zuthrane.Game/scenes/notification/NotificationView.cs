/*
 * Builds the object tree of the notification screen in code: a list part and a news detail part,
 * each with its own binding context. The strings given to Button, Label, Collection and ActiveWhen
 * name members of the bound context, so renaming one there means changing it here as well.
 * NotificationStateMain binds a NotificationListContext to the list part and the pressed news row
 * to the detail part.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Notification;

/// <summary>The notification screen on the 750 x 1334 reference canvas: three tabs, the shown tab's rows, paging, and the news detail.</summary>
public static class NotificationView
{
    /// <summary>
    /// The scene finds both parts by these names when it is entered, so the object names and the
    /// lookups must stay the same constants.
    /// </summary>
    public const string List = "NotificationList";
    public const string Detail = "NotificationNewsContentDetail";

    /// <summary>
    /// The three row lists share the same rectangle, 24, 220, 702 x 860, which works because the
    /// state fills only one of them at a time. Widths keep a margin of 24 on the 750 canvas: 24 +
    /// 702 = 726. The paging row fits between its buttons: Prev ends at 184, the page number spans
    /// 200 to 370, the maximum sits at 200 + 180 = 380 and ends at 550, and Next starts at 566.
    /// </summary>
    public static SceneObject Build() => ViewBuilder.Plain("NotificationScene").Add<Canvas>().Fill()
        .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
        .Child(List, m => m.Fill().Context()
            .Child("Updates", t => Tab(t, 24, "SelectNewsUpdate", "NOTIFICATION_TEXT1"))
            .Child("Notices", t => Tab(t, 262, "SelectNewsNotice", "NOTIFICATION_TEXT3"))
            .Child("Notifications", t => Tab(t, 500, "SelectNotifications", "NOTIFICATION_TEXT4"))
            .Child("UpdateRows", l => Rows(l, "NewsUpdate"))
            .Child("NoticeRows", l => Rows(l, "NewsNotice"))
            .Child("NotificationRows", l => l.At(24, 220, 702, 860).ScrollRows(r => r
                .Add<VerticalLayoutGroup>(v => { v.Spacing = 8; v.ChildAlignment = TextAlignment.TopLeft; })
                .Collection("Notifications", row => row.At(0, 0, 702, 96).Button("SelectNotificationListContent").Tint(ScreenStyle.Panel)
                    .Child("Title", t => t.At(16, 24, 670, 48).Label("Title").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left)))))
            .Child("Prev", p => Small(p, 24, "SelectPrev", "<"))
            .Child("Page", p => p.At(200, 120, 170, 64).Label("PageNum", "{0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Right)
                .Child("Max", x => x.At(180, 0, 170, 64).Label("PageMax", "/ {0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left)))
            .Child("Next", p => Small(p, 566, "SelectNext", ">"))
            .Child("Back", b => b.At(24, 24, 200, 80).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Text("<").Font(ScreenStyle.HeadingSize))))
        .Child(Detail, d => NewsDetail(d))
        .InstantiateObject();

    /// <summary>
    /// One scrolling list of news rows, used for both news tabs; path names the context collection
    /// that supplies them. The NEW mark shows only while the row's IsNew is true, so it goes away
    /// once the state has opened the news.
    /// </summary>
    private static void Rows(ViewBuilder l, string path) => l.At(24, 220, 702, 860).ScrollRows(r => r
        .Add<VerticalLayoutGroup>(v => { v.Spacing = 8; v.ChildAlignment = TextAlignment.TopLeft; })
        .Collection(path, row => row.At(0, 0, 702, 110).Button("SelectNewsListContent").Tint(ScreenStyle.Panel)
            .Child("Time", t => t.At(16, 64, 300, 36).Label("Time").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("New", n => n.At(600, 64, 90, 36).ActiveWhen("IsNew").Text("NEW").Font(ScreenStyle.SmallSize, ScreenStyle.Warning, bold: true))
            .Child("Title", t => t.At(16, 12, 670, 48).Label("Title").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))));

    /// <summary>
    /// A tab button whose caption is bound: text is the name of a context property, not the words
    /// shown. Tabs are 226 wide with gaps of 12, so they start at 24, 24 + 238 = 262 and 262 + 238
    /// = 500, and the last ends at 726.
    /// </summary>
    private static void Tab(ViewBuilder b, float x, string eventName, string text) =>
        b.At(x, 1110, 226, 88).Button(eventName).Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Label(text).Font(ScreenStyle.BodySize, bold: true));

    /// <summary>
    /// A paging button; unlike Tab, its text is shown literally. At 160 wide, Next at 566 ends at
    /// 726, in line with the rows.
    /// </summary>
    private static void Small(ViewBuilder b, float x, string eventName, string text) =>
        b.At(x, 112, 160, 80).Button(eventName).Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text(text).Font(ScreenStyle.HeadingSize));

    /// <summary>
    /// The detail of one news, bound to the same context object as its list row, so Title, Time and
    /// SelectBack are the row's own. The Open and Close triggers react to the row being opened and
    /// closed. Each body block has a text and an image child with opposite conditions on IsImage,
    /// so just one of them shows, and a block is at least 240 high.
    /// </summary>
    private static ViewBuilder NewsDetail(ViewBuilder d) => d.Fill().Context()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Backdrop", b => b.Fill().Add<Image>().Tint(ScreenStyle.Background))
        .Child("Title", t => t.At(24, 1170, 702, 72).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Time", t => t.At(24, 1120, 702, 40).Label("Time").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("Body", l => l.At(24, 200, 702, 900).ScrollRows(r => r
            .Add<VerticalLayoutGroup>(v => { v.Spacing = 12; v.ChildAlignment = TextAlignment.TopLeft; })
            .Collection("BodyContentGroup", block => block.At(0, 0, 702, 240).Add<HeightFollowsText>(h => h.MinHeight = 240)
                .Child("Text", t => t.Fill().ActiveWhen("IsImage", inverse: true).Label("Text").Font(ScreenStyle.SmallSize, alignment: TextAlignment.TopLeft))
                .Child("Image", i => i.Fill().ActiveWhen("IsImage").Add<Image>().Tint(ScreenStyle.Panel)))))
        .Child("Back", b => b.At(24, 24, 200, 88).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text("<").Font(ScreenStyle.HeadingSize)));
}
