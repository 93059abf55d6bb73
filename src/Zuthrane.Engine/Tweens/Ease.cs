namespace Zuthrane.Engine.Tweens;

/// <summary>Easing of a tween. <see cref="Unset"/> means the default, <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Unset,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InSine,
    OutSine,
    InOutSine,
}
