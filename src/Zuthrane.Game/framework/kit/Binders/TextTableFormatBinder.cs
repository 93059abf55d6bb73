using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>
/// Shows a value through a format the text table holds (the entry <see cref="FormatTag"/>, such as "Rate {0}"), in
/// the player's language. The format is read again with every value, so a label that shows a value after the
/// language changed shows it in the new one; a value that arrives before the table has loaded waits for it rather
/// than show the key.
/// </summary>
public class TextTableFormatBinder : TextLabelBinder
{
    private bool _waiting;
    private object? _waitingValue;

    public string FormatTag { get; set; } = "";

    public override void OnValueChanged(object? value)
    {
        var texts = KitServices.Current;
        if (!texts.IsLoaded)
        {
            _waiting = true;
            _waitingValue = value;
            return;
        }

        _waiting = false;
        _waitingValue = null;
        Format = texts.GetText(FormatTag);
        base.OnValueChanged(value);
    }

    protected override void OnUpdate()
    {
        if (_waiting && KitServices.Current.IsLoaded)
        {
            OnValueChanged(_waitingValue);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _waiting = false;
        _waitingValue = null;
    }
}
