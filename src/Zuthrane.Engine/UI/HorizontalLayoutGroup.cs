/*
 * Stacks children along axis 0 with the base class's shared measuring and arranging, adding
 * padding and gaps to the measured size.
 */
using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>Children side by side from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public override float PreferredWidth
    {
        get
        {
            var (total, _, n) = Measure();
            // Gaps lie between children only; the Max keeps an empty group from subtracting one.
            return Padding.Left + total + Spacing * Math.Max(0, n - 1) + Padding.Right;
        }
    }

    public override float PreferredHeight => Padding.Top + Measure().Max + Padding.Bottom;

    private (float Total, float Max, int Count) Measure() => MeasureStack(0);

    public override void Arrange() => ArrangeStack(0);
}
