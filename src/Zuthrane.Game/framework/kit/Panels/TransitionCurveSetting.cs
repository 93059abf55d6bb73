using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Editor data: the default curves offered for fade-and-scale transitions.</summary>
public sealed class TransitionCurveSetting
{
    public EaseCurve DefaultFadeCurve { get; set; } = EaseCurve.Linear();

    public EaseCurve DefaultScaleCurve { get; set; } = EaseCurve.Linear();
}
