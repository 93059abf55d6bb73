/*
 * Raises the command's event with the view's bound context when the pointer enters; without a
 * behaviour nothing is raised.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Binding;

public class PointerEnterEventContextCommand : Command, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData e)
    {
        if (HasBehaviour)
        {
            Execute(BoundContextOfBehaviour);
        }
    }
}
