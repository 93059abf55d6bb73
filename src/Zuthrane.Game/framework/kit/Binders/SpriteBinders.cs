/*
 * Turns bound values into sprites, colours or text on the binder's own object. Most sprite binders
 * derive a table index or key from the value, look it up in their container and pass the result to
 * the shared Show method; two load from built-in resources instead. The colour binders write
 * straight to an image, label or radar chart and, where an element is bound, take its colour from
 * a container or a default one. Only the status effect icon adds animation on top of its sprite.
 */
using System.Numerics;
using Zuthrane.Battle.Passive;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A binder that shows a sprite of a table on the image of its own object.</summary>
public abstract class SpriteImageBinder<T> : Binder<T>
{
    public SpriteContainer? Container { get; set; }

    public Image? Image { get; set; }

    /// <summary>
    /// An image assigned beforehand is kept; the lookup on the own object only fills a gap.
    /// </summary>
    protected override void OnBinderStart() => Image ??= GetComponent<Image>();

    /// <summary>
    /// Repeats the image lookup when none is held yet, so it also works before OnBinderStart. A
    /// null sprite is assigned too and so removes the previous picture, which is what happens when
    /// a binder has no container.
    /// </summary>
    protected void Show(Sprite? sprite)
    {
        if ((Image ??= GetComponent<Image>()) is { } image)
        {
            image.Sprite = sprite;
        }
    }
}

/// <summary>The ability grade in half steps from 0 to 5, one sprite per step.</summary>
public class UIAbilityBinder : SpriteImageBinder<float>
{
    public static int GetIndex(float value)
    {
        for (var k = 0; k <= 10; k++)
        {
            // Exact comparison works because multiples of 0.5 have exact float values: 2.5 matches
            // at k = 5. Anything between steps or outside 0 to 5, such as 2.3 or 5.5, reaches the
            // throw.
            if (value == k * 0.5f)
            {
                return k;
            }
        }
        throw new NotImplementedException("未定義のAbilityです" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Without a container the index is not computed at all, so an invalid grade throws only when a
    /// container is set.
    /// </summary>
    public override void OnValueChanged(float value) => Show(Container?.Get(GetIndex(value)));
}

/// <summary>Value 1 shows the first sprite; 0 or a value past the table shows none.</summary>
public abstract class OneBasedSpriteBinder : SpriteImageBinder<int>
{
    /// <summary>
    /// The table counts from 0, so value 3 asks for index 2.
    /// </summary>
    public override void OnValueChanged(int value) => Show(Container?.Get(value - 1));
}

/// <summary>
/// This class and the three after it add no code; separate types let each kind of value have its
/// own sprite table.
/// </summary>
public class UIChainTypeBinder : OneBasedSpriteBinder;

public class UIGachaRarityBinder : OneBasedSpriteBinder;

public class UIPvpRankingBinder : OneBasedSpriteBinder;

public class UIRarityBinder : OneBasedSpriteBinder;

/// <summary>A token monster's rarity frame in gold, another's in a dark veil.</summary>
public class UIRarityColorBinder : Binder<bool>
{
    private Image? _image;

    public Color Normal { get; set; } = new(0f, 0f, 0f, 66f / 255f);

    public Color Token { get; set; } = new(1f, 190f / 255f, 67f / 255f, 1f);

    protected override void OnBinderStart() => _image = GetComponent<Image>();

    public override void OnValueChanged(bool value)
    {
        if ((_image ??= GetComponent<Image>()) is { } image)
        {
            image.Color = value ? Token : Normal;
        }
    }
}

/// <summary>Tints the image (or raw image) with the element's colour at a fixed alpha.</summary>
public class UIElementColorBinder : Binder<ElementType>
{
    public ColorContainer? Container { get; set; }

    public float Alpha { get; set; } = 1f;

    public bool IsRawImage { get; set; }

    public override void OnValueChanged(ElementType value)
    {
        var c = (Container ?? new ColorContainer()).Get(value.ToIndex());
        Graphic? target = IsRawImage ? GetComponent<RawImage>() : GetComponent<Image>();
        if (target is not null)
        {
            // Only red, green and blue come from the table; its alpha is replaced by the binder's
            // own.
            target.Color = new Color(c.R, c.G, c.B, Alpha);
        }
    }
}

/// <summary>
/// The sprite key is the enum member's name in lower case, so None asks for "icon_element_none".
/// Renaming a member changes the key and must go together with the sprite names.
/// </summary>
public class UIElementIconBinder : SpriteImageBinder<ElementType>
{
    public override void OnValueChanged(ElementType value) =>
        Show(Container?.Get("icon_element_" + value.ToString().ToLowerInvariant()));
}

public class UIElementRadarColorBinder : Binder<ElementType>
{
    public ColorContainer? Container { get; set; }

    public override void OnValueChanged(ElementType value)
    {
        if (GetComponent<RadarChart>() is { } radar)
        {
            radar.Color = (Container ?? new ColorContainer()).Get(value.ToIndex());
        }
    }
}

/// <summary>The element's name; a value that is no element keeps the text.</summary>
public class UIElementTextBinder : Binder<int>
{
    public override void OnValueChanged(int value)
    {
        var text = value switch
        {
            1 => "水属性",
            2 => "炎属性",
            3 => "草属性",
            4 => "光属性",
            5 => "闇属性",
            _ => null,
        };
        if (text is not null && GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}

public class UILimitOverArrowBinder : SpriteImageBinder<ElementType>
{
    /// <summary>
    /// None stands for the maximum and has its own sprite; other elements use their lower-case name
    /// as the key's ending.
    /// </summary>
    public override void OnValueChanged(ElementType value) =>
        Show(Container?.Get(value == ElementType.None ? "arrow_max" : "arrow_" + value.ToString().ToLowerInvariant()));
}

public class UILimitOverIconBinder : SpriteImageBinder<ElementType>
{
    public override void OnValueChanged(ElementType value) =>
        Show(Container?.Get(value == ElementType.None ? "limit_over_max" : "limit_over_" + value.ToString().ToLowerInvariant()));
}

public class UISkillIconBinder : SpriteImageBinder<string>
{
    /// <summary>
    /// Null is caught before the lookup and clears the sprite.
    /// </summary>
    public override void OnValueChanged(string value) => Show(value is null ? null : Container?.Get(value));
}

/// <summary>A built-in resource sprite per skill kind.</summary>
public class UISkillTypeIconBinder : SpriteImageBinder<SkillTypeIconType>
{
    public override void OnValueChanged(SkillTypeIconType value) =>
        Show(Resources.Load<Sprite>("SkillTypeIcon/icon_skilltype_" + value.ToString().ToLowerInvariant()));
}

public class UIHeaderIconBinder : SpriteImageBinder<string>
{
    /// <summary>
    /// Null is treated as an empty name, so building the path does not throw.
    /// </summary>
    public override void OnValueChanged(string value) =>
        Show(Resources.Load<Sprite>("HeaderIcon/icon_" + (value ?? "").ToLowerInvariant()));
}

/// <summary>
/// A status effect's icon; a newly applied effect pops in (transparent at double size, fading in, then shrinking
/// to its size) unless battle effects are skipped.
/// </summary>
public class UIPassiveIconBinder : SpriteImageBinder<PassiveEffectType>
{
    public override void OnValueChanged(PassiveEffectType value)
    {
        var iconPath = PassiveIconLookup.IconPath(value);
        // An effect without an icon path leaves the current sprite in place, yet the tint and
        // scale below are still reset or animated.
        if (iconPath is not null)
        {
            Show(Container?.Get(iconPath));
        }
        if ((Image ??= GetComponent<Image>()) is not { } image)
        {
            return;
        }
        // Whether the effect is new is read from the nearest context in the parents, not from the
        // bound value. A missing context, or one of another type, counts as not new.
        var context = GetComponentInParent<ContextBehaviour>()?.BindContext as IPassiveIconContext;
        // The fade runs on the image and the shrink on its box, so both targets are stopped before
        // either branch sets colour and scale; a leftover tween would overwrite them.
        Tweening.Kill(image);
        Tweening.Kill(image.Box);
        if (KitSystem.Current.IngameEffectSkip || context is not { IsEnter: true })
        {
            image.Color = Color.White;
            image.Box.LocalScale = Vector2.One;
            return;
        }
        // The start state is set at once, so the icon is not seen opaque at normal size before the
        // sequence begins. The shrink is appended after the 0.2 second fade and has a further 0.1
        // second delay.
        image.Color = Color.White.WithAlpha(0f);
        image.Box.LocalScale = new Vector2(2f, 2f);
        Tweening.Sequence()
            .Append(image.TweenFade(1f, 0.2f))
            .Append(image.Box.TweenScale(Vector2.One, 0.2f).SetDelay(0.1f));
    }
}

public class TextLabelColorBinder : Binder<Color>
{
    public override void OnValueChanged(Color value)
    {
        if (GetComponent<Label>() is { } label)
        {
            label.Color = value;
        }
    }
}

public class TextLabelColorToggleBinder : Binder<bool>
{
    public Color ActivateColor { get; set; } = Color.White;

    public Color DeactivateColor { get; set; } = Color.Gray;

    public override void OnValueChanged(bool value)
    {
        if (GetComponent<Label>() is { } label)
        {
            label.Color = value ? ActivateColor : DeactivateColor;
        }
    }
}

public class TextLabelElementColorBinder : Binder<ElementType>
{
    public ColorContainer? Container { get; set; }

    public override void OnValueChanged(ElementType value)
    {
        if (GetComponent<Label>() is { } label)
        {
            // Unlike the image tint, this takes the table colour whole, alpha included.
            label.Color = (Container ?? new ColorContainer()).Get(value.ToIndex());
        }
    }
}
