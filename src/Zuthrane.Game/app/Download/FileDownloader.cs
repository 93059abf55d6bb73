using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Web;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;

using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.App.Download;

/// <summary>
/// Fetches one file by its full URL. A time-out (15 s on the device's clock) shows the error dialog, whose OK
/// downloads again; any other transport failure leaves only the way back to the title. An HTTP status other than
/// 200 is no failure here: the caller gets <see cref="StatusCode.Unknown"/> with whatever body came and decides.
/// </summary>
public sealed class FileDownloader
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(15);

    public IEnumerator Download(string path, Action<StatusCode, byte[]> completedCallback)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(completedCallback);
        return Run(path, completedCallback);
    }

    public void Close()
    {
        var dialog = SystemServices.Current.CommonDialog;
        dialog.SelectOK -= Close;
        dialog.Close();
    }

    public void ErrorClose()
    {
        var dialog = SystemServices.Current.ErrorDialog;
        dialog.SelectOK -= ErrorClose;
        dialog.Close();
    }

    public void BackToTitle()
    {
        Log.Info("BackToTitle");
        var services = SystemServices.Current;
        var dialog = services.CommonDialog;
        dialog.SelectOK -= BackToTitle;
        services.CloseHeader();
        SystemServices.FadeOut(1f, false, () =>
        {
            if (SceneLoader.Instance is { } loader)
            {
                loader.LoadScene(SceneLoader.SceneType.Title, null, false);
            }
            else
            {
                Log.Warning("No scene loader to return to the title.");
            }
        });
        dialog.Close();
    }

    private IEnumerator Run(string path, Action<StatusCode, byte[]> completedCallback)
    {
        var timedOut = false;
        var deadline = WallClock.Now + TimeOut;
        using var web = new HttpExchange(path, "GET");
        web.SetHeader("Content-Type", "text/csv");
        web.SetHeader("Content-Disposition", "attachment");
        web.Send();
        yield return ExchangeDeadline.Wait(web, deadline, () => timedOut = true);

        // An aborted request can still have finished with an answer on its worker; a time-out wins then.
        if (!timedOut && web.Result != WebResult.ConnectionError)
        {
            if (web.ResponseCode == 200)
            {
                SystemServices.FadeIn(0f, () => { }, false);
                completedCallback(StatusCode.Success, web.Data);
            }
            else
            {
                Log.Error(web.Error ?? ("HTTP " + web.ResponseCode));
                completedCallback(StatusCode.Unknown, web.Data);
            }
            yield break;
        }

        Log.Warning("TimeOut");
        var services = SystemServices.Current;
        if (timedOut)
        {
            var errorDialog = services.ErrorDialog;
            errorDialog.Text = TextStringManager.GetTimeOutText();
            errorDialog.SelectOK += ErrorClose;
            errorDialog.Open();
            while (!errorDialog.IsClosed)
            {
                yield return null;
            }
            yield return Download(path, completedCallback);
            yield break;
        }

        var commonDialog = services.CommonDialog;
        commonDialog.Text = TextStringManager.GetCommonErrorText();
        commonDialog.SelectOK += BackToTitle;
        commonDialog.Open();
        GlobalRoutineRunner.Instance?.Stop();
        while (!commonDialog.IsClosed)
        {
            yield return null;
        }
        Log.Error(web.Error ?? "no answer");
    }
}
