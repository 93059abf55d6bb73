using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// Counts down to an end moment (a UTC date-time in ticks) in the label on its object. The text is refreshed every
/// frame but changes at most once per second of the clock.
/// </summary>
public class TimeCountDownBinder : Binder<ulong>
{
    private Label? _text;
    private DateTime _lastTime;
    private TimeSpan _time = TimeSpan.MaxValue;

    public string HourFormat { get; set; } = "{0}h";

    public string MinuteFormat { get; set; } = "{0}m";

    public string SecondFormat { get; set; } = "{0}s";

    public string EndText { get; set; } = "";

    protected override void OnBinderStart() => _text = GetComponent<Label>();

    public override void OnValueChanged(ulong value)
    {
        _lastTime = new DateTime((long)Math.Min(value, (ulong)DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        _time = TimeSpan.MaxValue;
    }

    protected override void OnUpdate()
    {
        var span = _lastTime - World.Clock.UtcNow;
        if (_time != TimeSpan.MaxValue && span.Seconds == _time.Seconds)
        {
            return;
        }
        _time = span;
        if (_text is not null)
        {
            _text.Text = RemainingTimeText.CountDown(span, HourFormat, MinuteFormat, SecondFormat, EndText);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _text = null;
    }
}
