/*
 * Marks the eggs as hatched after a wait. Entering the state starts a routine on the global
 * runner, which raises the busy flag, waits, updates the eggs, clears the flag and then asks the
 * manager for the idle state.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.States;
namespace Zuthrane.Game.App.Demo;

/// <summary>Hatches every egg after a wait, as a routine on the global routine runner, then returns to idle.</summary>
public class DemoStateHatching : StateBase<DemoStateManager>
{
    public DemoStateHatching(DemoStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        // The idle state passes the egg count; without an int argument the list is counted
        // instead.
        var count = argument is int n ? n : Owner.Context.Eggs.Count;
        GlobalRoutineRunner.Instance?.Run(Hatching(count));
    }

    private IEnumerator Hatching(int count)
    {
        var context = Owner.Context;
        context.IsBusy.Value = true;
        context.Message.Value = "";
        yield return new WaitSeconds(DemoStateManager.HatchSeconds);
        foreach (var egg in context.Eggs)
        {
            egg.IsHatched.Value = true;
        }
        context.IsBusy.Value = false;
        context.Message.Value = count == 1 ? "1 egg hatched." : count + " eggs hatched.";
        Owner.ChangeState(DemoStateType.Idle, null);
    }
}
