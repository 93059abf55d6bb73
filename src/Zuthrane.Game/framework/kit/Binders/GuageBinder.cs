using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A 0-to-1 value as the width of the bar between <see cref="MinSize"/> and <see cref="MaxSize"/>; the height stays.</summary>
public class GuageBinder : Binder<float>
{
    private LayoutBox? _rectTransform;

    public float MinSize { get; set; }

    public float MaxSize { get; set; }

    protected override void OnBinderStart() => _rectTransform = Box;

    public override void OnValueChanged(float value)
    {
        var box = _rectTransform ?? Box;
        var width = Math.Min(Math.Max(MinSize + (MaxSize - MinSize) * value, MinSize), MaxSize);
        box.SizeDelta = new System.Numerics.Vector2(width, box.SizeDelta.Y);
    }
}
