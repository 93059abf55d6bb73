using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// Shows any value as the text of the label on its object: none as the empty text, anything else in its text form,
/// through <see cref="Format"/> ("Lv.{0}") when one is set.
/// </summary>
public class TextLabelBinder : Binder
{
    private Label? _text;

    public string Format { get; set; } = "";

    public override void OnValueChanged(object? value)
    {
        var shown = value ?? "";
        var text = Format.Length > 0
            ? string.Format(CultureInfo.CurrentCulture, Format, shown)
            : Convert.ToString(shown, CultureInfo.CurrentCulture) ?? "";
        _text ??= GetComponent<Label>();
        if (_text is not null)
        {
            _text.Text = text;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _text = null;
    }
}
