using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Tweens;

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
