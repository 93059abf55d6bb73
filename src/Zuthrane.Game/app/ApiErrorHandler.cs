using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Web;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Services.Notifications;
using SceneType = Zuthrane.Game.App.SceneLoader.SceneType;

namespace Zuthrane.Game.App;

/// <summary>
/// Failed server calls with the system manager's dialogs: retry, a notice for the caller, a return to the title
/// (with an error report, or via the store for an outdated version), or a silent new login and a resend.
/// </summary>
/// <remarks>
/// Every OK handler belongs to one failed call and removes itself when it runs, so the handlers of several calls
/// failing at once wait on the same dialog and all run on one press.
/// </remarks>
public sealed class ApiErrorHandler : IApiErrorHandler
{
    public const string SystemMessageRetry = "SYSTEM_MESSAGE2";
    public const string SystemMessageOutdated = "SYSTEM_MESSAGE4";
    public const string SystemMessageBan = "SYSTEM_MESSAGE5";
    public const string SystemMessageDevice = "SYSTEM_MESSAGE6";
    public const string SystemMessageBackToTitle = "SYSTEM_MESSAGE8";
    public const string SystemMessageMaintenance = "SYSTEM_MESSAGE15";
    public const string SystemMessageMaintenanceTitle = "SYSTEM_MESSAGE16";
    public const string SystemMessageNoNetwork = "SYSTEM_MESSAGE23";
    public const string SystemMessageNgWordTitle = "SYSTEM_MESSAGE26";
    public const string SystemMessageNgWord = "SYSTEM_MESSAGE27";
    public const string SystemMessageLoginBonus = "SYSTEM_MESSAGE60";

    // Calls whose resend after a new login is under way: a second Auth answer to one of them is not answered by
    // logging in again (a server that keeps refusing would otherwise be asked for ever).
    private readonly ConditionalWeakTable<IApiCall, object> _relogging = new();

    private readonly Func<ZuthraneSettings> _settings;
    private readonly Func<string> _feedBackUrl;

    /// <summary>The handler of the game: the process settings, reports to the network manager's feedback address.</summary>
    public ApiErrorHandler()
    {
        _settings = () => ZuthraneSettings.Current;
        _feedBackUrl = () => NetworkManager.Instance.FeedBackUrl;
    }

    public ApiErrorHandler(Func<ZuthraneSettings> settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _feedBackUrl = () => _settings().FeedBackUrl;
    }

    private static ISystemServices System => SystemServices.Current;

    private static TextStringManager Texts => TextStringManager.Instance;

    public IEnumerator HandleFailure(IApiCall call, ApiFailureKind kind, string errorText)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (kind == ApiFailureKind.TimedOut)
        {
            var dialog = System.ErrorDialog;
            dialog.Text = TextStringManager.GetTimeOutText();
            var handlers = new CallHandlers(this, call);
            dialog.SelectOK += handlers.ErrorClose;
            dialog.Open();
            while (!dialog.IsClosed)
            {
                yield return null;
            }
            yield return call.Resend();
            yield break;
        }

        // No answer, or one that is not an envelope (a proxy's page): nothing to retry against, so back to the title.
        var common = System.CommonDialog;
        common.Text = TextStringManager.GetCommonErrorText();
        var leave = new CallHandlers(this, call);
        common.SelectOK += leave.BackToTitle;
        common.Open();
        StopRunner();
        while (!common.IsClosed)
        {
            yield return null;
        }
        Log.Error("[HTTP] ERROR " + call.Url + " " + errorText);
        call.ReportFailed();
        call.ReportCompleted();
    }

    public IEnumerator HandleError(IApiCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var dialog = System.CommonDialog;
        var handlers = new CallHandlers(this, call);
        switch (call.ErrorType)
        {
            case ErrorType.Auth when call is UserLoginApi || _relogging.TryGetValue(call, out _):
                Log.Warning("[HTTP] " + call.Name + " was refused again after a new login");
                ShowBackToTitle(call, dialog, handlers);
                yield break;
            case ErrorType.Auth:
                yield return Relogin(call);
                yield break;
            case ErrorType.Notify:
                call.ReportCompleted();
                var tag = ErrorMessageManager.Instance.getErrorMessageTag(call.Code);
                dialog.Text = tag is null ? call.Message : Texts.GetText(tag);
                dialog.SelectOK += handlers.Close;
                dialog.Open();
                call.NotifyCaller();
                yield break;
            case ErrorType.OutedAppVersion:
                call.ReportCompleted();
                OpenAndStop(dialog, Texts.GetText(SystemMessageOutdated), handlers.MoveToStore);
                yield break;
            case ErrorType.Ban:
                call.ReportCompleted();
                OpenAndStop(dialog, Texts.GetText(SystemMessageBan), handlers.BackToTitle);
                yield break;
            case ErrorType.Device:
                call.ReportCompleted();
                OpenAndStop(dialog, Texts.GetText(SystemMessageDevice), handlers.BackToTitle);
                yield break;
            case ErrorType.SystemMaintenance:
                call.ReportCompleted();
                dialog.Title = Texts.GetText(SystemMessageMaintenanceTitle);
                OpenAndStop(dialog, Texts.GetText(SystemMessageMaintenance, call.Message), handlers.BackToTitle);
                yield break;
            case ErrorType.NgWord:
                call.ReportCompleted();
                dialog.Title = Texts.GetText(SystemMessageNgWordTitle);
                OpenAndStop(dialog, Texts.GetText(SystemMessageNgWord, call.Message), handlers.BackToTitle);
                yield break;
            case ErrorType.LoginBonus:
                call.ReportCompleted();
                OpenAndStop(dialog, Texts.GetText(SystemMessageLoginBonus, call.Message), handlers.BackToTitle);
                yield break;
            case ErrorType.Retry:
                dialog.Text = Texts.GetText(SystemMessageRetry);
                dialog.SelectOK += handlers.Close;
                dialog.Open();
                while (!dialog.IsClosed)
                {
                    yield return null;
                }
                yield return call.Resend();
                yield break;
            case ErrorType.BackToTitle:
                ShowBackToTitle(call, dialog, handlers);
                yield break;
            default:
                Log.Warning("[HTTP] " + call.Name + " ended on an unknown error type " + (int)call.ErrorType);
                yield break;
        }
    }

    /// <summary>The dialog text of a return to the title: the code's text (or a general one), then the code.</summary>
    public static string BackToTitleText(int code)
    {
        string tag;
        if (World.Current.Platform.Device.Reachability == NetworkReachability.NotReachable)
        {
            tag = SystemMessageNoNetwork;
        }
        else
        {
            tag = ErrorMessageManager.Instance.getErrorMessageTag(code) ?? SystemMessageBackToTitle;
        }
        return Texts.GetText(tag) + "(CODE : " + code.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>The report routine: fire and forget, its answer is not looked at.</summary>
    public IEnumerator SendFeedBack(string url, string errorMessage, SceneType sceneType)
    {
        var device = World.Current.Platform.Device;
        var parameter = new FeedBackParameter
        {
            url = url,
            errorMessage = errorMessage,
            sceneType = sceneType.ToString(),
            appVersion = VersionManager.AppVersion,
            deviceOS = device.OperatingSystem,
            deviceModel = device.Model,
        };
        var json = JsonSerializer.Serialize(parameter);
        using var web = new HttpExchange(_feedBackUrl(), "POST");
        web.SetHeader("Content-Type", "application/json");
        // The report travels as the text of a chat webhook message: {"text": "<report JSON>"}, properly escaped,
        // so a message holding quotes or line breaks still arrives as valid JSON.
        web.Body = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["text"] = json });
        web.Send();
        while (!web.IsDone)
        {
            yield return null;
        }
    }

    private void ShowBackToTitle(IApiCall call, CommonDialogContext dialog, CallHandlers handlers) =>
        OpenAndStop(dialog, BackToTitleText(call.Code), handlers.BackToTitleWithFeedBack);

    private static void OpenAndStop(CommonDialogContext dialog, string text, Action okHandler)
    {
        dialog.Text = text;
        dialog.SelectOK += okHandler;
        dialog.Open();
        StopRunner();
    }

    private static void StopRunner() => GlobalRoutineRunner.Instance?.Stop();

    private IEnumerator Relogin(IApiCall call)
    {
        var record = SaveData.Instance.UserData;
        var keys = record?.PrivateKeys;
        if (keys is not { Count: > 0 } || string.IsNullOrEmpty(keys[0]))
        {
            Log.Warning("[HTTP] " + call.Name + " needs a new login, but no key is saved on this device");
            yield break;
        }

        // A new account's key is kept before its registration is sent, and no token is stored until the server has
        // answered it: a login signed with that key may name an address the server does not know yet, and its
        // refusal would end the registration under way with the way back to the title. The call stays unsent;
        // the registration, or the next start, brings the token.
        if (string.IsNullOrEmpty(record!.Token))
        {
            Log.Warning("[HTTP] " + call.Name + " needs a new login, but the saved key's account is not confirmed yet; the call is not sent again");
            yield break;
        }

        SignedAddress signed;
        try
        {
            signed = OwnershipProof.Create(keys[0], _settings().SignedMessagePrefix);
        }
        catch (InvalidPrivateKeyException)
        {
            Log.Warning("[HTTP] " + call.Name + " needs a new login, but the saved key is not a valid key");
            yield break;
        }

        var network = NetworkManager.Instance;
        var login = new UserLoginApi();
        login.Request.address = signed.Address;
        login.Request.addressKey = signed.Proof;
        login.Request.clientKey = ClientInfo.Instance.ClientKey;
        login.Request.deviceUniqueId = network.DeviceUniqueId ?? World.Current.Platform.Device.UniqueId;
        login.Request.fcmRegistrationToken = ApiDataCache.Instance.User.GetFcmRegistrationToken() ?? "";
        login.Request.pushStatus = LocalNotificationWrapper.GetNotificationSettings();
        yield return login.SendRequest((_, _) => { });

        var token = login.StatusCode == StatusCode.Success ? login.Response.content?.token : null;
        if (string.IsNullOrEmpty(token))
        {
            Log.Warning("[HTTP] The new login for " + call.Name + " brought no token; the call is not sent again");
            yield break;
        }

        if (SaveData.Instance.UserData is { } user)
        {
            user.Token = token;
            yield return SaveData.Instance.Save();
        }

        _relogging.AddOrUpdate(call, this);
        try
        {
            yield return call.Resend();
        }
        finally
        {
            _relogging.Remove(call);
        }
    }

    /// <summary>The OK handlers of one failed call; each takes itself off the dialog when it runs.</summary>
    private sealed class CallHandlers(ApiErrorHandler owner, IApiCall call)
    {
        public void Close()
        {
            var dialog = System.CommonDialog;
            dialog.SelectOK -= Close;
            dialog.Close();
        }

        public void ErrorClose()
        {
            var dialog = System.ErrorDialog;
            dialog.SelectOK -= ErrorClose;
            dialog.Close();
        }

        public void BackToTitle()
        {
            Log.Info(nameof(BackToTitle));
            System.CommonDialog.SelectOK -= BackToTitle;
            Leave(feedBack: false);
        }

        public void BackToTitleWithFeedBack()
        {
            Log.Info(nameof(BackToTitleWithFeedBack));
            System.CommonDialog.SelectOK -= BackToTitleWithFeedBack;
            Leave(feedBack: true);
        }

        public void MoveToStore()
        {
            Log.Info(nameof(MoveToStore));
            System.CommonDialog.SelectOK -= MoveToStore;
            Leave(feedBack: false);
            World.Current.Platform.OpenUrl(owner._settings().StorePageUrl);
        }

        private void Leave(bool feedBack)
        {
            var system = System;
            system.CloseHeader();
            system.FadeController?.FadeOutCancel(0f, () => { });
            var loader = SceneLoader.Instance;
            if (feedBack)
            {
                var report = owner.SendFeedBack(call.Url, call.Message, loader?.LoadingScene ?? SceneType.None);
                if (GlobalRoutineRunner.Instance is { } runner)
                {
                    runner.Run(report);
                }
                else
                {
                    loader?.StartRoutine(report);
                }
            }
            loader?.LoadScene(SceneType.Title, null, false);
            system.CommonDialog.Close();
        }
    }
}
