using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The banner after a beaten party: who scored and how many parties that side has beaten.</summary>
public class PvpProgressContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> WinCount { get; } = new();
    [PropertyName] public Property<bool> IsMyPlayer { get; } = new();
    [PropertyName] public Property<string> ProgressText { get; } = new("");
}
