using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Keeps the distance it had to <see cref="Target"/> when it started, while the target moves.</summary>
public class TransitionFollow : Component
{
    private Vector2 _offset;

    public LayoutBox? Target { get; set; }

    protected override void OnStart()
    {
        if (Target is not null)
        {
            _offset = Target.AnchoredPosition - Box.AnchoredPosition;
        }
    }

    protected override void OnUpdate()
    {
        if (Target is { } target && !target.Owner.IsDestroyed)
        {
            Box.AnchoredPosition = target.AnchoredPosition - _offset;
        }
    }
}
