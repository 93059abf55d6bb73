using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The login states' own messages: the shell's error dialog, whose OK takes itself off and closes it.</summary>
internal static class LoginDialogs
{
    public static void Show(string text, Action? afterOk = null)
    {
        var dialog = SystemServices.Current.ErrorDialog;
        void Ok()
        {
            dialog.SelectOK -= Ok;
            dialog.Close();
            afterOk?.Invoke();
        }

        dialog.Text = text;
        dialog.YES = TextStringManager.Instance.GetText("OK");
        dialog.SelectOK += Ok;
        dialog.Open();
    }

    /// <summary>
    /// True when a failed call's notice is already on screen: the server's notification kind shows its own text
    /// first, so the state does not put the same message over it a second time.
    /// </summary>
    public static bool NoticeShown(ErrorType errorType, StatusCode status) =>
        status != StatusCode.Success && errorType == ErrorType.Notify;

    /// <summary>Waits until the common dialog (where notices are shown) is closed.</summary>
    public static IEnumerator WaitForNotice()
    {
        var notice = SystemServices.Current.CommonDialog;
        while (!notice.IsClosed)
        {
            yield return null;
        }
    }
}
