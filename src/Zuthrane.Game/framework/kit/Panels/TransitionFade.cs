/*
 * UIBase drives this as a pose before, a tween, and a pose after; Mode picks the alpha at each
 * end.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Fades the canvas group in (mode In) or out (mode Out).</summary>
public class TransitionFade : TransitionBase
{
    private CanvasGroup? _canvasGroup;

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>
    /// Looked up again when creation found none, so a missing group throws at first use, not at
    /// creation.
    /// </summary>
    private CanvasGroup Group => _canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"Fade on \"{Owner.Name}\" needs a canvas group");

    public override void Enter() => Group.Alpha = Mode == TransitionMode.In ? 0f : 1f;

    public override void Exit() => Group.Alpha = Mode == TransitionMode.In ? 1f : 0f;

    public override IEnumerator Execute()
    {
        // The tween starts from the group's current alpha; only Enter sets the proper starting
        // value.
        yield return Group.TweenFade(Mode == TransitionMode.In ? 1f : 0f, Duration).WaitForCompletion();
    }

    protected override void OnCreated() => _canvasGroup = GetComponent<CanvasGroup>();
}
