using System.Numerics;

namespace Zuthrane.Game.Framework.Kit.Tweens;

/// <summary>A named group of steps for the editor.</summary>
public class TweenSet
{
    public TweenAssetBase[] Tweens { get; set; } = Array.Empty<TweenAssetBase>();
}
