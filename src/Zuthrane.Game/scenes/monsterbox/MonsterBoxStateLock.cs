/*
 * Sends the permission change for the monster of the list entry given on entry, then writes the
 * returned monster into the shared page and opens a notice. Confirming the notice goes to the
 * detail state with the same entry, and leaving the state closes it.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>Turns over a monster's permission for sale and shows a notice; no transition of the scene leads here.</summary>
public class MonsterBoxStateLock : MonsterBoxState
{
    private MonsterBoxListContentContext? _context;

    public MonsterBoxStateLock(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        // An argument of another type becomes null, and then no request is sent.
        _context = argument as MonsterBoxListContentContext;
        if (_context is not null)
        {
            GlobalRoutineRunner.Instance?.Run(Change(_context));
        }
    }

    public override void OnExit() => Owner.MonsterBoxLockContext?.Close();

    private IEnumerator Change(MonsterBoxListContentContext entry)
    {
        var api = new MonsterChangePermissionForSaleApi();
        api.Request.userMonsterId = entry.UserMonsterId;
        yield return Send(api, (status, response) =>
        {
            // A failed status or an answer without a monster changes nothing and opens no notice.
            if (!Succeeded(status) || response.userMonster is not { } changed)
            {
                return;
            }

            Owner.UpdateUserMonster(changed);
            // The notice's flag is the inverse of the model's: an isLock of false gives true.
            var notice = new MonsterBoxLockContext { IsLock = !changed.isLock };
            notice.SelectOK += OnSelectOK;
            Owner.MonsterBoxLockContext = notice;
            Owner.MonsterLockMenu?.Bind(notice);
            notice.Open();
        });
    }

    private void OnSelectOK() => Owner.ChangeState(MonsterBoxStateType.Detail, _context);
}
