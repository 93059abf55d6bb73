using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Plays one animation state of the controller on its object, from its start to one full play.</summary>
public class TransitionAnimate : TransitionBase
{
    private Animator? _animator;

    public string StateName { get; set; } = "";

    public override void Enter()
    {
    }

    public override void Exit()
    {
    }

    public override IEnumerator Execute()
    {
        var animator = _animator ??= GetComponent<Animator>()
            ?? throw new InvalidOperationException($"Transition on \"{Owner.Name}\" needs an animation controller");
        animator.Play(StateName, 0, 0f);
        // The controller enters the state at its next update; checking before then would read the old state.
        yield return null;
        yield return new WaitUntil(() => animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f);
    }

    protected override void OnCreated() => _animator = GetComponent<Animator>();
}
