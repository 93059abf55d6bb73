/*
 * Writes each bound vector unchanged into the size delta of its own layout box.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIRectTransformSizeDeltaBinder : Binder<Vector2>
{
    public override void OnValueChanged(Vector2 value) => Box.SizeDelta = value;
}
