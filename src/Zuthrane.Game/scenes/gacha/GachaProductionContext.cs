using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The draw performance: paused until the player taps start, then the eggs of the grid one by one.</summary>
public class GachaProductionContext : Context
{
    [PropertyName] public Property<bool> IsStarted { get; } = new(false);
    [PropertyName] public Property<int> PerformanceId { get; } = new(0);
    [PropertyName] public Collection<GachaResultContentContext> Contents { get; } = new();

    public Action? SelectStart { get; set; }
    public Action? SelectSkip { get; set; }
    public Action? EndEvent { get; set; }

    [EventMethod("Start")]
    public void OnStart()
    {
        IsStarted.Value = true;
        SelectStart.SafeInvoke();
    }

    [EventMethod("Skip")] public void OnSkip() => SelectSkip.SafeInvoke();

    /// <summary>The view raises it when the production animation has played out.</summary>
    [EventMethod("End")] public void OnEnd() => EndEvent.SafeInvoke();
}
