/*
 * Small binders, triggers, a command and view models shared by the view and binding tests. The
 * binders and triggers keep what they receive in public lists or counters, which a test reads
 * after it has changed a property or invoked an event. Clicker and ClickerCommand stand for a
 * control and its command, and the two contexts supply the properties and event methods these bind
 * to.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

/// <summary>A binder that records what it is shown.</summary>
public sealed class RecordingBinder : Binder<string>
{
    public List<string?> Seen { get; private set; } = new();

    public override void OnValueChanged(string value) => Seen.Add(value);

    /// <summary>
    /// Gives a copy its own list, so values shown to the copy are not mixed with those of its
    /// template.
    /// </summary>
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        Seen = new List<string?>();
    }
}

public sealed class RecordingBoolBinder : Binder<bool>
{
    public List<bool> Seen { get; } = new();

    public override void OnValueChanged(bool value) => Seen.Add(value);
}

public sealed class RecordingFloatBinder : Binder<float>
{
    public List<float> Seen { get; } = new();

    public override void OnValueChanged(float value) => Seen.Add(value);
}

/// <summary>A trigger that counts its invocations into a shared journal.</summary>
public sealed class CountingTrigger : DataTrigger
{
    /// <summary>
    /// Kept on the trigger itself, so two triggers on the same event count separately.
    /// </summary>
    public int Count { get; private set; }

    public override void OnInvoke() => Count++;
}

public sealed class IntTrigger : DataTrigger<int>
{
    public List<int> Seen { get; } = new();

    public override void OnInvoke(int arg1) => Seen.Add(arg1);
}

public sealed class PairTrigger : DataTrigger<string, int>
{
    public List<string> Seen { get; } = new();

    /// <summary>
    /// Joins both arguments without a separator: "a" and 1 become "a1".
    /// </summary>
    public override void OnInvoke(string arg1, int arg2) => Seen.Add($"{arg1}{arg2}");
}

/// <summary>A stand-in click source, for commands that listen to a component's event.</summary>
public sealed class Clicker : Component
{
    public event Action? Clicked;

    /// <summary>
    /// Without a listener a click does nothing.
    /// </summary>
    public void Click() => Clicked?.Invoke();
}

public sealed class ClickerCommand : ValueEventCommand<Clicker>
{
    protected override void AddListener(Clicker target, Action listener) => target.Clicked += listener;

    /// <summary>
    /// Has to receive the same delegate that was added, or the removal has no effect and the
    /// command keeps reacting.
    /// </summary>
    protected override void RemoveListener(Clicker target, Action listener) => target.Clicked -= listener;
}

/// <summary>A small view model used across the binding tests.</summary>
public class ItemContext : Context
{
    public ItemContext(string name = "")
    {
        Name.Value = name;
    }

    [PropertyName]
    public Property<string> Name { get; } = new("");

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Commands reach this under the name "Select", without the leading "On".
    /// </summary>
    [EventMethod]
    public void OnSelect() => Calls.Add("item select " + Name.Value);

    public override string ToString() => Name.Value;
}

public class ScreenContext : Context
{
    [PropertyName]
    public Property<string> Title { get; } = new("");

    [PropertyName]
    public Property<bool> IsOpen { get; } = new();

    [PropertyName]
    public Property<int> Count { get; } = new();

    [PropertyName]
    public Property<float> Rate { get; } = new();

    [PropertyName]
    public Property<IContext> Detail { get; } = new();

    [PropertyName]
    public Property<LayoutBox> Anchor { get; } = new();

    [PropertyName]
    public Collection<IContext> Items { get; } = new();

    public List<string> Calls { get; } = new();

    [EventMethod]
    public void OnSelect() => Calls.Add("screen select");

    /// <summary>
    /// Only this context has a "SelectOK" event; ItemContext lacks it, which lets tests tell apart
    /// the nearest context and its parent.
    /// </summary>
    [EventMethod]
    public void OnSelectOK() => Calls.Add("ok");
}
