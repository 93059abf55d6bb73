/*
 * Derives the height from the width recorded at start, so successive ratios do not build on each
 * other; start must therefore come before the first value.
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

/// <summary>Keeps the starting width and sets the height from a width-to-height ratio; 0 changes nothing.</summary>
public class UIHeightByAspectRatioBinder : Binder<float>
{
    private Vector2 _orgSize;

    protected override void OnBinderStart() => _orgSize = Box.SizeDelta;

    public override void OnValueChanged(float value)
    {
        if (value == 0f)
        {
            return;
        }
        // A width of 200 and a ratio of 2 give a height of 100.
        Box.SizeDelta = new Vector2(_orgSize.X, _orgSize.X / value);
    }
}
