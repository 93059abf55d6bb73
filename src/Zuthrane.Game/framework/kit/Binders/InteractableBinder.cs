using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>The button on its object accepts taps exactly when the value differs from <see cref="Inverse"/>.</summary>
public class InteractableBinder : Binder<bool>
{
    private Button? _button;

    public bool Inverse { get; set; }

    protected override void OnBinderStart() => _button = GetComponent<Button>();

    public override void OnValueChanged(bool value)
    {
        if ((_button ??= GetComponent<Button>()) is { } button)
        {
            button.Interactable = value != Inverse;
        }
    }
}
