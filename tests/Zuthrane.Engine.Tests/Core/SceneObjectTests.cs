/*
 * Exercises the scene tree: lookup by path, sibling order, reparenting, component search and
 * cloning. Each test opens a HeadlessHost before it makes an object, since parentless objects join
 * the active scene of the host's world and the static Find searches there. Trees are built by hand
 * through the parent argument, or by Build from a path. The cloning tests also step the host,
 * because component hooks write to a Recorder's journal and some of them run only during a frame.
 */
using System.Numerics;

namespace Zuthrane.Engine.Tests.Core;

public class SceneObjectTests
{
    /// <summary>
    /// Makes one object per path segment, each the child of the one before, and returns the
    /// deepest: "a/b/c" gives c, and callers reach a through Root. Split yields at least one part
    /// even for an empty string, so the result is not null.
    /// </summary>
    static SceneObject Build(string path)
    {
        SceneObject? current = null;
        foreach (var part in path.Split('/'))
        {
            current = new SceneObject(part, current);
        }
        return current!;
    }

    [Fact]
    public void FindsByPathAndByNameAmongActiveObjects()
    {
        using var host = new HeadlessHost();
        var icon = Build("Canvas/UIGlobalHeader/Base/Gold/icon");
        var canvas = icon.Root;
        Assert.Same(icon, SceneObject.Find("Canvas/UIGlobalHeader/Base/Gold/icon"));
        // Without a leading slash a path may start at any depth, so this matches although Gold
        // sits three levels below the root.
        Assert.Same(icon, SceneObject.Find("Gold/icon"));
        Assert.Same(icon, SceneObject.Find("icon"));
        Assert.Same(canvas, SceneObject.Find("/Canvas"));
        // A leading slash ties the first segment to a root object. Canvas is one, Gold is not.
        Assert.Null(SceneObject.Find("/Gold/icon"));
        // Segments must be direct parent and child. Base hangs under UIGlobalHeader, so skipping
        // that level finds nothing.
        Assert.Null(SceneObject.Find("Canvas/Base"));
        Assert.Same(icon, canvas.FindChild("UIGlobalHeader/Base/Gold/icon"));

        // Switches off Gold, not the icon itself: one inactive ancestor is enough to hide an
        // object from Find.
        icon.Parent!.SetActive(false);
        Assert.Null(SceneObject.Find("Canvas/UIGlobalHeader/Base/Gold/icon"));
        // Relative lookups see inactive children too.
        Assert.Same(icon, canvas.FindChild("UIGlobalHeader/Base/Gold/icon"));
    }

    [Fact]
    public void ChildrenKeepOrderAndSiblingIndexMovesThem()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);
        Assert.Equal(["a", "b", "c"], parent.Children.Select(x => x.Name));
        // Moves c from index 2 to 0 and shifts the others up by one.
        c.SiblingIndex = 0;
        Assert.Equal(["c", "a", "b"], parent.Children.Select(x => x.Name));
        // The order goes c, a, b to a, b, c with the first call, then to b, c, a with the second.
        c.SetAsLastSibling();
        a.SetAsLastSibling();
        Assert.Equal(["b", "c", "a"], parent.Children.Select(x => x.Name));
        Assert.Equal(1, c.SiblingIndex);
        Assert.Same(b, parent.GetChild(0));
    }

    [Fact]
    public void SetParentRefusesCycles()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        // b is already below a, so this would close a loop and leave both cut off from any root.
        // Parenting an object to itself is the shortest such loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void SetParentKeepsWorldOrLocalPlacement()
    {
        using var host = new HeadlessHost();
        var left = new SceneObject("left");
        left.Box.AnchoredPosition = new Vector2(-200, 0);
        var right = new SceneObject("right");
        // The new parent differs from the old in position, scale and rotation, so keeping the
        // world placement has to correct all three.
        right.Box.AnchoredPosition = new Vector2(300, 50);
        right.Box.LocalScale = new Vector2(2, 2);
        right.Box.Rotation = 90;

        var child = new SceneObject("child", left);
        child.Box.AnchoredPosition = new Vector2(10, 20);
        var worldBefore = child.Box.Position;
        // The parent is neither scaled nor turned, so the offsets just add up: -200 + 10 and 0 +
        // 20.
        Assert.Equal(new Vector2(-190, 20), worldBefore);

        child.SetParent(right, keepWorldPlacement: true);
        AssertNear(worldBefore, child.Box.Position);
        // A world scale of 1 under a parent scaled by 2 means the child's own scale became 0.5.
        // The rect keeps its width of 100, so the correction goes into the scale and not into the
        // size.
        AssertNear(new Vector2(1, 1), child.Box.LossyScale);
        Assert.Equal(0, child.Box.WorldRotation, 3);
        Assert.Equal(100, child.Box.Rect.Width, 3);

        var other = new SceneObject("other", left);
        other.Box.AnchoredPosition = new Vector2(10, 0);
        // Here the local numbers are kept instead, so the object moves in the world.
        other.SetParent(right, keepWorldPlacement: false);
        Assert.Equal(new Vector2(10, 0), other.Box.AnchoredPosition);
        // Rotated 90° and doubled: (10, 0) lands 20 units above the new parent's pivot.
        AssertNear(new Vector2(300, 70), other.Box.Position);
    }

    [Fact]
    public void GetComponentLooksOnSelfThenAncestorsOrDescendants()
    {
        using var host = new HeadlessHost();
        var top = new SceneObject("top");
        var topMarker = top.AddComponent<Marker>();
        var middle = new SceneObject("middle", top);
        var leaf = new SceneObject("leaf", middle);
        var leafMarker = leaf.AddComponent<Marker>();

        // The search starts at the object itself, so leaf's own marker wins over top's. Middle has
        // none and climbs to its parent.
        Assert.Same(leafMarker, leaf.GetComponentInParent<Marker>());
        Assert.Same(topMarker, middle.GetComponentInParent<Marker>());
        Assert.Same(topMarker, top.GetComponentInChildren<Marker>());
        Assert.Same(leafMarker, middle.GetComponentInChildren<Marker>());
        // The object's own component comes first, then those of its descendants.
        Assert.Equal([topMarker, leafMarker], top.GetComponentsInChildren<Marker>());
        Assert.Null(middle.GetComponent<Marker>());

        // An inactive descendant is passed over unless the caller asks for inactive ones too.
        leaf.SetActive(false);
        Assert.Null(middle.GetComponentInChildren<Marker>());
        Assert.Same(leafMarker, middle.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.IsType<Marker>(top.GetComponentInChildren<IMarker>());
    }

    interface IMarker;

    sealed class Marker : Component, IMarker;

    /// <summary>
    /// Holds one field for each kind of reference a clone has to treat: an object and a component
    /// inside the copied tree, a list of objects, and an object outside the tree.
    /// </summary>
    sealed class Linked : Component
    {
        public SceneObject? Target;
        public Linked? Peer;
        public List<SceneObject> Items = [];
        public SceneObject? Outside;
        public int Copies;

        /// <summary>
        /// Counts on the instance that receives the hook, so the test can read from the copy that
        /// it ran once.
        /// </summary>
        protected override void OnCopied(Component template, CloneMap map) => Copies++;
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndRedirectsInnerReferences()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("Cell");
        var label = new SceneObject("Label", template);
        label.Box.AnchoredPosition = new Vector2(5, 6);
        var link = template.AddComponent<Linked>();
        var labelLink = label.AddComponent<Linked>();
        var journal = label.AddComponent<Recorder>();
        link.Target = label;
        link.Peer = labelLink;
        link.Items.Add(label);
        link.Outside = outside;
        // Gives the template a frame in which hooks could run. The journal stays empty, so
        // components under a template are not brought to life.
        host.Step();
        Assert.True(template.IsTemplate);
        Assert.Empty(journal.Journal);

        var parent = new SceneObject("List");
        var copy = SceneObject.Instantiate(template, parent);
        var copyLink = copy.GetComponent<Linked>()!;
        var copyLabel = copy.FindChild("Label")!;
        Assert.Same(parent, copy.Parent);
        Assert.Equal("Cell", copy.Name);
        Assert.NotSame(label, copyLabel);
        // References to something inside the copied tree are redirected to its counterpart in the
        // copy.
        Assert.Same(copyLabel, copyLink.Target);
        Assert.Same(copyLabel.GetComponent<Linked>(), copyLink.Peer);
        Assert.Equal([copyLabel], copyLink.Items);
        // The template's list still holds its own label, so the copy got a new list with
        // redirected entries, unlike the journal's list of strings, which stays shared.
        Assert.Equal([label], link.Items);
        // Not part of the copied tree, so there is no counterpart and the reference is kept.
        Assert.Same(outside, copyLink.Outside);
        Assert.Equal(1, copyLink.Copies);
        Assert.Equal(new Vector2(5, 6), copyLabel.Box.AnchoredPosition);
        // Plain fields are shared with the template (OnCopied is where a component would copy them), so the one
        // list shows that only the copy ran hooks.
        Assert.Same(journal.Journal, copyLabel.GetComponent<Recorder>()!.Journal);
        // No step has run since Instantiate, so the created and enabled hooks run inside that
        // call. Start has to wait for a frame.
        Assert.Equal(["r:created", "r:enabled"], journal.Journal);
    }

    [Fact]
    public void InstantiatingAnActiveSceneObjectGivesAnIndependentCopy()
    {
        using var host = new HeadlessHost();
        var original = new SceneObject("Popup");
        var r = original.AddComponent<Recorder>();
        host.Step();
        // Passing a component clones its whole object and returns the matching component on the
        // clone.
        var copy = SceneObject.Instantiate(r);
        Assert.NotSame(r, copy);
        Assert.Same(r.Journal, copy.Journal);
        // Both recorders write to the same list until now. A list of its own keeps the original's
        // update entries out of the copy's, and it starts empty after created and enabled have
        // already run.
        copy.Journal = [];
        host.Step();
        Assert.Equal(["r:start", "r:update", "r:late"], copy.Journal);
        Assert.Equal(2, host.World.Scenes.ActiveScene.RootObjects.Count);
    }

    /// <summary>
    /// Compares by distance, because turning and scaling leave small float rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3, $"expected {expected}, got {actual}");
    }
}
