/*
 * Plays a field monster's attack, damage, death and revival as tweens on its own box and picture.
 * Each Animate method first writes a trigger name into the bound context, then starts its tween
 * and returns without waiting. With no context bound the trigger is skipped but the movement still
 * runs; with no picture the colour changes are skipped.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>One monster on the field; its animations are short moves of its own box and of its picture's colour.</summary>
public sealed class MonsterView : Component
{
    public ContextBehaviour? Binder { get; set; }
    public Graphic? Picture { get; set; }

    public MonsterViewContext? Context => Binder?.BindContext as MonsterViewContext;

    public void Bind(MonsterViewContext context) => Binder?.Bind(context);

    public void AnimateAttack()
    {
        SetTrigger("trgAttack");
        var box = Owner.Box;
        var start = box.AnchoredPosition;
        // An unbound view compares null with true, gets false and lunges +30 like a player's
        // monster: from y 70 to 100, then back to 70.
        var lunge = Context?.IsOpponent == true ? -30f : 30f;
        Tweening.Sequence().Append(box.TweenAnchorPos(start + new Vector2(0, lunge), 0.1f)).Append(box.TweenAnchorPos(start, 0.15f));
    }

    public void AnimateDamage()
    {
        SetTrigger("trgDamage");
        Owner.Box.ShakePosition(0.25f, 12f, 20);
        Flash(new Color(1f, 0.45f, 0.45f, 1f));
    }

    public void AnimateDie()
    {
        SetTrigger("trgDie");
        Picture?.TweenFade(0.25f, 0.4f);
    }

    public void AnimateRevive()
    {
        SetTrigger("trgRevive");
        Picture?.TweenFade(1f, 0.3f);
    }

    private void SetTrigger(string trigger)
    {
        if (Context is { } context)
        {
            context.AnimatorTrigger = trigger;
        }
    }

    private void Flash(Color color)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        // The present alpha is kept through the flash, so a picture faded to 0.25 by AnimateDie
        // does not turn opaque.
        var alpha = picture.Color.A;
        picture.Color = color.WithAlpha(alpha);
        picture.TweenColor(Color.White.WithAlpha(alpha), 0.3f);
    }
}
