/*
 * Caches the Animator found in OnAwake and writes each event's float argument to its Speed as
 * given, with no clamping, so 0.5 asks for half speed.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Sets the controller's playback speed (1 is normal) from the event's argument.</summary>
public class AnimatorTriggerSpeedTrigger : DataTrigger<float>
{
    private Animator? _animator;

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    public override void OnInvoke(float arg1)
    {
        // Without an animator the event does nothing, and the speed is not kept for later.
        if (_animator is not null)
        {
            _animator.Speed = arg1;
        }
    }
}
