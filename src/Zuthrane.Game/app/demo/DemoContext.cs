using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.App.Demo;

/// <summary>
/// The demo screen's view model: texts, a busy flag and a list of eggs. The player's taps arrive as its events and
/// go on to whatever callbacks the current state has set; the view model itself never changes state.
/// </summary>
public class DemoContext : Context
{
    [PropertyName]
    public Property<string> Title { get; } = new("");

    [PropertyName]
    public Property<string> Message { get; } = new("");

    [PropertyName]
    public Property<int> EggCount { get; } = new();

    [PropertyName]
    public Property<bool> IsBusy { get; } = new();

    [PropertyName]
    public Collection<DemoEggContext> Eggs { get; } = new();

    public Action? SelectAdd { get; set; }

    public Action? SelectHatch { get; set; }

    public Action<DemoEggContext>? SelectEgg { get; set; }

    [EventMethod]
    public void OnSelectAdd() => SelectAdd.SafeInvoke();

    [EventMethod]
    public void OnSelectHatch() => SelectHatch.SafeInvoke();

    [EventMethod]
    public void OnSelectEgg(DemoEggContext egg) => SelectEgg.SafeInvoke(egg);
}
