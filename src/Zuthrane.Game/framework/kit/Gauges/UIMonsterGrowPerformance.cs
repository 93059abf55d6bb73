/*
 * Runs a staged show driven by two events of ContextBehaviour. Play starts the routine
 * Performance, which sends out one flying copy per entry of the "Materials" collection, waits, and
 * hands over to the routine Animation. Skip cuts Performance short and starts Animation itself.
 * Both paths meet in Animation, which sets the shared flag _animationStarted and finally invokes
 * "End".
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>
/// The growth show: material icons fly into the monster, which pulses at each hit, then the growth animation
/// plays and the context's "End" is invoked. "Play" starts it, "Skip" jumps to the animation.
/// </summary>
public class UIMonsterGrowPerformance : UIBase
{
    private Sequence? _sequence;
    private Routine? performance;
    private Routine? _animation;
    private bool _animationStarted;
    /// <summary>
    /// Kept in fields so that OnDestroyed unregisters the same delegates that OnAwake registered.
    /// </summary>
    private Action? _play;
    private Action? _skip;

    public SceneObject? Monster { get; set; }

    public SceneObject? MaterialRoot { get; set; }

    public ContextBehaviour? MaterialTemplate { get; set; }

    public ContextBehaviour? ContextBehaviour { get; set; }

    public Animator? Animator { get; set; }

    public IContext? Context { get; private set; }

    /// <summary>
    /// Covers the material phase only: the field is cleared before Animation starts, so this is
    /// false while the animator runs.
    /// </summary>
    public bool IsPlaying => performance is { IsRunning: true };

    protected override void OnAwake()
    {
        _play = Play;
        _skip = Skip;
        ContextBehaviour?.RegisterEvent("Play", _play);
        ContextBehaviour?.RegisterEvent("Skip", _skip);
    }

    protected override void OnDestroyed()
    {
        if (_play is not null)
        {
            ContextBehaviour?.UnregisterEvent("Play", _play);
            ContextBehaviour?.UnregisterEvent("Skip", _skip!);
        }
    }

    protected override IEnumerator OnOpen()
    {
        // OnClose slides the panel one screen width to the left, so a reopened panel has to return
        // to zero before it fades in.
        Box.AnchoredPosition = Vector2.Zero;
        CanvasGroup.Alpha = 0f;
        yield return CanvasGroup.TweenFade(1f, 0.2f).WaitForCompletion();
    }

    protected override IEnumerator OnClose()
    {
        yield return Box.TweenAnchorPosX(-World.UI.ScreenSize.X, 0.3f).SetEase(Ease.Linear).WaitForCompletion();
    }

    public void Play()
    {
        _animationStarted = false;
        performance = StartRoutine(Performance());
    }

    /// <summary>Once the animation of a show has started a skip is ignored, so "End" is invoked once per show.</summary>
    public void Skip()
    {
        if (_animationStarted)
        {
            return;
        }
        _sequence?.Kill(complete: true);
        // Performance starts Animation at its own end, so it has to be stopped here or "End" could
        // be invoked twice.
        StopRoutine(performance);
        performance = null;
        _animation = StartRoutine(Animation());
    }

    private IEnumerator Performance()
    {
        KitSound.Play(SEType.Grow);
        _sequence = Tweening.Sequence();
        Context = ContextBehaviour?.BindContext;
        if (Context?.Collections.TryGetValue("Materials", out var materials) == true)
        {
            foreach (var item in materials)
            {
                FlyIn(item as IContext);
            }
        }
        yield return _sequence.WaitForCompletion();
        yield return new WaitSeconds(0.5);
        performance = null;
        _animation = StartRoutine(Animation());
    }

    private void FlyIn(IContext? material)
    {
        if (MaterialTemplate is null || MaterialRoot is null || Monster is null)
        {
            return;
        }
        var copy = SceneObject.Instantiate(MaterialTemplate, MaterialRoot);
        copy.Owner.SetActive(true);
        var random = World.Random;
        var direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        // Normalizing a zero vector gives NaN, so a zero draw keeps the template's position. Any
        // other draw starts 250 units away: (0.3, 0.4) becomes (0.6, 0.8), an offset of (150,
        // 200).
        if (direction != Vector2.Zero)
        {
            direction = Vector2.Normalize(direction);
        }
        copy.Box.LocalPosition += direction * 250f;
        copy.Bind(material);
        var monster = Monster.Box;
        var box = copy.Box;
        var flight = Tweening.To(() => box.LocalPosition, v => box.LocalPosition = v, monster.LocalPosition, 0.3f);
        flight.SetTarget(box);
        flight.SetEase(Ease.InBack).SetDelay(1f);
        flight.OnComplete(() =>
        {
            // Hits can overlap. Finishing the earlier pulse and resetting the scale makes each
            // pulse start from 1; its two yoyo loops of 0.1 s go up to 1.2 and back.
            Tweening.Kill(monster, complete: true);
            monster.LocalScale = Vector2.One;
            monster.TweenScale(1.2f, 0.1f).SetEase(Ease.InBack).SetLoops(2, LoopType.Yoyo);
            copy.Owner.Destroy();
        });
    }

    private IEnumerator Animation()
    {
        _animationStarted = true;
        // With no animator set, the show goes straight on to "End".
        if (Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger("trgGrow");
            Log.Info("Animation Start");
            // Gives the animator a frame to take up the trigger before the wait begins.
            yield return null;
            yield return new WaitForAnimation(animator, 0);
            animator.Enabled = false;
        }
        Log.Info("Animation End");
        _animation = null;
        ContextBehaviour?.Invoke("End");
    }

    /// <summary>
    /// The routines and delegates belong to the template, so the copy drops them and its own
    /// OnAwake creates new delegates.
    /// </summary>
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _sequence = null;
        performance = null;
        _animation = null;
        _play = null;
        _skip = null;
        Context = null;
    }
}
