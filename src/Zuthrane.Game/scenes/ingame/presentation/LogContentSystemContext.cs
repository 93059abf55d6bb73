using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>A row of the battle log told by the battle screens themselves ("WIN", "Wave 1 ..."); its index is always 0.</summary>
public class LogContentSystemContext : Context
{
    [PropertyName] public Property<int> Index { get; } = new(0);
    [PropertyName] public Property<string> Text { get; } = new("");

    // The log's rows share one look; a system line has no side and no outcome lines.
    [PropertyName] public Property<bool> IsPlayer { get; } = new(false);
    [PropertyName] public Property<string> ResultText { get; } = new("");
}
