using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Raises its event with the bound context of its view (an item view's click names its item).</summary>
public class ButtonClickContextEventCommand : ButtonClickEventCommand
{
    public override void OnEvent()
    {
        if (HasBehaviour)
        {
            Execute(BoundContextOfBehaviour);
        }
    }
}
