/*
 * Runs the demo scene on a headless host and reads the results back from labels, child objects and
 * the scene's current state. Open loads the scene and steps it until it waits in the idle state;
 * clicks then add eggs, tap them or start hatching. The last two tests leave the scene out and run
 * ViewBindingCheck on a view, once with a view model that fits and once with a view holding wrong
 * names.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Demo;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class DemoSceneTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. Register has to come before Load,
    /// which asks for the scene by name, and the screen size is set first so that the canvas has a
    /// known size when clicks go by position.
    /// </summary>
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost();
        host.World.UI.ScreenSize = new Vector2(750f, 1334f);
        DemoScene.Register(host.World.Scenes);
        host.World.Scenes.Load(DemoScene.SceneName);
        host.Step(3);
        return host;
    }

    private static string Text(HeadlessHost host, string path) => host.FindOrThrow(path).GetComponent<Label>()!.Text;

    private static DemoScene Scene(HeadlessHost host) => host.FindOrThrow("DemoScene").GetComponent<DemoScene>()!;

    [Fact]
    public void The_demo_enters_itself_binds_its_view_and_waits_in_the_idle_state()
    {
        using var host = Open();
        Assert.Equal("Zuthrane", Text(host, "DemoCanvas/Title"));
        Assert.Equal("Eggs: 0", Text(host, "DemoCanvas/EggCount"));
        // The same path yields an object while hatching runs, so null here means that the sign is
        // not shown.
        Assert.Null(host.World.Find("DemoCanvas/Busy"));
        Assert.IsType<DemoStateIdle>(Scene(host).Manager.CurrentState);
    }

    [Fact]
    public void Taps_add_eggs_to_the_list_and_name_the_tapped_egg()
    {
        using var host = Open();
        host.Click("DemoCanvas/Add");
        host.Click("DemoCanvas/Add");
        Assert.Equal("Eggs: 2", Text(host, "DemoCanvas/EggCount"));
        // The count label is read straight after the clicks, but the egg items only after a step,
        // which gives the list a frame to build and place them.
        host.Step();
        var eggs = host.FindOrThrow("DemoCanvas/Eggs");
        Assert.Equal(new[] { "Egg 1", "Egg 2" },
            eggs.Children.Select(e => e.FindChild("Name")!.GetComponent<Label>()!.Text));
        // Clicking a box's screen centre selects an egg by index. The second egg is tapped first,
        // so the names in the messages cannot simply follow the order of the taps.
        host.ClickAt(UIGeometry.ScreenCenter(eggs.Children[1].Box));
        Assert.Equal("Egg 2 is still an egg.", Text(host, "DemoCanvas/Message"));
        host.ClickAt(UIGeometry.ScreenCenter(eggs.Children[0].Box));
        Assert.Equal("Egg 1 is still an egg.", Text(host, "DemoCanvas/Message"));
        Assert.True(eggs.Children[0].Box.Position.Y > eggs.Children[1].Box.Position.Y);
    }

    [Fact]
    public void Hatching_runs_as_a_routine_shows_the_busy_sign_and_returns_to_idle()
    {
        using var host = Open();
        host.Click("DemoCanvas/Add");
        host.Click("DemoCanvas/Hatch");
        Assert.IsType<DemoStateHatching>(Scene(host).Manager.CurrentState);
        Assert.NotNull(host.World.Find("DemoCanvas/Busy"));
        // A tap on Add during hatching must be ignored: the count stays at 1.
        host.Click("DemoCanvas/Add");
        Assert.Equal("Eggs: 1", Text(host, "DemoCanvas/EggCount"));
        // Waits by the demo's own constant, so the test follows a change of the hatching time.
        host.StepSeconds(DemoStateManager.HatchSeconds);
        Assert.Equal("1 egg hatched.", Text(host, "DemoCanvas/Message"));
        Assert.Null(host.World.Find("DemoCanvas/Busy"));
        Assert.NotNull(host.World.Find("DemoCanvas/Eggs/EggsItem/Hatched"));
        Assert.IsType<DemoStateIdle>(Scene(host).Manager.CurrentState);
        host.Click("DemoCanvas/Eggs/EggsItem");
        Assert.Equal("Egg 1 has hatched.", Text(host, "DemoCanvas/Message"));
    }

    [Fact]
    public void Hatching_without_eggs_stays_idle_and_says_so()
    {
        using var host = Open();
        host.Click("DemoCanvas/Hatch");
        Assert.Equal("There is no egg to hatch.", Text(host, "DemoCanvas/Message"));
        Assert.IsType<DemoStateIdle>(Scene(host).Manager.CurrentState);
    }

    [Fact]
    public void The_demo_view_binds_cleanly_to_its_view_model()
    {
        using var host = new HeadlessHost();
        var context = new DemoContext();
        // One egg gives the list something to build an item from, so the check has an item view to
        // bind as well.
        context.Eggs.Add(new DemoEggContext("a"));
        ViewBindingCheck.AssertBindsCleanly(DemoView.Build().Instantiate(), context, host);
    }

    [Fact]
    public void The_binding_check_lists_every_name_the_view_model_lacks()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Broken")
            .Child("Title", t => t.Label("Titel"))
            .Child("List", l => l.Collection("Monsters", item => item.Label("Name")))
            .Child("Ok", ok => ok.Button("SelectOk"))
            .Child("Add", add => add.Button("SelectAdd"))
            .Child("Hold", hold => hold.Add<ButtonLongPressEventCommand>(c =>
            {
                c.ShortPressPath = "SelectHatch";
                c.LongPressPath = "HoldHatch";
            }))
            .Instantiate();
        var error = Assert.Throws<ViewBindingException>(() =>
            ViewBindingCheck.AssertBindsCleanly(view, new DemoContext(), host));
        // Problems come in the order of the view's children. SelectAdd and SelectHatch exist and
        // must be absent, and the Name label inside the unknown Monsters collection adds no entry
        // of its own.
        Assert.Equal(
            new[] { "Property Not Found : Titel", "Collection Not Found : Monsters", "Command Path SelectOk is NotFound", "Command Path HoldHatch is NotFound" },
            error.Problems);
        Assert.Contains("Titel", error.Message);
    }
}
