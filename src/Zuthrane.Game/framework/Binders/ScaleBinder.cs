using System.Numerics;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Shows a number as the uniform local scale of its object.</summary>
public class ScaleBinder : Binder<float>
{
    public override void OnValueChanged(float value) => Box.LocalScale = new Vector2(value, value);
}
