using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.States;
namespace Zuthrane.Game.App.Demo;

/// <summary>Binds the view to its view model, fills its texts and goes on to the idle state.</summary>
public class DemoStateInit : StateBase<DemoStateManager>
{
    public DemoStateInit(DemoStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        var context = Owner.Context;
        context.Title.Value = "Zuthrane";
        context.Message.Value = "Add eggs, then hatch them.";
        Owner.View?.Bind(context);
        Owner.ChangeState(DemoStateType.Idle, null);
    }
}
