using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>
/// The further wallets (all but the main one) with their token counts, then the entry that opens the import. Each
/// further wallet can be made the main one, after a question.
/// </summary>
public class ProfileStateWalletList(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
{
    /// <summary>A switch is under way; a second tap meanwhile asks nothing.</summary>
    private bool _isChanging;

    public override void OnEnter(object? argument)
    {
        AnalyticsEvents.OpenWalletSetting();
        _isChanging = false;
        var texts = TextStringManager.Instance;
        var context = new ProfileWalletListContext();
        Owner.ProfileWalletList = context;
        context.SelectBack += OnSelectBack;
        context.PROFILE_TEXT11.Value = texts.GetText("PROFILE_TEXT11");
        context.PROFILE_TEXT12.Value = texts.GetText("PROFILE_TEXT12");
        var n = 1;
        foreach (var wallet in Owner.UserWalletAddresses)
        {
            if (wallet.isMain) continue;
            var entry = new ProfileWalletContext();
            entry.Index.Value = n;
            entry.WalletName.Value = texts.GetText("PROFILE_TEXT17") + n;
            entry.Address.Value = wallet.address ?? "";
            entry.TokenCount.Value = Owner.TokenCountOf(wallet.address);
            entry.PROFILE_TEXT19.Value = texts.GetText("PROFILE_TEXT19");
            entry.SelectCopy += OnSelectCopy;
            entry.SelectMakeMain += OnSelectMakeMain;
            context.Wallets.Add(entry);
            n++;
        }

        var add = new ProfileWalletContext();
        add.IsAdd.Value = true;
        add.PROFILE_TEXT12.Value = texts.GetText("PROFILE_TEXT12");
        add.SelectAddWallet += OnSelectAddWallet;
        context.Wallets.Add(add);
        Owner.WalletListMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit()
    {
        Owner.ProfileWalletList.SelectBack -= OnSelectBack;
        Owner.ProfileWalletList.Close();
    }

    public void OnSelectCopy(ProfileWalletContext entry) => Engine.World.Current.Platform.Clipboard.SetText(entry.Address.Value);

    public void OnSelectAddWallet() => Owner.ChangeState(ProfileStateType.AddWallet, null);

    public void OnSelectBack() => Owner.ChangeState(ProfileStateType.Main, null);

    /// <summary>Asks before the switch: the main wallet is the one the profile shows and new token monsters go to.</summary>
    public void OnSelectMakeMain(ProfileWalletContext entry)
    {
        if (_isChanging || SystemManager.Instance?.YesNoDialog is not { } dialog) return;
        var texts = TextStringManager.Instance;
        dialog.Answer(() =>
        {
            _isChanging = true;
            GlobalRoutineRunner.Instance?.Run(MakeMain(entry.Address.Value));
        });
        dialog.Title = "";
        dialog.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.GetText("PROFILE_TEXT20"), entry.WalletName.Value);
        dialog.YES = texts.GetText("YES");
        dialog.NO = texts.GetText("NO");
        dialog.Open();
    }

    /// <summary>
    /// Sends the switch; on the server's word the wallets and the stored main address follow (the store awaited, so a
    /// restart shows the wallet the server holds), then the list is built again around the new main wallet.
    /// </summary>
    private IEnumerator MakeMain(string address)
    {
        var api = new UserChangeMainWalletAddressApi();
        api.Request.address = address;
        var changed = false;
        yield return api.SendRequest((status, content) =>
        {
            if (status != StatusCode.Success || content?.userWalletAddresses is not { } wallets) return;
            Owner.UserWalletAddresses = [.. wallets];
            changed = true;
        });
        if (!changed)
        {
            // The sender has shown its dialog; the list stays as it was.
            _isChanging = false;
            yield break;
        }

        var main = Owner.UserWalletAddresses.FirstOrDefault(w => w.isMain)?.address ?? address;
        if (SaveData.Instance.UserData is { } user)
        {
            user.MainAddress = main.ToLowerInvariant();
            yield return SaveData.Instance.Save();
        }

        if (SystemManager.Instance is { } system)
        {
            system.Humberger.WalletAddress = main.Length > 20 ? main[..20] + "..." : main;
        }

        Owner.ChangeState(ProfileStateType.WalletList, null);
    }
}
