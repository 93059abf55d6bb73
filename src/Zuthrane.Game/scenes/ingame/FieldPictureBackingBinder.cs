using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// A field layer's plain colour, drawn only while the layer names no picture: a named picture lets what lies behind
/// it show through its clear parts.
/// </summary>
public class FieldPictureBackingBinder : Binder<string>
{
    public override void OnValueChanged(string value)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = string.IsNullOrEmpty(value);
        }
    }
}
