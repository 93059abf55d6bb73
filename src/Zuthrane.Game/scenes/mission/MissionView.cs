/*
 * Builds the mission screen's object tree in code, with the list menu and the receipt as sibling
 * panels, each with its own context. MissionScene finds both by name, and the states later bind
 * MissionSceneContext to the first and a receipt context to the second. Labels, visibility and
 * buttons refer to context members by string, so a renamed key must be changed here too; the
 * compiler will not notice a mismatch. Tab, Small, Row and Receipt build the repeated or larger
 * pieces.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The mission screen on the 750 x 1334 reference canvas: tabs, the page's rows, paging, back, and the receipt.</summary>
public static class MissionView
{
    /// <summary>
    /// MissionScene looks the panels up by these names and does not expect a missing one.
    /// </summary>
    public const string Menu = "MissionMenu";
    public const string RewardMenu = "MissionRewardMenu";
    public const string List = "MissionMenu/List";

    /// <summary>
    /// Positions are x, y, width and height. The tabs fill 24 to 370 and 380 to 726, which leaves a
    /// margin of 24 on both sides of the 750 width. The list covers y 200 to 1080, between the
    /// paging buttons, which end at 192, and the tabs, which start at 1110.
    /// </summary>
    public static SceneObject Build() => ViewBuilder.Plain("MissionScene").Add<Canvas>().Fill()
        .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
        .Child(Menu, m => m.Fill().Context()
            .Child("Daily", d => Tab(d, 24, "SelectDaily", "MISSION_TEXT1"))
            .Child("Main", d => Tab(d, 380, "SelectMain", "MISSION_TEXT2"))
            .Child("Empty", e => e.At(24, 700, 702, 80).ActiveWhen("IsEmpty").Label("MISSION_TEXT5").Font(ScreenStyle.BodySize, ScreenStyle.SecondaryText))
            .Child("List", l => l.At(24, 200, 702, 880).ScrollRows(r => r
                .Add<VerticalLayoutGroup>(v => { v.Spacing = 8; v.ChildAlignment = TextAlignment.TopLeft; })
                .Collection("Missions", Row)))
            .Child("Prev", p => Small(p, 24, "SelectPrev", "<"))
            .Child("Page", p => p.At(200, 120, 170, 64).Label("PageNum", "{0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Right)
                .Child("Max", x => x.At(180, 0, 170, 64).Label("MaxPageNum", "/ {0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left)))
            .Child("Next", p => Small(p, 566, "SelectNext", ">"))
            .Child("Back", b => b.At(24, 24, 200, 80).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Text("<").Font(ScreenStyle.HeadingSize))))
        .Child(RewardMenu, r => Receipt(r))
        .InstantiateObject();

    /// <summary>
    /// The caption is bound to a context text, so it stays empty until MissionStateMain assigns
    /// that text on entry.
    /// </summary>
    private static void Tab(ViewBuilder b, float x, string eventName, string text) =>
        b.At(x, 1110, 346, 88).Button(eventName).Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Label(text).Font(ScreenStyle.BodySize, bold: true));

    /// <summary>
    /// Here the caption is a fixed symbol, unlike Tab, where the text argument is a binding key.
    /// </summary>
    private static void Small(ViewBuilder b, float x, string eventName, string text) =>
        b.At(x, 112, 160, 80).Button(eventName).Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text(text).Font(ScreenStyle.HeadingSize));

    /// <summary>
    /// Built for an entry of Missions, so the keys here belong to MissionContext, not to the list's
    /// context. The Receive button is active only for a completed mission and raises the row's own
    /// SelectMission. The rate's percent format multiplies by 100, so 0.5 reads 50%.
    /// </summary>
    private static void Row(ViewBuilder row) => row.At(0, 0, 702, 120).Add<Image>().Tint(ScreenStyle.Panel)
        .Child("Title", t => t.At(16, 64, 470, 48).Label("Title").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
        .Child("Progress", p => p.At(16, 20, 60, 40).Label("Progress", "{0}").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Right)
            .Child("Max", x => x.At(66, 0, 100, 40).Label("ProgressMax", "/ {0}").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left)))
        .Child("Rate", g => g.At(220, 20, 266, 40).Label("ProgressRate", "{0:0%}").Font(ScreenStyle.SmallSize, ScreenStyle.Highlight))
        .Child("Expire", e => e.At(16, 0, 470, 24).ActiveWhen("IsExistExpireAt").Label("EXPIRE_AT_TEXT").Font(18f, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("Reward", r => r.At(500, 64, 190, 48).Label("ItemCount", "×{0}").Font(ScreenStyle.BodySize, ScreenStyle.Highlight)
            .Child("Icon", i => i.At(-10, 0, 48, 48).Add<RawImage>().Bind<Framework.Kit.Images.UIPresentBinder>("IconPathName")))
        .Child("Receive", b => b.At(520, 10, 170, 52).ActiveWhen("IsComplete").Button("SelectMission").Tint(ScreenStyle.MainAction)
            .Child("Label", l => l.Fill().Label("MISSION_TEXT4").Font(ScreenStyle.SmallSize)));

    /// <summary>
    /// Opened and closed by the receipt context's Open and Close, which the triggers here listen
    /// for. The backdrop's button names no event, so OK is the only control that reports back. The
    /// card is centred across the canvas: 55 + 640 / 2 = 375, half of 750.
    /// </summary>
    private static ViewBuilder Receipt(ViewBuilder r) => r.Fill().Context()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Backdrop", b => b.Fill().Add<Image>().Tint(ScreenStyle.Backdrop).Add<Button>())
        .Child("Card", c => c.At(55, 420, 640, 480).Add<Image>().Tint(ScreenStyle.Panel)
            .Child("Title", t => t.At(16, 390, 608, 64).Label("TITLE").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
            .Child("Icon", i => i.At(256, 220, 128, 128).Add<RawImage>().Bind<Framework.Kit.Images.UIPresentBinder>("IconPathName"))
            .Child("Amount", a => a.At(16, 140, 608, 64).Label("Amount", "×{0}").Font(ScreenStyle.HeadingSize))
            .Child("Ok", ok => ok.At(170, 32, 300, 88).Button("SelectOK").ConfirmKey().Tint(ScreenStyle.MainAction)
                .Child("Label", l => l.Fill().Text("OK").Font(ScreenStyle.BodySize))));
}
