using System.Collections;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Battle.Calculators;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// A new account: the player types a name; Next makes a key on the device, registers its address and proof with
/// the name and keeps the account in the stored record.
/// </summary>
/// <remarks>
/// The new key is stored (sealed, as the whole record is) before the registration is sent. Whatever happens to the
/// answer, the device keeps the only key of the account the server may have made: until a token is stored for it,
/// the next attempt and the next start register with that same key again.
/// </remarks>
public class LoginStateCreateAccount : StateBase<LoginStateManager>
{
    public static readonly Color NeutralColor = new(0.431f, 0.431f, 0.431f, 1f);
    public static readonly Color WarningColor = new(0.906f, 0.353f, 0.486f, 1f);

    private Thread? _thread;
    private string _privateKey = "";
    private string _address = "";

    public LoginStateCreateAccount(LoginStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        Owner.SectionNumber = 1;
        var context = new LoginNewAccountContext();
        Owner.LoginNewAccountContext = context;
        context.SectionNumber = Owner.SectionNumber;
        context.UserNameColor = NeutralColor;
        context.AttachOnChangeFormValue(OnChangeFormValue);
        context.IsConnecting = false;
        context.OnSelectNextEvent += OnSelectNext;
        context.OnSelectBackEvent += OnSelectBack;

        var texts = TextStringManager.Instance;
        context.LOGIN_TEXT7.Value = texts.GetText("LOGIN_TEXT7", Owner.Language);
        context.LOGIN_TEXT8.Value = texts.GetText("LOGIN_TEXT8", Owner.Language);
        context.LOGIN_TEXT9.Value = texts.GetText("LOGIN_TEXT9", Owner.Language);
        context.SYSTEM_MESSAGE1.Value = texts.GetText("SYSTEM_MESSAGE1", Owner.Language);
        context.NEXT.Value = texts.GetText("NEXT", Owner.Language);

        Owner.LoginNewAccountMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        var context = Owner.LoginNewAccountContext;
        context.Close();
        context.DettachOnChangeFormValue(OnChangeFormValue);
        context.OnSelectNextEvent -= OnSelectNext;
        context.OnSelectBackEvent -= OnSelectBack;
    }

    public void OnChangeFormValue(object? value)
    {
        var context = Owner.LoginNewAccountContext;
        var acceptable = FormValidater.DetectUserName(value as string) == string.Empty;
        context.UserNameColor = acceptable ? NeutralColor : WarningColor;
        context.IsSuitableName = acceptable;
    }

    public void OnSelectNext()
    {
        // Next answers once per entry: a second tap finds no handler.
        Owner.LoginNewAccountContext.OnSelectNextEvent -= OnSelectNext;
        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public void OnSelectBack()
    {
        Owner.SectionNumber--;
        Owner.ChangeState(LoginStateType.Init, null);
    }

    /// <summary>Runs on the worker: the key's text is published last, in one assignment.</summary>
    public void CreatePrivateKey()
    {
        var key = ChainKey.Generate();
        Volatile.Write(ref _address, key.Address.ToLowerInvariant());
        Volatile.Write(ref _privateKey, key.PrivateKeyText);
    }

    public IEnumerator OnProcess()
    {
        var context = Owner.LoginNewAccountContext;
        var userName = context.UserName ?? "";
        var save = SaveData.Instance;
        var record = save.UserData ?? new UserData();

        var pending = record.PrivateKeys is { Count: > 0 } keys && !string.IsNullOrEmpty(keys[0]) && string.IsNullOrEmpty(record.Token)
            ? record.PrivateKeys[0]
            : null;
        if (pending is not null)
        {
            _privateKey = pending;
        }
        else
        {
            Volatile.Write(ref _privateKey, "");
            _thread = new Thread(CreatePrivateKey) { IsBackground = true, Name = "key generation" };
            _thread.Start();
            while (string.IsNullOrEmpty(Volatile.Read(ref _privateKey)))
            {
                yield return null;
            }
        }

        var proof = AccountProof.From(_privateKey);
        _address = proof.Address;

        record.UserName = userName;
        record.MainAddress = _address;
        record.PrivateKeys = [_privateKey];
        record.Token = null;
        record.UserId = 0;
        yield return save.Save();

        var api = proof.Register(userName);
        var succeeded = false;
        context.IsConnecting = true;
        yield return api.SendRequest((status, content) =>
        {
            if (status != StatusCode.Success || string.IsNullOrEmpty(content.token))
            {
                return;
            }

            succeeded = true;
            record.UserName = userName;
            record.MainAddress = _address;
            record.PrivateKeys = [_privateKey];
            record.Token = content.token;
            record.UserId = content.user?.id ?? 0;
            AnalyticsEvents.CreateAccount("new", userName);
        });

        if (!succeeded)
        {
            context.IsConnecting = false;
            if (!LoginDialogs.NoticeShown(api.ErrorType, api.StatusCode))
            {
                LoginDialogs.Show(TextStringManager.Instance.GetText("SYSTEM_MESSAGE10"));
            }
            yield break;
        }

        yield return save.Save();
        Owner.SectionNumber++;
        Owner.ChangeState(LoginStateType.Welcome, null);
    }
}
