/*
 * Turns each bound span into label text through RemainingTimeText.Span; unlike a count-down,
 * nothing is refreshed between value changes.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Shows a time span once per value in the label on its object: hours, minutes and seconds.</summary>
public class TimeSpanBinder : Binder<TimeSpan>
{
    private Label? _text;

    public string HourFormat { get; set; } = "{0}h";

    public string MinuteFormat { get; set; } = "{0}m";

    public string SecondFormat { get; set; } = "{0}s";

    /// <summary>
    /// Shown instead of the parts when the span's seconds part is negative.
    /// </summary>
    public string EndText { get; set; } = "";

    protected override void OnBinderStart() => _text = GetComponent<Label>();

    public override void OnValueChanged(TimeSpan value)
    {
        if (_text is not null)
        {
            // Whole days are dropped: 26 hours, 3 minutes and 4 seconds read 2h3m4s.
            _text.Text = RemainingTimeText.Span(value, HourFormat, MinuteFormat, SecondFormat, EndText);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        // Makes the copy find its own label instead of writing to the template's.
        _text = null;
    }
}
