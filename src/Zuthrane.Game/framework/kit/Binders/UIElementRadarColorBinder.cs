/*
 * Paints the radar chart on the same object in the element's colour as the base class resolves it,
 * alpha included; without a chart nothing is painted.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Kit.Images;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIElementRadarColorBinder : ElementColorBinder
{
    public override void OnValueChanged(ElementType value)
    {
        if (GetComponent<RadarChart>() is { } radar)
        {
            radar.Color = ElementColor(value);
        }
    }
}
