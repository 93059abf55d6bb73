/*
 * Checks which graphic a screen point hits when several overlap. Each test stacks images under one
 * or more canvases, then asks UI.Raycast for the top hit, UI.RaycastAll for the ordered list, or
 * Host.Click for the effect on buttons. The tests change raycast flags, groups and masks step by
 * step on the same objects, so later checks depend on the state left by earlier ones.
 */
using System.Numerics;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class RaycastTests : UITestBase
{
    private readonly List<RaycastHit> _hits = new();

    [Fact]
    public void Topmost_first_later_siblings_and_higher_canvases_on_top()
    {
        var back = Add<Image>(At("back", Canvas.Owner, 0f, 0f, 200f, 200f));
        var front = Add<Image>(At("front", Canvas.Owner, 50f, 50f, 100f, 100f));
        // The child covers 60 to 70 inside back. Front is a later sibling of back, so it lies
        // above the child too, however deep the child is nested.
        var child = Add<Image>(At("child", back.Owner, 60f, 60f, 10f, 10f));
        UI.RaycastAll(new Vector2(65f, 65f), _hits);
        Assert.Equal([front, child, back], _hits.Select(h => h.Graphic));
        Assert.Equal([0, 1, 2], _hits.Select(h => h.Depth));

        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        // The higher sort order puts this canvas above the first. At (190, 190) the popup no
        // longer covers the point, and neither does front, so back is hit.
        overlay.SortOrder = 5;
        var popup = Add<Image>(At("popup", overlay.Owner, 0f, 0f, 100f, 100f));
        Assert.Same(popup, UI.Raycast(new Vector2(65f, 65f)));
        Assert.Same(back, UI.Raycast(new Vector2(190f, 190f)));
        Assert.Null(UI.Raycast(new Vector2(500f, 500f)));
    }

    [Fact]
    public void Raycast_targets_groups_and_masks_decide_what_is_hit()
    {
        var back = Add<Image>(At("back", Canvas.Owner, 0f, 0f, 200f, 200f));
        var label = Add<Image>(At("label", Canvas.Owner, 0f, 0f, 200f, 200f));
        // The label lies on top of back, but with this flag off the ray passes through it.
        label.RaycastTarget = false;
        Assert.Same(back, UI.Raycast(new Vector2(10f, 10f)));

        var panel = At("panel", Canvas.Owner, 0f, 0f, 100f, 100f);
        var group = Add<CanvasGroup>(panel);
        var inPanel = Add<Image>(At("inPanel", panel, 0f, 0f, 100f, 100f));
        Assert.Same(inPanel, UI.Raycast(new Vector2(10f, 10f)));
        // The group takes its whole subtree out of the raycast, so the ray goes on past the panel
        // and the label to back.
        group.BlocksRaycasts = false;
        Assert.Same(back, UI.Raycast(new Vector2(10f, 10f)));
        // A group that ignores its parents decides for itself.
        var inner = Add<CanvasGroup>(inPanel.Owner);
        inner.IgnoreParentGroups = true;
        Assert.Same(inPanel, UI.Raycast(new Vector2(10f, 10f)));
        group.BlocksRaycasts = true;
        // Invisible but blocking: a group alpha of 0 still catches the pointer.
        group.Alpha = 0f;
        Assert.Same(inPanel, UI.Raycast(new Vector2(10f, 10f)));

        var viewport = At("viewport", Canvas.Owner, 300f, 300f, 100f, 100f);
        Add<Mask>(viewport);
        // The cell runs from y 250 to 450, while the mask shows 300 to 400. A point at 310 is
        // inside both, and one at 290 is inside the cell alone.
        var cell = Add<Image>(At("cell", viewport, 0f, -50f, 100f, 200f));
        Assert.Same(cell, UI.Raycast(new Vector2(350f, 310f)));
        Assert.Null(UI.Raycast(new Vector2(350f, 290f))); // the cell's part below the mask
    }

    [Fact]
    public void A_disabled_button_blocks_the_pointer_but_does_not_click()
    {
        var backClicks = 0;
        var clicks = 0;
        // Covers the full reference screen, so a click that slipped through the small button would
        // be counted here.
        var back = Add<Button>(At("back", Canvas.Owner, 0f, 0f, 750f, 1334f));
        Add<Image>(back.Owner);
        back.OnClick.AddListener(() => backClicks++);
        var buttonObj = At("ok", Canvas.Owner, 100f, 100f, 200f, 80f);
        Add<Image>(buttonObj);
        var button = Add<Button>(buttonObj);
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        Host.Click("Canvas/ok");
        Assert.Equal(1, clicks);
        button.Interactable = false;
        Host.Click("Canvas/ok");
        Assert.Equal(1, clicks);
        // Switching the button off stops its click but not its hit: the graphic still catches the
        // pointer and shields what is behind.
        Assert.Equal(0, backClicks);

        button.Interactable = true;
        var group = Add<CanvasGroup>(buttonObj);
        group.Interactable = false;
        Host.Click("Canvas/ok");
        Assert.Equal(1, clicks);
        group.Interactable = true;
        Host.Click("Canvas/ok");
        Assert.Equal(2, clicks);

        // A group letting rays through hands the click to what lies beneath.
        group.BlocksRaycasts = false;
        // Host.Click returns the object that was hit, which shows the ray reaching the back
        // button.
        Assert.Same(back.Owner, Host.Click("Canvas/ok"));
        Assert.Equal(2, clicks);
        Assert.Equal(1, backClicks);
    }
}
