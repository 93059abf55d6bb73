using System.Collections;
using System.Numerics;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Rises from below its resting place by its own height, and drops by its height on closing.</summary>
public class UIEggList : UIBase
{
    private const float Seconds = 0.2f;

    private Vector2 _defaultPosition;

    public Vector2 DefaultPosition => _defaultPosition;

    protected override void OnAwake() => _defaultPosition = Box.AnchoredPosition;

    protected override IEnumerator OnOpen()
    {
        Box.AnchoredPosition = new Vector2(_defaultPosition.X, _defaultPosition.Y - Box.SizeDelta.Y);
        yield return Box.TweenAnchorPosY(_defaultPosition.Y, Seconds).WaitForCompletion();
    }

    /// <summary>The drop is in screen space: the resting y less the height, read as a world y.</summary>
    protected override IEnumerator OnClose()
    {
        yield return Box.TweenPositionY(_defaultPosition.Y - Box.SizeDelta.Y, Seconds).WaitForCompletion();
    }
}
