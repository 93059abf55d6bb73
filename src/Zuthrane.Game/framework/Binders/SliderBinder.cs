using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Shows a number as the slider's value, through the slider's own setter (limits and change event apply).</summary>
public class SliderBinder : Binder<float>
{
    private Slider? _slider;

    protected override void OnBinderStart() => _slider = GetComponent<Slider>();

    public override void OnValueChanged(float value)
    {
        if (_slider is not null)
        {
            _slider.Value = value;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _slider = null;
    }
}
