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

/// <summary>Writes the value into the input field on its object, which then raises its own change event.</summary>
public class TextInputFieldBinder : Binder<string>
{
    private InputField? _inputField;

    protected override void OnBinderStart() => _inputField = GetComponent<InputField>();

    public override void OnValueChanged(string value)
    {
        if ((_inputField ??= GetComponent<InputField>()) is { } field)
        {
            field.Text = value ?? "";
        }
    }
}
