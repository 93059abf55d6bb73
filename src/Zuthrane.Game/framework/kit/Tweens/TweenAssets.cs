using System.Numerics;

namespace Zuthrane.Game.Framework.Kit.Tweens;

/// <summary>An animation step authored as data: how long it takes and how long it waits before it starts.</summary>
public abstract class TweenAssetBase
{
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds before the step starts.</summary>
    public float Delay { get; set; }
}

/// <summary>A move to a world position.</summary>
public class TweenAssetMove : TweenAssetBase
{
    public Vector3 Position { get; set; }
}

/// <summary>A named group of steps for the editor.</summary>
public class TweenSet
{
    public TweenAssetBase[] Tweens { get; set; } = Array.Empty<TweenAssetBase>();
}
