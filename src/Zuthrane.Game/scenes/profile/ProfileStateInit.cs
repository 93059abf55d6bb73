using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>Loads the wallets and token monsters, then fades in to the profile screen; the profile screens show no header.</summary>
public class ProfileStateInit(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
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
        yield return ProfileWallets.Reload(Owner);
        AnalyticsEvents.OpenProfile();
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(ProfileStateType.Main, null), true);
    }
}
