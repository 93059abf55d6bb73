using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Layout;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The quest battle's screens on the 750 x 1334 canvas: the field with its head-up display, the banners and the end screens.</summary>
public static class IngameViews
{
    private static readonly Color FieldColor = Hex(0x233B2E);
    private static readonly Color FieldFront = Hex(0x2F5138);
    private static readonly Color Enemy = Hex(0xE8475F);
    private static readonly Color Player = Hex(0x4C9BE8);

    /// <summary>The battle screen: waves, turns, battle powers, the log and the buttons. The field lies beneath it.</summary>
    public static ViewBuilder Wave() => ViewBuilder.Create("WaveMenu").Add<Canvas>()
        .Child("Top", t => t.At(0, 1214, 750, 120).Card(new Color(0, 0, 0, 0.55f))
            .Child("Wave", w => w.At(24, 60, 300, 50).TermCaption("WaveCurrent", "INGAME_WAVE_FORMAT", 34, Highlight))
            .Child("Total", w => w.At(200, 60, 200, 50).Caption("WaveTotal", 34, Highlight, "/ {0}"))
            .Child("TurnTitle", w => w.At(400, 60, 180, 50).Caption("INGAME_TEXT1", 28, Secondary))
            .Child("Turn", w => w.At(590, 60, 140, 50).Caption("RemainingTurn", 34, Color.White))
            .Child("Enemy", w => w.At(24, 8, 360, 46).Caption("OpponentBP", 28, Enemy, "BP {0}"))
            .Child("Self", w => w.At(400, 8, 330, 46).Caption("SelfBP", 28, Player, "BP {0}")))
        .Child("Tap", t => t.At(0, 440, 750, 760).Add<Image>(i => i.Color = new Color(0, 0, 0, 0)).Add<Button>().Command<ButtonClickEventCommand>("SelectClick")
            .Child("Prompt", p => p.At(250, 20, 250, 60).ActiveWhen("ShowTapButton").Card(new Color(0, 0, 0, 0.6f))
                .Child("Text", x => x.Fill().Caption("INGAME_TEXT9", 28, Highlight))))
        .Child("Log", l => l.At(0, 120, 750, 310).Card(new Color(0, 0, 0, 0.7f))
            // The newest line comes first; older ones are cut at the panel's foot rather than drawn over the buttons.
            .Child("Rows", r => LogRows(r.At(16, 8, 718, 294).Clipped())))
        .Child("Auto", b => b.At(24, 24, 220, 80).Action("SelectAuto", "INGAME_TEXT2", SecondAction)
            .Child("On", o => o.At(0, 0, 220, 8).ActiveWhen("IsAuto").Card(Good)))
        .Child("Skip", b => b.At(264, 24, 220, 80).Action("SelectSkip", "INGAME_TEXT3", SecondAction)
            .Child("On", o => o.At(0, 0, 220, 8).ActiveWhen("IsSkip").Card(Good)))
        .Child("Strategy", b => b.At(504, 24, 222, 80).Add<Image>(i => i.Color = SecondAction).Add<Button>().Command<ButtonClickEventCommand>("SelectStrategy")
            .Child("Aggressive", a => a.Fill().ActiveWhen("IsBossAggressive", inverse: true).TableText("INGAME_STRATEGY_ALL").Style(28, alignment: TextAlignment.Center))
            .Child("Boss", a => a.Fill().ActiveWhen("IsBossAggressive").TableText("INGAME_STRATEGY_BOSS").Style(28, Highlight, TextAlignment.Center)));

    /// <summary>Nothing under this object is drawn outside its own area.</summary>
    private static ViewBuilder Clipped(this ViewBuilder area) => area
        .Add<Image>(i => i.Color = new Color(0, 0, 0, 0)).Add<Mask>(m => m.ShowMaskGraphic = false);

    /// <summary>The log's rows one below the other from the top, each as tall as its lines.</summary>
    public static ViewBuilder LogRows(ViewBuilder rows) => rows
        .Add<VerticalLayoutGroup>(v => v.Spacing = 4).Collection("LogContents", LogRow);

    /// <summary>
    /// One row of a log: a system line, or an action with its outcome lines under its head line; the row grows by a
    /// line's height for each outcome line (<see cref="LogRowHeight"/>), its head and side mark kept at its top.
    /// </summary>
    public static void LogRow(ViewBuilder row) => row.At(0, 0, 718, 56).Add<LogRowHeight>(h => h.HeadHeight = 56)
        .Child("Side", s => s.Layout(box => TopLeft(box, 0, 4, 8, 4, stretch: true)).ActiveWhen("IsPlayer").Card(Player))
        .Child("Head", h => h.Layout(box => TopLeft(box, 16, 4, 700, 40)).Caption("Text", 24).Style(24, alignment: TextAlignment.Left))
        .Child("Lines", h => h.Layout(box => TopLeft(box, 16, 48, 700, 0, stretch: true)).Caption("ResultText", 20, Secondary)
            .Style(20, Secondary, TextAlignment.TopLeft));

    /// <summary>
    /// A box hung from its parent's top-left corner, <paramref name="top"/> below it; a stretched one reaches down to
    /// <paramref name="bottomOrHeight"/> above the parent's foot, else it is that high.
    /// </summary>
    private static void TopLeft(Zuthrane.Engine.LayoutBox box, float x, float top, float width, float bottomOrHeight, bool stretch = false)
    {
        box.Pivot = new System.Numerics.Vector2(0, 1);
        if (stretch)
        {
            box.AnchorMin = new System.Numerics.Vector2(0, 0);
            box.AnchorMax = new System.Numerics.Vector2(0, 1);
            box.AnchoredPosition = new System.Numerics.Vector2(x, -top);
            box.SizeDelta = new System.Numerics.Vector2(width, -(top + bottomOrHeight));
        }
        else
        {
            box.AnchorMin = new System.Numerics.Vector2(0, 1);
            box.AnchorMax = new System.Numerics.Vector2(0, 1);
            box.AnchoredPosition = new System.Numerics.Vector2(x, -top);
            box.SizeDelta = new System.Numerics.Vector2(width, bottomOrHeight);
        }
    }

    /// <summary>The field: background, foreground and the two sides' anchors; the monster views go under the anchors.</summary>
    /// <summary>
    /// The battle field: the quest's background and foreground pictures, each as a left and a right half that scroll
    /// on without end as the waves go by, over plain colours that stand while a picture is missing; then the places
    /// of both sides and of the cut-ins. The wave's view model binds it.
    /// </summary>
    public static ViewBuilder Field() => ViewBuilder.Create("BattleField").Add<Canvas>()
        .Child("Back", b => b.Fill().Add<Image>(i => i.Color = FieldColor)
            .Child("Scroll", s => s.Fill().Add<ScrollSwapConrtroller>().Bind<ScrollSwapPositionBinder>("FieldPositionBack")
                .Child("Left", l => FieldHalf(l.At(0, 0, 750, 1334), "BackgroundImage", FieldImageBinder.Side.Left))
                .Child("Right", r => FieldHalf(r.At(0, 0, 750, 1334), "BackgroundImage", FieldImageBinder.Side.Right))))
        .Child("Front", b => b.At(0, 430, 750, 380).Add<Image>(i => i.Color = FieldFront)
            .Bind<FieldPictureBackingBinder>("ForegroundImage")
            .Child("Scroll", s => s.Fill().Add<ScrollSwapConrtroller>().Bind<ScrollSwapPositionBinder>("FieldPositionFront")
                .Child("Left", l => FieldHalf(l.At(0, 0, 750, 380), "ForegroundImage", FieldImageBinder.Side.Left))
                .Child("Right", r => FieldHalf(r.At(0, 0, 750, 380), "ForegroundImage", FieldImageBinder.Side.Right))))
        .Child("MonsterAndBG", m => m.Fill()
            .Child("Enemies", e => e.At(0, 900, 750, 280))
            .Child("Party", p => p.At(0, 560, 750, 280)))
        .Child("Cutins", c => c.Fill());

    /// <summary>One half of a field layer: the picture of the name bound, hidden until it has arrived.</summary>
    private static ViewBuilder FieldHalf(ViewBuilder half, string path, FieldImageBinder.Side side) =>
        half.Add<RawImage>(image => image.Enabled = false).Bind<FieldImageBinder>(path, binder => binder.FieldSide = side);

    /// <summary>A monster on the field: its picture, battle power, health bar and the mark of a fallen one.</summary>
    public static ViewBuilder Monster() => ViewBuilder.Create("MonsterView").At(-65, -85, 130, 170)
        .Child("Card", c => c.At(5, 40, 120, 120).Card(Hex(0x1B2A22, 0.8f)))
        .Child("Icon", i => i.At(5, 40, 120, 120).Add<RawImage>().Bind<UIMonsterIconBinder>("AssetPath"))
        .Child("Status", s => s.At(0, 0, 130, 40).SubContext("StatusContext")
            .Child("BP", l => l.At(0, 14, 130, 26).Caption("BPText", 20, Color.White, "BP {0}"))
            .Child("Bar", b => b.At(5, 2, 120, 12).Card(Hex(0x111111))
                .Child("Fill", f => f.At(0, 0, 120, 12).Card(Good).Bind<GuageBinder>("HealthSlider", g => { g.MinSize = 0; g.MaxSize = 120; })))
            .Child("Dead", d => d.At(0, 40, 130, 120).ActiveWhen("IsDead").Card(new Color(0, 0, 0, 0.5f))));

    public static ViewBuilder WaveCutin() => ViewBuilder.Create("WaveCutin").Add<Canvas>().At(0, 700, 750, 160)
        .Child("Normal", n => n.Fill().ActiveWhen("IsNormal").Card(new Color(0, 0, 0, 0.65f)))
        .Child("Rare", n => n.Fill().ActiveWhen("IsRare").Card(Hex(0x6B4FA8, 0.85f)))
        .Child("Boss", n => n.Fill().ActiveWhen("IsBoss").Card(Hex(0x8A1F2B, 0.85f)))
        .Child("Text", t => t.Fill().Caption("CutinMessage", 64, Highlight));

    public static ViewBuilder SkillCutin(bool special) => ViewBuilder.Create(special ? "ActiveSkillSpecial" : "ActiveSkill").Add<Canvas>()
        .At(0, 820, 750, 130)
        .Child("Band", b => b.Fill().Card(special ? Hex(0x3A0F4F, 0.9f) : new Color(0, 0, 0, 0.7f)))
        .Child("Side", s => s.At(0, 0, 12, 130).ActiveWhen("IsPlayer").Card(Player))
        .Child("Icon", i => i.At(20, 10, 110, 110).Add<RawImage>().Bind<UIMonsterIconBinder>("AssetPath"))
        .Child("Title", t => t.At(150, 76, 580, 40).Caption("INGAME_TEXT7", 24, Secondary))
        .Child("Name", t => t.At(150, 16, 580, 60).Caption("SkillName", 44, special ? Highlight : Color.White));

    public static ViewBuilder Banner(string name, string text, Color color) => ViewBuilder.Create(name).Add<Canvas>().Add<CanvasGroup>()
        .Add<Framework.Kit.Panels.UIBase>(ui => ui.DefaultClose = true)
        .Trigger<Framework.Kit.Panels.UIOpenDataTrigger>("Open").Trigger<Framework.Kit.Panels.UICloseDataTrigger>("Close")
        .Child("Band", b => b.At(0, 640, 750, 200).Card(new Color(0, 0, 0, 0.7f))
            .Child("Text", t => t.Fill().Fixed(text, 96, color)));

    /// <summary>The band over the end screens.</summary>
    public static ViewBuilder ResultHeader() => ViewBuilder.Create("ResultHeaderMenu").Add<Canvas>().Add<CanvasGroup>()
        .Add<Framework.Kit.Panels.UIBase>(ui => ui.DefaultClose = true)
        .Trigger<Framework.Kit.Panels.UIOpenDataTrigger>("Open").Trigger<Framework.Kit.Panels.UICloseDataTrigger>("Close")
        .Child("Band", b => b.At(0, 1150, 750, 184).Card(PanelColor)
            .Child("Win", w => w.At(24, 100, 300, 70).ActiveWhen("IsWin").Term("INGAME_WIN", 56, Highlight))
            .Child("Lose", w => w.At(24, 100, 300, 70).ActiveWhen("IsWin", inverse: true).Term("INGAME_LOSE", 56, Warning))
            .Child("Title", w => w.At(24, 50, 700, 44).Caption("QuestTitle", 30))
            .Child("Level", w => w.At(24, 8, 200, 40).Caption("QuestDifficulty", 24, Secondary, "Lv.{0}"))
            .Child("GoldTitle", w => w.At(330, 110, 200, 50).Caption("INGAME_TEXT4", 28, Secondary))
            .Child("Gold", w => w.At(520, 110, 210, 50).Caption("Gold", 34, Highlight, "{0} G")));

    public static ViewBuilder LogResult() => EndScreen("LogResultMenu")
        // The whole quest's log, oldest first: longer than the page, it scrolls back by wheel and drag.
        .Child("Rows", r => r.At(16, 140, 718, 990).ScrollRows(rows => LogRows(rows)))
        .Child("Next", n => n.At(244, 24, 482, 96).Action("SelectNext", "INGAME_TEXT_NEXT", MainAction));

    public static ViewBuilder LostResult() => EndScreen("LostResultMenu")
        .Child("Tip", t => t.At(40, 520, 670, 560).Card(PanelColor)
            .Child("Title", x => x.At(24, 480, 620, 60).Caption("INGAME_TIPS1_TITLE", 36, Highlight))
            .Child("Text", x => x.At(24, 24, 620, 440).Caption("INGAME_TIPS1_TEXT", 28)))
        .Child("Quest", b => b.At(24, 24, 340, 96).Action("SelectQuest", "INGAME_TEXT6", SecondAction))
        .Child("Retry", b => b.At(386, 24, 340, 96).Action("SelectRetry", "INGAME_TEXT8", MainAction));

    public static ViewBuilder Result() => EndScreen("ResultMenu")
        .Child("Player", p => p.At(24, 880, 702, 250).Card(PanelColor).SubContext("UserExp").Add<UIUserExpGuage>()
            .Child("Rank", x => x.At(24, 180, 300, 50).TermCaption("Rank", "INGAME_RANK_FORMAT", 34, Highlight))
            .Child("Exp", x => x.At(330, 180, 350, 50).TermCaption("Exp", "INGAME_EXP_FORMAT", 26, Secondary))
            .Child("Bar", b => b.At(24, 150, 654, 20).Card(Hex(0x111111))
                .Child("Fill", f => f.At(0, 0, 654, 20).Card(Highlight).Bind<GuageBinder>("ExpRate", g => g.MaxSize = 654)))
            .Child("StaminaTitle", x => x.At(24, 80, 300, 44).Caption("STAMINA_TITLE", 26, Secondary))
            .Child("Stamina", x => x.At(330, 80, 200, 44).Caption("CurrentStamina", 28))
            .Child("Max", x => x.At(480, 80, 200, 44).Caption("MaxStamina", 28, Secondary, "/ {0}"))
            .Child("StaminaBar", b => b.At(24, 40, 654, 16).Card(Hex(0x111111))
                .Child("Fill", f => f.At(0, 0, 654, 16).Card(Good).Bind<GuageBinder>("StaminaGauge", g => g.MaxSize = 654))))
        .Child("Gold", g => g.At(24, 1140, 702, 0))
        .Child("Cards", c => c.At(24, 160, 702, 700).Add<StackLayout>(s => s.RowHeight = 136).Collection("Monsters", Card))
        .Child("Next", n => n.At(244, 24, 482, 96).Action("SelectNext", "INGAME_TEXT_NEXT", MainAction));

    private static void Card(ViewBuilder card) => card.At(0, 0, 702, 124).Card(Row).Add<UIMonsterExpGuage>()
        .Child("Icon", i => i.At(8, 8, 108, 108).Add<RawImage>().Bind<UIMonsterIconBinder>("AssetName"))
        .Child("Name", x => x.At(130, 70, 400, 46).Caption("Name", 28))
        .Child("Level", x => x.At(540, 70, 150, 46).Caption("Level", 28, Highlight, "Lv.{0}"))
        .Child("Max", x => x.At(540, 30, 150, 36).ActiveWhen("IsLevelMax").Fixed("MAX", 24, Warning))
        .Child("Bar", b => b.At(130, 20, 400, 18).Card(Hex(0x111111))
            .Child("Fill", f => f.At(0, 0, 400, 18).Card(Highlight).Bind<GuageBinder>("ExpRate", g => g.MaxSize = 400)));

    public static ViewBuilder ResultMonster() => EndScreen("ResultMonsterMenu")
        .Child("Rewards", r => r.At(24, 160, 702, 960).Add<StackLayout>(s => { s.Columns = 3; s.ColumnWidth = 234; s.RowHeight = 240; })
            .Collection("RewardEggMonsters", item => item.At(0, 0, 222, 228).Card(Row)
                .Child("Egg", e => e.At(8, 60, 206, 40).ActiveWhen("IsMonster").Caption("EggName", 22, Secondary))
                .Child("Hidden", e => e.At(51, 110, 120, 110).ActiveWhen("IsAfterHatched", inverse: true).Card(PanelColor))
                .Child("Shown", e => e.At(0, 0, 222, 228).ActiveWhen("IsAfterHatched")
                    .Child("Monster", m => m.At(8, 8, 206, 44).ActiveWhen("IsMonster").Caption("MonsterName", 24))
                    .Child("New", m => m.At(140, 180, 76, 40).ActiveWhen("IsNew").Card(Warning).Child("T", t => t.Fill().Fixed("NEW", 22)))
                    .Child("Item", m => m.At(8, 8, 206, 44).ActiveWhen("IsMonster", inverse: true).Caption("ItemAssetName", 20)))))
        .Child("Quest", b => b.At(24, 24, 340, 96).Action("SelectQuest", "INGAME_TEXT6", SecondAction))
        .Child("Retry", b => b.At(386, 24, 340, 96).Action("SelectRetry", "INGAME_TEXT8", MainAction));

    /// <summary>An end screen under the result band: it leaves the band's top of the screen free.</summary>
    private static ViewBuilder EndScreen(string name) => ViewBuilder.Create(name)
        .Add<Canvas>().Add<CanvasGroup>().Add<Framework.Kit.Panels.UIBase>(ui => ui.DefaultClose = true)
        .Trigger<Framework.Kit.Panels.UIOpenDataTrigger>("Open").Trigger<Framework.Kit.Panels.UICloseDataTrigger>("Close")
        .Child("Back", b => b.At(0, 0, 750, 1150).Add<Image>(i => i.Color = Background));

    public static ViewBuilder Briefing() => ViewBuilder.Create("BriefingMenu").Add<Canvas>();
}
