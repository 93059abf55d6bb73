using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>
/// Animates an experience bar between two rates whose integer parts count level-ups (0.4 to 2.25: from 40 % through
/// two level-ups to 25 % of the level after them), flashing at each level-up. It answers its context's "PlayExp".
/// </summary>
public abstract class UIExpGuage : Component
{
    public const string PlayExpEvent = "PlayExp";

    private ContextBehaviour? _contextBehaviour;
    private IExpContext? _context;
    private Action<float, float, Action?>? _handler;

    /// <summary>The flash over the bar.</summary>
    public Image? FullFx { get; set; }

    /// <summary>The level-up text.</summary>
    public Label? LevelUp { get; set; }

    protected IExpContext? ExpContext => _context;

    /// <summary>The level record of a level, or none past the last level.</summary>
    protected abstract object? GetLevelModel(int level);

    /// <summary>Experience needed from <paramref name="level"/> to the next.</summary>
    protected abstract int GetNeedExp(int level);

    /// <summary>Whether this gauge can read what it needs of the context (a monster gauge needs the grow type).</summary>
    protected virtual bool Accepts(IExpContext context) => true;

    public void PlayExp(float beforeRate, float afterRate, Action? completedCallback) =>
        StartRoutine(PlayExpProcess(beforeRate, afterRate, completedCallback));

    /// <summary>Without an experience context nothing runs and the callback is never called.</summary>
    public IEnumerator PlayExpProcess(float beforeRate, float afterRate, Action? completedCallback)
    {
        _context = _contextBehaviour?.BindContext as IExpContext;
        if (_context is not { } context)
        {
            yield break;
        }
        if (!Accepts(context))
        {
            Log.Warning($"\"{Owner.Name}\" cannot show the experience of a {context.GetType().Name}");
            yield break;
        }
        var addLevel = 0;
        var value = beforeRate;
        var tween = Tweening.To(() => value, v =>
        {
            value = v;
            Step(context, v, ref addLevel);
        }, afterRate, 1f);
        tween.SetTarget(this);
        yield return tween.WaitForCompletion();
        completedCallback.SafeInvoke();
    }

    private void Step(IExpContext context, float v, ref int addLevel)
    {
        var next = GetLevelModel(context.Level + 1);
        var need = GetNeedExp(context.Level);
        context.ExpRate = v - addLevel;
        context.Exp = ShownExp(need, context.ExpRate);
        context.NextExp = next is not null ? need : 0;
        if (context.ExpRate >= 1f)
        {
            // A long frame may cross several levels at once: they are added in one step with one effect.
            var b = (int)MathF.Floor(context.ExpRate);
            addLevel += b;
            context.Level += b;
            Full();
            next = GetLevelModel(context.Level + 1);
            need = GetNeedExp(context.Level);
            context.ExpRate = 0f;
            context.Exp = 0;
            context.NextExp = next is not null ? need : 0;
        }
    }

    /// <summary>
    /// The whole experience a fill stands for. The fill is a float that went through a division, the tween and the
    /// subtraction of the levels crossed, so 1 of 15 after a level-up comes back as 0.99999 and a plain floor would
    /// show 0: a product within a few float steps of a whole number counts as that number. The margin stays well
    /// under half a point, so no fill between two points is read as the upper one.
    /// </summary>
    internal static int ShownExp(int need, float rate)
    {
        var shown = need * (double)Math.Clamp(rate, 0f, 1f);
        var whole = Math.Round(shown);
        var margin = Math.Min(0.25, 1e-4 + need * 4e-6);
        return (int)(Math.Abs(shown - whole) <= margin ? whole : Math.Floor(shown));
    }

    /// <summary>The level-up effect: a flash over the bar and the level-up text springing up and fading.</summary>
    protected virtual void Full()
    {
        if (FullFx is { } fx)
        {
            Tweening.Sequence().Append(fx.TweenFade(1f, 0.1f)).Append(fx.TweenFade(0f, 0.1f));
        }
        if (LevelUp is { } label)
        {
            label.Owner.SetActive(true);
            label.Box.LocalScale = new Vector2(1f, 0f);
            Tweening.Sequence()
                .Append(label.Box.TweenScaleY(1f, 0.2f).SetEase(Ease.OutBack))
                .AppendInterval(1f)
                .Append(label.TweenFade(0f, 0.2f).SetEase(Ease.Linear));
        }
    }

    protected override void OnCreated()
    {
        LevelUp?.Owner.SetActive(false);
        if (FullFx is not null)
        {
            FullFx.Color = Color.White.WithAlpha(0f);
        }
        _contextBehaviour = Owner.GetComponentInParent<ContextBehaviour>();
        _handler = PlayExp;
        _contextBehaviour?.RegisterEvent(PlayExpEvent, _handler);
    }

    protected override void OnDestroyed()
    {
        if (_handler is not null)
        {
            _contextBehaviour?.UnregisterEvent(PlayExpEvent, _handler);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        _contextBehaviour = null;
        _context = null;
        _handler = null;
    }
}
