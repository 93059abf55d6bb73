using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Raises its event, without arguments, on every click of the button on its object.</summary>
public class ButtonClickEventCommand : ValueEventCommand<Button>
{
    protected override void AddListener(Button target, Action listener) => target.OnClick.AddListener(listener);

    protected override void RemoveListener(Button target, Action listener) => target.OnClick.RemoveListener(listener);
}
