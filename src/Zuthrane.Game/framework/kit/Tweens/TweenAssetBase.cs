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
