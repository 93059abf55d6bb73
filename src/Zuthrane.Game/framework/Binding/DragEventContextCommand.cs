using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>On begin drag raises its event with the view's bound context; the object follows the pointer and springs back.</summary>
public class DragEventContextCommand : Command, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds the dragged view takes to return to its place.</summary>
    public const float ReturnSeconds = 0.2f;

    public void OnBeginDrag(PointerEventData e)
    {
        if (HasBehaviour)
        {
            Execute(BoundContextOfBehaviour);
        }
    }

    public void OnDrag(PointerEventData e) => Box.Position = e.Position;

    public void OnEndDrag(PointerEventData e) => Tweening.To(() => Box.LocalPosition, p => Box.LocalPosition = p,
        Vector2.Zero, ReturnSeconds);
}
