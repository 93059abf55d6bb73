using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Places the active children of its object in a row, a column or a grid, inside its box less
/// <see cref="Padding"/>, every late update (and at once through <see cref="Arrange"/>). Children are pinned to
/// the box's top-left corner; with <see cref="ControlChildWidth"/> or <see cref="ControlChildHeight"/> they also get
/// their preferred size. Leftover space is shared out by <see cref="ChildAlignment"/> (the nine positions of
/// <see cref="TextAlignment"/>).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Borders Padding { get; set; }

    public float Spacing { get; set; }

    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    protected override void OnLateUpdate() => Arrange();

    /// <summary>Places the children now.</summary>
    public abstract void Arrange();

    protected (float Width, float Height) ChildSize(SceneObject child)
    {
        var own = child.Box.Size;
        if (!ControlChildWidth && !ControlChildHeight) return (own.X, own.Y);
        var (pw, ph) = LayoutElement.PreferredSizeOf(child);
        return (ControlChildWidth ? pw : own.X, ControlChildHeight ? ph : own.Y);
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the box's top-left corner.</summary>
    protected void Place(SceneObject child, float x, float y, float width, float height)
    {
        var box = child.Box;
        var corner = new Vector2(0f, 1f);
        box.AnchorMin = corner;
        box.AnchorMax = corner;
        box.SizeDelta = new Vector2(width, height);
        var pivot = box.Pivot;
        box.AnchoredPosition = new Vector2(x + pivot.X * width, -(y + (1f - pivot.Y) * height));
    }

    /// <summary>Offset of content of a size inside the padded box along one axis (0 horizontal, 1 vertical).</summary>
    protected float Align(int axis, float content)
    {
        var r = Box.Rect;
        var inner = axis == 0 ? r.Width - Padding.Left - Padding.Right : r.Height - Padding.Top - Padding.Bottom;
        var spare = inner - content;
        var a = (int)ChildAlignment;
        var k = axis == 0 ? a % 3 : a / 3;
        return (axis == 0 ? Padding.Left : Padding.Top) + spare * k / 2f;
    }

    /// <summary>
    /// Sizes of the children laid one after another along an axis (0 a row, 1 a column): the sum of their lengths
    /// along it, the largest across it, and how many take part.
    /// </summary>
    protected (float Total, float Max, int Count) MeasureStack(int axis)
    {
        float total = 0f, max = 0f;
        var n = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutElement.IsIgnored(children[i])) continue;
            var (w, h) = ChildSize(children[i]);
            total += axis == 0 ? w : h;
            max = Math.Max(max, axis == 0 ? h : w);
            n++;
        }
        return (total, max, n);
    }

    /// <summary>Places the children one after another along an axis, each aligned on its own across it.</summary>
    protected void ArrangeStack(int axis)
    {
        var (total, _, n) = MeasureStack(axis);
        var along = Align(axis, total + Spacing * Math.Max(0, n - 1));
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (LayoutElement.IsIgnored(child)) continue;
            var (w, h) = ChildSize(child);
            if (axis == 0)
            {
                Place(child, along, Align(1, h), w, h);
                along += w + Spacing;
            }
            else
            {
                Place(child, Align(0, w), along, w, h);
                along += h + Spacing;
            }
        }
    }

    protected int LayoutChildCount()
    {
        var n = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++) if (!LayoutElement.IsIgnored(children[i])) n++;
        return n;
    }
}
