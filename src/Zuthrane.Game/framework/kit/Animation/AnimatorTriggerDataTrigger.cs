/*
 * Caches the Animator found in OnAwake, so each raised event only has to set one named trigger on
 * it.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Fires a controller trigger when the context raises its event.</summary>
public class AnimatorTriggerDataTrigger : DataTrigger
{
    private Animator? _animator;

    public string TrgName { get; set; } = "";

    protected override void OnAwake() => _animator = GetComponent<Animator>();

    /// <summary>
    /// TrgName is read on each event; without an animator the event is dropped silently.
    /// </summary>
    public override void OnInvoke() => _animator?.SetTrigger(TrgName);
}
