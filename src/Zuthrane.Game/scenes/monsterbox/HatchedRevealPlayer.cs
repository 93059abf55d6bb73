using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The reveal animation of the hatched view: started by "Play" with its completion callback, it runs for
/// <see cref="Duration"/> seconds at the view model's speed (a fast-forward raises it) and then calls back.
/// </summary>
public class HatchedRevealPlayer : DataTrigger<Action>
{
    private Action? _done;
    private double _progress;

    public double Duration { get; set; } = 1.2;

    public override void OnInvoke(Action arg1)
    {
        _done = arg1;
        _progress = 0;
    }

    protected override void OnUpdate()
    {
        if (_done is null)
        {
            return;
        }
        var speed = (Context as HatchedMonsterContext)?.AnimationSpeed ?? 1f;
        _progress += GameTime.DeltaTime * speed;
        if (_progress >= Duration)
        {
            var done = _done;
            _done = null;
            done();
        }
    }
}
