using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>
/// Reports the end of a timeline as a command: when it pauses, or reaches its end while playing, the timeline is
/// paused and the command executes. A timeline held at its end executes it once, not on every following frame.
/// </summary>
public class TimelineStopCommand : Command
{
    private TimelinePlayer? _player;
    private TimelinePlayState _beforeState = TimelinePlayState.Paused;
    private bool _reported;

    protected override void OnAwake()
    {
        _player = GetComponent<TimelinePlayer>();
        if (_player is not null)
        {
            _player.Played += _ => Log.Debug("played");
            _player.Stopped += _ => Log.Debug("stopped");
            _player.Paused += _ => Log.Debug("paused");
        }
    }

    protected override void OnUpdate()
    {
        if (_player is not { } player)
        {
            return;
        }
        var state = player.State;
        var playing = state == TimelinePlayState.Playing;
        if (playing)
        {
            _reported = false;
        }
        if ((state == _beforeState || playing) && player.Time < player.Duration)
        {
            _beforeState = state;
            return;
        }
        if (_reported && !playing && _beforeState == TimelinePlayState.Paused)
        {
            return;
        }
        player.Pause();
        Execute();
        _reported = true;
        _beforeState = player.State;
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _beforeState = TimelinePlayState.Paused;
        _reported = false;
    }
}
