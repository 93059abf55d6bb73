using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>
/// Lets a stretched element reach past the safe area its parent keeps to: every frame its vertical offsets undo the
/// parent's, so a darkening filter covers the whole screen while the rest of the overlay keeps to the safe area.
/// </summary>
public class InteractiveTutorialCanvasSafeAreaUnstretcher : Component
{
    private LayoutBox? _rectTransform;

    protected override void OnStart() => _rectTransform = Box;

    protected override void OnLateUpdate()
    {
        if (_rectTransform is not { } box || Owner.Parent is not { } parent)
        {
            return;
        }
        var p = parent.Box;
        box.OffsetMin = new Vector2(0f, -p.OffsetMin.Y);
        box.OffsetMax = new Vector2(0f, -p.OffsetMax.Y);
    }
}
