/*
 * Describes the formation screens as ViewBuilder trees, which are bound to contexts by name.
 * Captions, collections and ActiveWhen name context properties, and actions name a context method
 * without its On prefix, so renaming a member there means changing the string here too. Positions
 * are x, y, width and height, with y growing upwards; the parts of a row or card are placed from
 * that row's or card's own corner.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The formation scene's list, info screen and its two dialogs on the 750 x 1334 canvas.</summary>
public static class FormationViews
{
    /// <summary>
    /// Rows are 180 high at a RowHeight of 196, which leaves 16 between neighbours. IsLevelMax
    /// chooses the foot of a row: price and success rate while it is false, the MAX mark once it is
    /// true, so the two don't overlap. The list spans y 160 to 1090, between the Back button, which
    /// ends at 120, and the title, which starts at 1110.
    /// </summary>
    public static ViewBuilder Select() => Screen("FormationSelect")
        .Child("Title", t => t.At(24, 1110, 702, 64).Caption("FORMATION_TEXT1", 36, Highlight))
        .Child("List", l => l.At(24, 160, 702, 930).Add<StackLayout>(s => s.RowHeight = 196).Collection("Formations", item => item
            .At(0, 0, 702, 180).Add<Image>(i => i.Color = Row).Add<Button>().Command<ButtonClickEventCommand>("SelectFormation")
            .Child("Name", n => n.At(24, 120, 400, 50).Caption("Name", 32))
            .Child("Level", n => n.At(440, 120, 240, 50).Caption("Level", 30, Highlight, "Lv.{0}"))
            .Child("Vanguard", n => n.At(24, 76, 650, 40).Caption("VanguardEffect", 24, Secondary))
            .Child("Rearguard", n => n.At(24, 36, 650, 40).Caption("RearguardEffect", 24, Secondary))
            .Child("Price", n => n.At(24, 0, 650, 36).ActiveWhen("IsLevelMax", inverse: true)
                .Child("Gold", g => g.At(0, 0, 300, 36).Caption("Gold", 22, Highlight, "G {0}"))
                .Child("Rate", g => g.At(300, 0, 300, 36).Caption("SuccessRate", 22, Good, "{0}%")))
            .Child("Max", n => n.At(560, 8, 120, 36).ActiveWhen("IsLevelMax").Fixed("MAX", 26, Highlight))))
        .Child("Back", b => b.At(24, 24, 220, 96).FixedAction("SelectBack", "◀", SecondAction).BackKey());

    /// <summary>
    /// The two cards span x 24 to 354 and 396 to 726, so both keep a margin of 24 on the 750
    /// canvas, and their children share the same offsets. The Success card covers y 300 to 460
    /// while IsSuccess is true, just below the FORMATION_TEXT8 line at 480.
    /// </summary>
    public static ViewBuilder Upgrade() => Screen("FormationUpgrade")
        .Child("Name", n => n.At(24, 1150, 702, 70).Caption("Name", 40, Highlight))
        .Child("Before", b => b.At(24, 820, 330, 300).Card(PanelColor)
            .Child("Level", l => l.At(16, 230, 300, 50).Caption("BeforeLevel", 34, Highlight, "Lv.{0}"))
            .Child("Vanguard", l => l.At(16, 150, 300, 60).Caption("BeforeVanguardEffect", 28, Secondary, "+{0}%"))
            .Child("Rearguard", l => l.At(16, 80, 300, 60).Caption("BeforeRearguardEffect", 28, Secondary, "+{0}%")))
        .Child("After", b => b.At(396, 820, 330, 300).Card(PanelColor)
            .Child("Level", l => l.At(16, 230, 300, 50).Caption("AfterLevel", 34, Good, "Lv.{0}"))
            .Child("Vanguard", l => l.At(16, 150, 300, 60).Caption("AfterVanguardEffect", 28, Good, "+{0}%"))
            .Child("Rearguard", l => l.At(16, 80, 300, 60).Caption("AfterRearguardEffect", 28, Good, "+{0}%")))
        .Child("Vanguard", l => l.At(24, 740, 702, 50).Caption("VanguardEffectText", 26))
        .Child("Rearguard", l => l.At(24, 690, 702, 50).Caption("RearguardEffectText", 26))
        .Child("Gold", l => l.At(24, 600, 702, 60).Caption("Gold", 32, Highlight, "G {0}"))
        .Child("Rate", l => l.At(24, 540, 702, 60).Caption("SuccessRate", 32, Good, "{0}%"))
        .Child("Short", l => l.At(24, 480, 702, 50).ActiveWhen("CanUpgrade", inverse: true).Caption("FORMATION_TEXT8", 26, Warning))
        .Child("Success", s => s.At(75, 300, 600, 160).ActiveWhen("IsSuccess").Card(Good)
            .Child("Text", t => t.At(16, 90, 568, 60).Caption("FORMATION_TEXT11", 32))
            .Child("Ok", o => o.At(160, 10, 280, 70).FixedAction("SelectDecide", "OK", SecondAction).ConfirmKey()))
        .Child("Back", b => b.At(24, 24, 200, 96).FixedAction("SelectBack", "◀", SecondAction).BackKey())
        .Child("Upgrade", n => n.At(244, 24, 482, 96).Action("SelectUpgrade", "FORMATION_TEXT2", MainAction));

    /// <summary>
    /// No leads to OnBack and Yes to OnDecide of the bound context; the back key answers No and the
    /// confirm key Yes.
    /// </summary>
    public static ViewBuilder UpgradeDialog() => Dialog("FormationUpgradeDialog", 460, 400)
        .Child("Text", t => t.At(90, 700, 570, 120).Caption("FORMATION_TEXT9", 30))
        .Child("No", n => n.At(90, 500, 260, 90).Action("Back", "NO", SecondAction).BackKey())
        .Child("Yes", y => y.At(400, 500, 260, 90).Action("Decide", "YES", MainAction).ConfirmKey());

    /// <summary>
    /// OK, or the confirm key, is the one way out, and Process stays in its wait until it is used.
    /// </summary>
    public static ViewBuilder FailedDialog() => Dialog("FormationUpgradeFaieldDialog", 460, 400)
        .Child("Title", t => t.At(90, 760, 570, 60).Caption("FORMATION_TEXT10", 34, Warning))
        .Child("Text", t => t.At(90, 640, 570, 110).Caption("FORMATION_TEXT12", 28))
        .Child("Ok", o => o.At(245, 500, 260, 90).FixedAction("Decide", "OK", SecondAction).ConfirmKey());
}
