/*
 * Checks how LayoutBox turns anchors, pivot, anchored position and size delta into rectangles and
 * world points, and back. Make supplies a host and a 750 by 1334 root box centred on the world
 * origin, under which the tests place children. The Y axis points up, so anchor (0, 0) is the
 * root's bottom left corner at (-375, -667) and (1, 1) its top right at (375, 667).
 */
using System.Numerics;

namespace Zuthrane.Engine.Tests.Core;

public class LayoutBoxTests
{
    /// <summary>
    /// The caller owns the host and must dispose it; the tests do so through a using variable, as
    /// the tuple itself can't be disposed.
    /// </summary>
    static (HeadlessHost Host, LayoutBox Parent) Make()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("Canvas");
        root.Box.SizeDelta = new Vector2(750, 1334);
        return (host, root.Box);
    }

    /// <summary>
    /// The size is the span between the anchors plus sizeDelta, and the pivot sits at the anchor
    /// point plus anchoredPosition. In the fourth row the anchor is the top left corner (-375,
    /// 667); adding (10, -10) puts the pivot, also the box's top left, at (-365, 657), so a box 100
    /// high starts at y 557.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in parent space (parent centred on 0,0)
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new Rect(-50, -25, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new Rect(-375, -667, 750, 1334) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new Rect(-365, -647, 730, 1294) },
        { new(0, 1), new(0, 1), new(0, 1), new(10, -10), new(200, 100), new Rect(-365, 557, 200, 100) },
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(80, 80), new Rect(295, -667, 80, 80) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0, 5), new(0, 60), new Rect(-375, 5, 750, 60) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PlacesTheBoxInsideItsParent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var (host, parent) = Make();
        using var _ = host;
        var box = new SceneObject("box", parent.Owner).Box;
        box.AnchorMin = anchorMin;
        box.AnchorMax = anchorMax;
        box.Pivot = pivot;
        box.AnchoredPosition = position;
        box.SizeDelta = sizeDelta;
        Assert.Equal(expected, box.RectInParent);
        Assert.Equal(expected.Size, box.Size);
        // Corners 0 and 2 are the minimum and the maximum. They match the parent-space rectangle
        // because the parent is unscaled, unrotated and centred on the world origin.
        Assert.Equal(expected, Rect.FromMinMax(box.GetWorldCorners()[0], box.GetWorldCorners()[2]));
    }

    [Fact]
    public void OffsetsEditTheEdgesAndMatchTheirDefinition()
    {
        var (host, parent) = Make();
        using var _ = host;
        var box = new SceneObject("box", parent.Owner).Box;
        box.Fill();
        box.OffsetMin = new Vector2(10, 20);
        box.OffsetMax = new Vector2(-30, -40);
        // Offsets are measured from the anchors: left is -375 + 10 = -365 and right is 375 - 30 =
        // 345, which makes the width 710.
        Assert.Equal(new Rect(-365, -647, 710, 1274), box.RectInParent);
        Assert.Equal(new Vector2(10, 20), box.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), box.OffsetMax);
    }

    [Fact]
    public void ParentChangesReachDescendants()
    {
        var (host, parent) = Make();
        using var _ = host;
        var panel = new SceneObject("panel", parent.Owner).Box;
        panel.Fill();
        var corner = new SceneObject("corner", panel.Owner).Box;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(10, 10);
        Assert.Equal(new Vector2(375, 667), corner.Position);

        // Nothing on corner itself is changed below, so a higher Version shows that a change two
        // levels up reaches it.
        var version = corner.Version;
        parent.SizeDelta = new Vector2(1000, 2000);
        Assert.Equal(new Vector2(500, 1000), corner.Position);
        Assert.True(corner.Version > version);

        parent.LocalScale = new Vector2(0.5f, 0.5f);
        parent.AnchoredPosition = new Vector2(100, 0);
        // (500, 1000) is halved by the scale, then moved by 100. The 10 by 10 box now covers x 345
        // to 350 and y 495 to 500, so x 348 is inside and 352 outside.
        Assert.Equal(new Vector2(350, 500), corner.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), corner.LossyScale);
        Assert.True(corner.ContainsWorldPoint(new Vector2(348, 498)));
        Assert.False(corner.ContainsWorldPoint(new Vector2(352, 498)));
    }

    [Fact]
    public void RotationTurnsChildrenCounterClockwise()
    {
        var (host, parent) = Make();
        using var _ = host;
        var child = new SceneObject("c", parent.Owner).Box;
        child.AnchoredPosition = new Vector2(100, 0);
        // Rotation is in degrees: a quarter turn takes (100, 0) to (0, 100), give or take the
        // rounding that the three decimals below allow for.
        parent.Rotation = 90;
        var p = child.Position;
        Assert.Equal(0, p.X, 3);
        Assert.Equal(100, p.Y, 3);
        Assert.Equal(90, child.WorldRotation);
        var back = parent.InverseTransformPoint(p);
        Assert.Equal(100, back.X, 3);
        Assert.Equal(0, back.Y, 3);
    }

    [Fact]
    public void PositionAndSizeSettersSolveForTheStoredValues()
    {
        var (host, parent) = Make();
        using var _ = host;
        var box = new SceneObject("b", parent.Owner).Box;
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = new Vector2(1, 0);
        box.SetSize(new Vector2(300, 40));
        // The anchors span 750 across and 0 up, so the stored delta is 300 - 750 = -450 and 40 - 0
        // = 40.
        Assert.Equal(new Vector2(-450, 40), box.SizeDelta);
        Assert.Equal(new Vector2(300, 40), box.Size);
        box.Position = new Vector2(20, 30);
        Assert.Equal(new Vector2(20, 30), box.Position);
        Assert.Equal(new Vector2(20, 30), box.LocalPosition);
        // The anchor point lies on the bottom edge at (0, -667), so y is 30 + 667 = 697.
        Assert.Equal(new Vector2(20, 697), box.AnchoredPosition);
    }

    [Fact]
    public void CopiesKeepBoxValues()
    {
        var (host, parent) = Make();
        using var _ = host;
        var box = new SceneObject("b", parent.Owner).Box;
        box.AnchorMin = new Vector2(0.1f, 0.2f);
        box.AnchorMax = new Vector2(0.3f, 0.4f);
        box.Pivot = new Vector2(0, 1);
        box.SizeDelta = new Vector2(7, 8);
        box.LocalScale = new Vector2(2, 3);
        box.Rotation = 45;
        var copy = SceneObject.Instantiate(box.Owner, parent.Owner).Box;
        Assert.Equal(box.GetWorldCorners(), copy.GetWorldCorners());
        Assert.Equal(box.Rotation, copy.Rotation);
    }
}
