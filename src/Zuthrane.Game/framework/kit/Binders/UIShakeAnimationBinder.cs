/*
 * Keeps at most one endless shake in _sequence: each value ends the running one, and only true
 * builds another. Destroying the binder ends it too.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>While the flag is set: a half-second shake, a second's pause, again and again.</summary>
public class UIShakeAnimationBinder : Binder<bool>
{
    private Sequence? _sequence;

    public float Strength { get; set; } = 100f;

    public int Vibrate { get; set; } = 10;

    public Sequence? Sequence => _sequence;

    public override void OnValueChanged(bool value)
    {
        // Runs for true as well, so a repeated true restarts the shake instead of stacking a
        // second one on the same box.
        _sequence?.Kill();
        _sequence = null;
        if (!value)
        {
            return;
        }
        _sequence = Tweening.Sequence();
        // One round lasts 1.5 seconds, the pause included.
        _sequence.Append(Box.ShakePosition(0.5f, Strength, Vibrate, 90f, false, true)).AppendInterval(1f);
        _sequence.SetLoops(-1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _sequence?.Kill();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        // Only the reference is dropped; a Kill here could stop the shake of the template.
        _sequence = null;
    }
}
