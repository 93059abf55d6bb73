/*
 * Enter, Execute and Exit all go through Apply, which turns a progress value into alpha and scale,
 * so the poses and the motion between them cannot disagree.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Alpha and uniform scale follow two curves over 0..1; the curves, not the mode, give the direction.</summary>
public class TransitionFadeScale : TransitionBase
{
    private CanvasGroup? _canvasGroup;

    public float Duration { get; set; } = 0.5f;

    public EaseCurve AlphaCurve { get; set; } = EaseCurve.Linear();

    public EaseCurve ScaleCurve { get; set; } = EaseCurve.Linear();

    private CanvasGroup Group => _canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"Fade on \"{Owner.Name}\" needs a canvas group");

    public override void Enter() => Apply(0f);

    public override void Exit() => Apply(1f);

    public override IEnumerator Execute()
    {
        var t = 0f;
        // Tweens the local progress t rather than alpha or scale; linear easing leaves the shaping
        // to the two curves.
        var tween = Tweening.To(() => t, v => { t = v; Apply(v); }, 1f, Duration);
        tween.SetEase(Ease.Linear);
        // UIBase kills tweens by canvas group when the direction changes, and this target lets it
        // find this one.
        tween.SetTarget(Group);
        yield return tween.WaitForCompletion();
    }

    /// <summary>
    /// Mode is not read here, so a closing motion needs falling curves, such as 1 at t = 0 and 0 at
    /// t = 1.
    /// </summary>
    private void Apply(float t)
    {
        Group.Alpha = AlphaCurve.Evaluate(t);
        var s = ScaleCurve.Evaluate(t);
        Box.LocalScale = new Vector2(s, s);
    }

    protected override void OnCreated() => _canvasGroup = GetComponent<CanvasGroup>();
}
