/*
 * Builds the home screen, several of its dialogs and the small flying monster as view trees in
 * code, each public method returning a new ViewBuilder. Data reaches a view by name: Label,
 * ActiveWhen, Bind and Collection find their values through strings, and taps go back to the view
 * model through the event name given to Command. The compiler checks such a name only where nameof
 * is used, so a rename in a view model has to be repeated here by hand. Siblings are added back to
 * front, backgrounds before contents. The private helpers keep buttons, captions and dialog frames
 * alike.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The home screen's views on the 750 x 1334 reference canvas, built as a scene editor would place them.</summary>
public static class MainMenuViews
{
    /// <summary>
    /// Fills the whole canvas behind the scenery. The menu and the field cover heights 0 to 370 and
    /// the sky runs from 330 to 330 + 880 = 1210, so on the 1334-high canvas this colour shows only
    /// in the strip above 1210.
    /// </summary>
    public static readonly Color Background = Rgb(0x1F, 0x1C, 0x33);
    /// <summary>
    /// The base that controls lie on: the menu bar at the foot of the home screen and the cards of
    /// the world-tree and login dialogs. Their buttons and rows use RowColor, so the two colours
    /// must stay far enough apart to be told from each other.
    /// </summary>
    public static readonly Color PanelColor = Rgb(0x2B, 0x2F, 0x3F);
    /// <summary>
    /// Shared by the buttons and the list rows, on the home screen and in the dialogs. The login
    /// dialog uses it for both its reward rows and its OK button, so a change meant for one shows
    /// on the other too.
    /// </summary>
    public static readonly Color RowColor = Rgb(0x4D, 0x47, 0x73);
    /// <summary>
    /// Marks the hatching moments: the band of the banner before the reveal and the monster that
    /// flies into the box button. Egg shells are not affected by a change here, because
    /// EggColorBinder keeps its own rarity colours.
    /// </summary>
    public static readonly Color Yellow = Rgb(0xFF, 0xDB, 0x59);
    public static readonly Color Action = Rgb(0xE8, 0x54, 0x2E);
    /// <summary>
    /// Marks the reward being received now in the login dialog. That mark lies on the same spot as
    /// the "o" of a reward already received, so an item with both IsCurrentReceive and IsReceived
    /// true would show one over the other.
    /// </summary>
    public static readonly Color Good = Rgb(0x4C, 0xB4, 0x50);
    /// <summary>
    /// Colours the 20 by 20 badges on the present, mission and notification buttons, where it asks
    /// for attention and does not report a failure. Each badge has its own flag on the view model.
    /// </summary>
    public static readonly Color Bad = Rgb(0xE8, 0x47, 0x5F);

    /// <summary>
    /// Scales channels of 0 to 255 down to floats of 0 to 1 and fixes alpha at 1, so a see-through
    /// colour has to be made with Color directly. The f on 255 matters: int divided by int would
    /// give 0 for every channel from 0 to 254. In Yellow, 0xDB is 219, and 219 / 255f is about
    /// 0.859. Nothing is clamped here. The colour fields call this while the class is being
    /// initialised, so it must not come to rely on a static field declared after them, which would
    /// still hold its default value.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>The home screen: the tree with its egg places, the party on the ground and the buttons to every screen.</summary>
    public static ViewBuilder MainMenu() => ViewBuilder.Create("UIMainMenu").Add<Canvas>()
        .Child("Ground", ground => ground.Fill()
            .Child("BG", bg => bg.Fill().Add<Image>(i => i.Color = Background)
                .Child("Sky", sky => sky.At(0, 330, 750, 880).Add<Image>(i => i.Color = Rgb(0x2A, 0x3D, 0x6B)))
                .Child("WorldTree", tree => tree.At(75, 360, 600, 760).Set<RectTransformSetter>("WorldTreeAnchor")
                    .Child("Trunk", t => t.At(255, 0, 90, 330).Add<Image>(i => i.Color = Rgb(0x6B, 0x4A, 0x2F)))
                    .Child("Crown", c => c.At(0, 230, 600, 520).Add<Image>(i => i.Color = Rgb(0x2E, 0x7D, 0x4F)))
                    .Child("Eggs", eggs => eggs.At(0, 0, 600, 760).ActiveWhen("IsEggPlace").Set<RectTransformSetter>("EggAnchor")
                        .Add<EggPlacesLayout>().Collection("Eggs", EggPlace)))
                .Child("Field", f => f.At(0, 200, 750, 170).Add<Image>(i => i.Color = Rgb(0x3E, 0x6B, 0x35)))
                .Child("MonsterAnchorBack", back => back.At(120, 280, 510, 80).Set<RectTransformSetter>("MonsterAnchorBack")
                    .Child("Back1", a => a.At(60, 0, 80, 80)).Child("Back2", a => a.At(370, 0, 80, 80)))
                .Child("MonsterAnchorFront", front => front.At(60, 200, 630, 80).Set<RectTransformSetter>("MonsterAnchorFront")
                    .Child("Front1", a => a.At(40, 0, 80, 80)).Child("Front2", a => a.At(275, 0, 80, 80))
                    .Child("Front3", a => a.At(510, 0, 80, 80)))
                .Child("RareEgg", r => r.At(24, 1130, 330, 70)
                    .Child("Label", l => l.At(0, 34, 330, 36).Label("MAINMENU_TEXT18"))
                    .Child("Timer", t => t.At(0, 0, 330, 36).ActiveWhen("HasRaremonEgg", inverse: true).Label("EggTimer")))
                .Child("WorldTreeButton", b => b.At(566, 1130, 160, 70).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectWorldTreeEggData")
                    .Child("Label", l => Caption(l, "MAINMENU_TEXT21")))
                .Child("RaremonEggItem", b => b.At(566, 1040, 160, 70).ActiveWhen("HasRaremonEggItem").Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectRaremonEggItem")
                    .Child("Label", l => CaptionText(l, "+")))
                .Child("Present", b => b.At(24, 1040, 160, 70).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectPresentList")
                    .Child("Label", l => Caption(l, "MAINMENU_TEXT12"))
                    .Child("Badge", d => d.At(140, 50, 20, 20).ActiveWhen("IsNotReceivedPresentsExist").Add<Image>(i => i.Color = Bad)))
                .Child("HatchingEffect", fx => fx.Fill())
                .Child("MonsterChildAnchor", a => a.Fill().Set<RectTransformSetter>("MonsterChildAnchor")))
            .Child("Menu", menu => menu.At(0, 0, 750, 200).Add<Image>(i => i.Color = PanelColor)
                .Child("MonsterBox", b => MenuButton(b, 0, 1, "SelectMonsterBox", "MAINMENU_TEXT1").Set<RectTransformSetter>("BoxAnchor"))
                .Child("Quest", b => MenuButton(b, 1, 1, "SelectQuest", "MAINMENU_TEXT2"))
                .Child("Gacha", b => MenuButton(b, 2, 1, "SelectGacha", "MAINMENU_TEXT22"))
                .Child("PvP", b => MenuButton(b, 3, 1, "SelectPvP", "MAINMENU_TEXT3"))
                .Child("Dictionary", b => MenuButton(b, 4, 1, "SelectDictionary", "MAINMENU_TEXT4"))
                .Child("Mission", b => MenuButton(b, 0, 0, "SelectMission", "MAINMENU_TEXT5")
                    .Child("Badge", d => d.At(120, 60, 20, 20).ActiveWhen("HasAchievedMission").Add<Image>(i => i.Color = Bad)))
                .Child("Notification", b => MenuButton(b, 1, 0, "SelectNotification", "MAINMENU_TEXT6")
                    .Child("Badge", d => d.At(120, 60, 20, 20).ActiveWhen("HasNewNotification").Add<Image>(i => i.Color = Bad)))
                .Child("Formation", b => MenuButton(b, 2, 0, "SelectFormation", "MAINMENU_TEXT7"))
                .Child("Party", b => MenuButton(b, 3, 0, "SelectParty", "MAINMENU_TEXT8"))
                .Child("Active", b => MenuButton(b, 4, 0, "SelectActive", nameof(MainMenuContext.MAINMENU_TEXT_RANK)))));

    /// <summary>
    /// Places a button on the menu's grid of five columns and two rows, with row 0 at the bottom.
    /// Steps of 148 and 92 around a 138 by 84 button leave gaps of 10 and 8. Column 4, row 1 starts
    /// at 604, 104 and ends at 742, 188, just inside the 750 by 200 menu; a column 5 would start at
    /// 752, off the canvas. The label is a binding path for Caption, not literal text. The button
    /// itself is returned, not its label, so callers can go on to add a badge or an anchor setter
    /// to it.
    /// </summary>
    private static ViewBuilder MenuButton(ViewBuilder button, int column, int row, string eventName, string label) =>
        button.At(12 + (column * 148), 12 + (row * 92), 138, 84).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>(eventName)
            .Child("Label", l => Caption(l, label));

    /// <summary>One egg place: the egg while the place shows one, tapped through the place's own callback.</summary>
    private static void EggPlace(ViewBuilder place) => place.At(0, 0, 80, 100)
        .Set<RectTransformSetter>("EggAnchor")
        .Child("Egg", egg => egg.Fill().ActiveWhen("IsBlank", inverse: true).Add<Image>().Bind<EggColorBinder>("Rarity")
            .Add<Button>().Command<ButtonClickContextEventCommand>("TouchEgg")
            .Child("Dummy", d => d.At(28, 36, 24, 28).ActiveWhen("IsDummy").Text("?")))
        .Child("FX", fx => fx.At(40, 50, 0, 0).Set<RectTransformSetter>("FXAnchor"));

    /// <summary>The small monster that flies from an egg into the monster box button.</summary>
    public static ViewBuilder MonsterChildView() => ViewBuilder.Create("MonsterChildView").At(0, 0, 60, 60)
        .Add<Image>(i => i.Color = Yellow)
        .Child("Name", n => n.At(-30, -30, 120, 30).Label("AssetName"));

    /// <summary>The banner before the reveal; it tells its view model when it has opened.</summary>
    public static ViewBuilder HatchingBanner() => Panel("UIHatchingBanner").Add<OpenedEventRaiser>()
        .Child("Band", b => b.At(0, 560, 750, 220).Add<Image>(i => i.Color = Yellow)
            .Child("Label", l => CaptionText(l, "!!")));

    /// <summary>The world-tree panel: the rare-egg countdown and the monsters the tree can still give.</summary>
    public static ViewBuilder WorldTreeEggData() => Panel("UIWorldTreeEggData")
        // A card under the contents: the home screen's own countdown and buttons lie where these texts do.
        .Child("Card", c => c.At(45, 76, 660, 1168).Add<Image>(i => i.Color = PanelColor))
        .Child("Title", t => t.At(75, 1150, 600, 70).Label("MAINMENU_TEXT13"))
        .Child("Ready", r => r.At(75, 1080, 600, 50).ActiveWhen("HasRaremonEgg").Label("MAINMENU_TEXT19"))
        .Child("Timer", t => t.At(75, 1080, 600, 50).ActiveWhen("HasRaremonEgg", inverse: true).Label("EggTimer"))
        .Child("Probability", p => p.At(75, 1020, 600, 50)
            .Child("Label", l => l.At(0, 0, 420, 50).Label(nameof(WorldTreeEggDataContext.PROBABILITY_TEXT)))
            .Child("Value", v => v.At(430, 0, 170, 50).Label(nameof(WorldTreeEggDataContext.PROBABILITY))))
        .Child("Heading", h => h.At(75, 960, 600, 50).Label("MAINMENU_TEXT24"))
        .Child("Columns", c => c.At(75, 910, 600, 40)
            .Child("Left", l => l.At(300, 0, 140, 40).Label("MAINMENU_TEXT14"))
            .Child("Chance", l => l.At(450, 0, 150, 40).Label("MAINMENU_TEXT15")))
        .Child("None", n => n.At(75, 850, 600, 50).ActiveWhen("NoRaremonLeft").Label(nameof(WorldTreeEggDataContext.USE_ITEM_TEXT)))
        .Child("List", list => list.At(75, 320, 600, 580).Add<VerticalLayoutGroup>(g => g.Spacing = 16f).Collection("EggData", row => row
            .At(0, 0, 600, 120).Add<Image>(i => i.Color = RowColor)
            .Child("Icon", i => i.At(16, 20, 80, 80).ActiveWhen("IsMonster").Add<Image>().Bind<EggColorBinder>("Rarity"))
            .Child("Name", n => n.At(110, 60, 300, 50).Label("Name"))
            .Child("Token", t => t.At(110, 14, 100, 40).ActiveWhen("IsToken").TableText("TOKEN_MARK"))
            .Child("Stock", s => s.At(220, 14, 90, 40).Label("StockText"))
            .Child("Remaining", r => r.At(310, 14, 70, 40).Label("RemainingCount"))
            .Child("Limit", l => l.At(380, 14, 80, 40).Label("SupplyLimit", "/{0}"))
            .Child("Chance", p => p.At(470, 14, 120, 40).Label("Probability", "{0}%"))))
        .Child("Notification", n => n.At(75, 220, 600, 80)
            .Child("Label", l => l.At(0, 0, 400, 80).Label(nameof(WorldTreeEggDataContext.NOTIFICATION_TEXT)))
            .Child("Button", b => b.At(410, 0, 190, 80).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectNotificationSetting")
                .Child("Label", l => Caption(l, nameof(WorldTreeEggDataContext.NOTIFICATION_BUTTON_TEXT)))))
        .Child("About", a => a.At(400, 100, 276, 96).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectAboutEgg").Child("Label", l => CaptionText(l, "?")))
        .Child("Back", b => b.At(75, 100, 276, 96).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectBack").BackKey().Child("Label", l => CaptionText(l, "<")));

    /// <summary>The login bonus: one dialog per campaign, one at a time, each with its rewards.</summary>
    public static ViewBuilder LoginBonus() => Panel("UILoginBonus")
        .Child("Dialogs", dialogs => dialogs.Fill().Collection("LoginBonusDialogs", dialog => dialog.Fill()
            .Child("Shown", shown => shown.Fill().ActiveWhen("IsShow")
                .Child("Card", card => card.At(55, 300, 640, 800).Add<Image>(i => i.Color = PanelColor)
                    .Child("Title", t => t.At(24, 720, 592, 60).Label("Title"))
                    .Child("Banner", b => b.At(24, 640, 592, 70).Add<RawImage>().Bind<UILoginBonusBinder>("AssetPath"))
                    .Child("Text", t => t.At(24, 560, 592, 70).Label("Text"))
                    .Child("Period", p => p.At(24, 510, 592, 40)
                        .Child("Start", s => s.At(0, 0, 290, 40).Label("StartAt"))
                        .Child("End", e => e.At(300, 0, 290, 40).Label("EndAt", "- {0}")))
                    .Child("Contents", c => c.At(24, 140, 592, 360).Add<VerticalLayoutGroup>(g => g.Spacing = 8f).Collection("LoginBonusContents", item => item
                        .At(0, 0, 592, 44).Add<Image>(i => i.Color = RowColor)
                        .Child("Icon", i => i.At(8, 2, 40, 40).Add<RawImage>().Bind<UIPresentBinder>("ObjectAssetName"))
                        .Child("Amount", a => a.At(320, 2, 100, 40).Label("Amount", "x{0}"))
                        .Child("Received", r => r.At(430, 2, 40, 40).ActiveWhen("IsReceived").Text("o"))
                        .Child("Today", r => r.At(430, 2, 40, 40).ActiveWhen("IsCurrentReceive").Add<Image>(i => i.Color = Good)
                            .Add<Animator>().Bind<AnimatorTriggerBinder>("StartTrigger"))
                        .Child("Tip", t => t.At(470, 2, 120, 40).ActiveWhen("IsShowTips").Label("TipText"))))
                    .Child("Ok", o => o.At(160, 24, 320, 96).Add<Image>(i => i.Color = RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectOK").ConfirmKey().Child("Label", l => CaptionText(l, "OK")))))));

    /// <summary>The screen's dialogs stand above it and below the system's overlays.</summary>
    public const int DialogOrder = 10;

    /// <summary>
    /// The frame shared by the hatching banner, the world-tree panel and the login bonus. SortOrder
    /// puts it over the home screen, and the Open and Close triggers let the view model drive the
    /// UIBase. That UIBase must stay on this root object, since the banner's OpenedEventRaiser
    /// looks for it on its own object and would never raise "Opened" without it. The black sheet at
    /// 60% opacity is added first so that whatever a caller adds lies over it. It is an image
    /// without a command, distinct from the world-tree panel's own "Back" button.
    /// </summary>
    private static ViewBuilder Panel(string name) => ViewBuilder.Create(name)
        .Add<Canvas>(c => c.SortOrder = DialogOrder).Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Back", b => b.Fill().Add<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.6f)));

    /// <summary>A button's label: centred over the button, in the small size.</summary>
    private static ViewBuilder Caption(ViewBuilder label, string path) => label.Fill().Label(path).Font(ScreenStyle.SmallSize);

    /// <summary>
    /// The twin of Caption for fixed text: the string is shown as it stands, such as "OK" or
    /// "&lt;", where Caption would take it as a path to look up. Passing a text key here would put
    /// the key itself on the screen. Both fill their parent and use the same small font size, so
    /// change them together to keep captions alike.
    /// </summary>
    private static ViewBuilder CaptionText(ViewBuilder label, string text) => label.Fill().Text(text).Font(ScreenStyle.SmallSize);
}
