using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Shows or hides its object like the activation binder; every change that leaves it shown pops it in.</summary>
public class EggActivateBinder : ActivateBinder
{
    public override void OnValueChanged(bool value)
    {
        base.OnValueChanged(value);
        if (Owner.ActiveInHierarchy)
        {
            Box.LocalScale = Vector2.Zero;
            Box.TweenScale(Vector2.One, 1f).SetEase(Ease.OutBack);
        }
    }
}
