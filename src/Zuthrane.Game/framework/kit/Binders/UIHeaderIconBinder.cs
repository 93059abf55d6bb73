using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>The header's screen icon from the built-in resources; with no picture of that name the icon is not drawn.</summary>
public class UIHeaderIconBinder : SpriteImageBinder<string>
{
    public override void OnValueChanged(string value)
    {
        var sprite = string.IsNullOrEmpty(value) ? null : Resources.Load<Sprite>("HeaderIcon/icon_" + value.ToLowerInvariant());
        Show(sprite);
        // An image without a sprite draws its colour as a box, which would stand in for the missing picture.
        if ((Image ??= GetComponent<Image>()) is { } image)
        {
            image.Enabled = sprite is not null;
        }
    }
}
