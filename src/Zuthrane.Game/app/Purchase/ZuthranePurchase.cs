using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// The game's side of purchases: the product catalogue from the game server. Start-up starts the set-up at the
/// title, where nobody is logged in yet; the product list is an authorised call, so the set-up waits until a login
/// has brought a token and asks then, once. Until it has answered, the billing cache is not initialised and a tap
/// on start tries the set-up again (which joins the waiting one).
/// </summary>
public sealed class ZuthranePurchase : Singleton<ZuthranePurchase>
{
    private bool _settingUp;

    /// <summary>Whether a set-up is waiting for a login or for the server's answer.</summary>
    public bool IsSettingUp => _settingUp;

    public void Setup()
    {
        if (_settingUp || ApiDataCache.Instance.Billing.IsInitialized)
        {
            return;
        }
        if (GlobalRoutineRunner.Instance is not { } runner)
        {
            Log.Warning("No global routine runner: the purchase set-up waits for the next start");
            return;
        }
        _settingUp = true;
        // Started beside the runner's current routine, not as it: a screen's Stop must not cancel the set-up.
        runner.StartRoutine(SetupProcess());
    }

    private IEnumerator SetupProcess()
    {
        try
        {
            var network = NetworkManager.Instance;
            yield return new WaitUntil(() => !string.IsNullOrEmpty(network.Token));
            var api = new BillingGetProductItemsApi();
            api.Request.osType = OsType.Android;
            var status = StatusCode.Unknown;
            yield return api.SendRequest((s, _) => status = s);
            if (status == StatusCode.Success)
            {
                ApiDataCache.Instance.Billing.UpdateInitialized();
            }
        }
        finally
        {
            _settingUp = false;
        }
    }
}
