/*
 * Shows the sprite for a passive effect and decides whether the icon pops in or appears settled.
 * OnValueChanged gets the sprite name from PassiveIconLookup, then reads IsEnter from the parent's
 * bound context. Both paths first stop running tweens, so each starts from a known state.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Battle.Passive;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.App.Kit;

/// <summary>
/// A status effect's icon; a newly applied effect pops in (transparent at double size, fading in, then shrinking
/// to its size) unless battle effects are skipped.
/// </summary>
public class UIPassiveIconBinder : SpriteImageBinder<PassiveEffectType>
{
    public override void OnValueChanged(PassiveEffectType value)
    {
        var iconPath = PassiveIconLookup.IconPath(value);
        if (iconPath is not null)
        {
            Show(Container?.Get(iconPath));
        }
        if ((Image ??= GetComponent<Image>()) is not { } image)
        {
            return;
        }
        var context = GetComponentInParent<ContextBehaviour>()?.BindContext as IPassiveIconContext;
        // Colour and scale are tweened on different targets, so both are killed; a leftover tween
        // could overwrite the values set below.
        Tweening.Kill(image);
        Tweening.Kill(image.Box);
        // A missing context counts as not entering.
        if (KitSystem.Current.IngameEffectSkip || context is not { IsEnter: true })
        {
            image.Color = Color.White;
            image.Box.LocalScale = Vector2.One;
            return;
        }
        image.Color = Color.White.WithAlpha(0f);
        image.Box.LocalScale = new Vector2(2f, 2f);
        // Appended steps run in turn: 0.2 fade, 0.1 delay, 0.2 shrink, 0.5 in all.
        Tweening.Sequence()
            .Append(image.TweenFade(1f, 0.2f))
            .Append(image.Box.TweenScale(Vector2.One, 0.2f).SetDelay(0.1f));
    }
}
