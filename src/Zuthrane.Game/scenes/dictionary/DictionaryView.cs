/*
 * Describes the monster book's object tree in code and instantiates it. Build makes a background
 * and two menus, each with its own context: the list with its progress, grid and buttons, and the
 * detail page. Cell, Ability and Skill lay out the repeated parts. The view holds no logic:
 * labels, images and buttons name their context members as strings, and the states fill those
 * contexts.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The monster book on the 750 x 1334 reference canvas: the progress, a grid of every monster, and the detail page.</summary>
public static class DictionaryView
{
    /// <summary>
    /// Both names are used twice, here to create the menus and in DictionaryScene to find them and
    /// take their ContextBehaviour, so each menu must keep this name and its Context() call.
    /// </summary>
    public const string Menu = "DictionaryMenu";
    public const string DetailMenu = "DictionaryDetailMenu";

    /// <summary>
    /// Positions are x, y, width, height within the parent, so "Max" sits 170 to the right of the
    /// progress number it belongs to. The grid holds five cells a row: 5 x 132 plus 4 gaps of 10 is
    /// 700, just inside the 702 width, so a wider cell or gap would drop a column. The rate label
    /// expects a fraction, as its % format multiplies by 100.
    /// </summary>
    public static SceneObject Build() => ViewBuilder.Plain("DictionaryScene").Add<Canvas>().Fill()
        .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
        .Child(Menu, m => m.Fill().Context()
            .Child("Progress", p => p.At(24, 1120, 160, 64).Label("Progress", "{0}").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, alignment: TextAlignment.Right)
                .Child("Max", x => x.At(170, 0, 200, 64).Label("ProgressMax", "/ {0}").Font(ScreenStyle.HeadingSize, alignment: TextAlignment.Left)))
            .Child("Rate", g => g.At(440, 1120, 286, 64).Label("ProgressRate", "{0:0%}").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight))
            .Child("Grid", l => l.At(24, 140, 702, 960).ScrollRows(r => r
                .Add<GridLayoutGroup>(g => { g.CellSize = new System.Numerics.Vector2(132, 150); g.CellSpacing = new System.Numerics.Vector2(10, 10); })
                .Collection("Monsters", Cell)))
            .Child("Back", b => b.At(24, 24, 200, 88).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Text("<").Font(ScreenStyle.HeadingSize)))
            .Child("Mission", b => b.At(476, 24, 250, 88).Button("SelectMission").Tint(ScreenStyle.MainAction)
                .Child("Label", l => l.Fill().Label("MISSION_TITLE").Font(ScreenStyle.BodySize))))
        .Child(DetailMenu, d => Detail(d))
        .InstantiateObject();

    /// <summary>
    /// Lays out one grid cell, bound to one row of "Monsters". The icon and the blank square share
    /// the same rectangle and follow IsKnow in opposite ways, so exactly one of them is meant to
    /// show. The name label needs no such switch, because the Init state already puts the book
    /// number into Name for an unknown monster.
    /// </summary>
    private static void Cell(ViewBuilder cell) => cell.At(0, 0, 132, 150).Button("SelectMonster").Tint(ScreenStyle.Panel)
        .Child("Icon", i => i.At(22, 50, 88, 88).ActiveWhen("IsKnow").Add<RawImage>().Bind<Framework.Kit.Images.UIMonsterIconBinder>("AssetName"))
        .Child("Unknown", i => i.At(22, 50, 88, 88).ActiveWhen("IsKnow", inverse: true).Add<Image>().Tint(ScreenStyle.Background))
        .Child("Name", n => n.At(4, 8, 124, 36).Label("Name").Font(18f))
        .Child("New", n => n.At(92, 116, 40, 30).ActiveWhen("IsNew").Text("NEW").Font(16f, ScreenStyle.Warning, bold: true));

    /// <summary>
    /// The page starts closed and follows the "Open" and "Close" events of its context, which the
    /// Detail state raises through Open and Close. Its Back button has the same event name as the
    /// one in the list, but belongs to this menu's context, so each state handles only its own. The
    /// passive title and panel depend on HasPassiveSkill; the two active blocks are shown
    /// regardless.
    /// </summary>
    private static ViewBuilder Detail(ViewBuilder d) => d.Fill().Context()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Backdrop", b => b.Fill().Add<Image>().Tint(ScreenStyle.Background))
        .Child("Name", n => n.At(24, 1180, 702, 72).Label("Name").Font(ScreenStyle.TitleSize, ScreenStyle.Highlight, bold: true))
        .Child("Icon", i => i.At(275, 940, 200, 200).Add<RawImage>().Bind<Framework.Kit.Images.UIMonsterIconBinder>("AssetName"))
        .Child("Rarity", r => r.At(24, 880, 340, 48).Label("Rarity", "R{0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
        .Child("MaxLevel", r => r.At(386, 880, 340, 48).Label("MaxLevel", "Lv.max {0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
        .Child("Description", t => t.At(24, 760, 702, 110).Label("Description").Font(ScreenStyle.SmallSize, alignment: TextAlignment.TopLeft))
        .Child("Abilities", a => a.At(24, 560, 702, 190)
            .Child("Hp", s => Ability(s, 0, "HP", "HpAbility"))
            .Child("Attack", s => Ability(s, 1, "ATK", "AttackAbility"))
            .Child("Defense", s => Ability(s, 2, "DEF", "DefenseAbility"))
            .Child("MagicAttack", s => Ability(s, 3, "MAT", "MagicAttackAbility"))
            .Child("MagicDefense", s => Ability(s, 4, "MDF", "MagicDefenseAbility"))
            .Child("Speed", s => Ability(s, 5, "SPD", "SpeedAbility")))
        .Child("ActiveTitle", t => t.At(24, 500, 702, 44).Label("ACTIVE_SKILL").Font(ScreenStyle.BodySize, ScreenStyle.Highlight, alignment: TextAlignment.Left))
        .Child("Active1", s => Skill(s, 400, "ActiveSkill_1_"))
        .Child("Active2", s => Skill(s, 300, "ActiveSkill_2_"))
        .Child("PassiveTitle", t => t.At(24, 250, 702, 44).ActiveWhen("HasPassiveSkill").Label("PASSIVE_SKILL").Font(ScreenStyle.BodySize, ScreenStyle.Highlight, alignment: TextAlignment.Left))
        .Child("Passive", s => s.At(24, 150, 702, 96).ActiveWhen("HasPassiveSkill")
            .Child("Name", n => n.At(0, 50, 702, 44).Label("PassiveSkillName").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("Detail", n => n.At(0, 0, 702, 48).Label("PassiveSkillDetail").Font(18f, ScreenStyle.SecondaryText, alignment: TextAlignment.Left)))
        .Child("Back", b => b.At(24, 24, 200, 88).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text("<").Font(ScreenStyle.HeadingSize)));

    /// <summary>
    /// Places a rating line by index, 32 apart from the top: index 0 is at y 160 and index 5 at y
    /// 0. Six lines thus fill the 190-high block, and a seventh would land at -32, outside it. The
    /// value is a fraction shown as a percentage, so 0.85 reads "85%".
    /// </summary>
    private static void Ability(ViewBuilder s, int index, string name, string path) => s.At(0, 160 - (index * 32), 702, 28)
        .Child("Name", n => n.At(0, 0, 100, 28).Text(name).Font(20f, alignment: TextAlignment.Left))
        .Child("Value", g => g.At(110, 0, 580, 28).Label(path, "{0:0%}").Font(20f, ScreenStyle.Highlight, alignment: TextAlignment.Left));

    /// <summary>
    /// One layout serves both active skills by joining the prefix to a member name:
    /// "ActiveSkill_1_" gives ActiveSkill_1_Name, ActiveSkill_1_CastTime and ActiveSkill_1_Detail.
    /// Renaming one of those members in the detail context breaks the label without a compile
    /// error. The blocks are 96 high and sit at y 400 and 300, which leaves 4 between them.
    /// </summary>
    private static void Skill(ViewBuilder s, float y, string prefix) => s.At(24, y, 702, 96)
        .Child("Name", n => n.At(0, 50, 560, 44).Label(prefix + "Name").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
        .Child("Cast", n => n.At(560, 50, 142, 44).Label(prefix + "CastTime", "CT {0}").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText))
        .Child("Detail", n => n.At(0, 0, 702, 48).Label(prefix + "Detail").Font(18f, ScreenStyle.SecondaryText, alignment: TextAlignment.Left));
}
