using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Tweens;

/// <summary>Moves an element's world position to the step's position.</summary>
public class TweenPlayerMove : TweenPlayerBase<TweenAssetMove, LayoutBox>
{
    /// <summary>A step or element of another kind plays nothing, rather than failing inside the routine.</summary>
    public override IEnumerator? Play(TweenAssetMove? asset, LayoutBox? rectTransform)
    {
        if (asset is null || rectTransform is null)
        {
            return null;
        }
        return Move(asset, rectTransform);
    }

    private static IEnumerator Move(TweenAssetMove asset, LayoutBox box)
    {
        var tween = box.TweenPosition(new Vector2(asset.Position.X, asset.Position.Y), asset.Duration);
        tween.SetDelay(asset.Delay);
        yield return tween.WaitForCompletion();
    }
}
