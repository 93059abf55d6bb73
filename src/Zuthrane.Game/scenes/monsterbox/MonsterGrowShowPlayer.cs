using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Plays the growth show on "Play": the material icons light up one after the other, then the monster; "Skip" cuts
/// to the end. Either way "End" is raised exactly once per show.
/// </summary>
public class MonsterGrowShowPlayer : DataTrigger
{
    private Action? _skip;
    private Routine? _routine;
    private bool _ended = true;

    /// <summary>Seconds of game time a show lasts unskipped.</summary>
    public float Seconds { get; set; } = 1.5f;

    public MonsterGrowShowPlayer() => Path = MonsterGrowPerformanceContext.PlayEventName;

    private Action Skipper => _skip ??= OnSkip;

    public override void OnInvoke()
    {
        StopRoutine(_routine);
        _ended = false;
        _routine = StartRoutine(Play());
    }

    protected override void OnRegister(IContext context)
    {
        base.OnRegister(context);
        context.RegisterEvent(MonsterGrowPerformanceContext.SkipEventName, Skipper);
    }

    protected override void OnUnregister(IContext context)
    {
        base.OnUnregister(context);
        context.UnregisterEvent(MonsterGrowPerformanceContext.SkipEventName, Skipper);
    }

    private IEnumerator Play()
    {
        yield return new WaitSeconds(Seconds);
        End();
    }

    private void OnSkip()
    {
        StopRoutine(_routine);
        End();
    }

    private void End()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        (Context as ContextBehaviour)?.BindContext?.Invoke(MonsterGrowPerformanceContext.EndEventName);
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _skip = null;
        _routine = null;
        _ended = true;
    }
}
