/*
 * Runs the main profile screen and is the hub to the wallet list, the private key and the main
 * menu. OnEnter fills a new context from the stored user and the owner's wallet data, then binds
 * and opens it. Each edit of the name is judged in OnChangeFormValue, which leaves its verdict in
 * IsSuitableName; OnExit and OnSelectBack read that flag to decide whether OnChangeProfileProcess
 * sends the name. The private key is reached only through the confirmation dialog, which this
 * state opens, wires and closes itself.
 */
using System.Collections;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Battle.Calculators;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>
/// The profile screen: the name (sent when the screen is left, if the last edit was acceptable), the main wallet
/// with its token count, the address copy, and the confirmation in front of the private key.
/// </summary>
public class ProfileStateMain(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
{
    /// <summary>
    /// Used for both lines on entry, and again for the name once an edit is acceptable;
    /// WarningColor marks a name that was refused.
    /// </summary>
    public static readonly Color Neutral = new(0.431f, 0.431f, 0.431f, 1f);
    public static readonly Color WarningColor = new(0.906f, 0.353f, 0.486f, 1f);

    public override void OnEnter(object? argument)
    {
        var texts = TextStringManager.Instance;
        var user = SaveData.Instance.UserData;
        // A new context for each visit, so IsSuitableName starts false and an earlier edit is not
        // sent a second time.
        var context = new ProfileContext();
        Owner.ProfileContext = context;
        context.UserName = user?.UserName ?? "";
        context.MailAddress = texts.GetText("NOTSET");
        context.UserNameColor = Neutral;
        context.MailAddressColor = Neutral;
        context.IsSaved = false;
        context.AttachOnChangeFormValue(OnChangeFormValue);
        // Lower case for display only; OnSelectCopy puts the stored spelling on the clipboard.
        context.WalletAddress = (user?.MainAddress ?? "").ToLowerInvariant();
        // The server may send owner addresses in another letter case than the stored main address.
        context.TokenCount = Owner.TokenCountOf(user?.MainAddress);
        context.SelectPrivateKey += OnSelectPrivateKey;
        context.SelectWalletList += OnSelectWalletList;
        context.SelectBack += OnSelectBack;
        context.SelectCopy += OnSelectCopy;
        context.PROFILE_TEXT1 = texts.GetText("PROFILE_TEXT1");
        context.PROFILE_TEXT2 = texts.GetText("PROFILE_TEXT2");
        context.PROFILE_TEXT4 = texts.GetText("PROFILE_TEXT4");
        context.PROFILE_TEXT5 = texts.GetText("PROFILE_TEXT5");
        context.PROFILE_TEXT18 = texts.GetText("PROFILE_TEXT18");
        context.PROFILE_TEXT11 = texts.GetText("PROFILE_TEXT11");
        // Shows the current name until the first edit, when OnChangeFormValue puts the regular
        // text in its place.
        context.PROFILE_TEXT3 = user?.UserName ?? "";
        Owner.ProfileMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        var context = Owner.ProfileContext;
        // Reached on the way to the wallet list and to the private key alike, so either one sends
        // an acceptable edit.
        if (context.IsSuitableName)
        {
            GlobalRoutineRunner.Instance?.Run(OnChangeProfileProcess());
        }

        context.DettachOnChangeFormValue(OnChangeFormValue);
        context.SelectPrivateKey -= OnSelectPrivateKey;
        context.SelectWalletList -= OnSelectWalletList;
        context.SelectBack -= OnSelectBack;
        context.SelectCopy -= OnSelectCopy;
        context.Close();
    }

    /// <summary>
    /// Ignores its argument and reads the name from the context, the same value that is sent later.
    /// Only the latest edit counts: an acceptable name followed by a refused one turns the flag off
    /// again, and nothing is sent.
    /// </summary>
    public void OnChangeFormValue(string value)
    {
        var context = Owner.ProfileContext;
        context.PROFILE_TEXT3 = TextStringManager.Instance.GetText("PROFILE_TEXT3");
        var acceptable = FormValidater.DetectUserName(context.NewUserName) == string.Empty;
        context.UserNameColor = acceptable ? Neutral : WarningColor;
        context.IsSuitableName = acceptable;
    }

    public IEnumerator OnChangeProfileProcess()
    {
        // Kept in a local because the answer comes later, when the owner may already hold another
        // context; the callback must store the name that was sent.
        var name = Owner.ProfileContext.NewUserName;
        var api = new UserChangeProfileApi();
        api.Request.userName = name;
        // The request carries a language next to the name, so the cached one is passed along, or 0
        // when no user is cached.
        api.Request.langType = ApiDataCache.Instance.User.User?.langType ?? 0;
        yield return api.SendRequest((status, _) =>
        {
            // On a failure the stored name stays as it was, and this routine shows no message.
            if (status != StatusCode.Success) return;
            AnalyticsEvents.UpdateUserName(name);
            if (SaveData.Instance.UserData is { } user) user.UserName = name;
        });
    }

    public void OnSelectBack()
    {
        if (Owner.ProfileContext.IsSuitableName)
        {
            // The routine takes the name from NewUserName and does not look at the flag, so
            // clearing the flag below does not cancel this request.
            GlobalRoutineRunner.Instance?.Run(OnChangeProfileProcess());
            // Sent once: leaving the scene does not run this state's exit.
            Owner.ProfileContext.IsSuitableName = false;
        }

        SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));
    }

    public void OnSelectCopy()
    {
        AnalyticsEvents.CopyWalletAddress();
        // Without a user record this puts an empty text on the clipboard.
        Engine.World.Current.Platform.Clipboard.SetText(SaveData.Instance.UserData?.MainAddress ?? "");
    }

    public void OnSelectWalletList() => Owner.ChangeState(ProfileStateType.WalletList, null);

    /// <summary>
    /// Opens the question on top of the profile screen without changing the state, so a refusal
    /// simply returns to it. The handlers are attached before the view is bound and opened.
    /// </summary>
    public void OnSelectPrivateKey()
    {
        var texts = TextStringManager.Instance;
        var dialog = new ProfilePrivateKeyConfirmDialogContext();
        Owner.PrivateKeyConfirmDialogContext = dialog;
        dialog.SelectOK += OnSelectShowPrivateKey;
        dialog.SelectCancel += OnSelectCancelPrivateKey;
        dialog.PROFILE_TEXT15 = texts.GetText("PROFILE_TEXT15");
        dialog.PROFILE_TEXT16 = texts.GetText("PROFILE_TEXT16");
        dialog.YES = texts.GetText("YES");
        dialog.NO = texts.GetText("NO");
        Owner.PrivateKeyConfirmDialog?.Bind(dialog);
        dialog.Open();
    }

    public void OnSelectShowPrivateKey()
    {
        // Closed before the change of state, because OnExit does not take care of the dialog. The
        // address handed over tells the next state which wallet is meant.
        CloseDialog();
        Owner.ChangeState(ProfileStateType.PrivateKey, SaveData.Instance.UserData?.MainAddress ?? "");
    }

    public void OnSelectCancelPrivateKey() => CloseDialog();

    /// <summary>
    /// Shared by both answers. It undoes what OnSelectPrivateKey set up: the context is closed
    /// while the view is still bound to it, then the handlers are removed and the view is released.
    /// </summary>
    private void CloseDialog()
    {
        var dialog = Owner.PrivateKeyConfirmDialogContext;
        dialog.Close();
        dialog.SelectOK -= OnSelectShowPrivateKey;
        dialog.SelectCancel -= OnSelectCancelPrivateKey;
        Owner.PrivateKeyConfirmDialog?.Unbind();
    }
}
