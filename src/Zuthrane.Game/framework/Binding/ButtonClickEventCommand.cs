using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Raises its event, without arguments, on every click of the button on its object.</summary>
public class ButtonClickEventCommand : ValueEventCommand<Button>
{
    protected override void AddListener(Button target, Action listener) => target.OnClick.AddListener(listener);

    protected override void RemoveListener(Button target, Action listener) => target.OnClick.RemoveListener(listener);
}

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
