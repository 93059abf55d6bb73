using System.Collections;
using System.Numerics;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Slides in from the right edge of the screen to anchored x 0; closes with the base closing.</summary>
public class UIMonsterResult : UIBase
{
    protected override IEnumerator OnOpen()
    {
        CanvasGroup.Alpha = 1f;
        Box.AnchoredPosition = new Vector2(World.UI.ScreenSize.X, Box.AnchoredPosition.Y);
        yield return Box.TweenAnchorPosX(0f, 0.3f).SetEase(Ease.Linear).WaitForCompletion();
    }
}
