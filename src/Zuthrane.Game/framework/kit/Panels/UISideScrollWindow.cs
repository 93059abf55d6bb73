using System.Collections;
using System.Numerics;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Slides in from the right by its own width (or opens in place) and leaves to the left.</summary>
public class UISideScrollWindow : UIBase
{
    private const float Seconds = 0.2f;

    private Vector2 _defaultPosition;

    /// <summary>Open in place with the base opening instead of sliding in.</summary>
    public bool IsOpenCenter { get; set; }

    public Vector2 DefaultPosition => _defaultPosition;

    protected override void OnAwake() => _defaultPosition = Box.AnchoredPosition;

    protected override IEnumerator OnOpen()
    {
        if (IsOpenCenter)
        {
            yield return DefaultOpenRoutine();
            yield break;
        }
        Box.AnchoredPosition = new Vector2(_defaultPosition.X + Box.Rect.Width, _defaultPosition.Y);
        yield return Box.TweenAnchorPosX(_defaultPosition.X, Seconds).WaitForCompletion();
    }

    protected override IEnumerator OnClose()
    {
        yield return Box.TweenAnchorPosX(_defaultPosition.X - Box.Rect.Width, Seconds).WaitForCompletion();
    }
}
