/*
 * Picks one of two settable colours by the flag and gives it to the image on the object.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A token monster's rarity frame in gold, another's in a dark veil.</summary>
public class UIRarityColorBinder : Binder<bool>
{
    private Image? _image;

    /// <summary>
    /// Black at an alpha of 66/255, about 0.26, so what lies behind still shows through.
    /// </summary>
    public Color Normal { get; set; } = new(0f, 0f, 0f, 66f / 255f);

    public Color Token { get; set; } = new(1f, 190f / 255f, 67f / 255f, 1f);

    protected override void OnBinderStart() => _image = GetComponent<Image>();

    public override void OnValueChanged(bool value)
    {
        // Looks the image up again if start has not found it yet, so an early value is still
        // painted.
        if ((_image ??= GetComponent<Image>()) is { } image)
        {
            image.Color = value ? Token : Normal;
        }
    }
}
