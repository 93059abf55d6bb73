using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A 0-to-1 value as the fill of the image on its object (1 − v with <see cref="Inverse"/>).</summary>
public class FilledGuageBinder : Binder<float>
{
    private Image? _image;

    public bool Inverse { get; set; }

    protected override void OnBinderStart() => _image = GetComponent<Image>();

    public override void OnValueChanged(float value)
    {
        if (_image is not null)
        {
            _image.FillAmount = Inverse ? 1f - value : value;
        }
    }
}
