using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Sizes its own box to what the object prefers (a label's text, a layout group's children) every late update,
/// keeping the pivot where it is: a label that grows downwards needs a top pivot.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    protected override void OnLateUpdate() => Fit();

    public void Fit()
    {
        var comps = Owner.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup { Enabled: true } group) group.Arrange();
        }
        var (w, h) = LayoutElement.PreferredSizeOf(Owner);
        var size = Box.Size;
        var target = new Vector2(HorizontalFit == FitMode.PreferredSize ? w : size.X, VerticalFit == FitMode.PreferredSize ? h : size.Y);
        if (target != size) Box.SetSize(target);
    }
}
