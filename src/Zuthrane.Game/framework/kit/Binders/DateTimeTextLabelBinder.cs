using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A date as a short date of the current culture, placed into <see cref="Format"/>'s {0} when one is set.</summary>
public class DateTimeTextLabelBinder : Binder<DateTime>
{
    private Label? _text;

    public string Format { get; set; } = "";

    public override void OnValueChanged(DateTime value) =>
        OnValueChanged(value.ToString("d", CultureInfo.CurrentCulture));

    public void OnValueChanged(string value)
    {
        if ((_text ??= GetComponent<Label>()) is { } label)
        {
            label.Text = Format.Length > 0 ? Format.Replace("{0}", value, StringComparison.Ordinal) : value;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _text = null;
    }
}
