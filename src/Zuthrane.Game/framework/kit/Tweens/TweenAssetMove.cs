using System.Numerics;

namespace Zuthrane.Game.Framework.Kit.Tweens;

/// <summary>A move to a world position.</summary>
public class TweenAssetMove : TweenAssetBase
{
    public Vector3 Position { get; set; }
}
