using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>On a drop raises its event with the view's bound context and the object the UI has selected.</summary>
public class DropEventContextCommand : Command, IDropHandler
{
    public void OnDrop(PointerEventData e)
    {
        if (HasBehaviour)
        {
            Execute(BoundContextOfBehaviour, World.UI.Events.Selected);
        }
    }
}
