/*
 * Mirrors the object through the sign of its x scale, keeping its width and its y scale.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Faces right (positive x scale) while the flag is set, left otherwise.</summary>
public class UIFlipHBinder : Binder<bool>
{
    private LayoutBox? _flipper;

    protected override void OnBinderStart() => _flipper = Box;

    public override void OnValueChanged(bool value)
    {
        var box = _flipper ?? Box;
        // Dropping the old sign keeps repeated values from toggling: a scale of -2 becomes 2 for
        // true and stays -2 for false.
        var x = Math.Abs(box.LocalScale.X);
        box.LocalScale = new Vector2(value ? x : -x, box.LocalScale.Y);
    }
}
