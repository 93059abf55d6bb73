using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>The view model of the motion, sound and server-call test screens: a heading, a status line, the entries, and a button for them all.</summary>
public sealed class TestScreenContext : Context
{
    [PropertyName] public Property<string> Heading { get; } = new("");

    [PropertyName] public Property<string> Status { get; } = new("");

    [PropertyName] public Collection<TestEntryContext> Entries { get; } = new();

    public Action? PlayAll { get; set; }

    [EventMethod] public void OnSelectPlayAll() => PlayAll.SafeInvoke();
}
