using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// A result of a growth or an item use: entered with the monster as it was before the change, which it shows against
/// the monster as the caches hold it now, and hands on to the result that follows.
/// </summary>
public abstract class MonsterBoxResultState(MonsterBoxStateManager owner) : MonsterBoxState(owner)
{
    /// <summary>The monster as it was before the change.</summary>
    protected UserMonsterModel? Before { get; private set; }

    public override void OnEnter(object? argument)
    {
        Before = argument as UserMonsterModel;
        if (Before is not null)
        {
            GlobalRoutineRunner.Instance?.Run(Show(Before));
        }
    }

    protected abstract IEnumerator Show(UserMonsterModel before);
}
