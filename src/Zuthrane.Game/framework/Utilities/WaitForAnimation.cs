using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Game.Framework.Utilities;

/// <summary>
/// Waits while the animation state that was current on a layer when the wait began is still current and has not
/// yet played through once.
/// </summary>
public sealed class WaitForAnimation : WaitObject
{
    private Animator _animator = null!;
    private int _layerNo;
    private int _lastStateHash;

    public WaitForAnimation(Animator animator, int layerNo)
    {
        Init(animator, layerNo, animator.GetCurrentAnimatorStateInfo(layerNo).FullPathHash);
    }

    /// <summary>Sets the watched layer and state directly, so one object can be reused.</summary>
    public void Init(Animator animator, int layerNo, int hash)
    {
        _animator = animator;
        _layerNo = layerNo;
        _lastStateHash = hash;
    }

    public override bool KeepWaiting
    {
        get
        {
            var info = _animator.GetCurrentAnimatorStateInfo(_layerNo);
            return info.FullPathHash == _lastStateHash && info.NormalizedTime < 1f;
        }
    }
}
