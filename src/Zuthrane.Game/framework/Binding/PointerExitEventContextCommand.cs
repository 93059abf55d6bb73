/*
 * Raises the command's event with the view's bound context when the pointer leaves; without a
 * behaviour nothing is raised.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Binding;

public class PointerExitEventContextCommand : Command, IPointerExitHandler
{
    public void OnPointerExit(PointerEventData e)
    {
        if (HasBehaviour)
        {
            Execute(BoundContextOfBehaviour);
        }
    }
}
