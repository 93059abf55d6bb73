using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Sets the controller's integer parameter <see cref="Name"/> to the value.</summary>
public class AnimatorIntBinder : Binder<int>
{
    private Animator? _animator;

    /// <summary>The controller's integer parameter (the component's own Name is its object's).</summary>
    public string ParameterName { get; set; } = "";

    protected override void OnBinderStart() => _animator = GetComponent<Animator>();

    public override void OnValueChanged(int value) => (_animator ??= GetComponent<Animator>())?.SetInteger(ParameterName, value);
}

/// <summary>Fires a controller trigger when the context raises its event.</summary>
public class AnimatorTriggerDataTrigger : DataTrigger
{
    private Animator? _animator;

    public string TrgName { get; set; } = "";

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    public override void OnInvoke() => _animator?.SetTrigger(TrgName);
}

/// <summary>Sets the controller's playback speed (1 is normal) from the event's argument.</summary>
public class AnimatorTriggerSpeedTrigger : DataTrigger<float>
{
    private Animator? _animator;

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    public override void OnInvoke(float arg1)
    {
        if (_animator is not null)
        {
            _animator.Speed = arg1;
        }
    }
}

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

/// <summary>Plays a sound effect from an animation event placed on the object's animations.</summary>
public class SEAnimationPlayer : Component
{
    public Zuthrane.Game.App.Sound.SoundManager.SEType SeType { get; set; }

    [AnimationEventTarget]
    public void PlaySound() => KitSound.Play(SeType);
}
