/*
 * Changes the alpha of the raw image on its object and keeps the rest of its colour. The image is
 * looked up only at start, so a value arriving earlier has no effect.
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

public class UIImageAlphaBinder : Binder<float>
{
    private RawImage? _rawImage;

    protected override void OnBinderStart() => _rawImage = GetComponent<RawImage>();

    public override void OnValueChanged(float value)
    {
        if (_rawImage is not null)
        {
            _rawImage.Color = _rawImage.Color.WithAlpha(value);
        }
    }
}
