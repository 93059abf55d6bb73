/*
 * Takes the element's colour from the base class, replaces its alpha with the configured one and
 * tints a single graphic on the object.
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

/// <summary>Tints the image (or raw image) with the element's colour at a fixed alpha.</summary>
public class UIElementColorBinder : ElementColorBinder
{
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// Decides which component is looked up. There is no fallback to the other kind, so an object
    /// that has only that one stays untinted.
    /// </summary>
    public bool IsRawImage { get; set; }

    public override void OnValueChanged(ElementType value)
    {
        var c = ElementColor(value);
        Graphic? target = IsRawImage ? GetComponent<RawImage>() : GetComponent<Image>();
        if (target is not null)
        {
            target.Color = new Color(c.R, c.G, c.B, Alpha);
        }
    }
}
