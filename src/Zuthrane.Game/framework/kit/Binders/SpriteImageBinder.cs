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

/// <summary>A binder that shows a sprite of a table on the image of its own object.</summary>
public abstract class SpriteImageBinder<T> : Binder<T>
{
    public SpriteContainer? Container { get; set; }

    public Image? Image { get; set; }

    protected override void OnBinderStart() => Image ??= GetComponent<Image>();

    protected void Show(Sprite? sprite)
    {
        if ((Image ??= GetComponent<Image>()) is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
