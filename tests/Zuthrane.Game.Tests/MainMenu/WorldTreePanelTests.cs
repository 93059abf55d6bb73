/*
 * Drives the world-tree panel and a tap on an egg through the home screen's own view models, in a
 * game over the local server. Each test registers an account, enters the home screen and answers
 * its start dialogs before it acts. The panel fills some frames after the tap, so the tests wait
 * for its rows before they look at them or close it.
 */
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Panels;
using static Zuthrane.Game.App.SceneLoader;
using Zuthrane.Game.Scenes.MainMenu;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The world-tree panel and taps on eggs whose contents the caches do not know.</summary>
public class WorldTreePanelTests
{
    [Fact]
    public void Two_quick_taps_on_the_tree_fill_its_panel_once()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var panel = manager.WorldTreeEggDataContext;

        // The second tap comes before any frame has passed, while the panel is still empty; the
        // extra ten frames after the first row appears would let a second filling show up as a
        // duplicate.
        manager.MainMenuContext.OnSelectWorldTreeEggData();
        manager.MainMenuContext.OnSelectWorldTreeEggData();
        bed.RunUntil(() => panel.EggData.Count > 0, "the panel stayed empty");
        bed.Host.Step(10);

        // The fixture's tree can give one token monster, from its rare egg, at 15 percent.
        var row = Assert.Single(panel.EggData);
        // The new account's rare egg may already hold it, which counts against the stock.
        Assert.Equal(("15%", "100", bed.Text("MAINMENU_TEXT16")), (panel.PROBABILITY, row.SupplyLimit, row.StockText));
        Assert.Contains(row.RemainingCount, new[] { "99", "100" });
        Assert.True(row.IsMonster);

        // The panel's texts stand on its own opaque card, not over the tree and the eggs behind the dimming.
        static bool InPanel(Zuthrane.Engine.UI.DrawCommand c)
        {
            // Climbs from the object that issued the command to the root, so a text nested at any
            // depth counts as the panel's; a command without a source does not.
            for (var o = c.Source?.Owner; o is not null; o = o.Parent)
            {
                if (o.Name.StartsWith("UIWorldTreeEggData", StringComparison.Ordinal))
                {
                    return true;
                }
            }
            return false;
        }
        var commands = bed.Host.World.UI.BuildDrawList().Commands.ToArray();
        var texts = commands.Select((c, i) => (c, i)).Where(t => t.c.Kind == Zuthrane.Engine.UI.DrawCommandKind.Text && InPanel(t.c)).ToList();
        Assert.NotEmpty(texts);
        // Commands earlier in the list are drawn underneath, so each text needs, among those
        // before it, a nearly opaque quad of the panel that encloses its whole rectangle.
        Assert.All(texts, t => Assert.True(commands.Take(t.i).Any(b => b.Kind == Zuthrane.Engine.UI.DrawCommandKind.Quad && InPanel(b)
                && b.Color.A >= 0.99f && b.Rect.XMin <= t.c.Rect.XMin && b.Rect.YMin <= t.c.Rect.YMin
                && b.Rect.XMax >= t.c.Rect.XMax && b.Rect.YMax >= t.c.Rect.YMax), "no card under \"" + t.c.TextSpan.ToString() + "\""));

        panel.OnSelectBack();
        Assert.Empty(panel.EggData);
    }

    [Fact]
    public void Escape_closes_the_tree_panel_as_its_back_does_and_then_does_nothing_on_the_home_screen()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var panel = manager.WorldTreeEggDataContext;
        var view = manager.WorldTreeEggData!.Owner.GetComponent<UIBase>()!;
        // Waits until no call is out before pressing, and lets half a second pass afterwards so
        // that a closing view can reach its final state.
        void Escape()
        {
            bed.StepSeconds(0.5);
            bed.RunUntil(() => !bed.Network.IsCalling, "the home screen's calls");
            bed.Host.PressKey(Key.Escape);
            bed.StepSeconds(0.5);
        }

        manager.MainMenuContext.OnSelectWorldTreeEggData();
        bed.RunUntil(() => panel.EggData.Count > 0, "the panel stayed empty");
        bed.StepSeconds(0.5);
        Assert.Equal(UIBase.State.Opened, view.CurrentState);
        Escape();
        Assert.Equal(UIBase.State.Closed, view.CurrentState);
        Assert.Empty(panel.EggData);

        // With the panel closed the same key must neither leave the main state nor change the
        // scene.
        Escape();
        Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        Assert.Equal(GetSceneName(SceneType.MainMenu), bed.Host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_egg_whose_reward_the_caches_lack_only_counts_and_never_enters_the_hatch_state()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        var manager = bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var place = manager.MainMenuContext.Eggs[1];
        // An id the test expects in no cache, so the reward lookup finds nothing for this egg.
        place.RewardItemId = 999_999;

        place.OnTouchEgg(place);
        bed.Host.Step(3);

        Assert.IsType<MainMenuStateMain>(manager.CurrentState);
        // The tap still counts: the header goes from 0 to 1 and the egg's id waits in the list for
        // the next status report.
        Assert.Equal(1, bed.Manager.Header.EggCount);
        Assert.Contains(place.UserEggId, manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi);
    }
}
