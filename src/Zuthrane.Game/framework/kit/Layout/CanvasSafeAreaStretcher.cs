/*
 * Grows an element past its safe-area panel by the height of the bands that the adjuster above it
 * cuts off. Stretch is tried when the component is enabled and again a frame after its start;
 * _isInitialized turns the second call into a no-op once the first has succeeded.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>
/// Stretches an element under a safe-area panel back over the unsafe band or bands it borders (backgrounds,
/// headers, footers). It acts once, the first time it runs; horizontal anchors and sizes never change.
/// </summary>
public class CanvasSafeAreaStretcher : Component
{
    private LayoutBox? _rectTransform;
    private CanvasSafeAreaAdjuster? _adjuster;
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    public void Stretch()
    {
        if (_isInitialized)
        {
            return;
        }
        var canvas = Owner.Parent?.GetComponentInParent<Canvas>();
        _rectTransform = Box;
        _adjuster = Owner.Parent?.GetComponentInParent<CanvasSafeAreaAdjuster>();
        // Returning without setting the flag lets the later call try again.
        if (canvas is null || _adjuster is null)
        {
            Log.Warning($"Safe-area stretcher \"{Owner.Name}\" needs a canvas and a safe-area adjuster above it");
            return;
        }
        var h = canvas.Box.Rect.Height;
        _adjuster.GenerateAnchor(out var anchorMin, out var anchorMax);
        // Band heights in canvas units: with h = 2000 and anchors from 0.05 to 0.9, top is 200 and
        // bottom is 100. An edge frozen on the adjuster gives a band of 0.
        var top = h - h * anchorMax.Y;
        var bottom = h * anchorMin.Y;
        var box = _rectTransform;
        // Anchored to both edges: with a pivot at the top, moving up 200 and growing by 300 lifts
        // the top by 200 and lowers the bottom by 100.
        if (box.AnchorMin.Y == 0f && box.AnchorMax.Y == 1f)
        {
            box.AnchoredPosition += new Vector2(0f, top);
            box.SizeDelta += new Vector2(0f, top + bottom);
        }
        else if (box.AnchorMin.Y == 1f && box.AnchorMax.Y == 1f)
        {
            box.AnchoredPosition += new Vector2(0f, top);
            box.SizeDelta += new Vector2(0f, top);
        }
        else if (box.AnchorMin.Y == 0f && box.AnchorMax.Y == 0f)
        {
            // Anchored to the bottom: with a pivot at the bottom, the lower edge drops by the band
            // and the upper edge stays.
            box.AnchoredPosition -= new Vector2(0f, bottom);
            box.SizeDelta += new Vector2(0f, bottom);
        }
        // Also set when no branch matched, so other vertical anchors are left as they are for
        // good.
        _isInitialized = true;
    }

    protected override void OnEnabled() => Stretch();

    protected override void OnStart() => StartRoutine(StretchNextFrame());

    private IEnumerator StretchNextFrame()
    {
        yield return null;
        Stretch();
    }

    protected override void OnCopied(Component template, CloneMap map) => _isInitialized = false;
}
