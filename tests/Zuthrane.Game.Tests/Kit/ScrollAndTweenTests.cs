/*
 * Exercises log lists, a positioning scroll view, move tweens and anchored items on a headless
 * host. The log tests share LogView, which binds a collection of contexts to a ListView through
 * ContextScrollViewCollectionBinder; the binder picks a template and a size for each line. The
 * tween tests get a routine from TweenPlayerMove.Play and hand it to a view to run, so the move
 * needs host steps to progress. In the log and egg tests ViewBindingCheck.AssertBindsCleanly does
 * the binding, so the screen follows its context once that call returns.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Kit.Tweens;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Binders;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class ScrollAndTweenTests
{
    private class LineContext : Context
    {
        [PropertyName] public Property<string> ResultText { get; } = new("");
    }

    /// <summary>
    /// Differs from a plain line by IScrollContentContext. In the mixed list it gets the second
    /// template, ContextScrollViewCellLogAction, where a LineContext gets the first.
    /// </summary>
    private sealed class ActionLine : LineContext, IScrollContentContext
    {
        public int Index => 1;
    }

    private sealed class LogContext : Context
    {
        [PropertyName] public Collection<IContext> Lines { get; } = new();
    }

    /// <summary>
    /// The templates are components of builder objects that are not instantiated here, the plain
    /// one 40 high and the action one 60 high. Binding comes last, so that the list is complete
    /// when lines already in the context arrive.
    /// </summary>
    private static (ContextBehaviour View, ListView List, ContextScrollViewCollectionBinder Binder) LogView(HeadlessHost host, LogContext context)
    {
        var plain = ViewBuilder.Create("Plain").Layout(b => b.SizeDelta = new Vector2(700, 40)).Add<ContextScrollViewCell>()
            .Child("Text", t => t.Label("ResultText"));
        var action = ViewBuilder.Create("Action").Layout(b => b.SizeDelta = new Vector2(700, 60)).Add<ContextScrollViewCellLogAction>()
            .Child("Text", t => t.Label("ResultText"));
        var view = Screen("Log").Child("List", l => l.At(0, 0, 750, 300)
            .Add<ScrollView>(s => { s.Vertical = true; s.Horizontal = false; })
            .Child("Content", c => c.Fill())
            .Add<ListView>()
            .Add<ContextScrollViewCollectionBinder>(b =>
            {
                b.Path = "Lines";
                b.Templates = new[] { plain.Object.GetComponent<ContextScrollViewCell>()!, action.Object.GetComponent<ContextScrollViewCell>()! };
            })).Instantiate();
        var list = view.Owner.FindChild("List")!;
        // Content must be the instance's own child, which can be looked up only after Instantiate.
        list.GetComponent<ScrollView>()!.Content = list.FindChild("Content")!.Box;
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        return (view, list.GetComponent<ListView>()!, list.GetComponent<ContextScrollViewCollectionBinder>()!);
    }

    [Fact]
    public void Mixed_lines_take_their_templates_and_an_action_line_grows_by_its_line_feeds()
    {
        using var host = Host();
        var context = new LogContext();
        context.Lines.Add(new LineContext { ResultText = { Value = "turn 1" } });
        context.Lines.Add(new ActionLine { ResultText = { Value = "hit\nhit\ncritical" } });
        var (_, list, binder) = LogView(host, context);
        Assert.Equal(40f, binder.GetCellSize(list, 0));
        // The action text has two line feeds, which add 53.3 in all to the template height of 60,
        // giving 113.3. The plain line keeps its 40.
        Assert.Equal(60f + 53.3f, binder.GetCellSize(list, 1), 3);
        Assert.Equal(2, list.CellCount);
        host.Step();
        var cells = list.ActiveCells.OrderBy(c => c.DataIndex).ToArray();
        Assert.Equal(new[] { "Cell 0", "Cell 1" }, cells.Select(c => c.Owner.Name));
        Assert.IsType<ContextScrollViewCell>(cells[0]);
        Assert.IsType<ContextScrollViewCellLogAction>(cells[1]);
        Assert.Equal("hit\nhit\ncritical", cells[1].Owner.FindChild("Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Removing_a_line_keeps_the_scroll_position_and_cells_take_their_new_index_names()
    {
        using var host = Host();
        var context = new LogContext();
        var lines = Enumerable.Range(0, 30).Select(k => new LineContext { ResultText = { Value = "line " + k } }).ToList();
        foreach (var line in lines)
        {
            context.Lines.Add(line);
        }
        var (view, list, binder) = LogView(host, context);
        var scroll = view.Owner.FindChild("List")!.GetComponent<ScrollView>()!;
        scroll.VerticalNormalizedPosition = 0.5f;
        host.Step();
        context.Lines.Remove(lines[0]);
        host.Step();
        Assert.Equal(29, list.CellCount);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 2);
        Assert.All(list.ActiveCells, c => Assert.Equal("Cell " + c.DataIndex, c.Owner.Name));
        Assert.All(list.ActiveCells, c => Assert.Equal("line " + (c.DataIndex + 1),
            c.Owner.FindChild("Text")!.GetComponent<Label>()!.Text));
        context.Lines.Clear();
        Assert.Equal(0, list.CellCount);
        Assert.Empty(binder.Contexts);
    }

    /// <summary>
    /// Serves as a template with empty updates, since the test that uses it checks the interval and
    /// the counts and not what a cell shows.
    /// </summary>
    private sealed class PlainCell : PositionScrollCell<IContext>
    {
        public override void UpdateContent(IContext item)
        {
        }

        public override void UpdatePosition(float position)
        {
        }
    }

    /// <summary>
    /// The interval of 0.2 is scaled by 1334 / screen height: 0.2 * 1334 / 2668 = 0.1 on the tall
    /// screen, and it stays 0.2 at a height of 1334.
    /// </summary>
    [Theory]
    [InlineData(2668f, 0.1f)]
    [InlineData(1334f, 0.2f)]
    public void A_flexible_positioning_view_scales_its_cell_interval_by_the_design_height(float screenHeight, float interval)
    {
        using var host = Host();
        host.World.UI.ScreenSize = new Vector2(750, screenHeight);
        var cell = ViewBuilder.Plain("Cell").Add<PlainCell>();
        var view = Screen("Cards").Child("View", v => v.At(0, 0, 750, 600).Add<Scroller>()
            .Add<ContextCollectionScrollView>(s =>
            {
                s.IsFlexible = true;
                s.CellInterval = 0.2f;
                s.CellTemplate = cell.Object.GetComponent<PlainCell>();
                s.CellContainer = v.Object;
            })).Instantiate();
        host.Step();
        var scrollView = view.Owner.FindChild("View")!.GetComponent<ContextCollectionScrollView>()!;
        Assert.Equal(interval, scrollView.CellInterval, 4);
        Assert.Equal(600f, scrollView.Context.Height);
        scrollView.UpdateData(new IContext[] { new LineContext(), new LineContext(), new LineContext() });
        Assert.Equal(3, scrollView.Scroller!.TotalCount);
        Assert.Equal(3, scrollView.Items.Count);
    }

    [Fact]
    public void A_move_step_of_no_time_ends_with_the_element_at_its_target()
    {
        using var host = Host();
        var view = Screen().Child("Card", c => c.At(10, 10, 100, 100)).Instantiate();
        var box = view.Owner.FindChild("Card")!.Box;
        ITweenPlayer player = new TweenPlayerMove();
        // Duration and Delay are left unset. The routine must still end on the target of 300, 400
        // and not leave the card where it was placed.
        var routine = player.Play(new TweenAssetMove { Position = new Vector3(300, 400, 0) }, new object[] { box });
        Assert.NotNull(routine);
        var running = view.StartRoutine(routine!);
        host.Step(2);
        Assert.False(running.IsRunning);
        Assert.Equal(new Vector2(300, 400), box.Position);
    }

    [Fact]
    public void A_move_step_waits_its_delay_and_takes_its_time_and_no_component_gives_no_routine()
    {
        using var host = Host();
        // With the pivot at zero, Position reads zero for a card placed at 0, 0, so the values
        // checked below are the distance moved.
        var view = Screen().Child("Card", c => c.At(0, 0, 100, 100).Layout(b => b.Pivot = Vector2.Zero)).Instantiate();
        var box = view.Owner.FindChild("Card")!.Box;
        var player = new TweenPlayerMove();
        var asset = new TweenAssetMove { Position = new Vector3(600, 0, 0), Duration = 0.5f, Delay = 0.5f };
        // Play returns null when the arguments hold no box, so a caller must check the result
        // before starting it. An extra argument after the box does not prevent the move.
        Assert.Null(player.Play(asset, Array.Empty<object>()));
        Assert.Null(player.Play(asset, new object[] { "not a box" }));
        var running = view.StartRoutine(player.Play(asset, new object[] { box, "ignored" })!);
        // At 0.4 s the delay of 0.5 s still holds; at 0.75 s the move is a quarter second into its
        // half second; at 1.1 s it is past its end at 1.0 s.
        host.StepSeconds(0.4);
        Assert.Equal(Vector2.Zero, box.Position);
        host.StepSeconds(0.35);
        Assert.InRange(box.Position.X, 1f, 599f);
        Assert.True(running.IsRunning);
        host.StepSeconds(0.35);
        Assert.Equal(new Vector2(600, 0), box.Position);
        Assert.False(running.IsRunning);
    }

    private sealed class EggContext : Context
    {
        [PropertyName] public Property<string> Name { get; } = new("");
    }

    private sealed class NestContext : Context
    {
        [PropertyName] public Collection<IContext> Eggs { get; } = new();
    }

    [Fact]
    public void Eggs_fill_free_anchors_in_order_pop_in_and_a_freed_place_goes_to_the_next_egg()
    {
        using var host = Host();
        var view = Screen("Nest").Child("Eggs", e => e
            .Child("A0").Child("A1").Child("A2")
            .Collection<EggsAnchoredBinder>("Eggs", item => item.Child("Name", n => n.Label("Name")))).Instantiate();
        var context = new NestContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var eggs = Enumerable.Range(0, 4).Select(k => new EggContext { Name = { Value = "egg" + k } }).ToArray();
        foreach (var egg in eggs)
        {
            context.Eggs.Add(egg);
        }
        var binder = view.Owner.FindChild("Eggs")!.GetComponent<EggsAnchoredBinder>()!;
        // Four eggs meet three anchors, so egg3 gets no view.
        Assert.Equal(3, binder.ItemViews.Count);
        Assert.Equal(new[] { "A0", "A1", "A2" }, binder.ItemViews.Select(v => v.Owner.Parent!.Name));
        Assert.Equal(Vector2.Zero, binder.ItemViews[0].Box.LocalScale);
        host.StepSeconds(1.05);
        Assert.All(binder.ItemViews, v => Assert.Equal(Vector2.One, v.Box.LocalScale));
        context.Eggs.Remove(eggs[1]);
        var fresh = new EggContext { Name = { Value = "fresh" } };
        context.Eggs.Add(fresh);
        // Removing egg1 frees A1, and the egg added next takes it. The waiting egg3 does not move
        // in when the place is freed, which would have left no anchor for the fresh one.
        Assert.Equal("A1", binder.ItemViews.Single(v => ReferenceEquals(v.BindContext, fresh)).Owner.Parent!.Name);
        host.Step();
        // The removed egg's object may still hang under A1 marked as destroyed, so it is filtered
        // out before Single demands exactly one child.
        Assert.Equal("fresh", view.Owner.FindChild("Eggs/A1")!.Children.Single(c => !c.IsDestroyed)
            .FindChild("Name")!.GetComponent<Label>()!.Text);
    }
}
