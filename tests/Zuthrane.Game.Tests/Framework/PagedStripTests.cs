/*
 * Exercises a strip of pages turned by calls or by dragging, and the hop of an egg item. The
 * nested Strip builds a Pages box that moves and a Swipe image that takes the drag, and joins them
 * with a ScrollEventCommand. A page turn shows in two places: the index recorded by the context
 * and the anchored X of the target.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Views;
namespace Zuthrane.Game.Tests.Framework;

public class PagedStripTests
{
    private sealed class PagesContext : Context
    {
        public List<int> Pages { get; } = new();

        /// <summary>
        /// The command's Path is "Page" while the method is called OnPage, so the "On" is not part
        /// of the path.
        /// </summary>
        [EventMethod]
        public void OnPage(int index) => Pages.Add(index);
    }

    private sealed class Strip : IDisposable
    {
        public Strip(float flickSpeed = 200f)
        {
            Host = new HeadlessHost();
            Host.World.UI.ScreenSize = new Vector2(750f, 1334f);
            var view = ViewBuilder.Create("Screen").Add<Canvas>().Fill()
                .Child("Pages", pages => pages.At(0, 400, 750, 500))
                .Child("Swipe", swipe => swipe.At(0, 400, 750, 500).Add<Image>())
                .Instantiate();
            Target = view.Owner.FindChild("Pages")!.Box;
            var swipe = view.Owner.FindChild("Swipe")!;
            // Added after Instantiate because it needs the built Target box, and before Bind so
            // that binding finds it. Three pages 300 wide rest at X = 0, -300 and -600.
            Command = (ScrollEventCommand)swipe.AddComponent(new ScrollEventCommand
            {
                Path = "Page", PageWidth = 300f, Count = 3, FlickSpeed = flickSpeed, Target = Target,
            });
            view.Bind(Context);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public LayoutBox Target { get; }

        public ScrollEventCommand Command { get; }

        public PagesContext Context { get; } = new();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Next_on_the_last_page_does_nothing_and_raises_nothing()
    {
        using var strip = new Strip();
        strip.Command.OnSelectNext();
        strip.Command.OnSelectNext();
        // The strip is already on page 2, the last of three, so this third call records no index.
        strip.Command.OnSelectNext();
        strip.Host.StepSeconds(0.3);
        Assert.Equal(new[] { 1, 2 }, strip.Context.Pages);
        Assert.Equal(-600f, strip.Target.AnchoredPosition.X, 3);
        strip.Command.OnSelectPrev();
        // The index is recorded within the call; no step is needed, unlike for the position.
        Assert.Equal(new[] { 1, 2, 1 }, strip.Context.Pages);
    }

    [Fact]
    public void A_drag_past_the_last_page_stops_at_its_place()
    {
        using var strip = new Strip();
        // The pointer is still held, so this reads the limit during the drag and not a snap after
        // release: -2000 is held at -600, two pages of 300.
        strip.Host.Drag("Screen/Swipe", new Vector2(-2000f, 0f), frames: 10, release: false);
        Assert.Equal(-600f, strip.Target.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_short_fast_drag_turns_the_page()
    {
        using var strip = new Strip();
        // 100 is a third of a page, too short to turn it by distance, so the turn has to come from
        // the speed.
        strip.Host.Drag("Screen/Swipe", new Vector2(-100f, 0f), frames: 5);
        strip.Host.StepSeconds(0.3);
        Assert.Equal(new[] { 1 }, strip.Context.Pages);
        Assert.Equal(-300f, strip.Target.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_short_slow_drag_springs_back()
    {
        using var strip = new Strip();
        // The same 100 units as in the fast drag, but over 60 frames instead of 5. That is twelve
        // times slower and must stay under the flick speed of 200.
        strip.Host.Drag("Screen/Swipe", new Vector2(-100f, 0f), frames: 60);
        strip.Host.StepSeconds(0.3);
        Assert.Empty(strip.Context.Pages);
        Assert.Equal(0f, strip.Target.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_long_drag_turns_the_page_whatever_its_speed()
    {
        // No drag can reach this flick speed, so the distance of 200 out of 300 must turn the page
        // alone.
        using var strip = new Strip(flickSpeed: float.MaxValue);
        strip.Host.Drag("Screen/Swipe", new Vector2(-200f, 0f), frames: 60);
        Assert.Equal(new[] { 1 }, strip.Context.Pages);
    }

    [Fact]
    public void An_egg_item_starts_hopping_after_two_seconds_and_lands_again()
    {
        using var host = new HeadlessHost();
        var egg = new SceneObject("Egg");
        egg.AddComponent<RaremonEggItemAnimation>();
        host.StepSeconds(1.9);
        Assert.Equal(0f, egg.Box.AnchoredPosition.Y);
        var highest = 0f;
        // Follows the peak over 15 frames because the height at a given frame is not fixed; the
        // range below only asks for a visible hop.
        for (var i = 0; i < 15; i++)
        {
            host.Step();
            highest = Math.Max(highest, egg.Box.AnchoredPosition.Y);
        }
        Assert.InRange(highest, 5f, 40f);
        host.StepSeconds(0.3);
        Assert.Equal(0f, egg.Box.AnchoredPosition.Y, 3);
    }
}
