namespace Zuthrane.Engine.Tweens;

/// <summary>How a looping tween starts its next round: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
