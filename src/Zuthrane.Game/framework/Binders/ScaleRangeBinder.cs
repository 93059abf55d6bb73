using System.Numerics;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Maps a 0-to-1 value onto a scale range; values outside 0 to 1 are not clamped.</summary>
public class ScaleRangeBinder : Binder<float>
{
    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public float Range => Max - Min;

    public override void OnValueChanged(float value)
    {
        var scale = Min + (Max - Min) * value;
        Box.LocalScale = new Vector2(scale, scale);
    }
}
