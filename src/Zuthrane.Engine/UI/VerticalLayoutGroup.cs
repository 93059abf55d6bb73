/*
 * Measures and arranges its children through inherited stack helpers, both given the same 1.
 */
using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>Children one below the other from the top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public override float PreferredWidth => Padding.Left + Measure().Max + Padding.Right;

    public override float PreferredHeight
    {
        get
        {
            var (total, _, n) = Measure();
            // Gaps lie only between children: three give two spacings, and Math.Max stops zero
            // children from subtracting one.
            return Padding.Top + total + Spacing * Math.Max(0, n - 1) + Padding.Bottom;
        }
    }

    private (float Total, float Max, int Count) Measure() => MeasureStack(1);

    public override void Arrange() => ArrangeStack(1);
}
