using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Tweens;

/// <summary>Turns one animation step into a tween on a view element; the routine ends when the tween has.</summary>
public interface ITweenPlayer
{
    /// <summary>None when there is no component to play on; a caller that runs the result must skip none.</summary>
    IEnumerator? Play(TweenAssetBase asset, object[] components);
}

public abstract class TweenPlayerBase<TAsset, TComponent> : ITweenPlayer
    where TAsset : TweenAssetBase
    where TComponent : class
{
    /// <summary>Only the first component is played on; an asset or component of another kind arrives as none.</summary>
    public virtual IEnumerator? Play(TweenAssetBase asset, object[] components)
    {
        if (components is null || components.Length == 0)
        {
            return null;
        }
        return Play(asset as TAsset, components[0] as TComponent);
    }

    public abstract IEnumerator? Play(TAsset? asset, TComponent? component);
}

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
