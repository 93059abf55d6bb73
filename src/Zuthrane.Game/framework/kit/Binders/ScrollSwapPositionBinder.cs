/*
 * Forwards a bound number to the swiper component found when the binder starts.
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

/// <summary>Writes the value into the page position of the swiper on its object.</summary>
public class ScrollSwapPositionBinder : Binder<float>
{
    private IScrollSwapPosition? _scroll;

    protected override void OnBinderStart() => _scroll = GetComponent<IScrollSwapPosition>();

    public override void OnValueChanged(float value)
    {
        // The component is looked up only in OnBinderStart, so a value arriving earlier, or on an
        // object without a swiper, is dropped.
        if (_scroll is not null)
        {
            _scroll.Position = value;
        }
    }
}
