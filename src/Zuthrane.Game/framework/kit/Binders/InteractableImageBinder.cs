using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>The image on its object catches the pointer exactly when the value differs from <see cref="Inverse"/>.</summary>
public class InteractableImageBinder : Binder<bool>
{
    private Image? _image;

    public bool Inverse { get; set; }

    protected override void OnBinderStart() => _image = GetComponent<Image>();

    public override void OnValueChanged(bool value)
    {
        if ((_image ??= GetComponent<Image>()) is { } image)
        {
            image.RaycastTarget = value != Inverse;
        }
    }
}
