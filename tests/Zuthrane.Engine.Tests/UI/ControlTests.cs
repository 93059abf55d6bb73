/*
 * Builds small scenes of buttons, toggles, sliders, input fields and a circle layout, and reads
 * back their state, notifications and layout. Where input is involved, a control is placed on the
 * canvas, Host.Step runs once, and pointer or key input then goes in through Host or UI.Events.
 * Listeners append to local lists, so the order and number of notifications are checked along with
 * the final values. The canvas and event system come from the base class.
 */
using System.Numerics;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class ControlTests : UITestBase
{
    /// <summary>
    /// Adds the Image before the control, so the object has a graphic to be hit and tinted by the
    /// time T is attached. Children such as a check mark or label are the caller's to add.
    /// </summary>
    private T Control<T>(string name, float x, float y, float w, float h) where T : Component, new()
    {
        var o = At(name, Canvas.Owner, x, y, w, h);
        Add<Image>(o);
        return Add<T>(o);
    }

    [Fact]
    public void Button_tints_its_graphic_by_state_without_touching_its_colour()
    {
        var button = Control<Button>("button", 0f, 0f, 100f, 100f);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.5f, 0.5f, 1f, 1f);
        // With no fade, one step is enough for the tint to reach its full value; a longer fade
        // would leave the exact comparisons below on a blend.
        button.Colors = ColorBlock.Default with { FadeDuration = 0f };
        Host.Step();
        UI.Events.PointerMove(new Vector2(50f, 50f));
        UI.Events.PointerDown(new Vector2(50f, 50f));
        Host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(ColorBlock.Default.Pressed, image.TintColor);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), image.Color);
        UI.Events.PointerUp(new Vector2(50f, 50f));
        Host.Step();
        // The release leaves the button selected, not back in its normal state, because the press
        // also selected it.
        Assert.Equal(SelectionState.Selected, button.State);
        button.Interactable = false;
        Host.Step();
        Assert.Equal(ColorBlock.Default.Disabled, image.TintColor);
        var cmd = UI.BuildDrawList().Commands[0];
        // The drawn colour is the image's own colour times the tint, per channel: red is 0.5 *
        // 0.784 = 0.392, and alpha is 1 * 0.5 = 0.5.
        Assert.Equal(0.5f * 0.78431374f, cmd.Color.R, 4);
        Assert.Equal(0.5f, cmd.Color.A, 4);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = Add<ToggleGroup>(new SceneObject("group"));
        var a = Control<Toggle>("a", 0f, 0f, 50f, 50f);
        var b = Control<Toggle>("b", 100f, 0f, 50f, 50f);
        var check = Add<Image>(At("check", a.Owner, 0f, 0f, 10f, 10f));
        a.Graphic = check;
        var changes = new List<(string, bool)>();
        a.OnValueChanged.AddListener(v => changes.Add(("a", v)));
        b.OnValueChanged.AddListener(v => changes.Add(("b", v)));
        Host.Step();
        Assert.False(check.Enabled);
        Host.Click("Canvas/a");
        Assert.True(a.IsOn);
        Assert.True(check.Enabled);
        // The group is assigned only after a is already on, so the next click tests that turning b
        // on switches off a member that was on when it joined.
        a.Group = group;
        b.Group = group;
        Host.Click("Canvas/b");
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Host.Click("Canvas/b"); // a group without switch-off keeps its last toggle on
        Assert.True(b.IsOn);
        Assert.Same(b, group.ActiveToggle);
        // The order matters: a reports being switched off before b reports being switched on. The
        // second click on b adds nothing, since its value did not change.
        Assert.Equal([("a", true), ("a", false), ("b", true)], changes);
        b.SetIsOnWithoutNotify(false);
        Assert.Equal(3, changes.Count);
    }

    /// <summary>
    /// The copy keeps the reference to a group that lies outside the copied tree, and also
    /// registers itself there. It arrives switched on, like its template, so the one-on rule makes
    /// the copy active and turns the template off, without a step in between.
    /// </summary>
    [Fact]
    public void Copies_of_a_toggle_join_its_group()
    {
        var group = Add<ToggleGroup>(new SceneObject("group"));
        var template = Control<Toggle>("tab", 0f, 0f, 50f, 50f);
        template.Group = group;
        template.IsOn = true;
        var copy = SceneObject.Instantiate(template.Owner, Canvas.Owner).GetComponent<Toggle>()!;
        // Without a new name, the path Canvas/tab would fit both toggles; without the move, the
        // copy would cover the template and could take the click.
        copy.Owner.Name = "tab2";
        copy.Owner.Box.AnchoredPosition = new(100f, 0f);

        Assert.Contains(copy, group.Toggles);
        Assert.Same(copy, group.ActiveToggle);
        Assert.False(template.IsOn);
        Host.Step();
        Host.Click("Canvas/tab");
        Assert.True(template.IsOn);
        Assert.False(copy.IsOn);
    }

    [Fact]
    public void Slider_clamps_rounds_to_whole_numbers_and_reports_changes()
    {
        var slider = Control<Slider>("volume", 0f, 0f, 400f, 40f);
        var fill = At("fill", slider.Owner, 0f, 0f, 0f, 0f);
        slider.FillRect = fill.Box;
        var changes = new List<float>();
        // Attached before the range is set, so the list also shows that changing the limits and
        // WholeNumbers reports nothing here.
        slider.OnValueChanged.AddListener(changes.Add);
        slider.MinValue = -4f;
        slider.MaxValue = 4f;
        slider.WholeNumbers = true;
        slider.Value = 2.4f;
        Assert.Equal(2f, slider.Value);
        slider.Value = 10f;
        Assert.Equal(4f, slider.Value);
        // Assigning the value already held raises no event, so the list stays at the rounded 2 and
        // the clamped 4.
        slider.Value = 4f;
        Assert.Equal([2f, 4f], changes);
        // The fill is sized through its anchor, which follows the normalized value: (4 - -4) / 8 =
        // 1.
        Assert.Equal(1f, fill.Box.AnchorMax.X);
        slider.SetValueWithoutNotify(-4f);
        Assert.Equal(0f, slider.NormalizedValue);
        Assert.Equal(2, changes.Count);

        Host.Step();
        // Pressing at a quarter of the track sets -2; dragging to the end sets 4.
        Host.ClickAt(new Vector2(100f, 20f));
        // 100 of 400 pixels is 0.25 of the track, and -4 + 0.25 * 8 = -2, already a whole number.
        Assert.Equal(-2f, slider.Value);
        Host.DragAt(new Vector2(100f, 20f), new Vector2(400f, 0f), frames: 4);
        Assert.Equal(4f, slider.Value);
        Assert.Equal(0.75f, fill.Box.AnchorMax.X - 0.25f, 4);
    }

    [Fact]
    public void Input_field_takes_focus_typing_backspace_limit_and_ends_on_enter()
    {
        var field = Control<InputField>("name", 0f, 0f, 300f, 60f);
        var label = Add<Label>(At("text", field.Owner, 0f, 0f, 300f, 60f));
        // Both labels cover the whole field, so they are taken out of hit testing to let the click
        // land on the field's own image.
        label.RaycastTarget = false;
        var placeholder = Add<Label>(At("placeholder", field.Owner, 0f, 0f, 300f, 60f));
        placeholder.RaycastTarget = false;
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 8;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        Host.Step();

        Host.TypeText("ignored"); // not focused yet
        Assert.Equal("", field.Text);
        Host.Click("Canvas/name");
        Assert.True(field.IsFocused);
        Assert.Same(field.Owner, UI.Events.Selected);
        Host.TypeText("<b>Zu");
        Assert.Equal("<b>Zu", label.PlainText); // typed text is never markup
        Assert.False(placeholder.Enabled);
        // Five characters are already in, so the limit of 8 leaves room for "thr"; the rest is
        // dropped and the text is cut, not refused as a whole.
        Host.TypeText("thrane!!");
        Assert.Equal("<b>Zuthr", field.Text);
        Host.PressKey(Key.Backspace);
        Assert.Equal("<b>Zuth", field.Text);
        Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Null(UI.Events.Selected);
        Assert.Equal(["<b>Zuth"], ends);
        // One entry per typed batch or key press, not per character; Enter ends the edit without a
        // change entry.
        Assert.Equal(["<b>Zu", "<b>Zuthr", "<b>Zuth"], changes);

        // Clicking elsewhere also ends editing.
        Host.Click("Canvas/name");
        // The point lies far outside the 300 by 60 field. Losing focus this way reports an end as
        // Enter does, even though the text was not edited again.
        Host.ClickAt(new Vector2(700f, 1300f));
        Assert.False(field.IsFocused);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void Integer_field_keeps_only_digits()
    {
        var field = Control<InputField>("count", 0f, 0f, 300f, 60f);
        field.ContentType = InputContentType.IntegerNumber;
        Host.Step();
        Host.Click("Canvas/count");
        Host.TypeText("-1a2.3");
        // The leading minus sign is kept as well as the digits; the letter and the decimal point
        // are dropped.
        Assert.Equal("-123", field.Text);
    }

    [Fact]
    public void Circle_layout_turns_children_evenly()
    {
        var ring = new SceneObject("ring", Canvas.Owner);
        Add<CircleLayout>(ring);
        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject($"c{i}", ring)).ToArray();
        var hidden = new SceneObject("hidden", ring);
        hidden.SetActive(false);
        Host.Step();
        // Only the four active children share the turn, 360 / 4 = 90 degrees apart; counting the
        // hidden one would give steps of 72.
        Assert.Equal([0f, 90f, 180f, 270f], kids.Select(k => k.Box.Rotation));
    }
}
