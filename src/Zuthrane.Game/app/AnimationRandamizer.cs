using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Game.App;

/// <summary>
/// Starts the looping animation of its object at a random point, so that several copies on screen do not move in
/// step. It sits next to the animation controller and acts once, when it starts.
/// </summary>
public sealed class AnimationRandamizer : Component
{
    private Animator? _animator;

    public Animator? Animator => _animator;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (_animator is null)
        {
            Log.Warning("AnimationRandamizer on \"" + Name + "\" finds no animator beside it.");
            return;
        }
        var state = _animator.GetCurrentAnimatorStateInfo(0);
        // The engine's random generator, uniform over the whole clip, both ends included.
        _animator.Play(state.ShortNameHash, 0, World.Random.Range(0f, 1f));
    }
}
