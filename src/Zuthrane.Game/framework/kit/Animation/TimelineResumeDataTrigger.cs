using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Resumes the timeline from where it was paused when the context raises "Resume".</summary>
public class TimelineResumeDataTrigger : DataTrigger
{
    private TimelinePlayer? _player;

    public TimelineResumeDataTrigger() => Path = "Resume";

    protected override void OnAwake() => _player = GetComponent<TimelinePlayer>();

    public override void OnInvoke() => _player?.Resume();
}
