/*
 * Runs the login scene's import step, from the empty form to the confirmation state. OnEnter
 * builds a fresh view model, stores it on the owner and wires this state's handlers to it; OnExit
 * undoes that wiring on the same object. Typing only switches the Next button on or off. Next
 * first tests the key locally, then OnProcess runs as a coroutine that signs a request with the
 * key, waits for the answer and picks one of three ways on: back to the start, on to confirmation,
 * or staying on the form.
 */
using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The import form: the account's private key and its name. Next asks the server whose account the key's address
/// is and lets the player on only when the typed name is that account's, exactly.
/// </summary>
public class LoginStateImport : StateBase<LoginStateManager>
{
    public LoginStateImport(LoginStateManager owner)
        : base(owner)
    {
    }

    /// <summary>The key in the one form it is tested, signed with and stored in: as typed, without surrounding white space.</summary>
    public static string TrimmedKey(string? typed) => (typed ?? "").Trim();

    public override void OnEnter(object? argument)
    {
        Owner.SectionNumber = 1;
        var context = new LoginAccountImportContext();
        // OnExit, the handlers and OnProcess fetch the view model from the owner, so it has to be
        // stored there before any of them can run.
        Owner.LoginAccountImportContext = context;
        // The fields are emptied before the change callbacks are attached, so this reset does not
        // pass through them; the two flags are set to false by hand below.
        context.PrivateKey = "";
        context.EnteredUserName = "";
        context.AttachOnChangeFormValueForPrivateKey(OnChangeFormValueForPrivateKeyForPrivateKey);
        context.AttachOnChangeFormValueForUserName(OnChangeFormValueForUserName);
        context.IsSuitablePrivateKey = false;
        context.IsSuitableUserName = false;
        context.OnSelectNextEvent += OnSelectNext;
        context.OnSelectBackEvent += OnSelectBack;
        context.SectionNumber = Owner.SectionNumber;

        var texts = TextStringManager.Instance;
        context.LOGIN_TEXT6.Value = texts.GetText("LOGIN_TEXT6", Owner.Language);
        context.LOGIN_TEXT20.Value = texts.GetText("LOGIN_TEXT20", Owner.Language);
        context.LOGIN_TEXT21.Value = texts.GetText("LOGIN_TEXT21", Owner.Language);
        context.LOGIN_TEXT22.Value = texts.GetText("LOGIN_TEXT22", Owner.Language);
        context.NEXT.Value = texts.GetText("NEXT", Owner.Language);
        context.SYSTEM_MESSAGE1.Value = texts.GetText("SYSTEM_MESSAGE1", Owner.Language);

        // Binding comes after the texts and flags are filled and before Open, so the screen opens
        // with its values in place.
        Owner.LoginImportMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        // This must be the instance that OnEnter wired, or the handlers would stay attached to the
        // old one. After a successful import OnProcess has already closed it.
        var context = Owner.LoginAccountImportContext;
        context.Close();
        context.DettachOnChangeFormValueForPrivateKey(OnChangeFormValueForPrivateKeyForPrivateKey);
        context.DettachOnChangeFormValueForUserName(OnChangeFormValueForUserName);
        context.OnSelectNextEvent -= OnSelectNext;
        context.OnSelectBackEvent -= OnSelectBack;
    }

    /// <summary>
    /// Only emptiness is tested, so three spaces count as suitable here; OnSelectNext trims the
    /// text and does the real key test.
    /// </summary>
    public void OnChangeFormValueForPrivateKeyForPrivateKey(object? value) =>
        Owner.LoginAccountImportContext.IsSuitablePrivateKey = !string.IsNullOrEmpty(value as string);

    public void OnChangeFormValueForUserName(object? value) =>
        Owner.LoginAccountImportContext.IsSuitableUserName = !string.IsNullOrEmpty(value as string);

    public void OnSelectNext()
    {
        // A text that is no key gets the message alone: neither it nor the parser's reason is logged.
        if (!ChainKey.TryDeriveAddress(TrimmedKey(Owner.LoginAccountImportContext.PrivateKey), out _))
        {
            LoginDialogs.Show(TextStringManager.Instance.GetText("SYSTEM_MESSAGE12", Owner.Language));
            return;
        }

        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public void OnSelectBack() => Owner.ChangeState(LoginStateType.Init, null);

    public IEnumerator OnProcess()
    {
        // The name is copied before the wait, so the answer is compared with what was typed when
        // Next was pressed.
        var context = Owner.LoginAccountImportContext;
        var entered = context.EnteredUserName ?? "";
        var api = AccountProof.From(TrimmedKey(context.PrivateKey)).InheritInfo();
        context.IsConnecting = true;
        string? inheritableAt = null;
        var isError = false;
        var isIncorrectName = false;
        yield return api.SendRequest((_, content) =>
        {
            inheritableAt = content.inheritableAt;
            isError = string.IsNullOrEmpty(content.user?.mainWalletAddress);
            if (!isError)
            {
                // A non-empty address implies a user, hence the "!". The name is compared
                // untrimmed and case-sensitively: "Alice" matches neither "alice" nor "Alice ".
                isIncorrectName = !string.Equals(content.user!.name, entered, StringComparison.Ordinal);
                if (!isIncorrectName)
                {
                    context.UserName = content.user.name;
                    AnalyticsEvents.CreateAccount("import", content.user.name ?? "");
                }
            }
        });

        var texts = TextStringManager.Instance;
        if (!string.IsNullOrEmpty(inheritableAt))
        {
            LoginDialogs.Show(texts.GetText("SYSTEM_MESSAGE21", Owner.Language), () => Owner.ChangeState(LoginStateType.Init, null));
        }
        else if (!isError && !isIncorrectName)
        {
            context.Close();
            // OnEnter set the step to 1, so the confirmation starts with 2.
            Owner.SectionNumber++;
            Owner.ChangeState(LoginStateType.ConfirmImport, null);
        }
        else
        {
            // Only this branch stays on the form, so only here is the connecting state cleared for
            // another try. A wrong name arrives here as well, and the general message appears only
            // if the call has not put up its own notice.
            context.IsConnecting = false;
            if (!LoginDialogs.NoticeShown(api.ErrorType, api.StatusCode))
            {
                LoginDialogs.Show(texts.GetText("SYSTEM_MESSAGE11", Owner.Language));
            }
        }
    }
}
