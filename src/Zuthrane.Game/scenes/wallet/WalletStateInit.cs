/*
 * Clears the header and side menu, then runs a routine that requests the wallet data, copies the
 * reply into the owner's lists and hands the change to the list state to the fade-in as its
 * callback. The request is yielded first because the list state builds its sections from those
 * lists on entry.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>Loads the wallets and their token monsters, then fades in to the list; the wallet screens show no header.</summary>
public class WalletStateInit(WalletStateManager owner) : StateBase<WalletStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance is { } system)
        {
            system.Header.IsHumberger = false;
            system.Humberger.Close();
            system.CloseHeader();
        }

        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public IEnumerator OnProcess()
    {
        var api = new TokenGetUserTokenMonsterListApi();
        yield return api.SendRequest((_, content) =>
        {
            // A null reply or a missing list becomes an empty list, so later states can enumerate
            // all four without null checks.
            Owner.UserWalletAddresses = [.. content?.userWalletAddresses ?? []];
            Owner.UserTokenMonsters = [.. content?.userTokenMonsters ?? []];
            Owner.Monsters = [.. content?.monsters ?? []];
            Owner.UserMonsters = [.. content?.userMonsters ?? []];
        });
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(WalletStateType.List, null), true);
    }
}
