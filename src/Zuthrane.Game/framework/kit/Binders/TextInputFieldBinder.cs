using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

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
