using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>One entry of a test screen's list (an animation clip, a sound, a server call): a tap plays or sends it.</summary>
public sealed class TestEntryContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");

    [PropertyName] public Property<bool> IsDone { get; } = new(false);

    [PropertyName] public Property<bool> IsFailed { get; } = new(false);

    /// <summary>What the entry stands for: the bundle, the asset or the operation's name.</summary>
    public string Key { get; init; } = "";

    public string Asset { get; set; } = "";

    public Action<TestEntryContext>? Chosen { get; set; }

    [EventMethod] public void OnSelectEntry(TestEntryContext entry) => Chosen.SafeInvoke(entry);
}
