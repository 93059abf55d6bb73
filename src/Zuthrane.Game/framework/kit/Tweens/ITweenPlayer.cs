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
