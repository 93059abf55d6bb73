using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>
/// Fires a trigger and calls the event's callback once the animation it started has played through or given way
/// to another state. Each waiter is released exactly once: a new event releases a wait still pending.
/// </summary>
public class AnimatorTriggerWaitDataTrigger : DataTrigger<Action>
{
    private Animator? _animator;
    private Routine? _routine;
    private Action? _completedCallback;

    public string TrgName { get; set; } = "";

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    public override void OnInvoke(Action arg1)
    {
        if (!Owner.ActiveInHierarchy || _animator is null)
        {
            arg1.SafeInvoke();
            return;
        }
        if (_completedCallback is { } pending)
        {
            // Also a wait cut off by deactivation: its routine is gone, its waiter is still owed a call.
            StopRoutine(_routine);
            _routine = null;
            _completedCallback = null;
            pending();
        }
        _completedCallback = arg1;
        _routine = StartRoutine(Wait(_animator));
    }

    private IEnumerator Wait(Animator animator)
    {
        animator.SetTrigger(TrgName);
        yield return null;
        var hash = animator.GetCurrentAnimatorStateInfo(0).FullPathHash;
        yield return new WaitUntil(() =>
        {
            var info = animator.GetCurrentAnimatorStateInfo(0);
            return info.FullPathHash != hash || info.NormalizedTime >= 1f;
        });
        var callback = _completedCallback;
        _completedCallback = null;
        _routine = null;
        callback.SafeInvoke();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _routine = null;
        _completedCallback = null;
    }
}
