/*
 * Connects the player's taps to actions while the demo waits. OnEnter puts this state's handlers
 * into the view model's callbacks and OnExit takes them out again, so they act only while the
 * state is current.
 */
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.App.Demo;

/// <summary>Waits for the player: adds eggs, names a tapped egg, and starts the hatching.</summary>
public class DemoStateIdle : Zuthrane.Game.Framework.States.StateBase<DemoStateManager>
{
    public DemoStateIdle(DemoStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        var context = Owner.Context;
        context.SelectAdd = AddEgg;
        context.SelectHatch = Hatch;
        context.SelectEgg = egg => context.Message.Value = egg.IsHatched.Value
            ? egg.Name.Value + " has hatched."
            : egg.Name.Value + " is still an egg.";
    }

    public override void OnExit()
    {
        // If AddEgg stayed connected, the list could grow while the hatching routine is waiting.
        var context = Owner.Context;
        context.SelectAdd = null;
        context.SelectHatch = null;
        context.SelectEgg = null;
    }

    private void AddEgg()
    {
        var context = Owner.Context;
        // The count is read before the egg is added, so the first is "Egg 1".
        context.Eggs.Add(new DemoEggContext("Egg " + (context.Eggs.Count + 1)));
        context.EggCount.Value = context.Eggs.Count;
    }

    private void Hatch()
    {
        if (Owner.Context.Eggs.Count == 0)
        {
            Owner.Context.Message.Value = "There is no egg to hatch.";
            return;
        }
        Owner.ChangeState(DemoStateType.Hatching, Owner.Context.Eggs.Count);
    }
}
