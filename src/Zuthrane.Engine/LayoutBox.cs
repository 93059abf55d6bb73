using System.Numerics;

namespace Zuthrane.Engine;

// The rectangle of a SceneObject, placed inside its parent's rectangle by anchors, in a y-up space (the window
// back-end flips y when drawing). Units are layout units; a root box takes SizeDelta as its size and
// AnchoredPosition as its place.
//
// AnchorMin/AnchorMax are fractions of the parent's rectangle; SizeDelta is the size beyond the anchors' span;
// AnchoredPosition is the pivot's offset from the point between the anchors chosen by the pivot. LocalPosition is
// the pivot in the parent's space, measured from the parent's pivot.
//
// Results are computed lazily and cached. A change marks the box and its subtree dirty and stops at boxes that are
// already dirty (a dirty box always has dirty descendants), so moving many boxes in a frame stays cheap.
public sealed class LayoutBox
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f);
    Vector2 localScale = Vector2.One;
    float rotation;

    bool dirty = true;
    Rect rect;
    Vector2 localPosition;
    Vector2 anchorReference;
    Matrix3x2 localToWorld = Matrix3x2.Identity;
    Matrix3x2 worldToLocal = Matrix3x2.Identity;
    Vector2 lossyScale = Vector2.One;
    float worldRotation;

    internal LayoutBox(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public LayoutBox? Parent => Owner.Parent?.Box;

    // Bumped each time the box is recomputed after a change of itself or an ancestor.
    public int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    // Degrees, counter-clockwise.
    public float Rotation
    {
        get => rotation;
        set => Set(ref rotation, value);
    }

    // Lower-left corner relative to the lower-left anchor.
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Changed();
        }
    }

    // Upper-right corner relative to the upper-right anchor.
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Changed();
        }
    }

    // The box in its own space, the pivot at (0, 0).
    public Rect Rect
    {
        get
        {
            Compute();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;
    public float Width => Rect.Width;
    public float Height => Rect.Height;

    // The box in its parent's space before its own rotation and scale, measured from the parent's pivot.
    public Rect RectInParent
    {
        get
        {
            Compute();
            return new Rect(localPosition.X + rect.X, localPosition.Y + rect.Y, rect.Width, rect.Height);
        }
    }

    public Vector2 LocalPosition
    {
        get
        {
            Compute();
            return localPosition;
        }
        set
        {
            Compute();
            AnchoredPosition = value - anchorReference;
        }
    }

    // The pivot in world space.
    public Vector2 Position
    {
        get
        {
            Compute();
            return localToWorld.Translation;
        }
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Vector2 LossyScale
    {
        get
        {
            Compute();
            return lossyScale;
        }
    }

    public float WorldRotation
    {
        get
        {
            Compute();
            return worldRotation;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Compute();
            return localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Compute();
            return worldToLocal;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    // Lower-left, upper-left, upper-right, lower-right.
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        var m = localToWorld;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    // The axis-aligned bounds of the world corners.
    public Rect WorldBounds
    {
        get
        {
            var c = GetWorldCorners();
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    // Sets SizeDelta so the box ends up this size under the current anchors.
    public void SetSize(Vector2 size)
    {
        var span = AnchorSpan();
        SizeDelta = size - span;
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    // Stretches the box over the whole parent.
    public void Fill()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Changed();
    }

    Vector2 AnchorSpan()
    {
        var parent = Parent;
        return parent is null ? Vector2.Zero : (anchorMax - anchorMin) * parent.Size;
    }

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }
        field = value;
        Changed();
    }

    // A value of this box changed: it and its subtree are placed again, and the UI draws again. The UI is told even
    // when the box was dirty already, since a box nobody has read since its last change may still be drawn.
    void Changed()
    {
        Owner.World.UI.MarkChanged();
        Invalidate();
    }

    internal void Invalidate()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        // Indexed, not foreach: the read-only list's enumerator would be boxed on every call.
        var count = Owner.ChildCount;
        for (var i = 0; i < count; i++)
        {
            Owner.GetChild(i).Box.Invalidate();
        }
    }

    void Compute()
    {
        if (!dirty)
        {
            return;
        }
        var parent = Parent;
        Vector2 size;
        if (parent is null)
        {
            size = sizeDelta;
            anchorReference = Vector2.Zero;
            localPosition = anchoredPosition;
        }
        else
        {
            parent.Compute();
            var pr = parent.rect;
            var min = pr.Min + anchorMin * pr.Size;
            var max = pr.Min + anchorMax * pr.Size;
            size = max - min + sizeDelta;
            anchorReference = min + (max - min) * pivot;
            localPosition = anchorReference + anchoredPosition;
        }
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            lossyScale = localScale;
            worldRotation = rotation;
        }
        else
        {
            localToWorld = local * parent.localToWorld;
            lossyScale = localScale * parent.lossyScale;
            worldRotation = rotation + parent.worldRotation;
        }
        // A zero scale can't be inverted; points then map to the pivot rather than to NaN.
        if (!Matrix3x2.Invert(localToWorld, out worldToLocal))
        {
            worldToLocal = new Matrix3x2(0, 0, 0, 0, 0, 0);
        }
        dirty = false;
        Version++;
    }

    internal void CopyValuesFrom(LayoutBox other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        localScale = other.localScale;
        rotation = other.rotation;
        Owner.World.UI.MarkChanged();
        dirty = true;
    }

    internal readonly record struct WorldPlacement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);

    internal WorldPlacement CaptureWorldPlacement() => new(Position, LossyScale, WorldRotation, Size);

    internal void RestoreWorldPlacement(WorldPlacement placement)
    {
        var parent = Parent;
        var parentScale = parent?.LossyScale ?? Vector2.One;
        Rotation = placement.Rotation - (parent?.WorldRotation ?? 0f);
        LocalScale = new Vector2(
            parentScale.X == 0 ? placement.Scale.X : placement.Scale.X / parentScale.X,
            parentScale.Y == 0 ? placement.Scale.Y : placement.Scale.Y / parentScale.Y);
        SetSize(placement.Size);
        Position = placement.Position;
    }
}
