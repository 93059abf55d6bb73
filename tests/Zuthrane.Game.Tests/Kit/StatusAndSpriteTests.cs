/*
 * Checks the binders that turn context properties into status icons, sprites, colours and label
 * text. Tests build a small view in a headless host, bind it to a context through
 * ViewBindingCheck.AssertBindsCleanly, then assign properties and read the Image or Label back.
 * StatusView and Sprites do that set-up for the paged icon list and for binders on a single
 * target, while the grade error test calls UIAbilityBinder.GetIndex with no host. Where an
 * assertion directly follows an assignment, no frame has run, so the binder has to react at once.
 * The pop-in test also swaps the static PassiveIconLookup.IconPath and has to put it back.
 */
using System.Numerics;
using Zuthrane.Battle.Passive;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Models;

using static Zuthrane.Game.Tests.Kit.KitTestBed;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Kit.Images;

namespace Zuthrane.Game.Tests.Kit;

public class StatusAndSpriteTests
{
    private sealed class IconContext : Context, IPassiveIconContext
    {
        [PropertyName] public Property<PassiveEffectType> Type { get; } = new();

        public bool IsEnter { get; set; }
    }

    private sealed class StatusContext : Context
    {
        [PropertyName] public Collection<IContext> Icons { get; } = new();
    }

    /// <summary>
    /// Builds a screen whose Icons child repeats the template for the context's Icons collection,
    /// and binds it. The binding check already runs frames, so part of the paging period is used up
    /// on return and callers must not assume which group is showing.
    /// </summary>
    private static (ContextBehaviour View, PassiveEffectStatusViewBinder Binder) StatusView(HeadlessHost host, StatusContext context)
    {
        var template = ViewBuilder.Create("Icon").Child("Image", i => i.Add<Image>());
        var view = Screen("Status").Child("Icons", i => i.Add<PassiveEffectStatusViewBinder>(b =>
        {
            b.Path = "Icons";
            b.Template = template.Object.GetComponent<ContextBehaviour>();
        })).Instantiate();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        return (view, view.Owner.FindChild("Icons")!.GetComponent<PassiveEffectStatusViewBinder>()!);
    }

    /// <summary>
    /// Paging hides icons by deactivating them and keeps them in Items, so with 9 icons Items has 9
    /// entries while this gives either 0 to 7 or just 8.
    /// </summary>
    private static int[] Shown(PassiveEffectStatusViewBinder binder) =>
        binder.Items.Select((v, i) => (v, i)).Where(p => p.v.Owner.ActiveSelf).Select(p => p.i).ToArray();

    /// <summary>
    /// Groups start at multiples of eight: 12 icons give 0 to 7 and 8 to 11, and 9 give 0 to 7 and
    /// a lone 8. With 3 icons there is one group, so both arrays are equal and the test checks that
    /// the icons stay visible when a period passes.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(9, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 8 })]
    [InlineData(12, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 8, 9, 10, 11 })]
    public void Status_icons_page_through_groups_of_eight_every_two_seconds(int count, int[] first, int[] second)
    {
        using var host = Host();
        var context = new StatusContext();
        for (var k = 0; k < count; k++)
        {
            context.Icons.Add(new IconContext());
        }
        var (_, binder) = StatusView(host, context);
        var start = Shown(binder);
        // Either group may be up after the set-up frames, so the expected one is whichever of the
        // pair is not showing now.
        var next = start.SequenceEqual(first) ? second : first;
        Assert.True(start.SequenceEqual(first) || start.SequenceEqual(second));
        var frames = 0;
        // Up to eight icons there is no change to wait for, so the loop runs exactly 63 frames,
        // the top of the range checked below. Otherwise it stops at the first frame that shows
        // another group, and the limit of 90 ends it if the group never turns.
        while (frames < 90 && (count <= 8 ? frames < 63 : Shown(binder).SequenceEqual(start)))
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames, 50, 63); // the binder started during the binding check's frames
        Assert.Equal(next, Shown(binder));
        var image = binder.Items[next[0]].Owner.FindChild("Image")!.GetComponent<Image>()!;
        // With ten or more icons a new group fades in: alpha is at most 0.5 on the frame of the
        // turn and full 0.35 seconds later. The cases with 3 and 9 icons must be plain white at
        // once.
        if (count >= 10)
        {
            Assert.InRange(image.Color.A, 0f, 0.5f);
            host.StepSeconds(0.35);
            Assert.Equal(1f, image.Color.A);
        }
        else
        {
            Assert.Equal(Color.White, image.Color);
        }
        host.StepSeconds(2.1);
        // One more period brings the other group back. For 12 icons this is 2.45 seconds after the
        // last turn, so one turn has passed and the next, at four seconds, has not. Comparing next
        // with first by reference is enough, because next was assigned from one of the two arrays.
        Assert.Equal(count <= 8 ? next : (next == first ? second : first), Shown(binder));
    }

    /// <summary>
    /// No frame runs between a collection change and the LayoutNumber checks, so the binder has to
    /// lay out its icons while it handles the change and not on the next timer tick.
    /// </summary>
    [Fact]
    public void A_change_turns_the_group_at_once_even_when_no_view_shows_the_removed_context()
    {
        using var host = Host();
        var context = new StatusContext();
        for (var k = 0; k < 9; k++)
        {
            context.Icons.Add(new IconContext());
        }
        var (_, binder) = StatusView(host, context);
        var before = binder.LayoutNumber;
        context.Icons.Add(new IconContext());
        Assert.NotEqual(before, binder.LayoutNumber);
        var after = binder.LayoutNumber;
        // This context was never added, so no item goes away and ten remain, yet the call still
        // has to produce a new layout number.
        context.Icons.Remove(new IconContext());
        Assert.NotEqual(after, binder.LayoutNumber);
        Assert.Equal(10, binder.Items.Count);
        context.Icons.Clear();
        host.Step();
        Assert.Empty(binder.Items);
        // Children can still list objects whose destruction is pending after the frame, so the
        // count leaves those out and looks only for icons that would stay.
        Assert.Equal(0, binder.Owner.Children.Count(c => !c.IsDestroyed && !c.IsDestroyPending));
    }

    private static Sprite Sprite(string name) => new(new Texture(4, 4, name), name);

    private sealed class SpriteContext : Context
    {
        /// <summary>
        /// Rarity starts at -1 and Element at 99 so that the values the tests assign, rarity 0
        /// included, differ from what the binders saw first.
        /// </summary>
        [PropertyName] public Property<int> Rarity { get; } = new(-1);
        [PropertyName] public Property<float> Ability { get; } = new();
        [PropertyName] public Property<ElementType> Element { get; } = new((ElementType)99);
        [PropertyName] public Property<bool> Token { get; } = new();
        [PropertyName] public Property<string> Skill { get; } = new("");
        [PropertyName] public Property<SkillTypeIconType> SkillType { get; } = new();
    }

    /// <summary>
    /// Puts an Image and a Label on one Target so that sprite, colour and text binders can share
    /// it; the callback adds the binders under test. The check binds the start values first, so
    /// those binders also have to cope with rarity -1 and element 99.
    /// </summary>
    private static (SpriteContext Context, SceneObject Target) Sprites(HeadlessHost host, Action<ViewBuilder> target)
    {
        var view = Screen().Child("Target", t => { t.Add<Image>().Add<Label>(); target(t); }).Instantiate();
        var context = new SpriteContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        return (context, view.Owner.FindChild("Target")!);
    }

    /// <summary>
    /// The index is the value minus one: rarity 3 takes entry 2, "s3". Rarity 0 gives -1 and rarity
    /// 4 gives 3, both outside the three entries, and must leave the image without a sprite instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "s1")]
    [InlineData(3, "s3")]
    [InlineData(4, null)]
    public void Rarity_shows_the_sprite_one_before_its_value(int rarity, string? sprite)
    {
        using var host = Host();
        var container = new SpriteContainer { Sprites = new[] { Sprite("s1"), Sprite("s2"), Sprite("s3") } };
        var (context, target) = Sprites(host, t => t.Bind<UIRarityBinder>("Rarity", b => b.Container = container));
        context.Rarity.Value = rarity;
        Assert.Equal(sprite, target.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// The index is twice the grade, so 2.5 gives 5, and grades 0 to 5 in half steps need eleven
    /// sprites.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2.5f, 5)]
    [InlineData(5f, 10)]
    public void Ability_grades_map_half_steps_to_sprites(float value, int index)
    {
        using var host = Host();
        var container = new SpriteContainer { Sprites = Enumerable.Range(0, 11).Select(k => Sprite("a" + k)).ToArray() };
        var (context, target) = Sprites(host, t => t.Bind<UIAbilityBinder>("Ability", b => b.Container = container));
        context.Ability.Value = value;
        Assert.Equal("a" + index, target.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// 2.25 lies between two half steps, and 5.5 would need index 11, one past the entry for grade
    /// 5. Both must throw and not be rounded or clamped. The message ends in the invariant form,
    /// such as "2.25", so it does not change on a machine whose culture writes a decimal comma.
    /// </summary>
    [Theory]
    [InlineData(2.25f)]
    [InlineData(5.5f)]
    public void An_undefined_ability_grade_is_an_error_naming_the_value(float value)
    {
        var error = Assert.Throws<NotImplementedException>(() => UIAbilityBinder.GetIndex(value));
        Assert.Equal("未定義のAbilityです" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
    }

    /// <summary>
    /// A sprite name is a prefix plus the element name in lower case. None differs between binders:
    /// the arrow and limit binders look for "max" where the icon binder keeps "none".
    /// </summary>
    [Theory]
    [InlineData(ElementType.Water, "icon_element_water", "arrow_water", "limit_over_water")]
    [InlineData(ElementType.None, "icon_element_none", "arrow_max", "limit_over_max")]
    public void Element_sprites_are_looked_up_by_lower_case_name(ElementType element, string icon, string arrow, string limit)
    {
        using var host = Host();
        // The three binders share one container, so each must find its own sprite by name and not
        // by position; "arrow_fire" is an extra entry that neither case may pick.
        var container = new SpriteContainer
        {
            Sprites = new[] { icon, arrow, limit, "arrow_fire" }.Select(Sprite).ToArray(),
        };
        var view = Screen()
            .Child("Icon", t => t.Add<Image>().Bind<UIElementIconBinder>("Element", b => b.Container = container))
            .Child("Arrow", t => t.Add<Image>().Bind<UILimitOverArrowBinder>("Element", b => b.Container = container))
            .Child("Limit", t => t.Add<Image>().Bind<UILimitOverIconBinder>("Element", b => b.Container = container))
            .Instantiate();
        var context = new SpriteContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        context.Element.Value = element;
        Assert.Equal(icon, view.Owner.FindChild("Icon")!.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(arrow, view.Owner.FindChild("Arrow")!.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(limit, view.Owner.FindChild("Limit")!.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// The element's number indexes the table: Fire lands on entry 2, red. With two entries that
    /// index is past the end and white is used. The alpha applies to the fallback too, so the image
    /// becomes white at 0.5, while the label keeps the colour's own alpha.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5f)]
    [InlineData(2, 0.5f)]
    public void The_element_colour_takes_the_table_entry_at_a_fixed_alpha_and_white_past_the_table(int entries, float alpha)
    {
        using var host = Host();
        var colours = new[] { Color.Black, Color.Blue, Color.Red, Color.Green }.Take(entries).ToArray();
        var container = new ColorContainer { Colors = colours };
        var (context, target) = Sprites(host, t => t
            .Bind<UIElementColorBinder>("Element", b => { b.Container = container; b.Alpha = alpha; })
            .Bind<TextLabelElementColorBinder>("Element", b => b.Container = container));
        context.Element.Value = ElementType.Fire;
        var expected = entries > 2 ? Color.Red : Color.White;
        Assert.Equal(expected.WithAlpha(alpha), target.GetComponent<Image>()!.Color);
        Assert.Equal(expected, target.GetComponent<Label>()!.Color);
    }

    /// <summary>
    /// The binder takes the element as a number, here through the int Rarity property. 2 and 5 have
    /// names, while 0 and 6 have none and must leave the label as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "before")]
    [InlineData(6, "before")]
    [InlineData(2, "炎属性")]
    [InlineData(5, "闇属性")]
    public void The_element_text_names_known_elements_and_keeps_the_text_otherwise(int value, string text)
    {
        using var host = Host();
        var (context, target) = Sprites(host, t => t.Bind<UIElementTextBinder>("Rarity"));
        // Set after the binding check, so that anything written for the start value -1 is
        // overwritten and only the assignment below can change the text.
        target.GetComponent<Label>()!.Text = "before";
        context.Rarity.Value = value;
        Assert.Equal(text, target.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Token_colour_skill_icon_and_resource_icons_follow_their_values()
    {
        using var host = Host();
        // The skill type binder gets no container and finds its sprite in the world's registry
        // under this path, so the entry has to exist before the value is set.
        ResourceRegistry.Of(host.World).Register("SkillTypeIcon/icon_skilltype_heal", Sprite("heal"));
        var container = new SpriteContainer { Sprites = new[] { Sprite("fireball"), Sprite("fireball"), Sprite("ice") } };
        var view = Screen()
            .Child("Frame", t => t.Add<Image>().Bind<UIRarityColorBinder>("Token").Bind<TextLabelColorToggleBinder>("Token").Add<Label>())
            .Child("Skill", t => t.Add<Image>().Bind<UISkillIconBinder>("Skill", b => b.Container = container))
            .Child("Kind", t => t.Add<Image>().Bind<UISkillTypeIconBinder>("SkillType"))
            .Instantiate();
        var context = new SpriteContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var frame = view.Owner.FindChild("Frame")!;
        Assert.Equal(new Color(0f, 0f, 0f, 66f / 255f), frame.GetComponent<Image>()!.Color);
        context.Token.Value = true;
        Assert.Equal(new Color(1f, 190f / 255f, 67f / 255f, 1f), frame.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, frame.GetComponent<Label>()!.Color);
        context.Skill.Value = "fireball";
        // Two sprites are called "fireball", so comparing names could not tell them apart;
        // comparing references shows that the first match wins.
        Assert.Same(container.Sprites[0], view.Owner.FindChild("Skill")!.GetComponent<Image>()!.Sprite);
        context.SkillType.Value = SkillTypeIconType.Heal;
        Assert.Equal("heal", view.Owner.FindChild("Kind")!.GetComponent<Image>()!.Sprite?.Name);
    }

    private sealed class SkipSystem(bool skip) : IKitSystem
    {
        public bool IngameEffectSkip => skip;
    }

    /// <summary>
    /// The pop-in needs both conditions: the context reports entering, and the system does not skip
    /// effects. It starts at alpha 0 and double size as soon as the type is set; otherwise the icon
    /// has its final pose at once. After 0.55 seconds all cases look the same.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_new_status_icon_pops_in_unless_effects_are_skipped(bool skip, bool isEnter, bool popIn)
    {
        using var host = Host();
        host.World.Services.Set<IKitSystem>(new SkipSystem(skip));
        // IconPath is static and outlives this test, so it is saved here and restored in the
        // finally block even if binding throws. Without that, later tests would see the replaced
        // lookup.
        var previous = PassiveIconLookup.IconPath;
        var container = new SpriteContainer { Sprites = new[] { Sprite("icon_poison") } };
        var view = Screen().Child("Icon", i => i.Context().Add<Image>().Bind<UIPassiveIconBinder>("Type", b => b.Container = container))
            .Instantiate();
        var icon = view.Owner.FindChild("Icon")!;
        var context = new IconContext { IsEnter = isEnter };
        // The screen itself is checked with an unrelated context. The icon has its own
        // ContextBehaviour, which receives the IconContext only after the lookup has been
        // replaced.
        ViewBindingCheck.AssertBindsCleanly(view, new StatusContext(), host);
        PassiveIconLookup.IconPath = t => t == PassiveEffectType.Mineralization ? "icon_poison" : null;
        try
        {
            icon.GetComponent<ContextBehaviour>()!.Bind(context);
            context.Type.Value = PassiveEffectType.Mineralization;
        }
        finally
        {
            PassiveIconLookup.IconPath = previous;
        }
        var image = icon.GetComponent<Image>()!;
        Assert.Equal("icon_poison", image.Sprite?.Name);
        Assert.Equal(popIn ? 0f : 1f, image.Color.A);
        Assert.Equal(popIn ? new Vector2(2, 2) : Vector2.One, image.Box.LocalScale);
        host.StepSeconds(0.55);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(Vector2.One, image.Box.LocalScale);
    }
}
