using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Plays a short performance on a named event and then calls the event's callback, once. A hidden view has nothing
/// to play and answers at once, so a state waiting for the callback never hangs.
/// </summary>
public class MonsterBoxPlayTrigger : DataTrigger<Action>
{
    /// <summary>Seconds of game time the performance lasts.</summary>
    public float Seconds { get; set; } = 0.6f;

    public override void OnInvoke(Action completed)
    {
        if (!Owner.ActiveInHierarchy)
        {
            completed?.Invoke();
            return;
        }

        StartRoutine(Play(completed));
    }

    private IEnumerator Play(Action completed)
    {
        yield return new WaitSeconds(Seconds);
        completed?.Invoke();
    }
}
