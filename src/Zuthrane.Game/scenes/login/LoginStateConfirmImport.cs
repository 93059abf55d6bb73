/*
 * Asks for a last confirmation, then takes over an existing account with the key typed on the
 * import form. OnEnter builds and opens the context from the import context's matched name; Yes
 * runs OnProcess as a routine, which sends the inherit call, fills and saves the record and goes
 * on to Welcome. A failed call returns to Init, and Back returns to Import.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>The question before the account moves here; Yes moves it on the server and keeps it in the stored record.</summary>
public class LoginStateConfirmImport : StateBase<LoginStateManager>
{
    /// <summary>
    /// LoginStateExit only tests whether this key exists: present means the main menu, absent the
    /// opening story.
    /// </summary>
    public const string FirstTutorialKey = "FirstTutorial";

    public LoginStateConfirmImport(LoginStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        var context = new LoginConfirmAccountImportContext();
        Owner.LoginConfirmAccountImportContext = context;
        context.UserName = Owner.LoginAccountImportContext.UserName;
        context.SectionNumber = Owner.SectionNumber;
        context.OnSelectYesEvent += OnSelectYes;
        context.OnSelectBackEvent += OnSelectBack;

        var texts = TextStringManager.Instance;
        context.LOGIN_MESSAGE1.Value = texts.GetText("LOGIN_TEXT16", Owner.Language);
        context.LOGIN_MESSAGE_NAME.Value = context.UserName;
        context.LOGIN_MESSAGE2.Value = texts.GetText("LOGIN_TEXT17", Owner.Language);
        context.SYSTEM_MESSAGE1.Value = texts.GetText("SYSTEM_MESSAGE1", Owner.Language);
        context.YES.Value = texts.GetText("YES", Owner.Language);

        Owner.LoginConfirmImportMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        var context = Owner.LoginConfirmAccountImportContext;
        context.Close();
        context.OnSelectYesEvent -= OnSelectYes;
        context.OnSelectBackEvent -= OnSelectBack;
    }

    public void OnSelectYes()
    {
        // Unsubscribed before the routine starts, so a second tap can't send a second inherit
        // call. The repeated -= in OnExit is harmless.
        Owner.LoginConfirmAccountImportContext.OnSelectYesEvent -= OnSelectYes;
        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public void OnSelectBack()
    {
        // Undoes the step forward: entered at section 2, Back leaves 1, while a completed import
        // leaves 3.
        Owner.SectionNumber--;
        Owner.ChangeState(LoginStateType.Import, null);
    }

    public IEnumerator OnProcess()
    {
        var context = Owner.LoginConfirmAccountImportContext;
        // The same trimmed text makes the proof and is stored below, so the saved key matches the
        // address proven to the server.
        var key = LoginStateImport.TrimmedKey(Owner.LoginAccountImportContext.PrivateKey);
        var api = AccountProof.From(key).Inherit();
        context.IsConnecting = true;
        var isError = false;
        var save = SaveData.Instance;
        var record = save.UserData ?? new UserData();
        yield return api.SendRequest((_, content) =>
        {
            // An answer counts only with both a wallet address and a token; otherwise the record
            // is left untouched.
            isError = string.IsNullOrEmpty(content.user?.mainWalletAddress) || string.IsNullOrEmpty(content.token);
            if (!isError)
            {
                record.UserName = content.user!.name;
                record.MainAddress = content.user.mainWalletAddress;
                record.PrivateKeys = [key];
                record.Token = content.token;
                record.UserId = content.user.id;
            }
        });

        if (isError)
        {
            context.IsConnecting = false;
            // A notice already on screen is waited out before leaving; otherwise this state's own
            // dialog returns to Init on OK.
            if (LoginDialogs.NoticeShown(api.ErrorType, api.StatusCode))
            {
                yield return LoginDialogs.WaitForNotice();
                Owner.ChangeState(LoginStateType.Init, null);
            }
            else
            {
                LoginDialogs.Show(TextStringManager.Instance.GetText("SYSTEM_MESSAGE9"), () => Owner.ChangeState(LoginStateType.Init, null));
            }
            yield break;
        }

        yield return save.Save();
        // Set after the record is saved, so that an imported account skips the opening story.
        Prefs.SetInt(FirstTutorialKey, 1);
        Prefs.Save();
        context.Close();
        Owner.SectionNumber++;
        Owner.ChangeState(LoginStateType.Welcome, null);
    }
}
