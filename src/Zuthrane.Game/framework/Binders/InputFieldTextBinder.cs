using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// Shows a text property in the input field on its object, so a field bound to a new view model shows that model's
/// text instead of what was typed into the last one. It does not raise the field's change event: the property
/// already holds the value.
/// </summary>
public class InputFieldTextBinder : Binder
{
    private InputField? _field;

    public override void OnValueChanged(object? value)
    {
        _field ??= GetComponent<InputField>();
        var text = value as string ?? "";
        if (_field is not null && _field.Text != text)
        {
            _field.SetTextWithoutNotify(text);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _field = null;
    }
}
