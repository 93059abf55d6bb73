using System.Numerics;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Pops in from a speck every time its object becomes active; opening and closing are the base ones.</summary>
public class UIScaleWindow : UIBase
{
    protected override void OnEnabled()
    {
        Box.LocalScale = new Vector2(0.01f, 0.01f);
        Box.TweenScale(Vector2.One, 0.7f).SetEase(Ease.OutBack);
    }
}
