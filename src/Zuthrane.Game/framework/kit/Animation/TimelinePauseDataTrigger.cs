using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Pauses the timeline (keeping its time) when the context raises "Pause".</summary>
public class TimelinePauseDataTrigger : DataTrigger
{
    private TimelinePlayer? _player;

    public TimelinePauseDataTrigger() => Path = "Pause";

    protected override void OnAwake() => _player = GetComponent<TimelinePlayer>();

    public override void OnInvoke() => _player?.Pause();
}
